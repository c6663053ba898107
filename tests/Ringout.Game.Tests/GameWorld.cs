using Ringout.Engine.Loop;
using Ringout.Engine.Storage;
using Ringout.Game.Flow;

namespace Ringout.Game.Tests;

/// <summary>The game's scenes on a loop with a fresh preferences folder and a seeded random generator.</summary>
public static class GameWorld
{
    public static GameLoop Create(int seed = 1, string? dataFolder = null)
    {
        var folder = dataFolder ?? TempFolder();
        ServiceStandIns.Isolate(folder);
        var loop = new GameLoop(new PreferencesStore(folder), new EngineRandom(seed));
        GameScenes.Register(loop);
        return loop;
    }

    public static string TempFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "ringout-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }
}
