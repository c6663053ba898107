/*
 * Checks that GlowEffect starts its animation again for whichever collider enters. The test wires
 * the effect to a small two-state graph, calls the trigger callback directly instead of moving
 * bodies, and reads the animator's state and state time to tell a restart from a glow that merely
 * runs on.
 */
using System.Numerics;
using Ringout.Engine.Animation;
using Ringout.Engine.Physics;
using Ringout.Game.Characters;
using static Ringout.Engine.Animation.AnimatorCondition;

namespace Ringout.Game.Tests.Effects;

public class GlowEffectTests
{
    /// <summary>
    /// Rest is the starting state, and Glow returns to it when its one-second clip ends. The
    /// transition from any state may target Glow itself; without that, a second trigger during the
    /// glow could not restart it.
    /// </summary>
    private static readonly AnimatorGraph Graph = new AnimatorGraph()
        .Trigger("Glow")
        .State("Rest", null)
        .State("Glow", new AnimationClip("Glow", 1f).Scale("Halo", (0f, Vector3.Zero), (0.5f, Vector3.One), (1f, Vector3.Zero)))
        .Transition("Glow", "Rest", exitTime: 1f)
        .FromAnyState("Glow", [Trigger("Glow")], canTransitionToSelf: true);

    [Fact]
    public void Every_collider_that_enters_restarts_the_glow_whatever_it_belongs_to()
    {
        GlowEffect glow = null!;
        Collider character = null!, stone = null!;
        var (_, runner) = EffectsScene.Build(scene =>
        {
            var obj = scene.CreateObject("Glowing");
            obj.AddComponent<BoxCollider>().IsTrigger = true;
            scene.CreateObject("Halo", obj.Transform);
            glow = obj.AddComponent<GlowEffect>();
            glow.glowAnimator = obj.AddComponent<AnimationController>();
            glow.glowAnimator.Graph = Graph;
            var player = scene.CreateObject("User");
            player.Tag = "Character";
            character = player.AddComponent<CapsuleCollider>();
            stone = scene.CreateObject("Stone").AddComponent<SphereCollider>();
        });
        runner.Frames(1);
        Assert.True(glow.glowAnimator.IsInState("Rest"));

        ((ITriggerListener)glow).OnTriggerEnter(character);
        runner.Seconds(0.5f);
        Assert.True(glow.glowAnimator.IsInState("Glow"));
        // About 0.5 s into the clip. One frame after the second entry the state time must be below
        // this, whereas an uninterrupted glow would have moved past it.
        float halfway = glow.glowAnimator.StateTime;

        ((ITriggerListener)glow).OnTriggerEnter(stone);
        runner.Frames(1);
        Assert.True(glow.glowAnimator.IsInState("Glow"));
        Assert.True(glow.glowAnimator.StateTime < halfway);

        // Longer than the one-second clip, so the restarted glow has run out and fallen back to
        // Rest.
        runner.Seconds(1.2f);
        Assert.True(glow.glowAnimator.IsInState("Rest"));
    }
}
