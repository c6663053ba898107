using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Ringout.Engine.Loop;

namespace Ringout.Bench;

/// <summary>The game advancing by one fixed step in a fight under way on a real level: the components' fixed
/// steps, the physics step and one frame's calls. The bots may not kick, so that the fight goes on for as long as
/// the benchmark runs; the bytes allocated are those of one frame.</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 8)]
public class GameStepBenchmark
{
    private FightScene _fight = null!;

    [Params("Level01_ARENA", "Level14_BOWTIE", FightScene.Crowd)]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup() => _fight = FightScene.Fighting(Scene, kicks: false);

    [GlobalCleanup]
    public void Cleanup() => _fight.Dispose();

    [Benchmark]
    public void Step() => _fight.Loop.Frame(GameTime.FixedStep);
}
