/*
 * Plays characters through a small arena, frame by frame, and checks which activity each ends in:
 * moving, kicking, pushed, standing up, celebrating or falling. A test builds its own arena, runs
 * two frames before acting, and normally releases a bot with LetMove before pushing it or handing
 * it a kick target. Outcomes are read from the character's physics: its current activity, pending
 * push, last pusher and kick target. The later tests follow one call to IncreaseVictims into size,
 * mass, speed and kick power, taking the expected numbers mostly from GameSettings.instance.
 */
using System.Numerics;
using Ringout.Engine.Animation;
using Ringout.Engine.Physics;
using Ringout.Game.Bots;
using Ringout.Game.Characters;
using Ringout.Game.Characters.Activities;
using Ringout.Game.Flow;

namespace Ringout.Game.Tests.Characters;

public class ActivityTests
{
    /// <summary>Knocks a moving bot down where it stands: a tiny push from a pusher within the knock-down distance.</summary>
    private static void KnockDown(BotCharacter victim, BotCharacter pusher)
    {
        // The push is almost nothing, so the pusher's closeness decides the knock-down and the
        // victim hardly leaves its place. Callers must let the victim move first and put the
        // pusher about 0.6 away; a pusher standing units away does not knock down, however hard it
        // pushes.
        victim.physics.Push(pusher, new Vector3(0, 0.01f, 0));
        Assert.True(victim.knockedDown);
    }

    [Fact]
    public void A_bottom_kick_pushes_a_lying_rival_once_at_the_key_frame()
    {
        var arena = CharacterArena.Create();
        var kicker = arena.Bot("Kicker", new Vector3(0, 0, 1.2f));
        var rival = arena.Bot("Rival", new Vector3(0, 0, 0));
        var helper = arena.Bot("Helper", new Vector3(0.6f, 0, 0));
        arena.Run.Frames(2);
        rival.LetMove();
        KnockDown(rival, helper);
        // Waits until the rival is getting up from the floor, because the test needs a victim that
        // lies still, not one in flight. The limit is three seconds.
        Assert.True(arena.Run.Until(() => rival.physics.activity is StandUpActivity, 3f));

        kicker.LetMove();
        int keyFrames = 0;
        // Subscribed before the kick begins, so the first key frame cannot slip by uncounted.
        kicker.physics.animationsEvents.OnBottomKickAnimationAchievedKeyFrame += () => keyFrames++;
        var pushes = new List<CharacterActivity>();
        // ScriptedKick hands this target out once and then clears it, so the kicker starts a
        // single kick and the count of pushes stays meaningful.
        CharacterArena.KickOf(kicker).next = new CharacterKickTarget(rival.physics);
        arena.Run.Frames(1);
        Assert.IsType<BottomKickActivity>(kicker.physics.activity);

        // Ends as soon as the kicker leaves the kick; the 60 frames only bound the wait if it
        // never does.
        for (int i = 0; i < 60 && kicker.physics.activity is BottomKickActivity; i++)
        {
            // The reference is compared across one frame, so a pushed state that merely lasts is
            // not counted again.
            var before = rival.physics.activity;
            arena.Run.Frames(1);
            if (rival.physics.activity != before && rival.physics.activity is PushedActivity pushed) pushes.Add(pushed);
            // As long as the key frame has not come, no push may have come either. Without this
            // check, a push at the start of the clip would pass.
            if (keyFrames == 0) Assert.Empty(pushes);
        }
        Assert.Equal(1, keyFrames);
        Assert.Single(pushes);
        // The helper was the last pusher until now, so this also proves that the kick replaced it.
        Assert.Same(kicker, rival.physics.lastPusher);
        Assert.IsType<MoveActivity>(kicker.physics.activity);
        Assert.Null(kicker.physics.kickTarget);
    }

    /// <summary>
    /// False kicks at a bare point and gives a KickActivity; true kicks at a lying rival and gives
    /// a BottomKickActivity. Both must clean up in the same way when interrupted.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kicker_pushed_mid_kick_drops_its_target_and_its_clip_listeners(bool atALyingRival)
    {
        var arena = CharacterArena.Create();
        var kicker = arena.Bot("Kicker", new Vector3(0, 0, 2));
        var rival = arena.Bot("Rival", new Vector3(3, 0, 0));
        var pusher = arena.Bot("Pusher", new Vector3(-3, 0, 2));
        var helper = arena.Bot("Helper", new Vector3(3.6f, 0, 0));
        arena.Run.Frames(2);
        kicker.LetMove();
        rival.LetMove();
        if (atALyingRival) KnockDown(rival, helper);
        // A character's front is the reverse of its forward axis, hence the minus. From (0, 0, 2)
        // the point lies two units ahead, near the arena's centre.
        KickTarget target = atALyingRival
            ? new CharacterKickTarget(rival.physics)
            : new PointKickTarget(kicker.Transform.Position, -kicker.Transform.Forward);
        CharacterArena.KickOf(kicker).next = target;
        arena.Run.Frames(2);
        Assert.IsType(atALyingRival ? typeof(BottomKickActivity) : typeof(KickActivity), kicker.physics.activity);

        kicker.physics.Push(pusher, new Vector3(-1, 0, 0));
        var pushed = Assert.IsType<PushedActivity>(kicker.physics.activity);
        Assert.Null(kicker.physics.kickTarget);
        Assert.Same(pusher, kicker.physics.lastPusher);

        var rivalActivity = rival.physics.activity;
        // Raises the clip events by hand after the kick was cut short. A listener left behind
        // would push the rival at the key frame or end the kicker's pushed state, so both
        // activities must still be the same objects.
        kicker.physics.animationsEvents.BottomKickAnimationAchievedKeyFrame();
        kicker.physics.animationsEvents.KickAnimationFinished();
        Assert.Same(pushed, kicker.physics.activity);
        Assert.Same(rivalActivity, rival.physics.activity);
    }

    [Fact]
    public void The_winner_celebrates_until_continued_then_moves_again_when_its_clip_ends()
    {
        var arena = CharacterArena.Create(seed: 3);
        var bot = arena.Bot("Winner", new Vector3(0, 0, 0));
        arena.Run.Frames(2);
        bot.LetMove();
        arena.Run.Frames(2);
        bot.SetWinner();
        Assert.IsType<CelebrateActivity>(bot.physics.activity);
        // All axes are frozen while celebrating, so the body cannot drift or be turned.
        Assert.Equal(RigidBodyConstraints.FreezeAll, bot.physics.body.Constraints);

        int ends = 0;
        bot.physics.animationsEvents.OnWinAnimationFinished += () => ends++;
        // Three seconds must hold at least two ends of the clip, which shows that an end alone
        // does not stop the celebration.
        arena.Run.Seconds(3f);
        Assert.True(ends >= 2, $"the victory clip ended {ends} times");
        Assert.IsType<CelebrateActivity>(bot.physics.activity);

        bot.ContinueAfterWin();
        // Taken after the call to continue: exactly one more end may follow, so the winner leaves
        // at the next end of the clip, neither at once nor a round later.
        int endsBefore = ends;
        Assert.True(arena.Run.Until(() => bot.physics.activity is MoveActivity, 2f), "the winner never went on");
        Assert.Equal(endsBefore + 1, ends);
    }

    [Fact]
    public void A_celebration_stops_the_run_and_plays_winner_dance_or_both_about_sixty_twenty_twenty()
    {
        // The seed fixes the random draws, so the counts below come out the same on each run.
        var arena = CharacterArena.Create(seed: 5);
        var bot = arena.Bot("Winner", Vector3.Zero);
        arena.Run.Frames(2);
        var animator = bot.physics.animator;
        int moving = AnimationController.StringToHash("Moving");
        int winner = AnimationController.StringToHash("Winner");
        int dance = AnimationController.StringToHash("Dance");
        var counts = new Dictionary<(bool, bool), int>();
        for (int i = 0; i < 500; i++)
        {
            // Every round starts from a known state: Moving is on so that the celebration has
            // something to clear, and the other two are off so that an earlier choice is not
            // counted again.
            animator.SetBool(moving, true);
            animator.SetBool(winner, false);
            animator.SetBool(dance, false);
            // Starting the activity directly, with no frame in between, gives 500 independent
            // choices without playing any clips.
            bot.physics.SetActivity(ActivityType.Celebrate);
            Assert.False(animator.GetBool(moving));
            var chosen = (animator.GetBool(winner), animator.GetBool(dance));
            counts[chosen] = counts.GetValueOrDefault(chosen) + 1;
        }
        // Three keys mean that the fourth pair, neither winner nor dance, was never chosen.
        Assert.Equal(3, counts.Count);
        // Of 500 draws, 60 percent is 300 and 20 percent is 100. The ranges allow 40 and 30 either
        // way, over three standard deviations (about 11 and 9).
        Assert.InRange(counts[(true, false)], 260, 340);
        Assert.InRange(counts[(false, true)], 70, 130);
        Assert.InRange(counts[(true, true)], 70, 130);
    }

    [Fact]
    public void A_winner_mark_set_while_knocked_down_celebrates_after_getting_up()
    {
        var arena = CharacterArena.Create();
        var bot = arena.Bot("Bot", new Vector3(0, 0, 0));
        var pusher = arena.Bot("Pusher", new Vector3(0.6f, 0, 0));
        arena.Run.Frames(2);
        bot.LetMove();
        bot.physics.Push(pusher, new Vector3(-3, 0, 0));
        // The mark comes while the bot is in the pushed state and must not interrupt it; it is
        // kept until the bot is up again.
        bot.SetWinner();
        Assert.IsType<PushedActivity>(bot.physics.activity);
        Assert.True(arena.Run.Until(() => bot.physics.activity is CelebrateActivity, 6f));
        Assert.False(bot.knockedDown);
    }

    [Theory]
    [InlineData("Bot")]
    [InlineData("UserBot")]
    public void A_fence_pushes_a_runner_every_other_frame_and_the_runner_runs_on(string name)
    {
        var arena = CharacterArena.Create(withFence: true);
        // Starts 1.5 before the fence. The front looks along 270 + 180 = 450, that is 90 degrees,
        // so the bot runs towards +x and straight into it.
        var bot = arena.Bot(name, new Vector3(CharacterArena.FenceX - 1.5f, 0, 0), yaw: 270f);
        arena.Run.Frames(2);
        bot.LetMove();
        var frames = new List<int>();
        for (int i = 0; i < 90; i++)
        {
            arena.Run.Frames(1);
            // Notes the contact frame only when it changes, so the list holds one entry for each
            // push seen.
            if (frames.Count == 0 || frames[^1] != bot.physics.lastFenceContactFrame) frames.Add(bot.physics.lastFenceContactFrame);
        }
        // The first entry is the value from before any contact, since one frame is too short to
        // reach the fence; keeping it would add a false gap.
        frames.RemoveAt(0);
        Assert.True(frames.Count > 10, "the fence never pushed");
        // Pairs each contact with the next: frames 10, 12, 14 give (10, 12) and (12, 14). A gap of
        // 1 would mean pushes in two successive frames.
        Assert.All(frames.Zip(frames.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 2, $"pushed at {pair.First} and {pair.Second}"));
        Assert.IsType<MoveActivity>(bot.physics.activity);

    }

    /// <summary>
    /// Both rows build the same type of character and differ only in name, so the name alone
    /// decides whether the fence pushes with 2 or 1.
    /// </summary>
    [Theory]
    [InlineData("Bot", 2f)]
    [InlineData("UserBot", 1f)]
    public void A_character_sliding_into_a_fence_is_pushed_back_and_keeps_its_pusher(string name, float force)
    {
        var arena = CharacterArena.Create(withFence: true);
        var bot = arena.Bot(name, new Vector3(CharacterArena.FenceX - 1f, 0, 0), yaw: 90f);
        var kicker = arena.Bot("Kicker", new Vector3(0, 0, 3));
        arena.Run.Frames(2);
        bot.LetMove();
        // Five units separate the two, too far for a knock-down, so the bot slides towards the
        // fence still on its feet.
        bot.physics.Push(kicker, new Vector3(8, 0, 0));
        Assert.False(bot.knockedDown);
        // The kick points to +x, so a negative X can only come from the fence pushing back.
        Assert.True(arena.Run.Until(() => bot.physics.pendingPush.X < 0, 1f), "the fence never pushed back");
        Assert.Equal(force, bot.physics.pendingPush.Length(), 3);
        // The fence pushes without naming itself as pusher, so the kicker stays on record.
        Assert.Same(kicker, bot.physics.lastPusher);
        Assert.False(bot.knockedDown);
    }

    [Fact]
    public void Two_knocked_down_characters_in_touch_push_each_other_apart()
    {
        var arena = CharacterArena.Create();
        // The centres are 0.58 apart and the capsules have a radius of 0.3, so the two overlap by
        // 0.02 from the start.
        var a = arena.Bot("A", new Vector3(-0.29f, 0, 0));
        var b = arena.Bot("B", new Vector3(0.29f, 0, 0));
        arena.Run.Frames(2);
        a.LetMove();
        b.LetMove();
        KnockDown(a, b);
        KnockDown(b, a);

        // Each pending push must be a unit vector pointing away from the other character, both in
        // the same frame. The directions are worked out anew at each check because the two are
        // moving.
        bool pushedApart = arena.Run.Until(() =>
            Vector3.Distance(a.physics.pendingPush, Vector3.Normalize(a.Transform.Position - b.Transform.Position)) < 1e-3f
            && Vector3.Distance(b.physics.pendingPush, Vector3.Normalize(b.Transform.Position - a.Transform.Position)) < 1e-3f, 1f);
        Assert.True(pushedApart, $"pushes {a.physics.pendingPush} {b.physics.pendingPush}");
        Assert.Same(b, a.physics.lastPusher);
        Assert.Same(a, b.physics.lastPusher);
        arena.Run.Seconds(0.5f);
        // Well over the 0.58 they started with, so the pushes really moved them.
        Assert.True(Vector3.Distance(a.Transform.Position, b.Transform.Position) > 0.7f);
    }

    [Fact]
    public void A_standing_character_touched_by_a_knocked_down_one_is_not_pushed()
    {
        var arena = CharacterArena.Create();
        var lying = arena.Bot("Lying", new Vector3(-0.31f, 0, 0));
        // The gap between the capsules is only 0.02, and at yaw 90 the front looks towards -x, so
        // once released this bot runs into the lying one.
        var standing = arena.Bot("Standing", new Vector3(0.31f, 0, 0), yaw: 90f);
        arena.Run.Frames(2);
        lying.LetMove();
        KnockDown(lying, standing);
        // Released only after the knock-down, so it is already facing a lying character when it
        // starts to move.
        standing.LetMove();
        arena.Run.Seconds(0.3f);
        Assert.IsType<MoveActivity>(standing.physics.activity);
        Assert.Null(standing.physics.lastPusher);
    }

    [Fact]
    public void A_victim_grows_the_character_its_collider_and_its_mass()
    {
        var arena = CharacterArena.Create();
        var bot = arena.Bot("Bot", new Vector3(0, 0, 0));
        arena.Run.Frames(2);
        var settings = GameSettings.instance;
        float speed = bot.physics.maxSpeed;
        float mass = bot.physics.body.Mass;

        bot.IncreaseVictims(2);
        // The argument is points, not victims: one call adds one victim and, here, two points.
        Assert.Equal((1, 2), (bot.victimsTotal, bot.pointsTotal));
        // Kick power, speed and size follow the points, so they change by two steps here, while
        // mass grows by one step per call.
        Assert.Equal(settings.botCharacterInitialKickPower * (1 + settings.characterKickBonus * 2), bot.kickForce, 4);
        Assert.Equal(speed - settings.botCharacterInitialSpeed * settings.characterSpeedBonus * 2, bot.physics.maxSpeed, 5);
        Assert.Equal(mass * (1 + settings.characterScaleDelta), bot.physics.body.Mass, 5);
        // Growth starts after a delay: at 0.4 seconds the size is unchanged, and by 0.9 seconds it
        // has settled.
        arena.Run.Seconds(0.4f);
        Assert.Equal(1f, bot.Transform.LocalScale.X, 3);

        arena.Run.Seconds(0.5f);
        float grown = 1 + settings.characterScaleDelta * 2;
        Assert.Equal(grown, bot.Transform.LocalScale.X, 3);

        // The capsule grew with the object: it now reaches beyond its former radius.
        var hits = new Collider[4];
        // Aims between the old and the new surface. With a step of 0.1 the radius goes from 0.3 to
        // 0.36, and the probe at 0.35 with radius 0.01 spans 0.34 to 0.36: outside the old
        // capsule, inside the new one.
        var probe = new Vector3(0.3f * (1 + grown) / 2f + 0.02f, 0.6f, 0);
        int count = arena.Scene.Physics.OverlapSphere(probe, 0.01f, hits);
        // Only the first count entries were filled by the search; the rest of the buffer is null.
        Assert.Contains(hits.Take(count), c => c is CapsuleCollider && c.Object == bot.Object);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_victim_slows_by_the_bot_speed_share_overshoots_once_and_quickens_only_the_players_run(bool user)
    {
        var arena = CharacterArena.Create();
        Character character = user ? arena.User(Vector3.Zero) : arena.Bot("Bot", Vector3.Zero);
        arena.Run.Frames(2);
        var settings = GameSettings.instance;
        var animator = character.physics.animator;
        int speedFactor = AnimationController.StringToHash("SpeedFactor");
        float factor = animator.GetFloat(speedFactor);
        float speed = user ? settings.userCharacterInitialSpeed : settings.botCharacterInitialSpeed;
        Assert.Equal(speed, character.physics.maxSpeed, 5);

        character.IncreaseVictims(1);
        // The loss is a share of the bot's initial speed even for the player, whose own initial
        // speed is only the starting point.
        Assert.Equal(speed - settings.botCharacterInitialSpeed * settings.characterSpeedBonus, character.physics.maxSpeed, 5);
        Assert.Equal(factor + (user ? settings.userCharacterSpeedCheatingFactor : 0f), animator.GetFloat(speedFactor), 5);

        // Up past its new size by two steps, then back to one step more than before.
        arena.Run.Seconds(0.3f);
        // With a step of 0.1 the size peaks at 1 + 3 * 0.1 = 1.3 and settles at 1.1.
        float d = settings.characterScaleDelta;
        float largest = 0f;
        for (int i = 0; i < 40; i++)
        {
            arena.Run.Frames(1);
            largest = MathF.Max(largest, character.Transform.LocalScale.X);
        }
        // The lower bound is looser because the size is sampled once per frame and the very peak
        // may fall between two samples.
        Assert.InRange(largest, 1f + 3 * d - 0.05f, 1f + 3 * d + 1e-3f);
        Assert.Equal(1f + d, character.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_character_at_the_largest_size_does_not_grow_but_still_slows_and_gains_mass()
    {
        var arena = CharacterArena.Create();
        var bot = arena.Bot("Bot", new Vector3(0, 0, 0));
        arena.Run.Frames(2);
        var settings = GameSettings.instance;
        // Sets the size directly to the limit, which leaves mass and speed at their starting
        // values for the comparison below.
        bot.Transform.LocalScale = new Vector3(settings.characterMaxScale);
        float speed = bot.physics.maxSpeed;
        float mass = bot.physics.body.Mass;
        bot.IncreaseVictims(1);
        arena.Run.Seconds(1f);
        Assert.Equal(settings.characterMaxScale, bot.Transform.LocalScale.X, 4);
        Assert.True(bot.physics.maxSpeed < speed);
        Assert.True(bot.physics.body.Mass > mass);
    }

    /// <summary>
    /// A point adds 0.1: 1.4 with two points would reach 1.6 and 1.45 with one would reach 1.55, so
    /// both stop at 1.5, while 1.3 reaches 1.4 freely.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 2, 1.5f)]
    [InlineData(1.45f, 1, 1.5f)]
    [InlineData(1.3f, 1, 1.4f)]
    [InlineData(1.6f, 1, 1.6f)] // already past the largest size: it grows no further
    public void Growth_stops_at_the_largest_size(float start, int points, float settled)
    {
        var arena = CharacterArena.Create();
        var bot = arena.Bot("Bot", new Vector3(0, 0, 0));
        arena.Run.Frames(2);
        // The rows are written for a limit of 1.5, so a changed setting fails here rather than in
        // a puzzling size.
        Assert.Equal(1.5f, GameSettings.instance.characterMaxScale);
        bot.Transform.LocalScale = new Vector3(start);

        bot.IncreaseVictims(points);
        arena.Run.Seconds(1f);

        Assert.Equal(settled, bot.Transform.LocalScale.X, 4);
        Assert.Equal(settled, bot.Transform.LocalScale.Y, 4);
        Assert.Equal(settled, bot.Transform.LocalScale.Z, 4);
    }

    [Fact]
    public void A_character_falling_into_a_hole_with_nobody_to_credit_still_falls_and_says_so()
    {
        var arena = CharacterArena.Create();
        var bot = arena.Bot("Bot", new Vector3(0, 0, 0));
        int fallen = 0;
        bot.OnFallenDown += _ => fallen++;
        arena.Run.Frames(2);
        // Nobody has pushed this bot, so it has no pusher, and being marked as winner must not
        // keep it from falling.
        bot.SetWinner();
        // The floor ends at x = 6 and the hole's volume spans heights -2.1 to -1.1, so this spot
        // is past the edge and inside the trigger.
        bot.Transform.Position = new Vector3(8, -1.5f, 0);
        arena.Run.Frames(3);
        Assert.IsType<FallActivity>(bot.physics.activity);
        // The bot may stay in the trigger for several frames, yet the fall is announced once.
        Assert.Equal(1, fallen);
        Assert.False(bot.alive);
    }
}
