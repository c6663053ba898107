using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Ringout.Engine.Loop;
using Ringout.Engine.Packages.Navigation;

namespace Ringout.Bench;

/// <summary>Path searches on the grid scanned from the bow-tie level, between fixed points drawn once with a seed:
/// half the ends lie beyond the spinning fences, so those searches walk every point they can reach.</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class PathSearchBenchmark
{
    private const int Pairs = 64;
    private NavigationGraph _graph = null!;
    private Vector3[] _points = null!;
    private EngineRandom _random = null!;
    private int _next;

    [GlobalSetup]
    public void ScanLevel()
    {
        var folder = IsolatedGame.NewFolder();
        var loop = IsolatedGame.Create(folder);
        loop.LoadNow("Level14_BOWTIE");
        _graph = loop.ActiveScene.FindComponent<NavigationSurface>()!.Graph;
        var draw = new EngineRandom(3);
        _points = new Vector3[2 * Pairs];
        for (int i = 0; i < _points.Length; i++) _points[i] = new Vector3(draw.Range(-6f, 6f), 0f, draw.Range(-3f, 3f));
        _random = new EngineRandom(1);
        IsolatedGame.Remove(folder);
    }

    [Benchmark]
    public int FindPath()
    {
        int pair = _next++ % Pairs;
        return _graph.FindPath(_points[2 * pair], _points[2 * pair + 1]).Count;
    }

    [Benchmark]
    public int FindRandomPath() => _graph.FindRandomPath(_points[_next++ % _points.Length], 6000, 5000, _random).Count;

    [Benchmark]
    public (int, int)? NearestNode() => _graph.NearestNode(_points[_next++ % _points.Length]);
}
