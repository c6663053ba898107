/*
 * Checks the footprints and the points pop-up on a complete character in a running arena. Both
 * effects are set off by normal play, running or scoring, and then read from the character's own
 * components after simulated time has passed.
 */
using System.Numerics;
using Ringout.Engine.Rendering;
using Ringout.Game.Characters;
using Ringout.Game.Tests.Characters;

namespace Ringout.Game.Tests.Effects;

/// <summary>The effects as the character asset carries them.</summary>
public class CharacterEffectsTests
{
    [Fact]
    public void A_running_character_leaves_footprints_on_the_floor_behind_it()
    {
        var arena = CharacterArena.Create();
        var bot = arena.Bot("Bot", new Vector3(0, 0, 4));
        arena.Run.Frames(2);
        bot.LetMove();
        arena.Run.Seconds(1.5f);

        var trail = bot.GetComponent<CharacterTrail>()!;
        var shown = trail.steps.Where(s => s.Object.ActiveSelf).ToList();
        Assert.True(shown.Count >= 4, $"{shown.Count} footprints");
        Assert.All(shown, s =>
        {
            // Prints have no parent, so they stay on the floor while the runner moves on.
            Assert.Null(s.Transform.Parent);
            Assert.Equal(0.05f, s.Transform.Position.Y, 4);
            // The bot runs toward -z, so behind it means a larger z. The 0.3 allows for a print
            // under the leading foot.
            Assert.True(s.Transform.Position.Z > bot.Transform.Position.Z - 0.3f, "a mark ahead of the runner");
        });
        // Alternate feet: marks on both sides of the runner's line.
        Assert.Contains(shown, s => s.Transform.Position.X < -0.05f);
        Assert.Contains(shown, s => s.Transform.Position.X > 0.05f);
    }

    [Fact]
    public void A_character_that_scores_pops_up_its_points_over_its_name()
    {
        var arena = CharacterArena.Create();
        var bot = arena.Bot("Bot", new Vector3(0, 0, 0));
        arena.Run.Frames(2);
        var popUp = bot.victimAddedAnimation!;
        Assert.False(popUp.Object.ActiveSelf);

        bot.IncreaseVictims(2);
        Assert.True(popUp.Object.ActiveSelf);
        Assert.Equal("+2", popUp.amountLabel.Text);
        // 1.4 is the height of the name label, so the pop-up must start above it. It has to hide
        // itself within 1.3 s.
        Assert.True(popUp.Transform.Position.Y > 1.4f);
        arena.Run.Seconds(1.3f);
        Assert.False(popUp.Object.ActiveSelf);
    }
}
