/*
 * Drives the tween system frame by frame through a HeadlessRunner and checks values, completions
 * and lifetimes at exact moments. Build supplies a loop, one target object and a runner stepping a
 * sixtieth of a second, so times in the tests translate to frame counts: half a second is 30
 * frames. Tweens advance only while the runner runs, so whatever a test changes between two runner
 * calls happens at a known point of game time.
 */
using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Engine.Tweening;

namespace Ringout.Engine.Tests.Tweening;

public class TweenTests
{
    private const float Frame = 1f / 60f;

    private static (GameLoop loop, SceneObject target, HeadlessRunner runner) Build()
    {
        // The build callback fills this in while WithScene loads the scene, so it is set before
        // the tuple is returned.
        SceneObject target = null!;
        var loop = TestLoop.WithScene(scene => target = scene.CreateObject("Popup"));
        return (loop, target, new HeadlessRunner(loop, Frame));
    }

    [Fact]
    public void A_sequence_of_a_delay_a_scale_up_and_a_scale_down_completes_at_the_summed_time()
    {
        var (loop, target, runner) = Build();
        var tweens = loop.Tweens;
        target.Transform.LocalScale = Vector3.Zero;
        int completions = 0;
        tweens.Sequence(target)
            .AppendInterval(0.5f)
            .Append(tweens.Scale(target.Transform, new Vector3(1.2f), 0.3f))
            .Append(tweens.Scale(target.Transform, Vector3.One, 0.45f))
            .OnComplete(() => completions++);

        runner.Seconds(0.5f);
        Assert.Equal(0f, target.Transform.LocalScale.X, 4);
        runner.Seconds(0.3f);
        Assert.Equal(1.2f, target.Transform.LocalScale.X, 4);
        // The whole sequence lasts 0.5 + 0.3 + 0.45 = 1.25 seconds, or 75 frames. After 30 and 18
        // frames, 26 more reach frame 74, one short of the end.
        runner.Frames(26);
        Assert.Equal(0, completions);
        Assert.True(target.Transform.LocalScale.X > 1f);
        runner.Frames(1);
        Assert.Equal(1, completions);
        Assert.Equal(Vector3.One, target.Transform.LocalScale);
        // Running on past the end shows that the completion does not repeat and that the finished
        // sequence has left the tween list.
        runner.Seconds(1f);
        Assert.Equal(1, completions);
        Assert.Equal(0, tweens.Count);
    }

    /// <summary>
    /// The numbers are the eased value at t = 0.5. OutQuad gives 1 - 0.5² = 0.75 and OutCubic 1 -
    /// 0.5³ = 0.875, while OutBack has already overshot 1 and must still come back to it.
    /// </summary>
    [Theory]
    [InlineData(null, 0.75f)] // ease-out quad when none is chosen
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    public void Eases_shape_the_value_halfway(Ease? ease, float expected)
    {
        var (loop, target, runner) = Build();
        float value = -1f;
        var tween = loop.Tweens.Float(0f, 1f, 1f, v => value = v, target);
        // A null ease leaves SetEase uncalled, so that row tests the default.
        if (ease is { } chosen) tween.SetEase(chosen);
        runner.Frames(30);
        Assert.Equal(expected, value, 4);
        runner.Frames(30);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void A_killed_tween_calls_nothing_and_a_completed_kill_jumps_to_the_end()
    {
        var (loop, target, runner) = Build();
        int completions = 0;
        var killed = loop.Tweens.Move(target.Transform, new Vector3(4, 0, 0), 1f).OnComplete(() => completions++);
        // This completion adds 10 and the other adds 1, so the final sum tells which of them ran.
        var finished = loop.Tweens.Scale(target.Transform, new Vector3(2f), 1f).OnComplete(() => completions += 10);
        runner.Frames(10);
        float x = target.Transform.LocalPosition.X;

        killed.Kill();
        finished.Kill(complete: true);
        runner.Seconds(2f);
        Assert.False(killed.IsActive);
        Assert.Equal(x, target.Transform.LocalPosition.X);
        Assert.Equal(new Vector3(2f), target.Transform.LocalScale);
        Assert.Equal(10, completions);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_stops_without_its_completion()
    {
        var (loop, target, runner) = Build();
        int completions = 0;
        var material = new Material("Step", Color.Black.WithAlpha(0.1f));
        var fade = loop.Tweens.Fade(material, 0f, 1f, target).OnComplete(() => completions++);
        // Both tweens are tied to the target, though the fade changes a material that outlives it.
        // Destroying the target must therefore stop them through that tie, not through the thing
        // they animate.
        var sequence = loop.Tweens.Sequence(target).AppendInterval(0.2f).OnComplete(() => completions++);
        runner.Frames(3);
        target.Destroy();
        runner.Seconds(2f);
        Assert.False(fade.IsActive);
        Assert.False(sequence.IsActive);
        // The fade heads for zero, so an alpha still above it shows that the tween stopped where
        // it was instead of jumping to its end.
        Assert.True(material.Color.A > 0f);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_tween_without_a_target_stops_when_its_scene_is_replaced()
    {
        var (loop, _, runner) = Build();
        loop.Scenes.Register("next", _ => { });
        int completions = 0;
        var tween = loop.Tweens.Float(0f, 1f, 0.5f, _ => { }).OnComplete(() => completions++);
        runner.Frames(2);
        // Only 2 of the tween's 30 frames have run by now. The second that follows would complete
        // it if it outlived its scene.
        loop.Scenes.Load("next");
        runner.Seconds(1f);
        Assert.False(tween.IsActive);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Fading_changes_only_the_alpha()
    {
        var (loop, target, runner) = Build();
        var material = new Material("Step", new Color(0.2f, 0.4f, 0.6f, 0.1f));
        loop.Tweens.Fade(material, 0f, 2f, target).SetEase(Ease.Linear);
        runner.Seconds(1f);
        Assert.Equal(0.05f, material.Color.A, 4);
        // Alpha is zeroed on both sides, which leaves an exact comparison of red, green and blue.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), material.Color with { A = 0f });
        runner.Seconds(1f);
        Assert.Equal(0f, material.Color.A);
    }

    [Fact]
    public void Completions_that_start_the_next_tween_chain_without_losing_time()
    {
        var (loop, target, runner) = Build();
        int shown = 0;
        // Calls itself from its own completion until three pops have been shown, so each new tween
        // is started while the system is finishing the previous one.
        void Pop()
        {
            target.Transform.LocalScale = Vector3.Zero;
            loop.Tweens.Sequence(target).Append(loop.Tweens.Scale(target.Transform, Vector3.One, 1f))
                .OnComplete(() => { if (++shown < 3) Pop(); });
        }
        Pop();
        // Three pops of one second take 180 frames, so at 179 only two are done. Losing even one
        // frame at a handover would push the third past frame 180.
        runner.Frames(179);
        Assert.Equal(2, shown);
        runner.Frames(1);
        Assert.Equal(3, shown);
    }

    [Fact]
    public void A_completion_may_kill_other_tweens_and_start_new_ones()
    {
        var (loop, target, runner) = Build();
        var other = loop.CreateOther();
        int otherCompletions = 0;
        var victim = loop.Tweens.Float(0f, 1f, 0.5f, _ => { }, other).OnComplete(() => otherCompletions++);
        loop.Tweens.Float(0f, 1f, 0.25f, _ => { }, target).OnComplete(() =>
        {
            // At 0.25 seconds this kills the victim, which was due at 0.5, and starts a
            // replacement on the same object that is due at 0.5 as well. The single completion
            // counted below is the replacement's, so the tween list must withstand both changes
            // during an update.
            loop.Tweens.KillAll(other);
            loop.Tweens.Float(0f, 1f, 0.25f, _ => { }, other).OnComplete(() => otherCompletions++);
        });
        runner.Seconds(1f);
        Assert.False(victim.IsActive);
        Assert.Equal(1, otherCompletions);
    }

    [Fact]
    public void Kill_all_stops_every_tween_of_a_target_and_spares_the_rest()
    {
        var (loop, target, runner) = Build();
        var other = loop.CreateOther();
        var a = loop.Tweens.Scale(target.Transform, Vector3.One * 2f, 1f);
        var b = loop.Tweens.Sequence(target).AppendInterval(1f);
        var c = loop.Tweens.Scale(other.Transform, Vector3.One * 2f, 1f);
        // The count is 2: the scale and the sequence, with the interval inside the sequence not
        // counted separately.
        Assert.Equal(2, loop.Tweens.KillAll(target));
        runner.Frames(1);
        Assert.False(a.IsActive || b.IsActive);
        Assert.True(c.IsActive);
    }

    [Fact]
    public void Joined_tweens_play_together_and_each_completes_at_its_own_end()
    {
        var (loop, target, runner) = Build();
        var done = new List<string>();
        var seq = loop.Tweens.Sequence(target)
            .Append(loop.Tweens.Move(target.Transform, Vector3.UnitX, 0.5f).OnComplete(() => done.Add("move")))
            .Join(loop.Tweens.Scale(target.Transform, Vector3.One * 3f, 1f).OnComplete(() => done.Add("scale")));
        seq.OnComplete(() => done.Add("sequence"));
        Assert.Equal(1f, seq.Duration);
        runner.Seconds(0.5f);
        Assert.Equal(["move"], done);
        Assert.True(target.Transform.LocalScale.X > 1f);
        runner.Seconds(0.5f);
        // At the shared end, the inner tween's completion comes before that of the sequence
        // holding it.
        Assert.Equal(["move", "scale", "sequence"], done);
    }

    [Fact]
    public void A_tween_held_by_a_sequence_cannot_join_another()
    {
        var (loop, target, _) = Build();
        var scale = loop.Tweens.Scale(target.Transform, Vector3.One, 1f);
        // Append gives the tween to this sequence. A tween has one holder at most, so the second
        // Append throws.
        loop.Tweens.Sequence(target).Append(scale);
        Assert.Throws<InvalidOperationException>(() => loop.Tweens.Sequence(target).Append(scale));
    }

    [Fact]
    public void A_tween_in_a_sequence_takes_its_start_value_when_the_sequence_reaches_it()
    {
        var (loop, target, runner) = Build();
        float value = 0f;
        // This Float takes a getter in place of a start value, and the getter is what lets the
        // start be read late.
        loop.Tweens.Sequence(target).AppendInterval(0.5f)
            .Append(loop.Tweens.Float(() => value, v => value = v, 2f, 0.5f).SetEase(Ease.Linear));
        runner.Frames(15);
        // At 0.25 seconds the delay is still running. The tween starts at 0.5 from this 1, and at
        // 0.75 it is halfway to 2, at 1.5. A start value read at creation would have given 1.
        value = 1f;
        runner.Seconds(0.5f);
        Assert.Equal(1.5f, value, 3);
    }

    [Fact]
    public void Tweens_follow_scaled_game_time()
    {
        var (loop, target, runner) = Build();
        float value = 0f;
        loop.Tweens.Float(0f, 1f, 1f, v => value = v, target).SetEase(Ease.Linear);
        // With a scale of 0 the frames run but game time stands still. At 0.5, one second of
        // frames then moves the tween half a second.
        loop.Time.TimeScale = 0f;
        runner.Seconds(1f);
        Assert.Equal(0f, value);
        loop.Time.TimeScale = 0.5f;
        runner.Seconds(1f);
        Assert.Equal(0.5f, value, 3);
    }
}

internal static class TweenTestScene
{
    /// <summary>
    /// Gives tests a second target in the same scene, to show that killing one object's tweens
    /// leaves another's alone.
    /// </summary>
    public static SceneObject CreateOther(this GameLoop loop) => loop.ActiveScene.CreateObject("Other");
}
