using System.Numerics;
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
        Assert.Equal(Vector3.Zero, Heading(p));
        var anchor = p.User.GetComponent<UserCharacterInput>()!.joystickAnchor;
        Assert.Equal(new Vector3(320, 300, 0), anchor);

        p.Pointer(330, 300, true);
        Assert.Equal(new Vector3(-1, 0, 0), Heading(p));
        p.Pointer(320, 330, true);
        var up = Heading(p);
        Assert.True(up.Z < -0.99f, $"dragging up gave {up}");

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
        Assert.Null(kick.FindTarget());

        p.Pointer(300, 300, true);
        p.Pointer(300, 300, false);
        var air = kick.FindTarget();
        Assert.IsType<PointKickTarget>(air);
        var front = p.User.Transform.Position - p.User.Transform.Forward * 2f;
        Assert.True(Vector3.Distance(front, air!.position) < 1e-4f);

        var rival = p.Arena.Bot("Rival", new Vector3(0.5f, 0, -0.9f));
        p.Arena.Run.Frames(2);
        p.Pointer(300, 300, true);
        p.Pointer(300, 300, false);
        var target = kick.FindTarget();
        Assert.IsType<CharacterKickTarget>(target);
        Assert.True(target!.IsObject(rival.Object));
    }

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

        p.Arena.Run.Frames(1);

        var placed = p.User.Transform.Position;
        Assert.Equal(points[expectedPoint].Position.X, placed.X, 3);
        Assert.Equal(points[expectedPoint].Position.Z, placed.Z, 3);
        Assert.Equal(height, placed.Y, 1);
    }
}
