/*
 * Checks who is removed on running into a grave: only a bot that carries the character tag. Each
 * test places a grave at the origin, starts a character at z 2, runs two frames and lets it move.
 * The outcome is either a destroyed object or a character still standing in front of the stone.
 */
using System.Numerics;
using Ringout.Engine.Physics;
using Ringout.Game.Arena;
using Ringout.Game.Characters;
using Ringout.Game.Content;
using Ringout.Game.Tests.Characters;

namespace Ringout.Game.Tests.Effects;

/// <summary>A character that is no bot, as the player's is.</summary>
public sealed class NotABot : Character
{
    public override bool fireKickActivated => false;
    public override bool isCrownVisible => false;
    public override void ShowCrown(bool visible, bool instantly) { }
}

public class GraveTests
{
    private static void PlaceGrave(CharacterArena arena)
    {
        var grave = arena.Scene.CreateObject("Grave");
        grave.Transform.Position = new Vector3(0, 0.5f, 0);
        // Centred at y 0.5 with height 1, the stone stands on y 0, and its depth of 0.4 puts its
        // near face at z 0.2.
        grave.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 0.4f);
        grave.AddComponent<Grave>();
    }

    [Fact]
    public void A_bot_running_into_a_grave_leaves_the_level_with_its_name_label()
    {
        var arena = CharacterArena.Create();
        PlaceGrave(arena);
        var bot = arena.Bot("Bot", new Vector3(0, 0, 2));
        // Held before the collision, so the label can still be examined after the bot that refers
        // to it is gone.
        var label = bot.characterName.Object;
        arena.Run.Frames(2);
        bot.LetMove();

        Assert.True(arena.Run.Until(() => bot.Object.IsDestroyed, 3f));
        Assert.True(label.IsDestroyed);
    }

    [Fact]
    public void A_bot_not_tagged_as_a_character_running_into_a_grave_stays()
    {
        var arena = CharacterArena.Create();
        PlaceGrave(arena);
        var bot = arena.Bot("Bot", new Vector3(0, 0, 2));
        bot.Object.Tag = "Untagged";
        arena.Run.Frames(2);
        bot.LetMove();
        arena.Run.Seconds(2f);

        Assert.False(bot.Object.IsDestroyed);
        // The position rules out a bot that never touched destruction because it passed through:
        // it must still be on its own side of the face at z 0.2.
        Assert.True(bot.Transform.Position.Z > 0.2f, "stopped by the grave");
    }

    [Fact]
    public void The_players_character_running_into_a_grave_stays()
    {
        var arena = CharacterArena.Create();
        PlaceGrave(arena);
        // Built from the same template but as a Character that is not a bot, so the type is what
        // decides here.
        var user = CharacterTemplate.Create<NotABot, ScriptedInput, ScriptedKick>(arena.Scene, "User", new Vector3(0, 0, 2));
        arena.Run.Frames(2);
        user.LetMove();
        arena.Run.Seconds(2f);

        Assert.False(user.Object.IsDestroyed);
        Assert.True(user.Transform.Position.Z > 0.2f, "stopped by the grave");
    }
}
