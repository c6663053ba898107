using System.Numerics;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Packages.Navigation;

/// <summary>
/// Finds the walkable points of a floor by casting rays straight down on a grid: a point is walkable where the ray
/// meets the floor, where the floor also lies <see cref="EdgeMargin"/> away from it all around (so nobody is led
/// to the edge), and where nothing that blocks stands within <see cref="Clearance"/> of it above the floor.
/// </summary>
public sealed class GridScan
{
    private const int EdgeProbes = 8;

    /// <summary>Lowest corner of the scanned box: x and z start the grid, y is as low as a floor is looked for.</summary>
    public Vector3 BoundsMin { get; set; }
    /// <summary>Highest corner of the scanned box: rays start at its y.</summary>
    public Vector3 BoundsMax { get; set; }
    public float CellSize { get; set; } = 0.25f;
    public float EdgeMargin { get; set; } = 0.5f;
    public float Clearance { get; set; } = 0.2f;
    public float MaxStepHeight { get; set; } = 0.3f;
    /// <summary>Layers that count as floor.</summary>
    public int FloorMask { get; set; } = Layers.All;
    /// <summary>Layers whose solid colliders block a point; triggers never do. Leave the floor's layers out.</summary>
    public int BlockingMask { get; set; } = Layers.All;

    public NavigationGraph Scan(PhysicsWorld physics)
    {
        int width = (int)MathF.Floor((BoundsMax.X - BoundsMin.X) / CellSize) + 1;
        int depth = (int)MathF.Floor((BoundsMax.Z - BoundsMin.Z) / CellSize) + 1;
        var heights = new float?[Math.Max(width, 0), Math.Max(depth, 0)];
        // Each point is probed on its own while the world stands still, so the columns are probed side by side.
        Parallel.For(0, Math.Max(width, 0), x =>
        {
            var overlaps = new Collider[16];
            for (int z = 0; z < depth; z++)
                heights[x, z] = Probe(physics, BoundsMin.X + x * CellSize, BoundsMin.Z + z * CellSize, overlaps);
        });
        return new NavigationGraph(new Vector2(BoundsMin.X, BoundsMin.Z), CellSize, heights, MaxStepHeight);
    }

    private float? Probe(PhysicsWorld physics, float x, float z, Collider[] overlaps)
    {
        var height = FloorAt(physics, x, z);
        if (height is null) return null;
        for (int i = 0; i < EdgeProbes; i++)
        {
            float angle = MathF.Tau * i / EdgeProbes;
            var around = FloorAt(physics, x + EdgeMargin * MathF.Cos(angle), z + EdgeMargin * MathF.Sin(angle));
            if (around is null || MathF.Abs(around.Value - height.Value) > MaxStepHeight) return null;
        }
        var centre = new Vector3(x, height.Value + Clearance + 0.02f, z);
        int count = physics.OverlapSphere(centre, Clearance, overlaps, BlockingMask);
        for (int i = 0; i < count; i++)
            if (!overlaps[i].IsTrigger) return null;
        return height;
    }

    private float? FloorAt(PhysicsWorld physics, float x, float z)
    {
        var origin = new Vector3(x, BoundsMax.Y, z);
        float reach = BoundsMax.Y - BoundsMin.Y;
        return physics.Raycast(origin, -Vector3.UnitY, out var hit, reach, FloorMask) ? hit.Point.Y : null;
    }
}
