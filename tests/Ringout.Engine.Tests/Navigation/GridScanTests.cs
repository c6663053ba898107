/*
 * Builds a small physics arena, scans it into a navigation graph, and checks which grid points are
 * walkable and where a blocked path ends. ScanTestArena makes a fresh graph per call, with points
 * 0.5 apart from (-6, -6) on x and z.
 */
using System.Numerics;
using Ringout.Engine.Packages.Navigation;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;
using Ringout.Engine.Tests.Physics;

namespace Ringout.Engine.Tests.Navigation;

public class GridScanTests
{
    private static NavigationGraph ScanTestArena()
    {
        // The arena is disposed when this method returns, so the graph is used after its physics
        // scene is gone.
        using var arena = new PhysicsScene(scene =>
        {
            // A wall across the floor at x = 2 and a trigger volume at x = -2: only the wall blocks.
            var wall = scene.Scene.CreateObject("Wall");
            wall.Transform.Position = new Vector3(2f, 0.5f, 0f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 1f, 10f);
            scene.TriggerBox("Trigger", new Vector3(-2f, 0.5f, 0f), new Vector3(1f, 1f, 1f));
        });
        arena.Runner.Frames(1);
        var scan = new GridScan
        {
            BoundsMin = new Vector3(-6f, -2f, -6f),
            BoundsMax = new Vector3(6f, 3f, 6f),
            CellSize = 0.5f,
            EdgeMargin = 0.5f,
            Clearance = 0.2f,
            FloorMask = Layers.Mask("Arena"),
            BlockingMask = ~Layers.Mask("Arena", "Character"),
        };
        return scan.Scan(arena.Physics);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(-2f, 0f, true)]
    [InlineData(4f, 4f, true)]
    [InlineData(2f, 0f, false)]
    [InlineData(4.75f, 0f, false)]
    [InlineData(0f, -4.75f, false)]
    [InlineData(5.5f, 0f, false)]
    public void Points_are_walkable_on_the_floor_away_from_its_edge_and_from_solid_obstacles(float x, float z, bool walkable)
    {
        var graph = ScanTestArena();
        // Turns world coordinates into grid indices by reversing the scan's origin and cell size.
        // MathF.Round takes halves to the even number, so x = 4.75 gives 21.5, then 22, which is
        // the point at x = 5.
        int i = (int)MathF.Round((x + 6f) / 0.5f), k = (int)MathF.Round((z + 6f) / 0.5f);
        Assert.Equal(walkable, graph.IsWalkable(i, k));
        if (walkable) Assert.Equal(0f, graph.PositionOf(i, k).Y, 3);
    }

    [Fact]
    public void A_path_across_a_wall_with_no_gap_stops_on_its_near_side()
    {
        var graph = ScanTestArena();
        var path = graph.FindPath(new Vector3(0f, 0f, 0f), new Vector3(4f, 0f, 0f));
        // The target at x = 4 lies behind the wall, so the path must end short of x = 2 but within
        // one unit of it.
        Assert.InRange(path[^1].X, 1f, 2f);
    }
}
