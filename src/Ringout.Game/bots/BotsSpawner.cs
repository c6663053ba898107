using System.Collections;
using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Maths;
using Ringout.Engine.Scenes;
using Ringout.Game.Arena;
using Ringout.Game.Characters;
using Ringout.Game.Content;
using Ringout.Game.Flow;
using Ringout.Game.Player;

namespace Ringout.Game.Bots;

/// <summary>
/// Brings the level's bots into play: hides them before the first frame; when the round begins gives each a
/// flagged name, a colour other than the player's, the level's look and a free spawn point away from the player,
/// then shows them one after another. Bots shown before <see cref="LetBotsMove"/> stand still until it is called.
/// </summary>
public sealed class BotsSpawner : Component
{
    public FlagsProvider flagsProvider = null!;
    public string[] botNames = Array.Empty<string>();
    public Config config = null!;
    public Profile profile = null!;
    public UserCharacter userCharacter = null!;

    internal BotCharacter[] bots = Array.Empty<BotCharacter>();
    internal SpawnPoint[] spawnPoints = Array.Empty<SpawnPoint>();
    internal readonly LinkedList<string> usedNames = new();
    internal readonly LinkedList<SpawnPoint> usedSpawnPoints = new();
    internal readonly LinkedList<BotCharacter> spawnedBots = new();
    internal bool botsMayMove;
    private GameSettings settings = null!;

    protected override void Start()
    {
        settings = GameSettings.instance;
        bots = Scene.FindComponents<BotCharacter>().ToArray();
        spawnPoints = Scene.FindComponents<SpawnPoint>().ToArray();
        foreach (var bot in bots) bot.Object.SetActive(false);
    }

    public void SpawnBots()
    {
        int color = 0;
        foreach (var bot in bots)
        {
            if (color == profile.playerColorInUse) color++;
            if (color >= config.characterColorsTotal) color = 0;
            bot.SetName(TakeBotName());
            bot.Transform.Position = TakeSpawnPosition();
            bot.SetColor(config.GetCharacterColorAt(color, profile.activeEnvironment));
            bot.SetEnvironment(profile.activeEnvironment);
            color = color + 1 < config.characterColorsTotal ? color + 1 : 0;
        }
        StartRoutine(SpawnRoutine());
    }

    public void LetBotsMove()
    {
        botsMayMove = true;
        foreach (var bot in spawnedBots) bot.LetMove();
    }

    private string TakeBotName()
    {
        string name;
        // A level with more bots than names lets names repeat rather than draw for ever.
        if (botNames.Any(candidate => !usedNames.Contains(candidate)))
            do name = botNames[Random.Range(0, botNames.Length)]; while (usedNames.Contains(name));
        else
            name = botNames[Random.Range(0, botNames.Length)];
        usedNames.AddLast(name);
        int flag = flagsProvider.GetNextUnusedFlag();
        return $"<sprite=\"{FlagSprites.SetName}\" index={flag}> {name}";
    }

    private Vector3 TakeSpawnPosition()
    {
        var user = userCharacter.Transform.Position;
        SpawnPoint point;
        if (spawnPoints.Any(candidate => IsFree(candidate, user)))
            do point = spawnPoints[Random.Range(0, spawnPoints.Length)]; while (!IsFree(point, user));
        else
            // A level short of points away from the player still places every bot: as far from the player as it can.
            point = spawnPoints.OrderBy(candidate => usedSpawnPoints.Contains(candidate))
                .ThenByDescending(candidate => Vector3.Distance(candidate.position, user))
                .First();
        usedSpawnPoints.AddLast(point);
        return point.position;
    }

    private bool IsFree(SpawnPoint point, Vector3 user) =>
        !usedSpawnPoints.Contains(point) && Vector3.Distance(point.position, user) >= settings.userCharacterSafeRadius;

    private IEnumerator SpawnRoutine()
    {
        foreach (var bot in bots)
        {
            yield return new WaitForSeconds(Random.Range(settings.minBotsSpawnCooldown, settings.maxBotsSpawnCooldown));
            bot.ShowName(true);
            bot.Object.SetActive(true);
            bot.Transform.Rotation = Rotations.Euler(0f, Random.Range(0f, 360f), 0f);
            spawnedBots.AddLast(bot);
            if (botsMayMove) bot.LetMove();
        }
    }
}
