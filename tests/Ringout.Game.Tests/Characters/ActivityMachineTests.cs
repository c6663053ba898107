/*
 * Checks how a character's activities follow one another through falls, pushes, knock-downs and
 * wins. Pair supplies two bots in a small arena and Volume a tagged trigger, and the tests pass
 * pushes and triggers straight to the current activity instead of waiting for collisions. The
 * activity object is replaced when the state changes, so it has to be read again from physics
 * after each step. The winner mark, the knock-down flag and the last pusher live on physics and
 * outlast a single activity, and much of what is checked here is when they are cleared.
 */
using System.Numerics;
using Ringout.Engine.Physics;
using Ringout.Engine.Rendering;
using Ringout.Game.Bots;
using Ringout.Game.Characters;
using Ringout.Game.Characters.Activities;
using Ringout.Game.Flow;

namespace Ringout.Game.Tests.Characters;

/// <summary>The winner flag, repeated holes, the fall below the arena and pushes without a pusher.</summary>
public class ActivityMachineTests
{
    /// <summary>
    /// The volume stands far from the characters, so the physics step does not touch them with it.
    /// It takes effect only where a test hands it to HandleTrigger.
    /// </summary>
    private static Collider Volume(CharacterArena arena, string tag)
    {
        var volume = arena.Scene.CreateObject(tag + "Volume");
        volume.Tag = tag;
        volume.Transform.Position = new Vector3(50, 50, 50);
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        return box;
    }

    /// <summary>
    /// The bots stand three units apart, and two frames are run so that both have started before a
    /// test uses them.
    /// </summary>
    private static (CharacterArena arena, BotCharacter bot, BotCharacter other) Pair()
    {
        var arena = CharacterArena.Create();
        var bot = arena.Bot("Bot", Vector3.Zero);
        var other = arena.Bot("Other", new Vector3(3, 0, 0));
        arena.Run.Frames(2);
        return (arena, bot, other);
    }

    [Fact]
    public void A_second_hole_restarts_the_fall_credits_nobody_and_a_pending_winner_celebrates_once_revived()
    {
        var (arena, bot, kicker) = Pair();
        var hole = Volume(arena, "Hole");
        int fallen = 0;
        bot.OnFallenDown += _ => fallen++;
        bot.LetMove();
        // The push is tiny because only its side effect matters: it records the kicker as the last
        // pusher, who is credited when the bot falls.
        bot.physics.Push(kicker, new Vector3(0.01f, 0, 0));
        bot.physics.activity.HandleTrigger(hole);
        var fall = Assert.IsType<FallActivity>(bot.physics.activity);
        Assert.Equal((1, 1), (kicker.victimsTotal, kicker.pointsTotal));

        // A falling bot cannot celebrate, so the win is held as a pending mark while the fall goes
        // on.
        bot.SetWinner();
        Assert.Same(fall, bot.physics.activity);
        bot.physics.activity.HandleTrigger(hole);
        // The second hole starts a new fall and raises OnFallenDown again, but the kicker's count
        // stays at 1, so one push is never credited twice.
        Assert.NotSame(fall, Assert.IsType<FallActivity>(bot.physics.activity));
        Assert.Equal(2, fallen);
        Assert.Equal(1, kicker.victimsTotal);

        // Leaving the fall for Idle is where the pending mark is spent: the bot goes on to
        // celebrate at once and the mark is cleared.
        bot.physics.SetActivity(ActivityType.Idle);
        Assert.IsType<CelebrateActivity>(bot.physics.activity);
        Assert.False(bot.physics.winnerPending);
    }

    [Fact]
    public void A_fall_stops_the_body_keeps_its_spin_and_frees_every_rotation()
    {
        var (_, bot, _) = Pair();
        bot.LetMove();
        // Makes sure some rotation was locked beforehand; without this the final check would pass
        // even if the fall changed nothing.
        Assert.NotEqual(RigidBodyConstraints.None, bot.physics.body.Constraints);
        var spin = new Vector3(0, 0.8f, 0);
        bot.physics.body.Velocity = new Vector3(1, 2, 3);
        bot.physics.body.AngularVelocity = spin;
        bot.physics.SetActivity(ActivityType.Fall);
        Assert.Equal(Vector3.Zero, bot.physics.body.Velocity);
        Assert.Equal(spin, bot.physics.body.AngularVelocity);
        Assert.Equal(RigidBodyConstraints.None, bot.physics.body.Constraints);
    }

    /// <summary>
    /// The flag survives standing idle and getting up, so code that asks whether a bot is down
    /// still sees true until it moves again.
    /// </summary>
    [Theory]
    [InlineData(ActivityType.Move, false)]
    [InlineData(ActivityType.Idle, true)]
    [InlineData(ActivityType.StandUp, true)]
    public void Only_starting_to_move_clears_the_knock_down(ActivityType next, bool knockedDown)
    {
        var (_, bot, _) = Pair();
        bot.physics.knockedDown = true;
        bot.physics.SetActivity(next);
        Assert.Equal(knockedDown, bot.knockedDown);
    }

    [Fact]
    public void Continuing_while_a_winner_mark_is_pending_only_clears_the_mark()
    {
        var (arena, bot, _) = Pair();
        bot.SetWinner();
        var celebrate = Assert.IsType<CelebrateActivity>(bot.physics.activity);
        // The first call already started the celebration, so this one only leaves a pending mark.
        // ContinueAfterWin uses up that mark instead of ending the celebration, which is still the
        // same object three seconds later.
        bot.SetWinner();
        bot.ContinueAfterWin();
        Assert.False(bot.physics.winnerPending);
        arena.Run.Seconds(3f);
        Assert.Same(celebrate, bot.physics.activity);
    }

    [Fact]
    public void A_fall_into_both_water_and_fog_sinks_without_turning_hides_the_name_and_keeps_the_eyes()
    {
        var (arena, bot, _) = Pair();
        var fog = Volume(arena, "Fog");
        var water = Volume(arena, "Water");
        // The name is switched on first so that finding it hidden at the end shows the effect of
        // the fall.
        bot.ShowName(true);
        arena.Run.Frames(1);
        bot.physics.SetActivity(ActivityType.Fall);
        bot.physics.activity.HandleTrigger(fog);
        bot.physics.activity.HandleTrigger(water);
        bot.physics.body.AngularVelocity = new Vector3(1, 2, 3);
        // A speed of 6 is well over the limit, so the final check shows that sinking slows the
        // body down.
        bot.physics.body.Velocity = new Vector3(0, -6, 0);
        arena.Run.Frames(3);
        Assert.False(bot.characterName.Object.ActiveSelf);
        Assert.True(bot.characterEyes.ActiveSelf);
        // Capped at 1 each step; gravity adds at most one step's worth before the next cap.
        Assert.True(bot.physics.body.Velocity.Length() < 1.25f, $"velocity {bot.physics.body.Velocity}");
    }

    /// <summary>
    /// A push with no pusher is handled by the current activity. While the bot is being pushed, the
    /// earlier kicker remains its last pusher and would be credited for a fall. While it is
    /// standing up, the same call removes the credit and starts a new push.
    /// </summary>
    [Fact]
    public void A_push_without_pusher_keeps_the_credit_while_pushed_and_clears_it_while_getting_up()
    {
        var (_, bot, kicker) = Pair();
        bot.LetMove();
        bot.physics.Push(kicker, new Vector3(0.01f, 0, 0));
        bot.physics.activity.HandlePush(null, new Vector3(-1, 0, 0));
        Assert.Same(kicker, bot.physics.lastPusher);
        Assert.False(bot.knockedDown);

        bot.physics.knockedDown = true;
        bot.physics.SetActivity(ActivityType.StandUp);
        bot.physics.activity.HandlePush(null, new Vector3(-1, 0, 0));
        Assert.Null(bot.physics.lastPusher);
        Assert.IsType<PushedActivity>(bot.physics.activity);
    }

    /// <summary>
    /// The limit is inclusive: at exactly the knock-down distance the victim goes down, and 0.01
    /// further it stays up. The rows repeat this for the three pairings of player and bot, each
    /// with its own setting.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f, true)]
    [InlineData(false, false, 0.01f, false)]
    [InlineData(true, false, 0f, true)]
    [InlineData(true, false, 0.01f, false)]
    [InlineData(false, true, 0f, true)]
    [InlineData(false, true, 0.01f, false)]
    public void A_pusher_at_the_knock_down_distance_knocks_down_and_one_beyond_does_not(bool userVictim, bool userPusher, float beyond, bool knockedDown)
    {
        var arena = CharacterArena.Create();
        var settings = GameSettings.instance;
        // The order of the tests matters: a player as pusher is looked at first, then a player as
        // victim, and two bots take the last value.
        float distance = beyond + (userPusher ? settings.userKicksBotKnockDownDistance
            : userVictim ? settings.botKicksUserKnockDownDistance
            : settings.botKicksBotKnockDownDistance);
        Character bot = userVictim ? arena.User(Vector3.Zero) : arena.Bot("Bot", Vector3.Zero);
        Character pusher = userPusher ? arena.User(new Vector3(distance, 0, 0)) : arena.Bot("Pusher", new Vector3(distance, 0, 0));
        arena.Run.Frames(2);
        bot.LetMove();
        bot.physics.Push(pusher, new Vector3(0, 0, 0.01f));
        Assert.Equal(knockedDown, bot.knockedDown);
    }

    [Fact]
    public void Some_kicks_of_a_bot_fly_toward_the_camera_and_the_players_character_never_does()
    {
        var arena = CharacterArena.Create(seed: 7);
        var camera = arena.Scene.CreateObject("Camera");
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 6, -7);
        var kicker = arena.Bot("Kicker", new Vector3(0, 0, -1));
        var bot = arena.Bot("Bot", Vector3.Zero);
        var user = arena.Bot("UserCharacter", new Vector3(3, 0, 0));
        arena.Run.Frames(2);
        // Inactive objects are included so that the leg is found even while it is switched off.
        // Single fails if the kicker has more than one such collider.
        var leg = kicker.Object.GetComponentsInChildren<BoxCollider>(includeInactive: true).Single(c => c.Object.CompareTag("Leg"));
        // The direction is measured from the kicker and not from the victim, so the comparison
        // below holds only for pushes aimed along that line.
        var towardCamera = Vector3.Normalize(camera.Transform.Position - kicker.Transform.Position);

        // Kicks the victim 200 times without running a frame and counts the pushes that point at
        // the camera. At 15 in 100 about 30 are expected, and the limits used for the bot leave
        // room for chance around that.
        int CameraKicks(Character victim)
        {
            int count = 0;
            for (int i = 0; i < 200; i++)
            {
                // Each kick takes the victim out of moving, so it is set moving again before the
                // next one.
                victim.LetMove();
                // No frame passes between kicks, so the last contact is moved back by hand;
                // otherwise the next touch of the leg would fall in the same frame as the one
                // before.
                victim.physics.lastLegContactFrame = -10;
                victim.physics.activity.HandleTrigger(leg);
                var push = victim.physics.pendingPush;
                // A dot product above 0.999 means within about 2.6 degrees of the camera line,
                // tight enough to leave out ordinary kicks.
                if (Vector3.Dot(Vector3.Normalize(push), towardCamera) > 0.999f)
                {
                    Assert.InRange(push.Length(), 14f, 20f);
                    count++;
                }
            }
            return count;
        }

        // One kick in about seven, from the frequency of 15 in 100.
        Assert.InRange(CameraKicks(bot), 15, 50);
        Assert.Equal(0, CameraKicks(user));
    }
}
