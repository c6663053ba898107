/*
 * Checks the life of a single footprint: shown, held, faded, hidden and shown again. Build makes
 * an inactive mark as a child of a character, and the tests call ShowAt and step time, reading the
 * material's alpha and the active flag. They also cover a second showing during the fade,
 * destruction during the fade, and memory use of repeated showings.
 */
using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Maths;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Game.Arena;

namespace Ringout.Game.Tests.Effects;

/// <summary>Footprints with the shipped durations: 3 s fully visible, then a 2 s fade.</summary>
public class StepTests
{
    private static (HeadlessRunner Runner, Step Step, SceneObject Owner) Build()
    {
        Step step = null!;
        SceneObject owner = null!;
        var (_, runner) = EffectsScene.Build(scene =>
        {
            owner = scene.CreateObject("Character");
            var mark = scene.CreateObject("Footprint", owner.Transform);
            mark.SetActive(false);
            mark.AddComponent<MeshRenderer>().SharedMaterials = [new Material("Footprint", Color.White)];
            step = mark.AddComponent<Step>();
        });
        return (runner, step, owner);
    }

    /// <summary>
    /// Reads the material from the renderer each time, so it needs a mark that still has its
    /// renderer; the destruction test keeps the material itself.
    /// </summary>
    private static float Alpha(Step step) => step.GetComponent<MeshRenderer>()!.Material!.Color.A;

    [Fact]
    public void A_footprint_lies_black_at_a_tenth_for_three_seconds_fades_for_two_and_hides()
    {
        var (runner, step, owner) = Build();
        var at = new Vector3(1, 0.05f, 2);
        var rotation = Rotations.Euler(0, 30, 0);
        step.ShowAt(at, rotation);
        Assert.True(step.Object.ActiveSelf);
        Assert.Null(step.Transform.Parent);
        Assert.Equal(new Color(0, 0, 0, 0.1f), step.GetComponent<MeshRenderer>()!.Material!.Color);
        Assert.True(Vectors.Approximately(at, step.Transform.Position));
        Assert.True(Rotations.Angle(rotation, step.Transform.Rotation) < 0.01f);

        // The mark was detached by ShowAt, so moving its former parent must leave it in place.
        owner.Transform.Position += new Vector3(5, 0, 0);
        runner.Seconds(2.95f);
        Assert.Equal(0.1f, Alpha(step), 5);
        Assert.True(Vectors.Approximately(at, step.Transform.Position));

        // Now 3.95 s after showing, almost one second into the two-second fade, so alpha must lie
        // strictly between 0 and 0.1. The next step reaches 5.05 s, just past the end at 5 s.
        runner.Seconds(1f);
        Assert.InRange(Alpha(step), 0.001f, 0.099f);
        Assert.True(step.Object.ActiveSelf);

        runner.Seconds(1.1f);
        Assert.False(step.Object.ActiveSelf);
        Assert.Equal(0f, Alpha(step));
    }

    [Fact]
    public void Showing_a_faded_footprint_again_makes_it_visible_at_once()
    {
        var (runner, step, _) = Build();
        step.ShowAt(Vector3.Zero, Quaternion.Identity);
        runner.Seconds(5.2f);
        step.ShowAt(new Vector3(2, 0.05f, 0), Quaternion.Identity);
        Assert.True(step.Object.ActiveSelf);
        Assert.Equal(0.1f, Alpha(step));
        runner.Seconds(2.9f);
        Assert.True(step.Object.ActiveSelf);
    }

    /// <summary>
    /// The second showing at 4 s restores alpha at once but does not restart the clock. The first
    /// schedule ends at 5 s, so the mark is hidden at 5.1 s, only 1.1 s after it was shown again.
    /// </summary>
    [Fact]
    public void A_footprint_shown_again_during_its_fade_still_hides_on_the_earlier_schedule()
    {
        var (runner, step, _) = Build();
        step.ShowAt(Vector3.Zero, Quaternion.Identity);
        runner.Seconds(4f);
        step.ShowAt(new Vector3(2, 0.05f, 0), Quaternion.Identity);
        Assert.Equal(0.1f, Alpha(step));
        runner.Seconds(1.1f);
        Assert.False(step.Object.ActiveSelf);
    }

    [Fact]
    public void A_footprint_destroyed_during_its_fade_stops_fading_and_does_not_hide()
    {
        var (runner, step, _) = Build();
        step.ShowAt(Vector3.Zero, Quaternion.Identity);
        runner.Seconds(4f);
        var material = step.GetComponent<MeshRenderer>()!.Material!;
        float alpha = material.Color.A;
        step.Object.Destroy();
        runner.Seconds(2f);
        Assert.True(step.Object.IsDestroyed);
        // Hiding is the last act of the fade, so a flag that is still set shows that the end of
        // the fade never ran.
        Assert.True(step.Object.ActiveSelf);
        // Two decimals suffice: the fade was about half done, and had it gone on, alpha would have
        // dropped to 0. The empty tween list confirms that nothing is left running.
        Assert.Equal(alpha, material.Color.A, 2);
        Assert.Equal(0, runner.Loop.Tweens.Count);
    }

    [Fact]
    public void Showing_a_footprint_again_and_again_allocates_nothing_once_it_has_faded_before()
    {
        var (runner, step, _) = Build();
        step.ShowAt(Vector3.Zero, Quaternion.Identity);
        // One full cycle runs before measuring, so whatever is created on first use is not
        // counted.
        runner.Seconds(5.2f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int showing = 0; showing < 3; showing++)
        {
            step.ShowAt(new Vector3(showing, 0.05f, 0), Quaternion.Identity);
            // Steps the loop directly for about 312 frames, or 5.2 s, so each showing ends before
            // the next begins. The counter covers only the current thread, which is the one
            // running these frames.
            for (int frame = 0; frame < 60 * 5.2f; frame++) runner.Loop.Frame(runner.FrameTime);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(step.Object.ActiveSelf);
        Assert.Equal(0, allocated);
    }
}
