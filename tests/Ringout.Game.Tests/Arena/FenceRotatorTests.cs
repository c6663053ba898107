/*
 * Runs a fence rotator in a scene of its own and checks its cycle of resting for a step's delay,
 * turning at its speed for its duration and then moving on to another step. Make loads the scene
 * and returns the rotator with a runner that advances time. The tests then read the yaw, or use
 * StepsTaken to follow the step indexes. Expected angles are ranges, because turning goes frame by
 * frame and may end slightly off speed times duration.
 */
using Ringout.Engine.Loop;
using Ringout.Game.Arena;

namespace Ringout.Game.Tests.Arena;

public class FenceRotatorTests
{
    private static (FenceRotator rotator, HeadlessRunner run) Make(params RotationStep[] steps)
    {
        // A fixed seed makes the random choice of steps repeat from run to run.
        var loop = GameWorld.Create(seed: 7);
        FenceRotator rotator = null!;
        loop.Scenes.Register("rotator", scene =>
        {
            rotator = scene.CreateObject("Spinner").AddComponent<FenceRotator>();
            rotator.rotationSteps = steps;
        });
        loop.LoadNow("rotator");
        return (rotator, new HeadlessRunner(loop));
    }

    /// <summary>The turn about the vertical axis in degrees, from -180 to 180.</summary>
    private static float Yaw(FenceRotator rotator)
    {
        var forward = rotator.Transform.Forward;
        // Zero means facing along +Z, and the angle grows toward +X. It wraps at 180, so tests
        // keep their total turn below that.
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    /// <summary>The step index in force at the start of each turn, over the given time.</summary>
    private static List<int> StepsTaken(FenceRotator rotator, HeadlessRunner run, float seconds)
    {
        var taken = new List<int>();
        float lastStart = rotator.rotationStartTime;
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            run.Frames(1);
            // A changed start time marks a new turn; the value stays exactly equal in between, so
            // comparing floats directly works. The turn in force when the method is called is not
            // recorded.
            if (rotator.rotationStartTime == lastStart) continue;
            lastStart = rotator.rotationStartTime;
            taken.Add(rotator.currentStepIndex);
        }
        return taken;
    }

    [Fact]
    public void A_default_step_rests_three_seconds_then_turns_about_five_degrees_in_one_second()
    {
        var (rotator, run) = Make(new RotationStep());
        // 2.95 seconds ends just inside the three-second rest; 1.2 more reach 4.15, past the end
        // of the turn at about 4.
        run.Seconds(2.95f);
        Assert.Equal(0f, Yaw(rotator), 3);
        run.Seconds(1.2f);
        Assert.InRange(Yaw(rotator), 4.8f, 5.3f);
    }

    [Fact]
    public void A_single_step_repeats_itself()
    {
        var (rotator, run) = Make(new RotationStep { delay = 0.5f, duration = 0.5f, speed = 20f });
        // A cycle is 0.5 + 0.5 = 1 second and turns 20 × 0.5 = 10 degrees.
        run.Seconds(3.05f);
        // Three rests and three turns of about ten degrees each.
        Assert.InRange(Yaw(rotator), 29f, 32f);
        Assert.Equal(0, rotator.currentStepIndex);
    }

    [Fact]
    public void A_negative_speed_turns_the_other_way()
    {
        var (rotator, run) = Make(new RotationStep { delay = 0f, duration = 1f, speed = -30f });
        run.Seconds(0.9f);
        Assert.InRange(Yaw(rotator), -29f, -25f);
    }

    [Fact]
    public void The_same_step_never_comes_twice_in_a_row()
    {
        // The steps are equal in value, so only their index tells them apart. A cycle of 0.1
        // seconds gives at most about 200 turns in 20 seconds, well above the 50 asked for.
        var steps = Enumerable.Range(0, 3).Select(_ => new RotationStep { delay = 0.05f, duration = 0.05f, speed = 10f }).ToArray();
        var (rotator, run) = Make(steps);
        var taken = StepsTaken(rotator, run, 20f);
        Assert.True(taken.Count > 50);
        Assert.All(taken.Zip(taken.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(new[] { 0, 1, 2 }, taken.Distinct().Order());
    }

    [Fact]
    public void Two_steps_alternate()
    {
        // Each turn is 90 × 0.2 = 18 degrees, so the yaw stays within one turn of the start; the
        // limit of 21 leaves room for frame steps.
        var (rotator, run) = Make(new RotationStep { delay = 0.1f, duration = 0.2f, speed = 90f }, new RotationStep { delay = 0.1f, duration = 0.2f, speed = -90f });
        var taken = StepsTaken(rotator, run, 6f);
        Assert.True(taken.Count > 10);
        for (int i = 2; i < taken.Count; i++) Assert.Equal(taken[i - 2], taken[i]);
        Assert.NotEqual(taken[0], taken[1]);
        // Equal and opposite turns: the fence swings back and forth about where it started.
        Assert.InRange(MathF.Abs(Yaw(rotator)), 0f, 21f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_step_without_duration_turns_nothing_and_passes_on(float duration)
    {
        // The speeds are high and unequal so that even one frame of turning would show: 500 / 60
        // is over 8 degrees.
        var (rotator, run) = Make(new RotationStep { delay = 0.2f, duration = duration, speed = 500f }, new RotationStep { delay = 0.2f, duration = duration, speed = -300f });
        var taken = StepsTaken(rotator, run, 3f);
        Assert.True(taken.Count >= 10);
        Assert.Equal(0f, Yaw(rotator), 3);
    }

    [Fact]
    public void An_empty_list_turns_nothing()
    {
        var (rotator, run) = Make();
        run.Seconds(5f);
        Assert.Equal(0f, Yaw(rotator), 3);
    }
}
