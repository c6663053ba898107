/*
 * Checks how a wandering bot follows a path given to it: which points it steers for, which
 * direction DoMove returns and when completion is reported. Setup puts one bot at the origin and
 * records every value passed to OnCompleted, and Line builds a straight path along X with points
 * one unit apart. The tests then set the bot's position by hand and call DoMove themselves, so
 * each call shows the decision for one exact position.
 */
using System.Numerics;
using Ringout.Game.Bots;

namespace Ringout.Game.Tests.Bots;

public class BotMovingBehaviorTests
{
    private static (BotArena arena, BotCharacter bot, BotWanderingBehavior wandering, List<bool> completions) Setup()
    {
        var arena = BotArena.Shown(1);
        var bot = arena.Bots[0];
        var wandering = bot.GetComponent<BotWanderingBehavior>()!;
        var completions = new List<bool>();
        wandering.OnCompleted += completions.Add;
        arena.Place(bot, Vector3.Zero, 0f);
        return (arena, bot, wandering, completions);
    }

    private static Vector3[] Line(int count) => Enumerable.Range(0, count).Select(i => new Vector3(i, 0f, 0f)).ToArray();

    /// <summary>
    /// With four points the index goes 1, 3 and then past the end, where it returns to 0 and true
    /// is reported once. With three points the step from 1 already passes the end, so the last
    /// point is not steered for.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1 })]
    [InlineData(3, new[] { 1 })]
    [InlineData(4, new[] { 1, 3 })]
    public void Every_second_point_is_steered_for_until_the_path_ends(int points, int[] steeredFor)
    {
        var (_, bot, wandering, completions) = Setup();
        wandering.SetPath(Line(points));
        foreach (int index in steeredFor)
        {
            Assert.Equal(index, wandering.waypointIndex);
            bot.Transform.Position = new Vector3(index - 0.5f, 0f, 0f);
            // Away from the point steered for: the bot goes the reverse way, toward it.
            Assert.Equal(new Vector3(-1f, 0f, 0f), wandering.DoMove());
            // At 0.05 from the point the bot counts as having reached it, which it did not at 0.5,
            // so this call advances the index or ends the path.
            bot.Transform.Position = new Vector3(index - 0.05f, 0f, 0f);
            wandering.DoMove();
        }
        Assert.Equal(0, wandering.waypointIndex);
        Assert.Equal(new[] { true }, completions);
    }

    [Fact]
    public void On_reaching_a_point_the_bot_keeps_its_heading_for_that_frame()
    {
        var (_, bot, wandering, _) = Setup();
        wandering.SetPath(Line(4));
        bot.Transform.Position = new Vector3(1.05f, 0f, 0f);
        var forward = bot.Transform.Forward;
        Assert.True(Vector3.Distance(new Vector3(forward.X, 0f, forward.Z), wandering.DoMove()) < 1e-5f);
        Assert.Equal(3, wandering.waypointIndex);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0.1f)]
    public void A_bot_off_the_ground_height_never_reaches_its_point(float height)
    {
        var (_, bot, wandering, _) = Setup();
        wandering.SetPath(Line(4));
        bot.Transform.Position = new Vector3(1f, height, 0f);
        var direction = wandering.DoMove();
        Assert.Equal(1, wandering.waypointIndex);
        // The height is dropped after normalising: a waypoint straight below gives almost nothing.
        Assert.True(direction.Length() < 1e-5f);
    }

    [Fact]
    public void A_one_point_path_keeps_the_path_held_and_reports_that_it_cannot_start()
    {
        var (_, _, wandering, completions) = Setup();
        var held = Line(4);
        wandering.SetPath(held);
        // SetPath starts at index 1, so a 3 that survives the next call proves that the refused
        // path left the progress alone too.
        wandering.waypointIndex = 3;
        wandering.SetPath(new[] { Vector3.One });
        Assert.Same(held, wandering.path);
        Assert.Equal(3, wandering.waypointIndex);
        Assert.Equal(new[] { false }, completions);
    }

    [Fact]
    public void No_path_gives_no_direction()
    {
        var (_, _, wandering, _) = Setup();
        wandering.path = null;
        Assert.Equal(Vector3.Zero, wandering.DoMove());
    }
}
