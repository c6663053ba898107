/*
 * Checks how a bot's input switches between pursuing and wandering. Clear makes a fresh choice by
 * the pursue probability. Reading movingDirection runs a move of the behaviour in force and, while
 * wandering, may look around for someone to chase; the read changes state, so the tests often
 * discard its value. Probabilities of 0 and 1 make the random draws certain. The tuning is set
 * before the arena is built and held until the test ends, because GameSettings.instance is shared
 * by the whole test run.
 */
using System.Numerics;
using Ringout.Game.Bots;
using Ringout.Game.Characters;
using Ringout.Game.Flow;

namespace Ringout.Game.Tests.Bots;

public class BotCharacterInputTests
{
    private static (BotArena arena, BotCharacterInput input) Setup(int bots)
    {
        var arena = BotArena.Shown(bots);
        return (arena, arena.Bots[0].GetComponent<BotCharacterInput>()!);
    }

    private static BotPursueBehavior Pursuit(BotArena arena) => arena.Bots[0].GetComponent<BotPursueBehavior>()!;

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void At_most_the_extra_opponents_amount_of_bots_left_uses_the_extra_values(int bots, bool pursues)
    {
        // With 0 for the ordinary value and 1 for the extra one, the behaviour chosen tells which
        // was used. Three bots, this one included, still get the extra value; four do not.
        using var tuning = Tuning.Set(s => { s.botOrdinaryPursueProbability = 0f; s.botExtraPursueProbability = 1f; });
        var (arena, input) = Setup(bots);
        input.Clear();
        Assert.Equal(pursues, input.currentBehavior is BotPursueBehavior);
    }

    [Fact]
    public void A_pursue_probability_of_zero_always_wanders()
    {
        using var tuning = Tuning.Set(s => { s.botOrdinaryPursueProbability = 0f; s.botExtraPursueProbability = 0f; });
        var (_, input) = Setup(2);
        // One choice could come out as wandering by luck, so the draw is repeated.
        for (int i = 0; i < 50; i++)
        {
            input.Clear();
            Assert.IsType<BotWanderingBehavior>(input.currentBehavior);
        }
    }

    [Fact]
    public void A_pursuit_that_cannot_start_hands_over_to_wandering()
    {
        using var tuning = Tuning.Set(s => s.botExtraPursueProbability = 1f);
        var (arena, input) = Setup(1);
        // With a single bot and the user fallen nobody is left to chase. The probability of 1
        // picks the pursuit, it reports false, and the input turns to wandering within the same
        // Clear call.
        arena.User.physics.SetActivity(ActivityType.Fall);
        input.Clear();
        Assert.IsType<BotWanderingBehavior>(input.currentBehavior);
    }

    [Fact]
    public void A_pursuit_that_is_done_and_ends_its_path_in_one_move_still_lets_the_wandering_get_its_path()
    {
        using var tuning = Tuning.Set(s => s.botExtraPursueProbability = 1f);
        var (arena, input) = Setup(2);
        input.Clear();
        var pursuit = Pursuit(arena);
        var wandering = arena.Bots[0].GetComponent<BotWanderingBehavior>()!;
        // The path asked for by Clear arrives in this frame, before a hand-made one takes its
        // place.
        arena.Runner.Frames(1);
        // Changed only now, when the pursuit is already in force, so that the choice made at its
        // end must be wandering.
        GameSettings.instance.botExtraPursueProbability = 0f;
        // Done with its target and standing on its last waypoint: this move hands over to the wandering,
        // which asks for its first leg, and passes the path's end, where the pursuit asks for a new target's path.
        var at = arena.Bots[0].Transform.Position;
        pursuit.path = new[] { at, new Vector3(at.X, 0f, at.Z) };
        pursuit.waypointIndex = 1;
        pursuit.targetAge = 100f;

        _ = input.movingDirection;
        Assert.Same(wandering, input.currentBehavior);
        arena.Runner.Frames(1);

        // Both behaviours asked for a path in the same move. The wandering must still receive its
        // own, or it would be in force with nowhere to go.
        Assert.True(wandering.pathStarted);
        Assert.NotNull(wandering.path);
    }

    /// <summary>Wandering in force, more than four seconds into the game so that times subtract exactly.</summary>
    private static (BotArena arena, BotCharacterInput input) Wandering(int bots)
    {
        var (arena, input) = Setup(bots);
        arena.Runner.Seconds(4.5f);
        input.Clear();
        Assert.IsType<BotWanderingBehavior>(input.currentBehavior);
        return (arena, input);
    }

    /// <summary>
    /// Pursue probabilities of 0 mean that a pursuit seen under this tuning came from a look
    /// around, unless a test raises them later. The ordinary and extra look-around values are
    /// equal, so the number of bots does not change the draw.
    /// </summary>
    private static Tuning Looking(float probability) => Tuning.Set(s =>
    {
        s.botOrdinaryPursueProbability = s.botExtraPursueProbability = 0f;
        s.botOrdinaryLookAroundProbability = s.botExtraLookAroundProbability = probability;
    });

    [Fact]
    public void A_look_around_goes_ahead_when_exactly_the_cooldown_has_passed_and_not_before()
    {
        using var tuning = Looking(0f);
        var (arena, input) = Wandering(2);
        float now = arena.Loop.Time.Time;
        // One thousandth of a second short of the cooldown: the stored time must stay as it is.
        input.lastLookAroundTime = now - 1f + 0.001f;
        _ = input.movingDirection;
        Assert.Equal(now - 1f + 0.001f, input.lastLookAroundTime);
        // The time is a little over 4.5, so this gives about 3.5, where floats are spaced more
        // finely. The subtraction loses nothing and the difference is exactly 1, which already
        // counts as passed.
        input.lastLookAroundTime = now - 1f;
        _ = input.movingDirection;
        Assert.Equal(now, input.lastLookAroundTime);
    }

    [Fact]
    public void A_look_around_that_fails_its_draw_still_waits_a_full_cooldown()
    {
        using var tuning = Looking(0f);
        var (arena, input) = Wandering(2);
        input.lastLookAroundTime = 0f;
        _ = input.movingDirection;
        // The time is stored even though the draw failed. Otherwise the bot would draw again on
        // every move and soon succeed at almost any probability.
        Assert.Equal(arena.Loop.Time.Time, input.lastLookAroundTime);
        Assert.IsType<BotWanderingBehavior>(input.currentBehavior);
    }

    [Fact]
    public void With_three_or_more_bots_the_look_around_chases_someone_the_eyes_see_nearby()
    {
        using var tuning = Looking(1f);
        var (arena, input) = Wandering(4);
        // Bot 1 is put 0.8 to the side of bot 0, while the user at the centre is 2 away and the
        // other bots are farther still.
        arena.Place(arena.Bots[0], new Vector3(0f, 0f, 2f), 0f);
        arena.Place(arena.Bots[1], new Vector3(0.8f, 0f, 2f), 0f);
        arena.Runner.Frames(1);
        input.lastLookAroundTime = 0f;

        var direction = input.movingDirection;
        Assert.IsType<BotPursueBehavior>(input.currentBehavior);
        Assert.Same(arena.Bots[1], Pursuit(arena).target);
        // This frame turns the bot to face the one it chases.
        Assert.True(Vector3.Distance(new Vector3(-1f, 0f, 0f), direction) < 1e-4f);
    }

    [Fact]
    public void With_three_or_more_bots_and_nobody_near_the_look_around_finds_nothing()
    {
        using var tuning = Looking(1f);
        // The bots were placed in a row 1.5 apart. The draw succeeds, but the eyes find nobody at
        // that distance, so the wandering goes on.
        var (arena, input) = Wandering(4);
        input.lastLookAroundTime = 0f;
        _ = input.movingDirection;
        Assert.IsType<BotWanderingBehavior>(input.currentBehavior);
    }

    [Fact]
    public void With_two_bots_or_fewer_the_look_around_picks_from_the_targets_however_far()
    {
        using var tuning = Looking(1f);
        // Two bots have the same spacing of 1.5 at which four find nobody, yet here bot 1 is
        // chosen, since the pick does not go through the eyes.
        var (arena, input) = Wandering(2);
        input.lastLookAroundTime = 0f;
        _ = input.movingDirection;
        Assert.IsType<BotPursueBehavior>(input.currentBehavior);
        Assert.Same(arena.Bots[1], Pursuit(arena).target);
    }

    [Fact]
    public void A_look_around_that_selects_the_bot_itself_finds_nothing()
    {
        using var tuning = Looking(1f);
        var (arena, input) = Wandering(1);
        // With the user fallen the targets can only offer the bot itself, and the input must not
        // start a pursuit of that.
        arena.User.physics.SetActivity(ActivityType.Fall);
        input.lastLookAroundTime = 0f;
        _ = input.movingDirection;
        Assert.IsType<BotWanderingBehavior>(input.currentBehavior);
    }

    [Fact]
    public void While_pursuing_the_bot_never_looks_around()
    {
        using var tuning = Tuning.Set(s => s.botExtraPursueProbability = 1f);
        var (_, input) = Setup(2);
        input.Clear();
        // Far enough back for the cooldown to have passed, so an unchanged value shows that no
        // look around was even tried.
        input.lastLookAroundTime = -100f;
        _ = input.movingDirection;
        Assert.IsType<BotPursueBehavior>(input.currentBehavior);
        Assert.Equal(-100f, input.lastLookAroundTime);
    }

    [Fact]
    public void A_pursuit_taken_up_by_looking_around_keeps_the_wandering_subscription()
    {
        using var tuning = Looking(1f);
        var (arena, input) = Wandering(2);
        // Unlike a pursuit chosen by Clear, one started this way does not hand over when its
        // target gets too old, because the input still listens to the wandering.
        input.lastLookAroundTime = 0f;
        _ = input.movingDirection;
        var pursuit = Pursuit(arena);
        // The pursuit's completions reach nobody: it goes on in force.
        pursuit.targetAge = 100f;
        _ = input.movingDirection;
        Assert.Same(pursuit, input.currentBehavior);
    }
    [Theory]
    [InlineData(1f, typeof(BotPursueBehavior))]
    [InlineData(0f, typeof(BotWanderingBehavior))]
    public void A_behaviour_that_ran_its_course_is_followed_by_a_fresh_choice(float pursueProbability, Type next)
    {
        using var tuning = Looking(0f);
        var (arena, input) = Wandering(2);
        // Raised or lowered after the wandering is in force, so only the choice that follows it is
        // affected. Both values are set, so the number of bots does not matter.
        GameSettings.instance.botOrdinaryPursueProbability = GameSettings.instance.botExtraPursueProbability = pursueProbability;
        var wandering = arena.Bots[0].GetComponent<BotWanderingBehavior>()!;
        // A path whose last point is where the bot stands: the next move ends it.
        var here = arena.Bots[0].Transform.Position;
        wandering.SetPath(new[] { here + new Vector3(1f, 0f, 0f), here });
        _ = input.movingDirection;
        Assert.IsType(next, input.currentBehavior);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void At_most_the_extra_opponents_amount_of_bots_left_looks_around_on_the_extra_cooldown(int bots, bool looked)
    {
        using var tuning = Looking(0f);
        GameSettings.instance.botOrdinaryLookAroundCooldown = 10f;
        GameSettings.instance.botExtraLookAroundCooldown = 1f;
        var (arena, input) = Wandering(bots);
        float now = arena.Loop.Time.Time;
        // Two seconds ago is past the extra cooldown of 1 but short of the ordinary 10. Three bots
        // therefore look around and store the new time, and four leave it alone.
        input.lastLookAroundTime = now - 2f;
        _ = input.movingDirection;
        Assert.Equal(looked ? now : now - 2f, input.lastLookAroundTime);
    }

    [Theory]
    [InlineData(3, typeof(BotPursueBehavior))]
    [InlineData(4, typeof(BotWanderingBehavior))]
    public void At_most_the_extra_opponents_amount_of_bots_left_looks_around_with_the_extra_probability(int bots, Type next)
    {
        using var tuning = Looking(0f);
        // Only the extra probability is raised; the ordinary one stays 0. Bot 1 is placed within
        // sight in both cases, so with four bots it is the draw alone that prevents the pursuit.
        GameSettings.instance.botExtraLookAroundProbability = 1f;
        var (arena, input) = Wandering(bots);
        arena.Place(arena.Bots[0], new Vector3(0f, 0f, 2f), 0f);
        arena.Place(arena.Bots[1], new Vector3(0.8f, 0f, 2f), 0f);
        arena.Runner.Frames(1);
        input.lastLookAroundTime = 0f;
        _ = input.movingDirection;
        Assert.IsType(next, input.currentBehavior);
    }
}
