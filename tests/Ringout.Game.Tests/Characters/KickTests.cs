/*
 * Runs kicks in a small simulated arena and checks each outcome: who is pushed, how hard, who is
 * knocked down, who gets the points. A test places characters, runs two frames to let them settle,
 * releases them with LetMove, then starts a kick, either by giving a bot's kick input its next
 * target or by setting the kick target and activity directly. Results are polled with Until, which
 * gives up after a time limit, so a kick that never lands fails with a message. Characters face
 * against their Transform.Forward, so a front is written as -Forward throughout.
 */
using System.Numerics;
using Ringout.Engine.Animation;
using Ringout.Engine.Loop;
using Ringout.Engine.Maths;
using Ringout.Game.Bots;
using Ringout.Game.Characters;
using Ringout.Game.Characters.Activities;
using Ringout.Game.Flow;
using Ringout.Game.Tests.Bots;
using Xunit.Abstractions;

namespace Ringout.Game.Tests.Characters;

public class KickTests(ITestOutputHelper output)
{
    private static readonly int brakingFrontHash = AnimationController.StringToHash("BrakingFront");

    /// <summary>A rival running into a pillar, pinned there, and a kicker behind it at a distance; both face +x.</summary>
    private static (CharacterArena arena, BotCharacter kicker, BotCharacter rival) PinnedRival(float distance)
    {
        // The rival stands 0.3 short of the pillar and is released 0.3 s before the kicker, so it
        // is already blocked when the kicker starts. If both started together, the gap at the
        // moment of the kick would no longer follow from the distance argument. Yaw 270 turns
        // forward to -x, hence the front to +x.
        var arena = CharacterArena.Create(pillar: true);
        var rival = arena.Bot("Rival", new Vector3(CharacterArena.PillarX - 0.3f, 0, 0), yaw: 270f);
        var kicker = arena.Bot("Kicker", new Vector3(CharacterArena.PillarX - 0.3f - distance, 0, 0), yaw: 270f);
        arena.Run.Frames(2);
        rival.LetMove();
        arena.Run.Seconds(0.3f);
        kicker.LetMove();
        CharacterArena.KickOf(kicker).next = new CharacterKickTarget(rival.physics);
        return (arena, kicker, rival);
    }

    [Theory]
    [InlineData(0.7f, true)]
    [InlineData(1.1f, false)]
    public void The_leg_reaches_a_rival_in_reach_and_pushes_it_along_the_kickers_front(float distance, bool knockedDown)
    {
        var (arena, kicker, rival) = PinnedRival(distance);
        arena.Run.Frames(1);
        Assert.IsType<KickActivity>(kicker.physics.activity);

        // The wait ends as soon as the rival enters its pushed state, so the distance read next is
        // close to the one the knock-down rule saw. Later the rival would have slid away from the
        // kicker.
        Assert.True(arena.Run.Until(() => rival.physics.activity is PushedActivity, 1f), "the leg never reached the rival");
        float apart = Vector3.Distance(kicker.Transform.Position, rival.Transform.Position);
        Assert.Same(kicker, rival.physics.lastPusher);
        var facing = -kicker.Transform.Forward;
        float force = GameSettings.instance.botCharacterInitialKickPower;
        Assert.True(Vectors.Approximately(rival.physics.pendingPush, new Vector3(facing.X * force, 0, facing.Z * force))
                    || (rival.physics.pendingPush - new Vector3(facing.X * force, 0, facing.Z * force)).Length() < 1e-3f,
            $"push {rival.physics.pendingPush}");
        // Two checks on one outcome: first the rule, that a measured distance up to the setting
        // knocks down, then the fixed answer of the data row. With the first alone, both rows
        // could end the same way and still pass.
        Assert.True((apart <= GameSettings.instance.botKicksBotKnockDownDistance) == rival.knockedDown, $"apart {apart} knocked down {rival.knockedDown} kicker {kicker.Transform.Position} rival {rival.Transform.Position}");
        Assert.Equal(knockedDown, rival.knockedDown);
        // The kicked bot turned its face to the kicker, so it slides backward.
        Assert.Equal(!knockedDown, rival.physics.animator.GetBool(brakingFrontHash));
        // The angle is taken between the rival's front and the way to the kicker, so under one
        // degree means the rival looks straight at its kicker.
        Assert.True(Vectors.Angle(-rival.Transform.Forward, kicker.Transform.Position - rival.Transform.Position) < 1f);
        Assert.True(rival.alive);

        Assert.True(arena.Run.Until(() => kicker.physics.activity is MoveActivity, 1f), "the kick never finished");
        // The finished kick must let go of its target, otherwise the kicker would hold on to a
        // rival it is no longer kicking.
        Assert.Null(kicker.physics.kickTarget);
    }

    /// <summary>
    /// A statistical test: each seed gives another yaw, gap and rival angle, and 95 of 100 runs
    /// must pass all stages. A single unlucky landing is therefore tolerated, while a general
    /// slowdown is not.
    /// </summary>
    [Fact]
    public void A_knocked_down_rival_comes_to_rest_rolls_face_up_stands_and_moves_again_within_five_seconds()
    {
        const int trials = 100;
        int inTime = 0;
        var times = new List<float>();
        for (int seed = 0; seed < trials; seed++)
        {
            var arena = CharacterArena.Create(seed);
            // Placement draws from its own generator, offset by 1000 from the arena's seed, so
            // both are repeatable and adding a draw here does not shift the arena's random
            // sequence.
            var placement = new EngineRandom(seed + 1000);
            float yaw = placement.Range(0f, 360f);
            var kicker = arena.Bot("Kicker", Vector3.Zero, yaw);
            var front = -Rotations.Rotate(Rotations.Euler(0, yaw, 0), Vector3.UnitZ);
            // The rival stands 0.62 to 0.72 in front of the kicker and faces it, give or take 40
            // degrees. The gap must stay short enough to knock down, since the loop asserts that
            // for each seed.
            var rival = arena.Bot("Rival", front * placement.Range(0.62f, 0.72f), yaw + 180f + placement.Range(-40f, 40f));
            arena.Run.Frames(2);
            kicker.LetMove();
            rival.LetMove();
            CharacterArena.KickOf(kicker).next = new CharacterKickTarget(rival.physics);

            Assert.True(arena.Run.Until(() => rival.physics.activity is PushedActivity, 1f), $"seed {seed}: no kick landed");
            Assert.True(rival.knockedDown, $"seed {seed}: not knocked down");
            float pushedAt = arena.Loop.Time.Time;

            // The stages are waited for in order, each from where the last one ended. A failed
            // stage is only noted in a bool, so one bad seed lowers the count instead of ending
            // the test.
            bool cameToRest = arena.Run.Until(() => rival.physics.activity is not PushedActivity, 5f);
            bool standingUp = rival.physics.activity is StandUpActivity;
            // This wait also ends when the rival leaves the stand-up state, so a run that goes
            // astray does not use up the whole limit. Height and tilt are read straight
            // afterwards, before the wake-up clip is waited for.
            bool snapped = arena.Run.Until(() => !rival.knockedDown || rival.physics.activity is not StandUpActivity, 5f);
            float height = rival.Transform.Position.Y;
            bool upright = Vectors.Angle(rival.Transform.Up, Vector3.UnitY) < GameSettings.instance.wakeUpManualRotationAngle;
            // The wait can end for either of two reasons, so the clip name is tested again:
            // leaving the stand-up state without playing WakeUp counts as a failure.
            bool wokeUp = arena.Run.Until(() => rival.physics.animator.CurrentState == "WakeUp" || rival.physics.activity is not StandUpActivity, 1f)
                          && rival.physics.animator.CurrentState == "WakeUp";
            bool moving = arena.Run.Until(() => rival.physics.activity is MoveActivity, 5f);
            float took = arena.Loop.Time.Time - pushedAt;
            times.Add(took);
            if (cameToRest && standingUp && snapped && height is > 0.05f and <= 0.1f && upright && wokeUp && moving && took <= 5f) inTime++;
        }
        times.Sort();
        // With 100 sorted times the median shown is the one at index 50. The list also holds the
        // times of runs that failed a stage.
        output.WriteLine($"{inTime} of {trials} stood up within 5 s; median {times[trials / 2]:F2} s, slowest {times[^1]:F2} s");
        Assert.True(inTime >= 95, $"{inTime} of {trials} stood up within 5 s; times {string.Join(", ", times.Select(t => t.ToString("F2")))}");
    }

    [Fact]
    public void A_rival_kicked_off_the_edge_credits_the_kicker_falls_and_sinks_in_the_water_without_turning()
    {
        var arena = CharacterArena.Create();
        // The two stand 0.65 apart near the edge, the kicker facing +x and the rival facing back
        // at it, so the push carries the rival outward.
        var kicker = arena.Bot("Kicker", new Vector3(4.2f, 0, 0), yaw: 270f);
        var rival = arena.Bot("Rival", new Vector3(4.85f, 0, 0), yaw: 90f);
        int fallen = 0;
        rival.OnFallenDown += c => { Assert.Same(rival, c); fallen++; };
        arena.Run.Frames(2);
        kicker.LetMove();
        rival.LetMove();
        CharacterArena.KickOf(kicker).next = new CharacterKickTarget(rival.physics);

        Assert.True(arena.Run.Until(() => rival.physics.activity is FallActivity, 4f), "the rival stayed on the arena");
        Assert.Equal(1, fallen);
        Assert.False(rival.alive);
        Assert.Equal(1, kicker.victimsTotal);
        // The rival had no victims of its own, so it is worth 0 + 1 = 1 point. The credit is then
        // used up: lastPusher must be null after the fall.
        Assert.Equal(1, kicker.pointsTotal);
        Assert.Null(rival.physics.lastPusher);

        Assert.True(arena.Run.Until(() => rival.Transform.Position.Y < -4f, 5f), "the rival never reached the water");
        arena.Run.Frames(3);
        // Rotation and depth are sampled under water and compared half a second later: the rival
        // must keep its rotation and still get deeper, at a speed of at most 1.25.
        var rotation = rival.Transform.Rotation;
        var depth = rival.Transform.Position.Y;
        arena.Run.Seconds(0.5f);
        Assert.True(Rotations.Angle(rotation, rival.Transform.Rotation) < 0.01f, "the sinking rival turned");
        Assert.InRange(rival.velocity.Length(), 0f, 1.25f);
        Assert.True(rival.Transform.Position.Y < depth, "the rival does not sink");
        Assert.False(rival.characterName.Object.ActiveSelf);
        // Checked again after the sinking, to show that the long fall does not raise the event a
        // second time.
        Assert.Equal(1, fallen);
    }

    [Fact]
    public void A_second_victim_is_worth_the_fallen_characters_victims_plus_one()
    {
        var arena = CharacterArena.Create();
        var kicker = arena.Bot("Kicker", new Vector3(0, 0, 0));
        var rival = arena.Bot("Rival", new Vector3(2, 0, 0));
        arena.Run.Frames(2);
        rival.IncreaseVictims(1);
        rival.IncreaseVictims(1);
        // The pusher is set by hand and the rival is moved off the arena, so the scoring is tested
        // without depending on a kick landing.
        rival.physics.lastPusher = kicker;
        rival.Transform.Position = new Vector3(8, -1.5f, 0);
        arena.Run.Frames(3);

        Assert.IsType<FallActivity>(rival.physics.activity);
        Assert.Equal(1, kicker.victimsTotal);
        Assert.Equal(3, kicker.pointsTotal);
        float bonus = GameSettings.instance.characterKickBonus;
        // The bonus grows with points, not victims: one victim worth 2 + 1 = 3 points gives a
        // factor of 1 + bonus * 3.
        Assert.Equal(GameSettings.instance.botCharacterInitialKickPower * (1 + bonus * 3), kicker.kickForce, 4);
    }

    [Fact]
    public void A_kicker_that_falls_mid_kick_stays_in_fall_when_the_kick_clip_ends()
    {
        var arena = CharacterArena.Create();
        var kicker = arena.Bot("Kicker", new Vector3(0, 0, 0));
        arena.Run.Frames(2);
        kicker.LetMove();
        CharacterArena.KickOf(kicker).next = new PointKickTarget(kicker.Transform.Position, -kicker.Transform.Forward);
        arena.Run.Frames(2);
        Assert.IsType<KickActivity>(kicker.physics.activity);

        kicker.Transform.Position = new Vector3(8, -1.5f, 0);
        arena.Run.Frames(2);
        var fall = Assert.IsType<FallActivity>(kicker.physics.activity);
        // The clip's end event is raised by hand, as if it came late. It must not pull the
        // character out of its fall, and the activity must still be the very same object a second
        // later.
        kicker.physics.animationsEvents.KickAnimationFinished();
        arena.Run.Seconds(1f);
        Assert.Same(fall, kicker.physics.activity);
    }
    /// <summary>A lying target at a fixed point that records the pushes it gets.</summary>
    private sealed class LyingTarget(Vector3 origin) : KickTarget
    {
        public readonly List<(Character pusher, Vector3 push)> pushes = new();

        public override Vector3 originPosition => origin;
        public override Vector3 position => origin;
        public override bool knockedDown => true;
        /// <summary>
        /// The push is stored instead of moving anything, so the test can read its exact vector and
        /// count how often it was delivered.
        /// </summary>
        public override void Push(Character pusher, Vector3 push) => pushes.Add((pusher, push));
        public override bool IsObject(Engine.Scenes.SceneObject candidate) => false;
    }

    [Theory]
    [InlineData(30f, false, false)]
    [InlineData(44.9f, false, false)]
    [InlineData(45f, false, true)]
    [InlineData(60f, true, false)]
    [InlineData(150f, true, false)]
    public void A_bottom_kick_aims_only_past_its_angle_and_pushes_along_its_front_with_a_fixed_lift(float angle, bool turns, bool atTheLimit)
    {
        var arena = CharacterArena.Create();
        var kicker = arena.Bot("Kicker", Vector3.Zero, yaw: 20f);
        arena.Run.Frames(2);
        var own = kicker.Transform.Position;
        var forward = kicker.Transform.Forward;
        // The target's origin lies so that the way from it to the kicker makes the angle with the forward axis.
        var away = Rotations.Rotate(Rotations.Euler(0, angle, 0), forward);
        // Subtracting the turned axis from the kicker's position makes own - origin equal to away,
        // at the wanted angle to forward. At 60 degrees the kicker must turn until its forward is
        // away, which puts its front on the target; at 30 it keeps its heading.
        var target = new LyingTarget(own - away);
        // The limit set to the very angle the kicker measures, so that rounding cannot put it on either side.
        using var limit = atTheLimit
            ? Tuning.Set(t => t.maxBottomKickWithoutAimingAngle = Vectors.Angle(own - target.originPosition, forward))
            : null;
        kicker.physics.kickTarget = target;
        kicker.physics.SetActivity(ActivityType.BottomKick);
        arena.Run.Frames(3);
        Assert.IsType<BottomKickActivity>(kicker.physics.activity);

        var aimed = kicker.Transform.Forward;
        Assert.True(Vectors.Angle(turns ? away : forward, aimed) < 0.5f, $"forward {aimed}, away {away}");

        // The key frame event delivers the push and is raised by hand here. Exactly one push is
        // expected, so one sent earlier by the kick itself would fail the test too.
        kicker.physics.animationsEvents.BottomKickAnimationAchievedKeyFrame();
        var (pusher, push) = Assert.Single(target.pushes);
        Assert.Same(kicker, pusher);
        float force = kicker.kickForce;
        // Only the horizontal part scales with the kicker's force. The lift comes from the
        // settings alone, so a stronger kicker does not throw a lying target higher.
        var expected = new Vector3(-aimed.X * force, GameSettings.instance.bottomKickUpForce, -aimed.Z * force);
        Assert.True(Vector3.Distance(expected, push) < 1e-3f, $"push {push}, expected {expected}");
    }

    [Fact]
    public void An_armed_fire_kick_plays_its_own_clip_and_is_spent_so_the_next_kick_is_plain()
    {
        var arena = CharacterArena.Create();
        var user = arena.User(Vector3.Zero);
        arena.Run.Frames(2);
        user.IncreaseVictims(2);
        Assert.True(user.fireKickActivated);
        user.LetMove();

        // Starts a kick and returns the clip playing one frame later. The second call enters the
        // kick again without waiting for the first to end, so the clip has to be chosen anew on
        // each entry.
        string KickClip()
        {
            user.physics.kickTarget = new PointKickTarget(user.Transform.Position, -user.Transform.Forward);
            user.physics.SetActivity(ActivityType.Kick);
            arena.Run.Frames(1);
            Assert.IsType<KickActivity>(user.physics.activity);
            return user.physics.animator.CurrentState!;
        }

        Assert.Equal("FireKick", KickClip());
        Assert.False(user.fireKickActivated);
        Assert.Equal("Kick", KickClip());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kicker_is_held_in_place_and_only_a_bot_kicker_spins(bool user)
    {
        var arena = CharacterArena.Create();
        Character kicker = user ? arena.User(Vector3.Zero) : arena.Bot("Kicker", Vector3.Zero);
        arena.Run.Frames(2);
        kicker.LetMove();
        kicker.physics.kickTarget = new PointKickTarget(kicker.Transform.Position, -kicker.Transform.Forward);
        kicker.physics.SetActivity(ActivityType.Kick);
        for (int i = 0; i < 3; i++)
        {
            // A sideways velocity is forced on the body three times, so the hold must act during
            // the whole kick and not just at its start. The vertical part is left out of the
            // check.
            kicker.physics.body.Velocity = new Vector3(3, 0, 3);
            arena.Run.Frames(2);
            var velocity = kicker.physics.body.Velocity;
            Assert.True(new Vector2(velocity.X, velocity.Z).Length() < 1e-3f, $"the kicker moves at {velocity}");
        }
        Assert.IsType<KickActivity>(kicker.physics.activity);
        float spin = MathF.Abs(kicker.physics.body.AngularVelocity.Y);
        if (user) Assert.True(spin < 1e-3f, $"the player's character spins at {spin}");
        else Assert.True(spin > 0.1f, $"the bot spins only at {spin}");
    }
}
