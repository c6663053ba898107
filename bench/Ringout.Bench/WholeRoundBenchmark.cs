using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;

namespace Ringout.Bench;

/// <summary>One whole round headless at 60 frames a second, kicks and falls included: from pressing Play until one
/// bot is left or the round is decided. The player's character stands still, so it is soon kicked off and the bots
/// fight it out. The round lasts the same game time on every run, so the game seconds
/// per wall second column is that time over the mean. The first rounds of a process run code the runtime has not
/// optimised yet and cost up to six times as much: code run once a round is optimised in stages, the last after some
/// sixty rounds, so a hundred rounds are played first for that to settle.</summary>
[MemoryDiagnoser]
[Config(typeof(GameSpeedConfig))]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 100, iterationCount: 10)]
public class WholeRoundBenchmark
{
    /// <summary>A round that runs longer than this is cut off there.</summary>
    public const float MaxRoundSeconds = 180f;

    [Params("Level01_ARENA", "Level14_BOWTIE")]
    public string Scene { get; set; } = "";

    [Benchmark]
    public float Round() => PlayRound(Scene);

    /// <summary>Plays the round; gives its game seconds.</summary>
    public static float PlayRound(string scene)
    {
        using var fight = FightScene.Entered(scene, kicks: true);
        // Looked up once: searching the scene for them every frame would be timed as part of the round.
        var round = fight.Round;
        var exit = fight.Exit;
        int start = fight.Loop.Time.FrameCount;
        fight.Run.Until(() => exit.activated || round.botsInPlay.Count <= 1, MaxRoundSeconds);
        return (fight.Loop.Time.FrameCount - start) * fight.Run.FrameTime;
    }

    private sealed class GameSpeedConfig : ManualConfig
    {
        public GameSpeedConfig() => AddColumn(new GameSpeedColumn());
    }
}
