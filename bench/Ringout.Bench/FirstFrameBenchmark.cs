using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Ringout.Engine.Loop;
using Ringout.Engine.Packages.Ads;
using Ringout.Engine.Packages.Analytics;
using Ringout.Engine.Packages.Haptics;
using Ringout.Engine.Storage;
using Ringout.Game.Ads;
using Ringout.Game.Analytics;
using Ringout.Game.Flow;

namespace Ringout.Bench;

/// <summary>The first frame of the first level after the game starts on a fresh install, as the game enters it
/// from the start-up scene: the starts of every component of the level, the scan of its navigation grid among them,
/// and the frame's steps. Each measured frame gets a newly loaded level.</summary>
[MemoryDiagnoser]
[MedianColumn]
[MinColumn]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 30, invocationCount: 1)]
public class FirstFrameBenchmark
{
    private const string Level = "Level01_ARENA";
    private const float FrameTime = 1f / 60f;
    private GameLoop _loop = null!;
    private string _folder = null!;

    [GlobalSetup]
    public void QuietLog() => Log.Enabled = false;

    [IterationSetup]
    public void LoadLevel()
    {
        _folder = Path.Combine(Path.GetTempPath(), "ringout-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        AdsDisplay.instance = null;
        AnalyticsTracker.instance = null;
        AdNetwork.Shared = new AdNetwork(new EngineRandom(1));
        AnalyticsService.Shared = new AnalyticsService(_folder);
        HapticsService.Shared = new HapticsService();
        _loop = new GameLoop(new PreferencesStore(_folder), new EngineRandom(1));
        GameScenes.Register(_loop);
        _loop.LoadNow(GameScenes.Startup);
        for (int frame = 0; _loop.ActiveScene.Name != Level; frame++)
        {
            if (frame == 10) throw new InvalidOperationException($"The start-up scene did not load {Level}.");
            _loop.Frame(FrameTime);
        }
    }

    [Benchmark]
    public void FirstFrameAfterLoad() => _loop.Frame(FrameTime);

    [IterationCleanup]
    public void RemoveFolder()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
