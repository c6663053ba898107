/*
 * Guards the path finding on real levels against any change of route, and checks the nearest-node
 * lookup against a plain search. GraphOf loads a level once and keeps its navigation graph, which
 * the tests then share. Found paths are reduced to a point count and a hash of grid coordinates
 * and compared with recorded values. A deliberate change to the scan, the search or its
 * tie-breaking therefore means recording new values.
 */
using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Packages.Navigation;

namespace Ringout.Game.Tests.Bots;

/// <summary>Paths on the grids scanned from shipped levels, held to the routes they have always taken: each route is
/// told by its point count and a hash of the grid points it walks.</summary>
public class LevelPathsTests
{
    /// <summary>
    /// Loading a level is the costly step, so each graph is kept for later cases. Tests must treat
    /// a graph as read-only, because the next case on that level gets the same object.
    /// </summary>
    private static readonly Dictionary<string, NavigationGraph> Graphs = new();

    private static NavigationGraph GraphOf(string level)
    {
        if (Graphs.TryGetValue(level, out var graph)) return graph;
        var loop = GameWorld.Create();
        loop.LoadNow(level);
        graph = loop.ActiveScene.FindComponent<NavigationSurface>()!.Graph;
        Graphs[level] = graph;
        return graph;
    }

    /// <summary>
    /// Mixes the coordinates in walking order, in the manner of FNV-1a but a whole integer at a
    /// time, so the same points in another order give another hash. A path of one point never
    /// enters the loop and returns the starting value, 0x811C9DC5, as in the case where start and
    /// end coincide.
    /// </summary>
    private static uint HashOfGridPoints(NavigationGraph graph, List<Vector3> path)
    {
        uint hash = 2166136261;
        // Point 0 is the start exactly as passed in, which need not lie on the grid, so hashing
        // begins with the second point.
        for (int i = 1; i < path.Count; i++)
        {
            // Rounding to the nearest grid index absorbs small floating-point differences in the
            // positions, which a plain cast could turn into a neighbouring index.
            int x = (int)MathF.Round((path[i].X - graph.Origin.X) / graph.CellSize);
            // The grid origin has two components, and its Y holds the world Z.
            int z = (int)MathF.Round((path[i].Z - graph.Origin.Y) / graph.CellSize);
            hash = (hash ^ (uint)x) * 16777619;
            hash = (hash ^ (uint)z) * 16777619;
        }
        return hash;
    }

    // Open floor, an end far off the grid, a start and end on one point, starts off the grid, ends beyond the
    // spinning fences that cut the bowtie in two, and a bridge between floors.
    [Theory]
    [InlineData("Level01_ARENA", 0.0f, -2.5f, 4.5f, 2.75f, 22, 0x9F29EADBu)]
    [InlineData("Level01_ARENA", -5.0f, 0.0f, 5.0f, 0.3f, 41, 0x62F3930Au)]
    [InlineData("Level01_ARENA", 0.1f, 0.1f, 0.1f, 0.1f, 1, 0x811C9DC5u)]
    [InlineData("Level01_ARENA", 30.0f, -40.0f, -2.0f, 3.0f, 31, 0x1BDC9DA3u)]
    [InlineData("Level01_ARENA", 1.0f, 1.0f, 0.0f, 60.0f, 18, 0xB651063Fu)]
    [InlineData("Level14_BOWTIE", -3.6f, -1.2f, 3.75f, 2.5f, 14, 0x021FDAE6u)]
    [InlineData("Level14_BOWTIE", -5.75f, 0.0f, 5.75f, 0.0f, 22, 0x5935FE19u)]
    [InlineData("Level14_BOWTIE", 2.5f, -1.5f, -2.5f, 1.5f, 13, 0xBD44A324u)]
    [InlineData("Level14_BOWTIE", 0.0f, 0.0f, 4.0f, -3.0f, 15, 0xFBF946D2u)]
    [InlineData("Level14_BOWTIE", -50.0f, 10.0f, 50.0f, -10.0f, 25, 0x4552A5DAu)]
    [InlineData("Level02_BRIDGE", 0.0f, -4.0f, 0.0f, 4.0f, 33, 0xE9268FE5u)]
    [InlineData("Level02_BRIDGE", -3.0f, -3.0f, 3.0f, 3.0f, 33, 0xEB2A4535u)]
    [InlineData("Level02_BRIDGE", 0.0f, 0.0f, 20.0f, 0.0f, 18, 0x417F6003u)]
    [InlineData("Level13_MOVING_FENCE", -3.0f, -3.0f, 3.0f, 3.0f, 25, 0x2F153745u)]
    [InlineData("Level13_MOVING_FENCE", 3.0f, -3.0f, -3.0f, 3.0f, 25, 0xA9347155u)]
    public void Paths_between_points_of_a_level_take_their_known_routes(string level, float sx, float sz, float ex, float ez, int count, uint hash)
    {
        var graph = GraphOf(level);
        var start = new Vector3(sx, 0f, sz);
        var path = graph.FindPath(start, new Vector3(ex, 0f, ez));
        // The path opens with the requested position itself, even when that lies off the grid, and
        // not with the node nearest to it.
        Assert.Equal(start, path[0]);
        // Comparing the pair at once makes a failure print both the count and the hash that were
        // found.
        Assert.Equal((count, hash), (path.Count, HashOfGridPoints(graph, path)));
        // A second search on the same graph finds the same route.
        Assert.Equal(path, graph.FindPath(start, new Vector3(ex, 0f, ez)));
    }

    [Theory]
    [InlineData("Level01_ARENA", 0.0f, 0.0f, 6000, 1, 20, 0xC41DA64Du)]
    [InlineData("Level01_ARENA", -4.0f, 2.0f, 9000, 7, 33, 0xDFF4A320u)]
    [InlineData("Level14_BOWTIE", -3.6f, -1.2f, 6000, 3, 9, 0xC66A214Cu)]
    [InlineData("Level14_BOWTIE", 3.6f, 1.0f, 40000, 5, 5, 0xAD47E1C1u)]
    [InlineData("Level02_BRIDGE", 0.0f, -4.0f, 6000, 2, 25, 0x8C3FC8BDu)]
    [InlineData("Level13_MOVING_FENCE", 0.0f, 0.0f, 6000, 4, 23, 0x21B9C341u)]
    public void Random_paths_of_a_level_drawn_with_one_seed_take_their_known_routes(string level, float sx, float sz, int length, int seed, int count, uint hash)
    {
        var graph = GraphOf(level);
        // A new generator for each case makes the draws depend on the seed alone and not on which
        // cases ran before.
        var path = graph.FindRandomPath(new Vector3(sx, 0f, sz), length, 5000, new EngineRandom(seed));
        Assert.Equal((count, hash), (path.Count, HashOfGridPoints(graph, path)));
    }

    public static TheoryData<string> Levels => new(Ringout.Game.Flow.GameScenes.LevelNames);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_nearest_node_is_the_walkable_point_nearest_in_space_first_in_grid_order_on_ties(string level)
    {
        var graph = GraphOf(level);
        // The fixed seed gives the same 300 points on each run, so a failure can be repeated.
        var random = new EngineRandom(5);
        for (int i = 0; i < 300; i++)
        {
            // Points over the grid, around it and far beyond it, some between grid points, some above the floor.
            float spread = i < 200 ? 10f : 80f;
            var point = new Vector3(random.Range(-spread, spread), random.Range(-1f, 2f), random.Range(-spread, spread));
            // Every third point is moved to floor height and to multiples of 0.125, for example
            // 0.3 to 0.25, where equal distances to several grid points can occur and the tie rule
            // matters.
            if (i % 3 == 0) point = new Vector3(MathF.Round(point.X * 8f) / 8f, 0f, MathF.Round(point.Z * 8f) / 8f);
            Assert.Equal(NearestByWalkingEveryPoint(graph, point), graph.NearestNode(point));
        }
    }

    /// <summary>
    /// Serves as the reference answer: it measures every walkable point with no shortcut, row by
    /// row in z and along x within a row. The result is null when no point is walkable.
    /// </summary>
    private static (int x, int z)? NearestByWalkingEveryPoint(NavigationGraph graph, Vector3 point)
    {
        (int x, int z)? best = null;
        float bestDistance = float.PositiveInfinity;
        for (int z = 0; z < graph.Depth; z++)
            for (int x = 0; x < graph.Width; x++)
            {
                if (!graph.IsWalkable(x, z)) continue;
                float distance = Vector3.DistanceSquared(graph.PositionOf(x, z), point);
                // The strict comparison keeps the earlier point on a tie, which is the order the
                // lookup is held to.
                if (distance < bestDistance)
                {
                    bestDistance = distance;
                    best = (x, z);
                }
            }
        return best;
    }
}
