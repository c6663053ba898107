/*
 * Checks whom a bot's kick component picks. FindTarget first gives a knocked-down character held
 * in bottomKickTarget after a touch, and otherwise looks for a standing one in view. Each kind of
 * kick has its own timer, sinceKick and sinceBottomKick, which the tests set by hand. Touches are
 * passed straight to the collision listener, so holding and releasing a target does not depend on
 * the physics producing contacts.
 */
using System.Numerics;
using Ringout.Engine.Physics;
using Ringout.Game.Bots;
using Ringout.Game.Characters;

namespace Ringout.Game.Tests.Bots;

public class BotCharacterKickTests
{
    /// <summary>Bot 0 at the centre facing +z; bot 1 half a unit in front of it; bot 2 touching it from behind.</summary>
    private static (BotArena arena, BotCharacterKick kick) Setup()
    {
        var arena = BotArena.Shown(3);
        // The user starts at the centre, where bot 0 is about to stand, so it is moved to a far
        // corner, out of the way of the searches.
        arena.Place(arena.User, new Vector3(4f, 0f, 4f), 0f);
        arena.Place(arena.Bots[0], new Vector3(0f, 0f, 0f), 0f);
        arena.Place(arena.Bots[1], new Vector3(0f, 0f, 0.7f), 0f);
        arena.Place(arena.Bots[2], new Vector3(0f, 0f, -0.6f), 0f);
        arena.Runner.Frames(1);
        return (arena, arena.Bots[0].GetComponent<BotCharacterKick>()!);
    }

    private static void Touch(BotCharacterKick kick, Character other, bool ends = false) =>
        Touch(kick, other.GetComponent<Collider>()!, ends);

    /// <summary>
    /// A touch is sent as a stay, not as an enter, so a contact that began during the cooldown can
    /// still be taken up later. The contact list is empty because only the other collider matters
    /// here.
    /// </summary>
    private static void Touch(BotCharacterKick kick, Collider other, bool ends = false)
    {
        var collision = new Collision(other, Array.Empty<ContactPoint>());
        if (ends) ((ICollisionListener)kick).OnCollisionExit(collision);
        else ((ICollisionListener)kick).OnCollisionStay(collision);
    }

    [Fact]
    public void No_kick_is_sought_until_more_than_the_cooldown_has_passed()
    {
        var (arena, kick) = Setup();
        // FindTarget adds the frame's time to the timer before comparing. With time stopped it
        // adds nothing, so the timer is tested at exactly the cooldown, which is not enough.
        arena.Loop.Time.TimeScale = 0f;
        arena.Runner.Frames(1);
        kick.sinceKick = arena.Bots[0].settings.kickCooldown;
        Assert.Null(kick.FindTarget());

        arena.Loop.Time.TimeScale = 1f;
        // Time runs again, and the length of one frame takes the timer just over the cooldown.
        arena.Runner.Frames(1);
        var target = kick.FindTarget();
        Assert.NotNull(target);
        Assert.True(target.IsObject(arena.Bots[1].Object));
        Assert.Equal(0f, kick.sinceKick);
        Assert.Null(kick.FindTarget());
    }

    [Fact]
    public void A_knocked_down_character_in_view_gives_no_kick_and_the_next_search_draws_again()
    {
        var (arena, kick) = Setup();
        arena.Bots[1].physics.knockedDown = true;
        kick.sinceKick = 5f;
        Assert.Null(kick.FindTarget());
        // No kick was given, so the timer is not reset and the next search need not wait for
        // another cooldown.
        Assert.True(kick.sinceKick > 5f);
    }

    [Fact]
    public void Nothing_in_view_gives_no_kick_at_all()
    {
        var (arena, kick) = Setup();
        arena.Place(arena.Bots[1], new Vector3(3f, 0f, 3f), 0f);
        arena.Runner.Frames(1);
        kick.sinceKick = 5f;
        // Bot 2 stands close behind, out of the field of view.
        Assert.Null(kick.FindTarget());
    }

    [Fact]
    public void A_knocked_down_character_touched_after_the_cooldown_is_held_and_given_before_any_kick()
    {
        var (arena, kick) = Setup();
        var lying = arena.Bots[2];
        lying.physics.knockedDown = true;
        // 0.4 is still within the cooldown and the touch is dropped; 0.51 is past it and the same
        // touch is held.
        kick.sinceBottomKick = 0.4f;
        Touch(kick, lying);
        Assert.Null(kick.bottomKickTarget);

        kick.sinceBottomKick = 0.51f;
        Touch(kick, lying);
        Assert.NotNull(kick.bottomKickTarget);

        // Bot 1 stands in view and this makes an ordinary kick due as well, so the result shows
        // which comes first. The ordinary timer is not spent by it.
        kick.sinceKick = 5f;
        var given = kick.FindTarget();
        Assert.True(given!.IsObject(lying.Object));
        Assert.True(given.knockedDown);
        Assert.Equal(0f, kick.sinceBottomKick);
        Assert.True(kick.sinceKick > 5f);
        Assert.Null(kick.bottomKickTarget);
    }

    [Fact]
    public void The_first_held_target_stays_until_its_own_touch_ends()
    {
        var (arena, kick) = Setup();
        arena.Bots[1].physics.knockedDown = true;
        arena.Bots[2].physics.knockedDown = true;
        kick.sinceBottomKick = 1f;
        // Bot 2 is touched first and keeps the place. Neither the touch of bot 1 nor its end may
        // change that, even though bot 1 is knocked down too.
        Touch(kick, arena.Bots[2]);
        Touch(kick, arena.Bots[1]);
        Assert.True(kick.bottomKickTarget!.IsObject(arena.Bots[2].Object));

        Touch(kick, arena.Bots[1], ends: true);
        Assert.NotNull(kick.bottomKickTarget);
        Touch(kick, arena.Bots[2], ends: true);
        Assert.Null(kick.bottomKickTarget);
    }

    [Fact]
    public void Touches_of_objects_not_tagged_as_characters_are_ignored()
    {
        var (arena, kick) = Setup();
        var lying = arena.Bots[2];
        lying.physics.knockedDown = true;
        kick.sinceBottomKick = 1f;
        lying.Object.Tag = "Untagged";
        Touch(kick, lying);
        Assert.Null(kick.bottomKickTarget);

        lying.Object.Tag = "Character";
        Touch(kick, lying);
        // The floor is touched all the time, so the end of its contact must not release the
        // character being held.
        var floor = arena.Scene.FindObject("Floor")!.GetComponent<Collider>()!;
        Touch(kick, floor);
        Touch(kick, floor, ends: true);
        Assert.True(kick.bottomKickTarget!.IsObject(lying.Object));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_bot_holds_no_touched_target_while_it_lies_itself_or_the_other_stands(bool botDown, bool otherDown)
    {
        var (arena, kick) = Setup();
        arena.Bots[0].physics.knockedDown = botDown;
        arena.Bots[2].physics.knockedDown = otherDown;
        // The cooldown has passed, so only the knocked-down flags can prevent the hold: the bot's
        // own in the first case, the other's missing one in the second.
        kick.sinceBottomKick = 1f;
        Touch(kick, arena.Bots[2]);
        Assert.Null(kick.bottomKickTarget);
    }
}
