/*
 * Runs whole arenas of bots through the frame loop to check that they roam without walking off the
 * floor and that they kick when allowed to. RunWithoutKicks is the shared driver: it spawns the
 * bots, lets them move, steps twenty seconds frame by frame and returns the distance each covered.
 * The tests without kicks must change the cooldowns before they build the arena and hold that
 * change until the run ends.
 */
using System.Numerics;
using Ringout.Game.Bots;
using Ringout.Game.Characters.Activities;

namespace Ringout.Game.Tests.Bots;

public class BotsSimulationTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void Bots_that_never_kick_roam_the_arena_for_twenty_seconds_and_none_walks_off(int seed)
    {
        // A cooldown of a million seconds outlasts the run, so a fall can only come from the bots'
        // own movement and not from a kick.
        using var tuning = Tuning.Set(s => s.kickCooldown = s.bottomKickCooldown = 1e6f);
        var arena = BotArena.Create(5, seed: seed);
        var travelled = RunWithoutKicks(arena);
        float half = BotArena.FloorSize / 2f;
        Assert.All(arena.Bots, bot =>
        {
            Assert.InRange(bot.Transform.Position.X, -half, half);
            Assert.InRange(bot.Transform.Position.Z, -half, half);
        });
        // Every bot got going, though bots that chase each other with no kick end up pressed together.
        Assert.All(travelled, distance => Assert.True(distance > 2f, $"a bot travelled only {distance:F2}"));
    }

    /// <summary>
    /// The names come from the game's own level list, so a level added there is tested here with no
    /// change.
    /// </summary>
    public static TheoryData<string> Levels => new(Ringout.Game.Flow.GameScenes.LevelNames);

    [Theory]
    [MemberData(nameof(Levels))]
    public void On_every_level_bots_that_never_kick_stay_on_the_floor_for_twenty_seconds(string level)
    {
        using var tuning = Tuning.Set(s => s.kickCooldown = s.bottomKickCooldown = 1e6f);
        var arena = BotArena.OnLevel(level);
        Assert.NotEmpty(arena.Bots);
        RunWithoutKicks(arena);
    }

    /// <summary>Spawns the bots, lets them move and runs twenty seconds, failing as soon as one falls;
    /// gives how far each bot went.</summary>
    private static float[] RunWithoutKicks(BotArena arena)
    {
        var runner = arena.Runner;
        runner.Frames(1);
        arena.Spawner.SpawnBots();
        arena.Spawner.LetBotsMove();

        var travelled = new float[arena.Bots.Count];
        var last = new Vector3[arena.Bots.Count];
        // Every bot is shown within the first second.
        runner.Seconds(1f);
        // Positions are first taken after the bots have been shown, so the jump to a spawn point
        // does not count as distance travelled.
        for (int i = 0; i < last.Length; i++) last[i] = arena.Bots[i].Transform.Position;
        for (int frame = 0; frame < 20 * 60; frame++)
        {
            runner.Frames(1);
            for (int i = 0; i < last.Length; i++)
            {
                var bot = arena.Bots[i];
                var position = bot.Transform.Position;
                Assert.True(bot.alive, $"{bot.Name} fell off at {position} after {frame / 60f:F1} s");
                // Adds up the steps between frames rather than measuring from start to end, so a
                // bot that circles back to where it began still counts as moving.
                travelled[i] += Vector3.Distance(last[i], position);
                last[i] = position;
            }
        }
        return travelled;
    }

    [Fact]
    public void Bots_that_may_kick_go_after_each_other_and_kick()
    {
        var arena = BotArena.Create(5, seed: 3);
        arena.Runner.Frames(1);
        arena.Spawner.SpawnBots();
        arena.Spawner.LetBotsMove();
        bool kicked = arena.Runner.Until(
            () => arena.Bots.Any(bot => bot.physics.activity is KickActivity or BottomKickActivity), 20f);
        Assert.True(kicked);
    }
}
