/*
 * Puts a full game round at a test's disposal without a window: Enter builds the world from a
 * seed, loads the start-up scene and runs frames until a level scene is active. StartFight then
 * has to come before tests that need moving characters, and Drop makes a chosen character fall.
 * The component properties search the active scene on access, so after a level change they give
 * the new scene's parts, and a part needed from the old scene must be kept beforehand.
 */
using System.Numerics;
using System.Text.Json;
using Ringout.Engine.Loop;
using Ringout.Engine.Packages.Analytics;
using Ringout.Engine.Physics;
using Ringout.Game.Bots;
using Ringout.Game.Characters;
using Ringout.Game.Flow;
using Ringout.Game.Player;
using Ringout.Game.Screens;

namespace Ringout.Game.Tests.Flow;

/// <summary>A real level scene, entered through the start-up scene, with the round's parts at hand.</summary>
public sealed class LevelRound
{
    private LevelRound(GameLoop loop)
    {
        Loop = loop;
        Run = new HeadlessRunner(loop);
    }

    public GameLoop Loop { get; }
    public HeadlessRunner Run { get; }
    public CoreGameEntrance Entrance => Loop.ActiveScene.FindComponent<CoreGameEntrance>()!;
    public CoreGameLoop Round => Loop.ActiveScene.FindComponent<CoreGameLoop>()!;
    public CoreGameExit Exit => Loop.ActiveScene.FindComponent<CoreGameExit>()!;
    public Revival Revival => Loop.ActiveScene.FindComponent<Revival>()!;
    public UserCharacter User => Loop.ActiveScene.FindComponent<UserCharacter>()!;
    public Profile Profile => Loop.ActiveScene.FindComponent<Profile>()!;
    public ContinueScreen Continue => Loop.ActiveScene.FindComponent<ContinueScreen>(includeInactive: true)!;
    public GamePlayScreen Play => Loop.ActiveScene.FindComponent<GamePlayScreen>(includeInactive: true)!;

    public string AliveText => Play.aliveAmountLabel.textElements[0].Text;

    public static LevelRound Enter(int seed = 1)
    {
        var round = new LevelRound(GameWorld.Create(seed));
        try
        {
            round.Loop.LoadNow(GameScenes.Startup);
            // The start-up scene requests the stored level, and running frames carries out that
            // load.
            round.Run.Frames(2);
        }
        finally
        {
            // Start-up turns this static switch off, so it is restored even when loading throws,
            // or later tests would inherit it.
            Log.Enabled = true;
        }
        return round;
    }

    /// <summary>Presses Play and waits out the countdown.</summary>
    public void StartFight()
    {
        Entrance.RunCoreGame();
        Run.Seconds(3.5f);
    }

    /// <summary>Drops a character far off the arena, into the hole below it.</summary>
    public void Drop(Character character)
    {
        var body = character.GetComponent<RigidBody>()!;
        body.Position = new Vector3(60f, -2f, 60f);
        body.Velocity = Vector3.Zero;
        // Frames must run before the fall is noticed; moving the body alone changes no counter.
        Run.Frames(3);
    }

    /// <summary>
    /// A copy, so a test can drop bots in a loop while the round removes them from its own list.
    /// </summary>
    public List<BotCharacter> Bots => Round.botsInPlay.ToList();

    public string VictimsText => Play.victimsAmountLabel.textElements[0].Text;

    /// <summary>The last analytics event as "status|level|killed|score", the parts it lacks left empty.</summary>
    public static string LastAnalyticsEvent()
    {
        var e = JsonDocument.Parse(File.ReadLines(AnalyticsService.Shared.FilePath!).Last()).RootElement;
        // The first progression entry is skipped. A start event with one further entry and no
        // score gives "Start|00001_ARENA|": a missing score leaves a trailing bar, while missing
        // progression entries leave no gap.
        var strings = e.GetProperty("progression").EnumerateArray().Skip(1).Select(p => p.GetString());
        var score = e.TryGetProperty("score", out var s) ? s.GetInt32().ToString() : "";
        return string.Join("|", [e.GetProperty("status").GetString(), .. strings, score]);
    }
}
