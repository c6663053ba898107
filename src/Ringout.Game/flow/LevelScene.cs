using System.Numerics;
using Ringout.Engine.Maths;
using Ringout.Engine.Scenes;
using Ringout.Game.Arena;
using Ringout.Game.Bots;
using Ringout.Game.Content;
using Ringout.Game.Player;

namespace Ringout.Game.Flow;

/// <summary>Builds one level scene: one round of play lives in one load of it.</summary>
public static class LevelScene
{
    public static void Build(Scene scene, string levelName)
    {
        var flow = scene.CreateObject("Flow");
        var config = flow.AddComponent<Config>();
        ConfigContent.Fill(config);
        var profile = flow.AddComponent<Profile>();
        profile.config = config;
        var selector = flow.AddComponent<LevelSelector>();
        selector.levelsNames = GameScenes.LevelNames.ToArray();
        selector.profile = profile;

        var arena = ArenaBuilder.Build(scene, levelName, profile);
        var touch = scene.CreateObject("Touch").AddComponent<TouchHandler>();
        var (floorMin, floorMax) = LevelBots.FloorBounds(arena.Layout);
        // Faced into the arena from the point the player spawner will pick; it keeps the rotation.
        var start = UserSpawner.PointFor(arena.PlayerStartPoints, profile, selector.currentLevelName).Position;
        var user = PlayerCharacter.Create(scene, start, arena.Camera.Transform, touch, FacingInward(start, (floorMin + floorMax) * 0.5f));
        profile.userCharacter = user;

        // Placed before the revival looks up where the player starts.
        var userSpawner = flow.AddComponent<UserSpawner>();
        userSpawner.spawnPoints = arena.PlayerStartPoints.ToArray();
        userSpawner.userCharacter = user;
        userSpawner.levelSelector = selector;
        userSpawner.profile = profile;

        var botsSpawner = LevelBots.Build(scene, arena, config, profile, user);
        var screens = ScreensBuilder.Build(scene, config);
        screens.Continue.userCharacter = user;
        screens.Continue.confetti = ConfettiEffect.Build(scene, arena.Camera);

        var round = scene.CreateObject("Round");
        var exit = round.AddComponent<CoreGameExit>();
        exit.continueScreen = screens.Continue;
        exit.profile = profile;
        exit.levelSelector = selector;

        var revival = round.AddComponent<Revival>();
        revival.userCharacter = user;
        revival.reviveScreen = screens.Revive;

        var loop = round.AddComponent<CoreGameLoop>();
        loop.userCharacter = user;
        loop.gamePlayScreen = screens.Play;
        loop.revival = revival;
        loop.exit = exit;
        loop.botsSpawner = botsSpawner;
        loop.levelSelector = selector;

        var entrance = round.AddComponent<CoreGameEntrance>();
        entrance.tutorialScreen = screens.Tutorial;
        entrance.gameLoop = loop;
        entrance.userCharacter = user;
        entrance.botsSpawner = botsSpawner;
        screens.Home.profile = profile;
        screens.Home.coreGameEntrance = entrance;
    }

    /// <summary>The yaw that turns a character's front, the reverse of its forward axis, toward the arena's middle,
    /// so that the player does not start by running off the edge.</summary>
    private static float FacingInward(Vector3 start, Vector2 middle)
    {
        var outward = new Vector2(start.X, start.Z) - middle;
        return outward.LengthSquared() < 1e-6f ? 180f : MathF.Atan2(outward.X, outward.Y) * Rotations.Rad2Deg;
    }
}
