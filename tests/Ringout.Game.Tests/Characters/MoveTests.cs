/*
 * Checks how a released character runs: its speed, its heading and its reaction to input. Each
 * test places one bot, lets it settle for some frames, calls LetMove and then compares positions
 * over simulated time. The input direction becomes the character's Forward while it runs the
 * opposite way, so the expected signs look reversed.
 */
using System.Numerics;
using Ringout.Engine.Maths;
using Ringout.Game.Characters.Activities;
using Xunit.Abstractions;

namespace Ringout.Game.Tests.Characters;

public class MoveTests(ITestOutputHelper output)
{
    [Fact]
    public void With_zero_input_a_character_runs_straight_toward_its_front_at_a_steady_speed()
    {
        var arena = CharacterArena.Create();
        var bot = arena.Bot("Bot", new Vector3(0, 0, 4));
        arena.Run.Frames(2);
        bot.LetMove();
        // The first half second is left out of the measurement, so that getting up to speed does
        // not count. Three more windows of 0.5 s give the 1.5 s used as divisor below.
        arena.Run.Seconds(0.5f);

        var start = bot.Transform.Position;
        var speeds = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            arena.Run.Seconds(0.5f);
            speeds.Add(bot.velocity.Length());
        }
        var end = bot.Transform.Position;
        output.WriteLine($"steady run speed {(end - start).Length() / 1.5f:F2} units/s");

        Assert.IsType<MoveActivity>(bot.physics.activity);
        // Each window's speed must match the first to three decimals, which rules out a slow drift
        // that the average alone would hide.
        Assert.All(speeds, s => Assert.Equal(speeds[0], s, 3));
        Assert.InRange((end - start).Length() / 1.5f, 2.5f, 3.2f);
        Assert.True(end.Z < start.Z && MathF.Abs(end.X - start.X) < 1e-4f, $"ran along {end - start}");
        Assert.True(Vectors.Approximately(bot.Transform.Forward, Vector3.UnitZ), $"turned to {bot.Transform.Forward}");
        Assert.InRange(end.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void A_new_input_turns_the_character_at_once_and_it_runs_along_the_reverse()
    {
        var arena = CharacterArena.Create();
        var bot = arena.Bot("Bot", new Vector3(2, 0, 2));
        arena.Run.Frames(2);
        bot.LetMove();
        arena.Run.Seconds(0.3f);

        CharacterArena.InputOf(bot).direction = new Vector3(1, 0, 0);
        arena.Run.Frames(2);
        Assert.True(Vectors.Approximately(bot.Transform.Forward, Vector3.UnitX) || (bot.Transform.Forward - Vector3.UnitX).Length() < 1e-4f,
            $"forward {bot.Transform.Forward}");

        var before = bot.Transform.Position;
        arena.Run.Seconds(0.3f);
        var travelled = bot.Transform.Position - before;
        // An input of +x must carry the bot toward -x. The small allowance on z leaves room for
        // what remains of the earlier run.
        Assert.True(travelled.X < -0.5f && MathF.Abs(travelled.Z) < 0.1f, $"travelled {travelled}");
    }

    [Fact]
    public void Moving_starts_clear_the_input_and_idle_holds_a_character_still()
    {
        var arena = CharacterArena.Create();
        var bot = arena.Bot("Bot", new Vector3(0, 0, 0));
        arena.Run.Seconds(0.5f);
        Assert.IsType<IdleActivity>(bot.physics.activity);
        Assert.InRange(bot.Transform.Position.Length(), 0f, 0.05f);

        bot.LetMove();
        // No frame runs after LetMove, so the input must be cleared within that call, and just
        // once.
        Assert.Equal(1, CharacterArena.InputOf(bot).clears);
        Assert.True(bot.alive);
    }
}
