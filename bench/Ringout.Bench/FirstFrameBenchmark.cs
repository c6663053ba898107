using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Ringout.Engine.Loop;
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

    [IterationSetup]
    public void LoadLevel()
    {
        _folder = IsolatedGame.NewFolder();
        _loop = IsolatedGame.Create(_folder);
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
    public void RemoveFolder() => IsolatedGame.Remove(_folder);
}
