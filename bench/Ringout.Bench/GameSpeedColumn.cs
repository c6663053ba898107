/*
 * Adds a results column that shows how much faster than real time a round plays. GetValue takes
 * the measured mean from the report and the round's length from WholeRoundBenchmark.PlayRound, and
 * divides one by the other.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Ringout.Bench;

/// <summary>Game seconds per wall second of a whole round: the round's game time, played once more here, over the
/// measured mean.</summary>
public sealed class GameSpeedColumn : IColumn
{
    /// <summary>
    /// Round length by scene, kept because finding it means playing a whole round.
    /// </summary>
    private readonly Dictionary<string, float> _roundSeconds = new();

    public string Id => nameof(GameSpeedColumn);
    public string ColumnName => "Game s/wall s";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "Game seconds of the round per wall second of playing it";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public bool IsAvailable(Summary summary) => true;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var report = summary[benchmarkCase];
        if (report?.ResultStatistics is not { } statistics) return "-";
        // Requires the benchmark to have a string parameter named Scene.
        var scene = (string)benchmarkCase.Parameters["Scene"];
        if (!_roundSeconds.TryGetValue(scene, out float seconds))
            _roundSeconds[scene] = seconds = WholeRoundBenchmark.PlayRound(scene);
        // The mean is in nanoseconds. A 60 s round with a mean of 2e9 shows as 30 (60.0 s round).
        return $"{seconds / (statistics.Mean / 1e9):F0} ({seconds:F1} s round)";
    }
}
