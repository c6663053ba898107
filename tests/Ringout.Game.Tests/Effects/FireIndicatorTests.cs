/*
 * Checks that the charge ring shows the right share of its circle as lit. FireIndicator.Fill
 * writes an angle into the ring's material, and RingArc turns that angle into mesh parts when a
 * frame runs, so the tests step a frame between filling and counting parts.
 */
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Game.Characters;

namespace Ringout.Game.Tests.Effects;

public class FireIndicatorTests
{
    private static (Engine.Loop.HeadlessRunner Runner, FireIndicator Indicator, MeshRenderer Ring) Build()
    {
        FireIndicator indicator = null!;
        MeshRenderer ring = null!;
        var (_, runner) = EffectsScene.Build(scene =>
        {
            var obj = scene.CreateObject("FireIndicator");
            ring = obj.AddComponent<MeshRenderer>();
            ring.SharedMaterials = [new Material("Fire", Color.White), new Material("Track", Color.Black)];
            indicator = obj.AddComponent<FireIndicator>();
            obj.AddComponent<RingArc>();
        });
        return (runner, indicator, ring);
    }

    /// <summary>
    /// The stored angle is the part left undrawn, 360 * (1 - value): a fill of 0.5 gives 180 and
    /// lights half the segments. The part count stays at RingArc.Segments whatever the fill; only
    /// the slot of each part changes, with slot 0 being the lit one.
    /// </summary>
    [Theory]
    [InlineData(0f, 360f, 0)]
    [InlineData(0.5f, 180f, RingArc.Segments / 2)]
    [InlineData(1f, 0f, RingArc.Segments)]
    public void Fill_sets_the_undrawn_angle_and_the_ring_draws_the_rest(float value, float arc, int litSegments)
    {
        var (runner, indicator, ring) = Build();
        indicator.Fill(value);
        Assert.Equal(arc, ring.Material!.GetFloat(FireIndicator.ArcProperty), 3);

        runner.Frames(1);
        Assert.Equal(RingArc.Segments, ring.Mesh.Parts.Count);
        Assert.Equal(litSegments, ring.Mesh.Parts.Count(p => p.Slot == 0));
    }

    [Fact]
    public void The_ring_follows_the_charge_as_it_changes()
    {
        var (runner, indicator, ring) = Build();
        indicator.Fill(1f);
        runner.Frames(1);
        indicator.Fill(0.25f);
        runner.Frames(1);
        Assert.Equal(RingArc.Segments / 4, ring.Mesh.Parts.Count(p => p.Slot == 0));
    }
}
