using Ringout.Engine.Loop;

namespace Ringout.Engine.Tests.Storage;

/// <summary>Keeps the lines written to the engine's log while it lives. The log's sink is shared, so the test
/// classes that capture it run one after another in one collection.</summary>
public sealed class LogCapture : IDisposable
{
    public const string Collection = "Log sink";

    private readonly Action<string> _previous = Log.Sink;
    private readonly List<string> _lines = new();

    public LogCapture() => Log.Sink = line => { lock (_lines) _lines.Add(line); };

    public string[] LinesAbout(string text)
    {
        lock (_lines) return _lines.Where(line => line.Contains(text, StringComparison.Ordinal)).ToArray();
    }

    public void Dispose() => Log.Sink = _previous;
}
