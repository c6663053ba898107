/*
 * Calls a bot's pursuit and wandering behaviours directly and checks the paths they get and what
 * they report through OnCompleted. Create collects the reports of both in one list: true for done,
 * false for unable to start. A path asked for during a call arrives only when the loop runs a
 * frame, so the tests make the call, run frames and then read the path. Ages and paths are set by
 * hand to reach a limit at once.
 */
using System.Numerics;
using Ringout.Engine.Packages.Navigation;
using Ringout.Game.Bots;
using Ringout.Game.Characters;

namespace Ringout.Game.Tests.Bots;

public class BotBehaviorsTests
{
    private sealed record Setup(BotArena arena, BotCharacter bot, BotPursueBehavior pursuit, BotWanderingBehavior wandering, List<bool> completions);

    /// <summary>
    /// Bot 0 is moved to (-2, 0, 0), the point at which the first paths are expected to start. The
    /// shared list keeps the order of the reports but not which behaviour sent them.
    /// </summary>
    private static Setup Create(int bots = 1)
    {
        var arena = BotArena.Shown(bots);
        var bot = arena.Bots[0];
        arena.Place(bot, new Vector3(-2f, 0f, 0f), 0f);
        var completions = new List<bool>();
        var pursuit = bot.GetComponent<BotPursueBehavior>()!;
        var wandering = bot.GetComponent<BotWanderingBehavior>()!;
        pursuit.OnCompleted += completions.Add;
        wandering.OnCompleted += completions.Add;
        return new Setup(arena, bot, pursuit, wandering, completions);
    }

    [Fact]
    public void A_pursuit_with_nobody_to_chase_reports_that_it_cannot_start()
    {
        var s = Create();
        // The user is the only other character here. Once it falls, the choice comes back with the
        // bot itself, which counts as nobody to chase.
        s.arena.User.physics.SetActivity(ActivityType.Fall);
        s.pursuit.Clear();
        Assert.Equal(new[] { false }, s.completions);
        Assert.Same(s.bot, s.pursuit.target);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 2f)]
    public void A_standing_target_is_aimed_at_behind_its_motion_and_a_knocked_down_one_at_its_spot(bool knockedDown, float endX)
    {
        var s = Create();
        s.arena.Place(s.arena.User, new Vector3(2f, 0f, 0f), 0f);
        s.arena.User.physics.knockedDown = knockedDown;
        // The user at x = 2 moves toward +x, so the spot behind its motion is x = 2 - 1 = 1. When
        // it is knocked down the same velocity is ignored and the path ends at x = 2.
        s.arena.User.physics.body.Velocity = new Vector3(5f, 0f, 0f);
        s.pursuit.ActivateWith(s.arena.User);
        s.arena.Runner.Frames(1);
        var path = s.pursuit.path!;
        Assert.Equal(new Vector3(-2f, 0f, 0f), path[0]);
        Assert.Equal(endX, path[^1].X, 3);
        Assert.Equal(0f, path[^1].Z, 3);
        Assert.Equal(0f, s.pursuit.pathAge);
    }

    [Fact]
    public void The_path_is_asked_for_again_only_once_it_is_older_than_the_refresh_cooldown()
    {
        var s = Create();
        s.arena.Place(s.arena.User, new Vector3(2f, 0f, 2f), 0f);
        s.pursuit.ActivateWith(s.arena.User);
        s.arena.Runner.Frames(1);
        var first = s.pursuit.path;

        // An age of exactly 0.1 still keeps the path; 0.11 brings a new one. The checks compare
        // references, because a new path over the same ground could hold equal points.
        s.pursuit.pathAge = 0.1f;
        s.pursuit.DoMove();
        s.arena.Runner.Frames(1);
        Assert.Same(first, s.pursuit.path);

        s.pursuit.pathAge = 0.11f;
        s.pursuit.DoMove();
        s.arena.Runner.Frames(1);
        Assert.NotSame(first, s.pursuit.path);
        Assert.Equal(0f, s.pursuit.pathAge);
    }

    [Fact]
    public void A_pursuit_is_done_on_every_move_once_its_target_is_older_than_the_cooldown()
    {
        var s = Create();
        // The age is set before ActivateWith and still counts on the first move, so activating a
        // target does not reset it. The pursuit does not stop itself either: it reports on both
        // moves, and switching is left to the listener.
        s.pursuit.targetAge = 5.01f;
        s.pursuit.ActivateWith(s.arena.User);
        s.pursuit.DoMove();
        s.pursuit.DoMove();
        Assert.Equal(new[] { true, true }, s.completions);
    }

    [Fact]
    public void A_pursuit_is_done_when_its_target_falls()
    {
        var s = Create();
        s.pursuit.ActivateWith(s.arena.User);
        s.pursuit.DoMove();
        // A move with the user still standing reports nothing, so the later report can only come
        // from the fall.
        Assert.Empty(s.completions);
        s.arena.User.physics.SetActivity(ActivityType.Fall);
        s.pursuit.DoMove();
        Assert.Equal(new[] { true }, s.completions);
    }

    [Fact]
    public void At_the_end_of_its_path_a_pursuit_chooses_a_new_target()
    {
        var s = Create(3);
        s.pursuit.ActivateWith(s.arena.User);
        s.pursuit.targetAge = 3f;
        // The bot stands on the first point and the end is 0.05 away, so a single move finishes
        // the path. The age of 3 is below the 5.01 that ends a pursuit, and its drop shows that a
        // new target was taken.
        s.pursuit.SetPath(new[] { new Vector3(-2f, 0f, 0f), new Vector3(-2f, 0f, 0.05f) });
        s.pursuit.DoMove();
        Assert.True(s.pursuit.targetAge < 0.1f);
        Assert.Contains(s.pursuit.target, s.arena.Bots.Skip(1));
    }

    [Fact]
    public void A_wander_walks_one_random_leg_and_waits_with_the_next_leg_from_its_end()
    {
        var s = Create();
        s.wandering.Clear();
        Assert.Null(s.wandering.path);
        // Clear only asks for a leg. The first frame delivers it, and the second delivers the next
        // leg, which starts where the first one ends.
        s.arena.Runner.Frames(1);
        var leg = s.wandering.path!;
        Assert.Equal(new Vector3(-2f, 0f, 0f), leg[0]);
        Assert.True(s.wandering.pathStarted);
        Assert.Null(s.wandering.nextPath);

        s.arena.Runner.Frames(1);
        Assert.Same(leg, s.wandering.path);
        Assert.Equal(leg[^1], s.wandering.nextPath![0]);

        // While a leg is being walked, a path that arrives goes into nextPath and replaces the one
        // waiting there.
        var later = new NavigationPath(new[] { Vector3.Zero, Vector3.One });
        s.wandering.HandlePathFound(later);
        Assert.Same(later.Points, s.wandering.nextPath);
    }

    [Fact]
    public void Passing_the_end_of_a_leg_installs_the_next_one_and_reports_the_wander_done()
    {
        var s = Create();
        s.wandering.Clear();
        // Two frames are needed: one for the current leg and one for the leg that waits behind it.
        s.arena.Runner.Frames(2);
        var next = s.wandering.nextPath!;
        s.wandering.SetPath(new[] { new Vector3(-2f, 0f, 0f), new Vector3(-2f, 0f, 0.05f) });
        s.wandering.DoMove();
        Assert.Same(next, s.wandering.path);
        Assert.Equal(0, s.wandering.waypointIndex);
        Assert.Equal(new[] { true }, s.completions);
    }

    [Fact]
    public void Wandering_legs_stay_on_the_floor_away_from_its_edge()
    {
        var s = Create();
        for (int i = 0; i < 20; i++)
        {
            s.wandering.Clear();
            s.arena.Runner.Frames(2);
            // The first point of each leg is skipped: it is where the bot stands, or the end of
            // the leg before, which is checked already.
            foreach (var point in s.wandering.path!.Skip(1).Concat(s.wandering.nextPath!.Skip(1)))
            {
                Assert.InRange(point.X, -5f + LevelBots.EdgeMargin, 5f - LevelBots.EdgeMargin);
                Assert.InRange(point.Z, -5f + LevelBots.EdgeMargin, 5f - LevelBots.EdgeMargin);
            }
            // About the leg length asked for: the floor's farthest reaches when it is too small for it.
            Assert.True(Vector3.Distance(s.wandering.path![0], s.wandering.path[^1]) > 2f);
        }
    }
}
