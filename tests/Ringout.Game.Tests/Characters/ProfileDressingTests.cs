/*
 * Checks how the player's stored name, colour and environment are put on a character. Preferences
 * are written first, then a helper builds the profile and its config and links them to the
 * character, and the first frame does the dressing. After that, setting a profile property changes
 * the character directly.
 */
using System.Numerics;
using Ringout.Engine.Physics;
using Ringout.Engine.Rendering;
using Ringout.Game.Bots;
using Ringout.Game.Content;
using Ringout.Game.Flow;

namespace Ringout.Game.Tests.Characters;

public class ProfileDressingTests
{
    [Theory]
    [InlineData("UserCharacter", "User_Leg")]
    [InlineData("Bot", "Leg")]
    public void The_profile_dresses_the_players_character_once_before_the_first_frame(string name, string legName)
    {
        var arena = CharacterArena.Create();
        // The preferences are in place before the profile component exists, so it cannot start
        // from older values.
        arena.Loop.Preferences.SetInt("COLOR", 2);
        arena.Loop.Preferences.SetString("NAME", "Zed");
        arena.Loop.Preferences.SetString("ENV", "sky");
        var character = arena.Bot(name, Vector3.Zero);
        var (profile, config) = ProfileFor(arena, character);
        arena.Run.Frames(1);

        Assert.Same(config.GetCharacterColorAt(2, "sky"), character.head.SharedMaterials[0]);
        Assert.Equal("Zed", character.characterName.GetComponent<WorldText>()!.Text);
        var shoe = character.GetComponent<Ringout.Game.Characters.CharacterAppearance>()!.shoesRenderers[0];
        Assert.Same(CharacterLooks.SoleSky, shoe.SharedMaterials[1]);
        // The leg is found by its collider because its name is what differs: User_Leg under the
        // player's character, plain Leg under any other. Inactive children are included so that a
        // switched-off leg is found too.
        Assert.Equal(legName, character.Object.GetComponentInChildren<BoxCollider>(includeInactive: true)!.Object.Name);
        Assert.False(character.characterName.Object.ActiveSelf);

        // No frame runs between these assignments and the checks, so the setters themselves must
        // redress the character.
        profile.playerName = "Ann";
        profile.playerColor = 1;
        Assert.Equal("Ann", character.characterName.GetComponent<WorldText>()!.Text);
        Assert.Same(config.GetCharacterColorAt(1, "sky"), character.head.SharedMaterials[0]);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(99)]
    [InlineData(-5)]
    public void A_stored_colour_outside_the_list_dresses_in_the_first_colour_and_stays_stored(int stored)
    {
        var arena = CharacterArena.Create();
        arena.Loop.Preferences.SetInt("COLOR", stored);
        var character = arena.Bot("UserCharacter", Vector3.Zero);
        var (profile, config) = ProfileFor(arena, character);
        arena.Run.Frames(1);

        // A bad index falls back to the first colour and is not clamped to the nearest: 99 gives
        // colour 0, not the last one. The stored number stays as it was.
        Assert.Same(config.GetCharacterColorAt(0, profile.activeEnvironment), character.head.SharedMaterials[0]);
        Assert.Equal(stored, profile.playerColor);
    }

    [Fact]
    public void A_kicking_player_still_swings_its_renamed_leg()
    {
        var arena = CharacterArena.Create();
        var player = arena.Bot("UserCharacter", Vector3.Zero);
        ProfileFor(arena, player);
        arena.Run.Frames(2);
        var leg = player.Object.GetComponentInChildren<BoxCollider>(includeInactive: true)!.Transform;
        var parked = leg.Position;

        player.LetMove();
        CharacterArena.KickOf(player).next = new Ringout.Game.Characters.PointKickTarget(player.Transform.Position, -player.Transform.Forward);
        arena.Run.Seconds(0.22f);
        // The leg's offset is projected on the player's front, so only reach forward counts. It is
        // read 0.22 s after the release, while the leg should be swung out.
        float reach = Vector3.Dot(leg.Position - player.Transform.Position, -player.Transform.Forward);
        Assert.True(reach > 0.6f, $"the leg reached {reach} in front (parked at {parked})");
    }

    /// <summary>The flow's profile and config, dressing <paramref name="character"/> as the player's.</summary>
    private static (Profile profile, Config config) ProfileFor(CharacterArena arena, Ringout.Game.Characters.Character character)
    {
        var flow = arena.Scene.CreateObject("Flow");
        var config = flow.AddComponent<Config>();
        // The config is filled before the profile gets it, and both links are set before the
        // caller runs a frame, since the dressing needs the colours and the character.
        ConfigContent.Fill(config);
        var profile = flow.AddComponent<Profile>();
        profile.config = config;
        profile.userCharacter = character;
        return (profile, config);
    }
}
