/*
 * Checks what a push does to a character: which braking flag it sets on the animator, when it
 * knocks the character down and whether the body spins. Pushes are made directly, without a kick,
 * so direction and pusher distance are exact. The flags are mostly read right after the push with
 * no frame between, which means the pushed state must set them during the call.
 */
using System.Numerics;
using Ringout.Engine.Animation;
using Ringout.Engine.Physics;
using Ringout.Game.Characters;
using Ringout.Game.Characters.Activities;

namespace Ringout.Game.Tests.Characters;

/// <summary>Braking, knocking down and spinning of a pushed character.</summary>
public class PushedTests
{
    private static readonly string[] Braking = { "BrakingBack", "BrakingFront", "BrakingRight", "BrakingLeft" };

    /// <summary>
    /// Returns the names of all flags that are on, so a comparison with one name also proves that
    /// the others are off.
    /// </summary>
    private static string[] BrakingOn(Character character) =>
        Braking.Where(name => character.physics.animator.GetBool(AnimationController.StringToHash(name))).ToArray();

    /// <summary>A moving bot facing -z (right is +x) and a pusher too far away to knock it down.</summary>
    private static (CharacterArena arena, Character bot, Character pusher) Runner()
    {
        var arena = CharacterArena.Create();
        var bot = arena.Bot("Bot", Vector3.Zero);
        // The pusher is about 4.2 away, far beyond the knock-down distance. Tests that want a
        // knock-down move it closer first.
        var pusher = arena.Bot("Pusher", new Vector3(3, 0, 3));
        arena.Run.Frames(2);
        bot.LetMove();
        return (arena, bot, pusher);
    }

    /// <summary>
    /// The flag names the side the character slides to in reverse for front and back: a push along
    /// its front, -z, gives BrakingBack. Left and right match the push. In the last row the upward
    /// part outweighs the 0.2 sideways, so no flag is set.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f, "BrakingBack")]
    [InlineData(0f, 0f, 1f, "BrakingFront")]
    [InlineData(1f, 0f, 0f, "BrakingRight")]
    [InlineData(-1f, 0f, 0f, "BrakingLeft")]
    [InlineData(0.2f, 1f, 0f, null)]
    public void A_push_sets_only_the_braking_flag_of_its_direction_and_a_mostly_vertical_one_none(float x, float y, float z, string? expected)
    {
        var (_, bot, pusher) = Runner();
        bot.physics.Push(pusher, new Vector3(x, y, z));
        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, BrakingOn(bot));
    }

    [Theory]
    [InlineData(0f, 0f, -1f, "BrakingBack")]
    [InlineData(1f, 0f, 0f, "BrakingRight")]
    [InlineData(0.2f, 1f, 0f, "BrakingLeft")]
    public void A_second_push_while_braking_switches_to_its_own_flag_and_a_mostly_vertical_one_changes_nothing(float x, float y, float z, string expected)
    {
        var (_, bot, pusher) = Runner();
        // The first push always sets BrakingLeft. The vertical row expects that same flag
        // afterwards, which shows that such a push leaves the braking as it is.
        bot.physics.Push(pusher, new Vector3(-1, 0, 0));
        Assert.IsType<PushedActivity>(bot.physics.activity);
        bot.physics.Push(pusher, new Vector3(x, y, z));
        Assert.Equal(new[] { expected }, BrakingOn(bot));
    }

    [Fact]
    public void A_second_push_from_within_the_distance_knocks_a_braking_character_down()
    {
        var (_, bot, pusher) = Runner();
        bot.physics.Push(pusher, new Vector3(1, 0, 0));
        Assert.False(bot.knockedDown);
        // The distance is judged anew at each push, so a character that is already braking can
        // still be knocked down, and its flag must then go.
        pusher.Transform.Position = new Vector3(0.7f, 0, 0);
        bot.physics.Push(pusher, new Vector3(1, 0, 0));
        Assert.True(bot.knockedDown);
        Assert.Empty(BrakingOn(bot));
    }

    [Fact]
    public void A_fence_push_never_knocks_down_and_ends_the_braking()
    {
        var (_, bot, pusher) = Runner();
        bot.physics.Push(pusher, new Vector3(1, 0, 0));
        Assert.Equal(new[] { "BrakingRight" }, BrakingOn(bot));
        // The credited pusher now stands close enough to knock the character down, had it pushed.
        pusher.Transform.Position = new Vector3(0.7f, 0, 0);
        // A null pusher stands for the fence and goes straight to the activity. The earlier pusher
        // must stay credited, so a fall after touching the fence still earns it points.
        bot.physics.activity.HandlePush(null, new Vector3(-1, 0, 0));
        Assert.False(bot.knockedDown);
        Assert.Empty(BrakingOn(bot));
        Assert.Same(pusher, bot.physics.lastPusher);
    }

    [Theory]
    [InlineData(false, 0.8f)]
    [InlineData(true, 0.8f)]
    [InlineData(true, 0.62f)]
    public void The_players_character_never_spins_and_brakes_upright_while_a_bot_spins(bool user, float pusherDistance)
    {
        var arena = CharacterArena.Create();
        Character victim = user ? arena.User(Vector3.Zero) : arena.Bot("Bot", Vector3.Zero);
        var pusher = arena.Bot("Pusher", new Vector3(pusherDistance, 0, 0));
        arena.Run.Frames(2);
        victim.LetMove();
        victim.physics.Push(pusher, new Vector3(-2, 0, 0));
        // 0.65 merely separates the distances used here: 0.8 brakes and 0.62 knocks down.
        bool knockedDown = pusherDistance < 0.65f;
        Assert.Equal(knockedDown, victim.knockedDown);
        // A braking player has its rotation frozen, which keeps it upright, while a bot is free to
        // tip. A knock-down frees both.
        var constraints = victim.physics.body.Constraints;
        if (knockedDown) Assert.Equal(RigidBodyConstraints.None, constraints);
        else Assert.Equal(user ? RigidBodyConstraints.FreezeRotation : RigidBodyConstraints.None, constraints);

        arena.Run.Frames(3);
        Assert.IsType<PushedActivity>(victim.physics.activity);
        float spin = MathF.Abs(victim.physics.body.AngularVelocity.Y);
        // The player must not spin even when knocked down with no constraints, so freezing the
        // rotation cannot be the only thing that prevents it.
        if (user) Assert.True(spin < 1e-3f, $"the player's character spins at {spin}");
        else Assert.True(spin > 0.1f, $"the bot spins only at {spin}");
    }
}
