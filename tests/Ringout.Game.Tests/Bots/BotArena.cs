using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Maths;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;
using Ringout.Game.Arena;
using Ringout.Game.Bots;
using Ringout.Game.Characters;
using Ringout.Game.Content;
using Ringout.Game.Flow;
using Ringout.Game.Player;

namespace Ringout.Game.Tests.Bots;

/// <summary>A small test level: a square floor on the "Arena" layer with its top at y = 0 and a hole trigger
/// below it, the player's character standing still, spawn points, and the bots built as a level builds them.</summary>
internal sealed class BotArena
{
    public const float FloorSize = 10f;

    private BotArena(GameLoop loop) => Loop = loop;

    public GameLoop Loop { get; }
    public HeadlessRunner Runner => new(Loop);
    public Scene Scene { get; private set; } = null!;
    public UserCharacter User { get; private set; } = null!;
    public BotsSpawner Spawner { get; private set; } = null!;
    public BotsTargetsProvider Targets => Scene.FindComponent<BotsTargetsProvider>()!;
    public Profile Profile { get; private set; } = null!;
    public Config Config { get; private set; } = null!;
    public List<BotCharacter> Bots { get; } = new();
    public List<SpawnPoint> SpawnPoints { get; } = new();

    /// <param name="spawnPoints">Ground points [x, z]; by default a ring of eight at 3.5 from the centre.</param>
    public static BotArena Create(int bots, Vector3? userPosition = null, Vector2[]? spawnPoints = null, int seed = 1)
    {
        var arena = new BotArena(GameWorld.Create(seed));
        arena.Loop.Scenes.Register("BotArena", scene => arena.Build(scene, bots, userPosition ?? Vector3.Zero, spawnPoints ?? Ring(8, 3.5f)));
        arena.Loop.LoadNow("BotArena");
        return arena;
    }

    /// <summary>A level's own arena built from its content file, with the player's character on its first start point.</summary>
    public static BotArena OnLevel(string levelName, int seed = 1)
    {
        var arena = new BotArena(GameWorld.Create(seed));
        arena.Loop.Scenes.Register("BotLevel", scene => arena.BuildLevel(scene, levelName));
        arena.Loop.LoadNow("BotLevel");
        return arena;
    }

    /// <summary>An arena past its first frame with every bot shown again, standing idle where it was built.</summary>
    public static BotArena Shown(int bots, int seed = 1)
    {
        var arena = Create(bots, seed: seed);
        arena.Runner.Frames(1);
        for (int i = 0; i < arena.Bots.Count; i++)
        {
            arena.Bots[i].Object.SetActive(true);
            arena.Place(arena.Bots[i], new Vector3(-3f + 1.5f * i, 0f, -3f), 0f);
        }
        arena.Runner.Frames(1);
        return arena;
    }

    /// <summary>Puts a character at a spot, its front turned toward +z rotated by <paramref name="facingYaw"/>.</summary>
    public void Place(Character character, Vector3 position, float facingYaw)
    {
        character.Transform.Position = position;
        // The front is the reverse of the forward axis.
        character.Transform.Rotation = Rotations.Euler(0f, facingYaw + 180f, 0f);
    }

    public static Vector2[] Ring(int count, float radius) =>
        Enumerable.Range(0, count)
            .Select(i => new Vector2(MathF.Cos(MathF.Tau * i / count), MathF.Sin(MathF.Tau * i / count)) * radius)
            .ToArray();

    private void BuildFlow(Scene scene)
    {
        Scene = scene;
        var flow = scene.CreateObject("Flow");
        Config = flow.AddComponent<Config>();
        ConfigContent.Fill(Config);
        Profile = flow.AddComponent<Profile>();
        Profile.config = Config;
    }

    private void BuildLevel(Scene scene, string levelName)
    {
        BuildFlow(scene);
        var built = ArenaBuilder.Build(scene, levelName, Profile);
        SpawnPoints.AddRange(built.SpawnPoints);
        User = CreateUser(scene, built.PlayerStartPoints[0].Position);
        Spawner = LevelBots.Build(scene, built, Config, Profile, User);
        Bots.AddRange(scene.FindComponents<BotCharacter>());
    }

    private void Build(Scene scene, int bots, Vector3 userPosition, Vector2[] points)
    {
        BuildFlow(scene);

        var floor = scene.CreateObject("Floor");
        floor.Layer = Layers.Index("Arena");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(FloorSize, 1f, FloorSize);

        var hole = scene.CreateObject("Hole");
        hole.Tag = "Hole";
        hole.Transform.Position = new Vector3(0f, -5f, 0f);
        var trigger = hole.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(200f, 8f, 200f);
        trigger.IsTrigger = true;

        foreach (var point in points)
        {
            var spawn = scene.CreateObject("SpawnPoint");
            spawn.Transform.Position = new Vector3(point.X, 0f, point.Y);
            SpawnPoints.Add(spawn.AddComponent<SpawnPoint>());
        }

        User = CreateUser(scene, userPosition);
        float half = FloorSize / 2f;
        Spawner = LevelBots.Build(scene, bots, SpawnPoints, new Vector2(-half), new Vector2(half), Config, Profile, User);
        Bots.AddRange(scene.FindComponents<BotCharacter>());
    }

    /// <summary>The player's character, left standing: nobody lets it move and nobody touches the screen.</summary>
    private static UserCharacter CreateUser(Scene scene, Vector3 position)
    {
        var camera = scene.CreateObject("Camera");
        var touch = scene.CreateObject("Touch").AddComponent<TouchHandler>();
        return PlayerCharacter.Create(scene, position, camera.Transform, touch);
    }
}
