using System.Numerics;
using Ringout.Engine.Packages.Navigation;
using Ringout.Engine.Scenes;
using Ringout.Game.Arena;
using Ringout.Game.Characters;
using Ringout.Game.Content;
using Ringout.Game.Flow;
using Ringout.Game.Player;

namespace Ringout.Game.Bots;

/// <summary>Adds a level's bots to its scene with what they need: the navigation graph over the floor, the list of
/// targets, the flags and the spawner that reveals them.</summary>
public static class LevelBots
{
    /// <summary>How far from the floor's edge and from fences and obstacles bot paths keep.</summary>
    public const float EdgeMargin = 0.6f;
    public const float Clearance = CharacterTemplate.Radius;
    public const float CellSize = 0.25f;

    /// <summary>The bots of a built level: as many as its layout says, spawned on its spawn points.</summary>
    public static BotsSpawner Build(Scene scene, BuiltArena arena, Config config, Profile profile, UserCharacter userCharacter)
    {
        var (min, max) = FloorBounds(arena.Layout);
        return Build(scene, arena.BotCount, arena.SpawnPoints, min, max, config, profile, userCharacter);
    }

    /// <param name="floorMin">Lowest x and z that the floor reaches.</param>
    /// <param name="floorMax">Highest x and z that the floor reaches.</param>
    public static BotsSpawner Build(Scene scene, int botCount, IReadOnlyList<SpawnPoint> spawnPoints, Vector2 floorMin, Vector2 floorMax,
        Config config, Profile profile, UserCharacter userCharacter)
    {
        var root = scene.CreateObject("Bots");
        var navigation = root.AddComponent<NavigationSurface>();
        navigation.Scan = new GridScan
        {
            BoundsMin = new Vector3(floorMin.X, -1f, floorMin.Y),
            BoundsMax = new Vector3(floorMax.X, 1f, floorMax.Y),
            CellSize = CellSize,
            EdgeMargin = EdgeMargin,
            Clearance = Clearance,
            FloorMask = Layers.Mask("Arena"),
            BlockingMask = ~Layers.Mask("Arena", "Character"),
        };

        var targets = root.AddComponent<BotsTargetsProvider>();
        targets.userCharacter = userCharacter;

        var flags = root.AddComponent<FlagsProvider>();
        flags.flagsTotal = FlagSprites.Names.Length;
        flags.usaFlagIndex = FlagSprites.UsaIndex;
        flags.developedCountriesFlagIndices = FlagSprites.DevelopedCountries;

        var spawner = root.AddComponent<BotsSpawner>();
        spawner.flagsProvider = flags;
        spawner.botNames = BotNames.All;
        spawner.config = config;
        spawner.profile = profile;
        spawner.userCharacter = userCharacter;

        for (int i = 0; i < botCount; i++)
        {
            // Hidden until spawned; apart meanwhile so that no two bodies start inside each other.
            var start = spawnPoints.Count > 0 ? spawnPoints[i % spawnPoints.Count].position : Vector3.Zero;
            CreateBot(scene, $"Bot_{i + 1}", start + new Vector3(0f, 0f, 100f + 2f * i), targets);
        }
        return spawner;
    }

    /// <summary>The ground rectangle that holds every floor piece, however it is turned.</summary>
    public static (Vector2 min, Vector2 max) FloorBounds(LevelLayout layout)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var piece in layout.floor)
        {
            float reach = piece.shape == FloorShape.Round ? piece.size.X / 2f : piece.size.Length() / 2f;
            min = Vector2.Min(min, piece.center - new Vector2(reach));
            max = Vector2.Max(max, piece.center + new Vector2(reach));
        }
        return (min, max);
    }

    public static BotCharacter CreateBot(Scene scene, string name, Vector3 position, BotsTargetsProvider targets) =>
        CharacterTemplate.Create<BotCharacter, BotCharacterInput, BotCharacterKick>(scene, name, position, extend: bot =>
        {
            bot.AddComponent<BotPursueBehavior>().targetsProvider = targets;
            bot.AddComponent<BotWanderingBehavior>();
            bot.GetComponent<BotCharacterInput>()!.targetsProvider = targets;
        });
}
