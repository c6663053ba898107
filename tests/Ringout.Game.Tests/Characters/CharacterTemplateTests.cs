/*
 * Checks what a freshly built character offers the rest of the game: its tag, layer and
 * components, the hidden crown and name, the leg's trigger, the animator's bools and the step
 * events of its clips. The characters come from the arena's Bot method, which uses the shared
 * template with scripted input and kick.
 */
using System.Numerics;
using Ringout.Engine.Animation;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;
using Ringout.Game.Characters;

namespace Ringout.Game.Tests.Characters;

public class CharacterTemplateTests
{
    [Fact]
    public void The_template_builds_a_tagged_character_with_its_parts()
    {
        var arena = CharacterArena.Create();
        var bot = arena.Bot("Bot", new Vector3(1, 0, 1));
        var root = bot.Object;

        Assert.Equal("Character", root.Tag);
        Assert.Equal(Layers.Index("Character"), root.Layer);
        Assert.NotNull(root.GetComponent<RigidBody>());
        Assert.NotNull(root.GetComponent<CapsuleCollider>());
        Assert.NotNull(root.GetComponent<CharacterEyes>());
        Assert.NotNull(root.GetComponent<CharacterAppearance>());
        Assert.NotNull(root.Transform.Find("origin"));
        Assert.False(bot.crown.ActiveSelf);
        Assert.False(bot.characterName.Object.ActiveSelf);

        // Inactive objects are searched too, so the leg is found even while switched off. It must
        // be the first box collider in the hierarchy.
        var leg = root.GetComponentInChildren<BoxCollider>(includeInactive: true)!;
        Assert.Equal("Leg", leg.Object.Tag);
        Assert.True(leg.IsTrigger);
    }

    [Theory]
    [InlineData("Moving")]
    [InlineData("Jerking")]
    [InlineData("BrakingBack")]
    [InlineData("BrakingFront")]
    [InlineData("BrakingLeft")]
    [InlineData("BrakingRight")]
    [InlineData("Winner")]
    [InlineData("Dance")]
    public void The_animation_controller_offers_every_bool(string name)
    {
        var arena = CharacterArena.Create();
        var animator = arena.Bot("Bot", Vector3.Zero).physics.animator;
        int id = AnimationController.StringToHash(name);
        // The animator is addressed by the hash of the name, and the value must read back as set.
        animator.SetBool(id, true);
        Assert.True(animator.GetBool(id));
    }

    [Fact]
    public void Standing_and_running_clips_step_with_each_foot()
    {
        var arena = CharacterArena.Create();
        var bot = arena.Bot("Bot", new Vector3(0, 0, 4));
        int left = 0, right = 0;
        bot.physics.animationsEvents.OnLeftLegStep += () => left++;
        bot.physics.animationsEvents.OnRightLegStep += () => right++;
        arena.Run.Frames(2);
        bot.LetMove();
        // One step of each foot has been raised by now, before any running.
        Assert.Equal((1, 1), (left, right));

        arena.Run.Seconds(0.8f);
        Assert.Equal("Run", bot.physics.animator.CurrentState);
        // Counts the early step too, so 0.8 seconds of running must add one to three steps per
        // foot.
        Assert.InRange(left, 2, 4);
        Assert.InRange(right, 2, 4);
    }
}
