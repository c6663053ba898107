/*
 * Follows the player's input from pointer to action: drags become a heading, releases become a
 * kick target, and touched characters lying on the ground are held as contact targets. Pointer
 * tests go through PlayerArena and real frames, while the contact tests call the kick component's
 * collision methods by hand with collisions built by Touch. Choices between characters rest on the
 * angle at the world origin between the player and the candidate, which is why those arenas put
 * the player at (2, 0, 0). The last test covers where UserSpawner places the player.
 */
using System.Numerics;
using Ringout.Engine.Physics;
using Ringout.Game.Characters;
using Ringout.Game.Player;

namespace Ringout.Game.Tests.Player;

public class UserSteeringTests
{
    private static Vector3 Heading(PlayerArena p) => p.User.GetComponent<UserCharacterInput>()!.movingDirection;

    [Fact]
    public void A_drag_heads_away_from_the_anchor_in_screen_axes_and_the_anchor_trails_the_finger()
    {
        var p = PlayerArena.Create();
        p.Pointer(300, 300, true);
        p.Pointer(320, 300, true);
        // The move of 20 starts the drag and sets the anchor under the finger, so there is no
        // offset yet and hence no heading.
        Assert.Equal(Vector3.Zero, Heading(p));
        var anchor = p.User.GetComponent<UserCharacterInput>()!.joystickAnchor;
        Assert.Equal(new Vector3(320, 300, 0), anchor);

        p.Pointer(330, 300, true);
        // The finger is now 10 to the right of the anchor and the heading is -X. World directions
        // run opposite to the screen offset, so dragging up gives -Z in the next step.
        Assert.Equal(new Vector3(-1, 0, 0), Heading(p));
        p.Pointer(320, 330, true);
        var up = Heading(p);
        Assert.True(up.Z < -0.99f, $"dragging up gave {up}");

        // A jump far beyond the joystick's radius pulls the anchor along until it is exactly one
        // radius from the finger.
        p.Pointer(320, 900, true);
        Heading(p);
        float radius = Ringout.Game.Flow.GameSettings.instance.inputControllerRadius;
        Assert.Equal(radius, Vector3.Distance(p.User.GetComponent<UserCharacterInput>()!.joystickAnchor, new Vector3(320, 900, 0)), 2);

        p.Pointer(320, 900, false);
        Assert.Equal(Vector3.Zero, Heading(p));
        Assert.Equal(Vector3.Zero, p.User.GetComponent<UserCharacterInput>()!.joystickAnchor);
    }

    [Fact]
    public void A_release_kicks_the_air_in_front_when_nobody_is_near_and_a_character_in_reach_otherwise()
    {
        var p = PlayerArena.Create();
        var kick = p.User.GetComponent<UserCharacterKick>()!;
        // Without a release there is no target at all, not even a point in the air.
        Assert.Null(kick.FindTarget());

        p.Pointer(300, 300, true);
        p.Pointer(300, 300, false);
        var air = kick.FindTarget();
        Assert.IsType<PointKickTarget>(air);
        // The character faces along minus Forward, so the point 2 units in front is reached by
        // subtracting.
        var front = p.User.Transform.Position - p.User.Transform.Forward * 2f;
        Assert.True(Vector3.Distance(front, air!.position) < 1e-4f);

        // About 1.03 units from the player, near enough to be taken instead of the air.
        var rival = p.Arena.Bot("Rival", new Vector3(0.5f, 0, -0.9f));
        p.Arena.Run.Frames(2);
        p.Pointer(300, 300, true);
        p.Pointer(300, 300, false);
        var target = kick.FindTarget();
        Assert.IsType<CharacterKickTarget>(target);
        Assert.True(target!.IsObject(rival.Object));
    }

    /// <summary>
    /// Presses and lets go at the same point, which is a tap and no drag, then asks the kick
    /// component for the target that release produced.
    /// </summary>
    private static KickTarget? Release(PlayerArena p)
    {
        p.Pointer(300, 300, true);
        p.Pointer(300, 300, false);
        return p.User.GetComponent<UserCharacterKick>()!.FindTarget();
    }

    [Theory]
    // Seen from the world origin, the nearer one lies 21.8 degrees off the player; the farther one 11.3, then 24.8.
    [InlineData(3f, 0.6f, true)]
    [InlineData(2.6f, 1.2f, false)]
    public void A_release_kicks_the_candidate_at_the_smallest_angle_at_the_world_origin_even_when_farther(float fartherX, float fartherZ, bool fartherChosen)
    {
        var p = PlayerArena.Create(new Vector3(2, 0, 0));
        var nearer = p.Arena.Bot("Nearer", new Vector3(2, 0, 0.8f));
        var farther = p.Arena.Bot("Farther", new Vector3(fartherX, 0, fartherZ));
        p.Arena.Run.Frames(2);
        // Makes sure that both bots are candidates, or the choice below would prove nothing. They
        // stand 0.8 and, depending on the case, about 1.17 or 1.34 from the player, inside the
        // radius of 1.5.
        Assert.Equal(2, p.User.GetComponent<CharacterEyes>()!.FindAllTargetInsideFieldOfView(1.5f).Count);

        var target = Release(p);
        Assert.IsType<CharacterKickTarget>(target);
        Assert.True(target!.IsObject((fartherChosen ? farther : nearer).Object));
    }

    /// <summary>The player's character away from the world origin, and three bots lying knocked down around it.</summary>
    private static (PlayerArena p, UserCharacterKick kick, Character[] lying) Lying()
    {
        var p = PlayerArena.Create(new Vector3(2, 0, 0));
        // At the world origin these lie 21.8, 11.3 and 47 degrees off the player's position.
        var lying = new Character[]
        {
            p.Arena.Bot("A", new Vector3(2, 0, 0.8f)),
            p.Arena.Bot("B", new Vector3(3, 0, 0.6f)),
            p.Arena.Bot("C", new Vector3(1.4f, 0, 1.5f)),
        };
        // The bots get two frames first and are marked as knocked down afterwards, directly on
        // their physics, so no kick is needed to lay them down.
        p.Arena.Run.Frames(2);
        foreach (var bot in lying) bot.physics.knockedDown = true;
        return (p, p.User.GetComponent<UserCharacterKick>()!, lying);
    }

    /// <summary>
    /// Carries the other character's collider and no contact points, so these tests depend on who
    /// was touched and not on where.
    /// </summary>
    private static Collision Touch(Character other) => new(other.GetComponent<CapsuleCollider>()!, Array.Empty<ContactPoint>());

    /// <summary>
    /// Indexes refer to the bots of Lying, at 21.8, 11.3 and 47 degrees. Holding 0, an offer of 1
    /// wins because 11.3 is smaller, an offer of 2 loses with 47, and holding 1 survives an offer
    /// of 0. The offer comes through OnCollisionStay, so a lasting touch can replace the held one
    /// just as a new touch can take an empty place.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0, 2, 0)]
    [InlineData(1, 0, 1)]
    public void A_touched_knocked_down_character_is_held_and_replaced_only_by_one_at_a_smaller_angle(int held, int offered, int kept)
    {
        var (_, kick, lying) = Lying();
        kick.OnCollisionEnter(Touch(lying[held]));
        Assert.Same(lying[held].physics, kick.contactTarget);
        kick.OnCollisionStay(Touch(lying[offered]));
        Assert.Same(lying[kept].physics, kick.contactTarget);
    }

    [Fact]
    public void The_end_of_another_touch_leaves_the_held_character_and_the_end_of_its_own_drops_it()
    {
        var (p, kick, lying) = Lying();
        kick.OnCollisionEnter(Touch(lying[0]));
        // Bot 2 lies at the larger angle, so it never replaces bot 0, and the end of its touch
        // must not clear a target it does not own.
        kick.OnCollisionEnter(Touch(lying[2]));
        kick.OnCollisionExit(Touch(lying[2]));
        Assert.Same(lying[0].physics, kick.contactTarget);
        kick.OnCollisionExit(Touch(lying[0]));
        Assert.Null(kick.contactTarget);

        kick.OnCollisionEnter(Touch(lying[0]));
        var target = Release(p);
        Assert.True(target!.IsObject(lying[0].Object));
        Assert.True(target.knockedDown);
        // Once the release has turned the held character into a kick target it is no longer held.
        Assert.Null(kick.contactTarget);
    }

    [Fact]
    public void Nothing_is_held_while_the_player_is_knocked_down_or_the_touched_one_stands()
    {
        var (p, kick, lying) = Lying();
        // Two separate conditions are tested: first the touched bot stands while the player is up,
        // then the player is down while the touched bots lie.
        lying[1].physics.knockedDown = false;
        kick.OnCollisionEnter(Touch(lying[1]));
        Assert.Null(kick.contactTarget);

        p.User.physics.knockedDown = true;
        kick.OnCollisionEnter(Touch(lying[0]));
        kick.OnCollisionStay(Touch(lying[2]));
        Assert.Null(kick.contactTarget);
    }

    /// <summary>
    /// The point is the number of wins modulo the three start points: 3 wins wrap round to point 0
    /// and 5 wins give point 2. The wins are stored under CUBE, the part of the level's name after
    /// the underscore.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 0)]
    [InlineData(5, 2)]
    public void The_spawner_cycles_start_points_with_the_level_s_wins(int wins, int expectedPoint)
    {
        var p = PlayerArena.Create(new Vector3(0, 0.3f, 0));
        var scene = p.Arena.Scene;
        var points = Enumerable.Range(0, 3).Select(i =>
        {
            var t = scene.CreateObject($"Start{i}").Transform;
            // X tells the points apart as -1, 0 and 1. The height of 5 is far from the player's
            // own, so taking it over would fail the last check.
            t.Position = new Vector3(i - 1, 5, 2);
            return t;
        }).ToArray();
        var flow = scene.CreateObject("Flow");
        var profile = flow.AddComponent<Ringout.Game.Flow.Profile>();
        var selector = flow.AddComponent<Ringout.Game.Flow.LevelSelector>();
        selector.levelsNames = new[] { "Level03_CUBE" };
        selector.profile = profile;
        profile.SetLevelsTotalAt("CUBE", wins);
        var spawner = flow.AddComponent<UserSpawner>();
        spawner.spawnPoints = points;
        spawner.userCharacter = p.User;
        spawner.levelSelector = selector;
        spawner.profile = profile;
        float height = p.User.Transform.Position.Y;

        // The spawner's fields are filled in before this frame, in which it places the player.
        p.Arena.Run.Frames(1);

        var placed = p.User.Transform.Position;
        Assert.Equal(points[expectedPoint].Position.X, placed.X, 3);
        Assert.Equal(points[expectedPoint].Position.Z, placed.Z, 3);
        Assert.Equal(height, placed.Y, 1);
    }
}
