/*
 * Passes a kicker's leg collider straight to the victim's current activity, with no real kick or
 * physical contact, so the frame and the state of each touch are exact. The push is then read from
 * the victim's pending push and yaw, or counted through the haptic pulses of the player's
 * character.
 */
using System.Numerics;
using Ringout.Engine.Packages.Haptics;
using Ringout.Engine.Physics;
using Ringout.Game.Characters;
using Ringout.Game.Characters.Activities;
using Ringout.Game.Tests.Bots;

namespace Ringout.Game.Tests.Characters;

/// <summary>The kicking leg's frame guard and the lift and turn that a kick gives by victim and kicker.</summary>
public class ContactRulesTests
{
    /// <summary>
    /// Single throws unless there is exactly one leg, and inactive objects are included because the
    /// leg need not be switched on.
    /// </summary>
    private static Collider LegOf(Character kicker) =>
        kicker.Object.GetComponentsInChildren<BoxCollider>(includeInactive: true).Single(c => c.Object.CompareTag("Leg"));

    [Fact]
    public void A_leg_touching_at_frames_t_t_t_plus_1_and_t_plus_2_pushes_twice()
    {
        var arena = CharacterArena.Create();
        var kicker = arena.User(new Vector3(3, 0, 3));
        var victim = arena.Bot("Victim", Vector3.Zero);
        arena.Run.Frames(2);
        victim.LetMove();
        var leg = LegOf(kicker);
        // Every push with a pusher tells the player's character, which answers with one pulse.
        int before = HapticsService.Shared.RigidImpactCount;

        // The activity is read anew for each touch, since a push replaces it. With a gap of two
        // frames between pushes, the first touch and the one at t + 2 count; the repeat at t and
        // the touch at t + 1 add nothing.
        victim.physics.activity.HandleTrigger(leg);
        victim.physics.activity.HandleTrigger(leg);
        arena.Run.Frames(1);
        victim.physics.activity.HandleTrigger(leg);
        arena.Run.Frames(1);
        victim.physics.activity.HandleTrigger(leg);

        Assert.Equal(2, HapticsService.Shared.RigidImpactCount - before);
    }

    private static Tuning Lifts() => Tuning.Set(s =>
    {
        // Each range has equal ends, so a random draw can give only that number, and every lift
        // differs, so the result tells which setting was used.
        s.botxbot_kickUp_Random = new Vector2(2, 2);
        s.userkickbot_Up_Random = new Vector2(3, 3);
        s.botkickUp_user = 4;
        s.kickDown_Random = new Vector2(5, 5);
        s.userkickDown_Random = new Vector2(6, 6);
        s.userkickDown = 7;
        s.kickUp_Rotation = new Vector3(0, 30, 0);
        s.kickDown_Rotation = new Vector3(0, 60, 0);
        s.kick_lookAt = false;
        s.bot_camKick_Frequency = 0;
        s.user_camKick_Frequency = 0;
    });

    /// <summary>
    /// Lying victims take the down settings and standing ones the up settings. A bot turns by 30 or
    /// 60 degrees accordingly, while the player's character is lifted but never turned.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 2f, 30f)]
    [InlineData(false, true, false, 3f, 30f)]
    [InlineData(true, false, false, 4f, 0f)]
    [InlineData(false, false, true, 5f, 60f)]
    [InlineData(false, true, true, 6f, 60f)]
    [InlineData(true, false, true, 7f, 0f)]
    public void A_kick_lifts_and_turns_its_victim_by_the_kinds_of_victim_and_kicker(bool userVictim, bool userKicker, bool lying, float lift, float turn)
    {
        using var tuning = Lifts();
        var arena = CharacterArena.Create();
        Character victim = userVictim ? arena.User(Vector3.Zero) : arena.Bot("Victim", Vector3.Zero);
        Character kicker = userKicker ? arena.User(new Vector3(3, 0, 3)) : arena.Bot("Kicker", new Vector3(3, 0, 3));
        arena.Run.Frames(2);
        if (lying)
        {
            // Sets the lying state directly rather than by a push, so no earlier pusher or pending
            // push can blur the result.
            victim.physics.knockedDown = true;
            victim.physics.SetActivity(ActivityType.StandUp);
        }
        else
        {
            victim.LetMove();
        }
        float yaw = victim.Transform.EulerAngles.Y;

        victim.physics.activity.HandleTrigger(LegOf(kicker));

        Assert.Same(kicker, victim.physics.lastPusher);
        Assert.Equal(lift * kicker.kickForce, victim.physics.pendingPush.Y, 3);
        // Brings the difference into 0 to 360: a turn from 350 to 20 gives -330, which becomes 30.
        float turned = ((victim.Transform.EulerAngles.Y - yaw) % 360f + 360f) % 360f;
        Assert.Equal(turn, turned, 2);
    }
}
