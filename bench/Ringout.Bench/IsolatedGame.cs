using Ringout.Engine.Loop;
using Ringout.Engine.Packages.Ads;
using Ringout.Engine.Packages.Analytics;
using Ringout.Engine.Packages.Haptics;
using Ringout.Engine.Storage;
using Ringout.Game.Ads;
using Ringout.Game.Analytics;
using Ringout.Game.Flow;

namespace Ringout.Bench;

/// <summary>The game's scenes on a loop with a seeded generator, whose preferences, analytics, ads and haptics
/// stay in a folder of its own; the log is off.</summary>
public static class IsolatedGame
{
    public static GameLoop Create(string folder, int seed = 1)
    {
        Log.Enabled = false;
        Directory.CreateDirectory(folder);
        AdsDisplay.instance = null;
        AnalyticsTracker.instance = null;
        AdNetwork.Shared = new AdNetwork(new EngineRandom(1));
        AnalyticsService.Shared = new AnalyticsService(folder);
        HapticsService.Shared = new HapticsService();
        var loop = new GameLoop(new PreferencesStore(folder), new EngineRandom(seed));
        GameScenes.Register(loop);
        return loop;
    }

    public static string NewFolder() => Path.Combine(Path.GetTempPath(), "ringout-bench-" + Guid.NewGuid().ToString("N"));

    public static void Remove(string folder)
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
