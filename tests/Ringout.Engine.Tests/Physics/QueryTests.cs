/*
 * Checks which colliders ray casts and sphere overlaps report, how masks, distance and buffer
 * length limit them, and whether they answer alike from several threads. Each test builds its own
 * PhysicsScene, whose floor has its top at y = 0, and runs two frames before it queries. Results
 * are compared by collider name, so the names given in the build callback matter.
 */
using System.Numerics;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void A_ray_cast_down_on_the_arena_layer_hits_the_floor_and_misses_beyond_its_edge()
    {
        using var s = new PhysicsScene(p =>
        {
            p.Capsule("Hero", new Vector3(2, 0, 0));
            p.TriggerBox("Gate", new Vector3(-2, 1, 0), new Vector3(1, 2, 1));
        });
        s.Runner.Frames(2);
        int arena = Layers.Mask("Arena");

        Assert.True(s.Physics.Raycast(new Vector3(2, 5, 0), -Vector3.UnitY, out var hit, 100f, arena));
        Assert.Equal("Floor", hit.Collider.Name);
        Assert.Equal(5f, hit.Distance, 2);
        Assert.Equal(0f, hit.Point.Y, 2);
        Assert.True(Vector3.Dot(hit.Normal, Vector3.UnitY) > 0.99f);

        // The floor ends before x = 6, so this ray finds nothing below it.
        Assert.False(s.Physics.Raycast(new Vector3(6, 5, 0), -Vector3.UnitY, out _, 100f, arena));
        // The floor is 5 below the start, so a ray of 4.9 stops 0.1 above it.
        Assert.False(s.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _, 4.9f, arena), "too short to reach");

        // Without a mask the character above the floor is nearer; triggers are never hit.
        Assert.True(s.Physics.Raycast(new Vector3(2, 5, 0), -Vector3.UnitY, out hit));
        Assert.Equal("Hero", hit.Collider.Name);
        Assert.True(s.Physics.Raycast(new Vector3(-2, 5, 0), -Vector3.UnitY, out hit));
        Assert.Equal("Floor", hit.Collider.Name);
    }

    [Fact]
    public void A_sphere_overlap_finds_exactly_the_colliders_inside_on_the_masked_layers()
    {
        using var s = new PhysicsScene(p =>
        {
            p.Capsule("Near", new Vector3(1, 0, 0));
            p.Capsule("Far", new Vector3(4, 0, 0));
            p.TriggerBox("Gate", new Vector3(-1, 1, 0), new Vector3(1, 2, 1));
        });
        s.Runner.Frames(2);
        var buffer = new Collider[8];

        // The sphere spans x from -1.2 to 1.2 and dips to y = -0.2, so it takes in the floor, the
        // trigger and Near, while Far at x = 4 stays out. Sorting the names frees the check from
        // the order of the hits.
        int count = s.Physics.OverlapSphere(new Vector3(0, 1, 0), 1.2f, buffer);
        Assert.Equal(new[] { "Floor", "Gate", "Near" }, buffer.Take(count).Select(c => c.Name).Order());

        count = s.Physics.OverlapSphere(new Vector3(0, 1, 0), 1.2f, buffer, Layers.Mask("Character"));
        Assert.Equal(new[] { "Near" }, buffer.Take(count).Select(c => c.Name));

        Assert.Equal(0, s.Physics.OverlapSphere(new Vector3(0, 5, 0), 1f, buffer));
        // Three colliders overlap here, but the count stops at the length of the buffer.
        Assert.Equal(2, s.Physics.OverlapSphere(new Vector3(0, 1, 0), 1.2f, new Collider[2]));
    }

    [Fact]
    public void Ray_casts_and_overlaps_on_many_threads_at_once_answer_as_one_at_a_time()
    {
        using var s = new PhysicsScene(p =>
        {
            for (int i = 0; i < 6; i++) p.Capsule($"Hero_{i}", new Vector3(-4f + 1.5f * i, 0, i % 2));
            p.TriggerBox("Gate", new Vector3(-2, 1, 0), new Vector3(1, 2, 1));
        });
        s.Runner.Frames(2);
        // Each query alternates its mask, so a mask left by another thread would show.
        string Ask(int i)
        {
            // Forty columns a quarter apart and five rows half a unit apart: i = 41 gives x =
            // -4.75 and z = -0.5.
            var point = new Vector3(-5f + (i % 40) * 0.25f, 5f, -1f + (i / 40) * 0.5f);
            int mask = i % 2 == 0 ? Layers.Mask("Arena") : Layers.All;
            string ray = s.Physics.Raycast(point, -Vector3.UnitY, out var hit, 10f, mask) ? $"{hit.Collider.Name}@{hit.Distance:F4}" : "-";
            var found = new Collider[4];
            int count = s.Physics.OverlapSphere(point with { Y = 1f }, 0.6f, found, mask);
            // The names stay unsorted, so the order of the overlaps has to match between runs too.
            return ray + " " + string.Join(",", found.Take(count).Select(c => c.Name));
        }
        var alone = Enumerable.Range(0, 200).Select(Ask).ToArray();
        for (int round = 0; round < 5; round++)
        {
            var together = new string[alone.Length];
            // Each index writes its own slot, so the array needs no lock.
            Parallel.For(0, alone.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => together[i] = Ask(i));
            Assert.Equal(alone, together);
        }
    }
}
