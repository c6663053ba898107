/*
 * Checks where a character's name label sits and how long it lives. The shared setup shows the
 * label and runs one frame, because its position is brought up to date by the loop; each test then
 * changes the character, runs frames again and compares the label with the child named origin.
 */
using System.Numerics;
using Ringout.Game.Characters;

namespace Ringout.Game.Tests.Characters;

public class NameLabelTests
{
    private static (CharacterArena arena, Character bot) Named()
    {
        var arena = CharacterArena.Create();
        var bot = arena.Bot("Bot", new Vector3(1, 0, 2));
        arena.Run.Frames(2);
        bot.ShowName(true);
        arena.Run.Frames(1);
        return (arena, bot);
    }

    private static Vector3 Origin(Character character) => character.Transform.Find("origin")!.Position;

    [Fact]
    public void A_shown_label_hangs_at_the_top_of_the_scene_and_leaves_with_its_character()
    {
        var (arena, bot) = Named();
        var label = bot.characterName.Object;
        Assert.True(label.ActiveSelf);
        // The label has no parent, so it does not vanish with the character's object by itself;
        // removing the character has to destroy it.
        Assert.Null(label.Transform.Parent);

        bot.RemoveFromLevel();
        arena.Run.Frames(1);
        Assert.True(label.IsDestroyed);
    }

    [Theory]
    [InlineData(1f, 0f, 1.4f)]
    [InlineData(1.3f, 0f, 1.82f)]
    [InlineData(1f, 0.5f, 1.4f)]
    public void A_living_characters_label_floats_above_it_at_a_height_that_grows_with_it(float scale, float lift, float height)
    {
        // The height is a world height that scales with the character: 1.4 * 1.3 = 1.82. Lifting a
        // living character by 0.5 leaves it at 1.4.
        var (arena, bot) = Named();
        bot.Transform.LocalScale = new Vector3(scale);
        bot.Transform.Position += new Vector3(0, lift, 0);
        arena.Run.Frames(1);
        var origin = Origin(bot);
        var label = bot.characterName.Transform.Position;
        Assert.True(Vector3.Distance(new Vector3(origin.X, height, origin.Z), label) < 1e-4f, $"label at {label}, origin {origin}");
    }

    [Fact]
    public void A_falling_characters_label_follows_it_down()
    {
        var (arena, bot) = Named();
        bot.physics.SetActivity(ActivityType.Fall);
        bot.Transform.Position = new Vector3(1, -2.5f, 2);
        arena.Run.Frames(3);
        Assert.False(bot.alive);
        Assert.True(bot.characterName.Object.ActiveSelf);
        var origin = Origin(bot);
        var label = bot.characterName.Transform.Position;
        // In a fall the 1.4 is added to the origin instead, so the label sinks along.
        Assert.True(Vector3.Distance(origin + new Vector3(0, 1.4f, 0), label) < 1e-4f, $"label at {label}, origin {origin}");
    }
}
