/*
 * Checks path finding on small hand-made height grids, where the right answer can be worked out by
 * eye. Most graphs come from GridMap text drawings, with flat floor at height 0; the height tests
 * build their arrays directly. Fixed-end paths are compared point by point or by their last point,
 * while random paths are drawn from a seeded EngineRandom and checked by cost, end point or
 * repeatability. The last test ties the list-filling overloads to the ones that return a new list.
 */
using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Packages.Navigation;

namespace Ringout.Engine.Tests.Navigation;

public class NavigationGraphTests
{
    [Fact]
    public void A_path_begins_at_the_exact_start_and_walks_grid_points_to_the_end()
    {
        var graph = GridMap.Open(5, 1);
        // The start snaps to the point at x = 0, but the path keeps the exact start in its place,
        // height included. The end is not kept: 3.9 becomes the grid point at 4.
        var path = graph.FindPath(new Vector3(0.2f, 0.5f, 0.1f), new Vector3(3.9f, 0f, 0f));
        Assert.Equal(new[]
        {
            new Vector3(0.2f, 0.5f, 0.1f), new Vector3(1, 0, 0), new Vector3(2, 0, 0), new Vector3(3, 0, 0), new Vector3(4, 0, 0),
        }, path);
    }

    [Fact]
    public void A_path_goes_around_a_wall_without_cutting_its_corners()
    {
        var graph = GridMap.Parse(1f,
            ".....",
            ".###.",
            ".....");
        var path = graph.FindPath(new Vector3(2, 0, 0), new Vector3(2, 0, 2));
        Assert.Equal(new Vector3(2, 0, 2), path[^1]);
        for (int i = 1; i < path.Count; i++)
        {
            var point = path[i];
            Assert.True(graph.IsWalkable((int)point.X, (int)point.Z), $"point {point} is not walkable");
            // A diagonal step past a wall cell would cut its corner.
            var step = point - path[i - 1];
            // The first leg is skipped because it leaves from the exact start, which need not be a
            // grid point. For a diagonal, both cells that share a side with its two ends must be
            // walkable.
            if (i > 1 && step.X != 0 && step.Z != 0)
                Assert.True(graph.IsWalkable((int)(point.X - step.X), (int)point.Z) && graph.IsWalkable((int)point.X, (int)(point.Z - step.Z)));
        }
        // Around the wall's end with no diagonal past its corners: 2 along, 2 across, 2 back.
        float length = 0f;
        for (int i = 1; i < path.Count; i++) length += Vector3.Distance(path[i - 1], path[i]);
        Assert.Equal(6f, length, 3);
    }

    [Fact]
    public void Starts_and_ends_off_the_graph_snap_to_the_nearest_walkable_points()
    {
        var graph = GridMap.Parse(1f,
            "#...#",
            "#...#");
        // The two ends are treated differently: the start stays at x = -3 as given, while the end
        // at x = 9 is replaced by the last walkable column, x = 3.
        var path = graph.FindPath(new Vector3(-3, 0, 0), new Vector3(9, 0, 1));
        Assert.Equal(new Vector3(-3, 0, 0), path[0]);
        Assert.Equal(new Vector3(3, 0, 1), path[^1]);
    }

    [Fact]
    public void An_unreachable_end_gives_the_way_to_the_reachable_point_nearest_it()
    {
        var graph = GridMap.Parse(1f, "...#..");
        var path = graph.FindPath(new Vector3(0, 0, 0), new Vector3(5, 0, 0));
        // The wall at x = 3 cuts the row in two. From x = 0 the reachable points are 0, 1 and 2,
        // and 2 is nearest to the asked 5.
        Assert.Equal(new Vector3(2, 0, 0), path[^1]);
    }

    [Fact]
    public void Start_and_end_on_one_point_give_the_start_alone()
    {
        var graph = GridMap.Open(3, 3);
        // Both positions round to the point (1, 1), so there is no step to take and the asked end
        // is not added.
        Assert.Equal(new[] { new Vector3(1.1f, 0, 1) }, graph.FindPath(new Vector3(1.1f, 0, 1), new Vector3(0.9f, 0, 1.2f)));
    }

    [Fact]
    public void A_graph_with_no_walkable_point_gives_the_start_alone()
    {
        var graph = GridMap.Parse(1f, "###");
        Assert.Single(graph.FindPath(Vector3.Zero, Vector3.One));
        Assert.Single(graph.FindRandomPath(Vector3.Zero, 3000, 1000, new EngineRandom(1)));
    }

    [Theory]
    [InlineData(4000, 1000)]
    [InlineData(10000, 5000)]
    public void A_random_path_costs_from_its_length_to_its_length_plus_the_spread(int length, int spread)
    {
        // The floor is 20 by 20 units with the start at its centre, a grid point, so the first leg
        // costs the same as any other grid step.
        var graph = GridMap.Open(41, 41, 0.5f);
        var random = new EngineRandom(7);
        var start = new Vector3(10, 0, 10);
        var ends = new HashSet<Vector3>();
        for (int i = 0; i < 40; i++)
        {
            var path = graph.FindRandomPath(start, length, spread, random);
            Assert.Equal(start, path[0]);
            int cost = Cost(path);
            Assert.InRange(cost, length, length + spread);
            ends.Add(path[^1]);
        }
        // A cost within bounds could also come from one path repeated, so the ends must vary too.
        Assert.True(ends.Count > 20, $"only {ends.Count} different ends in 40 draws");
    }

    [Fact]
    public void A_random_path_longer_than_the_floor_allows_ends_among_the_farthest_points()
    {
        var graph = GridMap.Open(5, 1);
        var random = new EngineRandom(3);
        for (int i = 0; i < 20; i++)
        {
            var path = graph.FindRandomPath(Vector3.Zero, 50000, 1000, random);
            // The row ends at x = 4, so no path can reach the asked length. The draw may then
            // settle on either of the two farthest points instead of failing.
            Assert.InRange(path[^1].X, 3f, 4f);
        }
    }

    [Fact]
    public void Random_paths_repeat_for_the_same_seed()
    {
        var graph = GridMap.Open(21, 21, 0.5f);
        // Each call creates its own generator; sharing one would advance its state and make the
        // second path differ.
        List<Vector3> Draw() => graph.FindRandomPath(new Vector3(5, 0, 5), 6000, 2000, new EngineRandom(11));
        Assert.Equal(Draw(), Draw());
    }

    [Fact]
    public void Neighbours_too_far_apart_in_height_are_not_joined()
    {
        // The first index is x, so this is a row of three points along x. The rise of 0.1 is
        // within the 0.3 limit, but the rise of 0.9 is not, so the path to the third point stops
        // at the second.
        var heights = new float?[3, 1] { { 0f }, { 0.1f }, { 1f } };
        var graph = new NavigationGraph(Vector2.Zero, 1f, heights, maxStepHeight: 0.3f);
        var path = graph.FindPath(Vector3.Zero, new Vector3(2, 1, 0));
        Assert.Equal(new Vector3(1, 0.1f, 0), path[^1]);
    }

    /// <summary>
    /// Distance is measured in three dimensions. In the first case the floor point (2, 1) has
    /// squared distance 1.8² + 1² = 4.24, against 0.8² + 5² = 25.64 for the raised point (1, 0). In
    /// the third, (1, 0) has 41² + 5² + 40² = 3306, against 42² + 41² = 3445 for the floor point
    /// (2, 1).
    /// </summary>
    [Theory]
    // Raised points lie all around the asked point: the nearest is a floor point two rings away.
    [InlineData(0.2f, 0f, 0f, 2, 1)]
    // Four points equally near: the first along x in the first row.
    [InlineData(4.5f, 0f, 1.5f, 4, 1)]
    // Far off the grid: a raised corner point is still nearer than the floor points behind it.
    [InlineData(-40f, 0f, -40f, 1, 0)]
    [InlineData(90f, 3f, 90f, 6, 2)]
    public void The_nearest_node_counts_height_and_takes_the_first_of_equals(float x, float y, float z, int nx, int nz)
    {
        // Here the underscore is a real variable holding null, which keeps the table below
        // aligned; a null height marks a point that is not walkable.
        float? _ = null;
        var rows = new[]
        {
            new float?[] { _, 5, 5, 5, 0, 0, 0 },
            new float?[] { 6, 6, 0, 0, 0, 0, 0 },
            new float?[] { _, 6, 6, 0, 0, 0, 0 },
        };
        var heights = new float?[7, 3];
        for (int k = 0; k < 3; k++)
            for (int i = 0; i < 7; i++)
                heights[i, k] = rows[k][i];
        // The drawing is written row by row, so the loops above swap the indices into the x-first
        // order the graph takes.
        var graph = new NavigationGraph(Vector2.Zero, 1f, heights, maxStepHeight: 10f);
        Assert.Equal((nx, nz), graph.NearestNode(new Vector3(x, y, z)));
    }

    /// <summary>
    /// Rounds leg by leg before adding, so the total is a sum of whole step costs and can be
    /// compared with the integer bounds.
    /// </summary>
    private static int Cost(List<Vector3> path)
    {
        int cost = 0;
        for (int i = 1; i < path.Count; i++)
            cost += (int)MathF.Round(Vector3.Distance(path[i - 1], path[i]) * NavigationGraph.CostPerUnit);
        return cost;
    }

    [Fact]
    public void Paths_written_into_a_used_list_equal_paths_made_anew()
    {
        var graph = GridMap.Parse(1f,
            "......",
            ".####.",
            "......",
            "..#...");
        // Two generators with one seed advance in step, one for each overload. If the overloads
        // drew a different number of values, later rounds would stop matching.
        var random = new EngineRandom(3);
        var again = new EngineRandom(3);
        var points = new List<Vector3>();
        // The mix makes the reused list grow and shrink: far ends, one off the grid, one on a
        // blocked cell, and finally the start itself, which leaves a single point.
        var ends = new[] { new Vector3(5, 0, 3), new Vector3(0, 0, 0), new Vector3(9, 0, -4), new Vector3(2, 0, 3), new Vector3(0.2f, 0, 0.1f) };
        foreach (var end in ends)
        {
            graph.FindPath(new Vector3(0.2f, 0, 0.1f), end, points);
            Assert.Equal(graph.FindPath(new Vector3(0.2f, 0, 0.1f), end), points);
            graph.FindRandomPath(end, 4000, 2000, random, points);
            Assert.Equal(graph.FindRandomPath(end, 4000, 2000, again), points);
        }
        // The list still holds the last random path, so this shows that old points are cleared
        // even when nothing is walkable.
        GridMap.Parse(1f, "###").FindPath(Vector3.One, Vector3.Zero, points);
        Assert.Equal(new[] { Vector3.One }, points);
    }
}
