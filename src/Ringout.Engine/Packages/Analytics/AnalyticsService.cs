using System.Text.Json;
using Ringout.Engine.Loop;
using Ringout.Engine.Storage;

namespace Ringout.Engine.Packages.Analytics;

/// <summary>
/// Progression events written as JSON lines to <see cref="FileName"/> in the user's data folder, one line per
/// event, appended and flushed so no earlier line is ever lost.
/// </summary>
public sealed class AnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly string? _folder;
    private readonly object _gate = new();
    private bool _initialized;
    private string? _path;

    /// <param name="folder">Where the file goes; the user's data folder when null.</param>
    public AnalyticsService(string? folder = null) => _folder = folder;

    /// <summary>The service the game reports to.</summary>
    public static AnalyticsService Shared { get; set; } = new();

    public bool IsInitialized => _initialized;

    /// <summary>The events file, once initialised; null when there is no data folder.</summary>
    public string? FilePath => _path;

    public void Initialize()
    {
        lock (_gate)
        {
            if (_initialized) return;
            _initialized = true;
            var folder = _folder ?? DataFolder.Resolve(Environment.GetEnvironmentVariable, out _);
            if (folder is not null) _path = Path.Combine(Path.GetFullPath(folder), FileName);
        }
    }

    /// <summary>Records one event with one to three progression strings; dropped with a warning before initialisation.</summary>
    public void AddProgressionEvent(ProgressionStatus status, string progression01, string? progression02 = null,
        string? progression03 = null, int? score = null)
    {
        var line = Format(status, progression01, progression02, progression03, score);
        lock (_gate)
        {
            if (!_initialized)
            {
                Log.Warning("Analytics event before initialisation dropped.");
                return;
            }
            // Without a data folder the preferences store has told the player already.
            if (_path is null) return;
            try
            {
                DataFolder.Ensure(Path.GetDirectoryName(_path)!);
                using var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(line);
                stream.Flush(flushToDisk: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Analytics event not written to {_path}: {e.Message}");
            }
        }
    }

    private static byte[] Format(ProgressionStatus status, string p1, string? p2, string? p3, int? score)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTime.UtcNow.ToString("O"));
            json.WriteString("status", status.ToString());
            json.WriteStartArray("progression");
            json.WriteStringValue(p1);
            if (p2 is not null) json.WriteStringValue(p2);
            if (p2 is not null && p3 is not null) json.WriteStringValue(p3);
            json.WriteEndArray();
            if (score is { } value) json.WriteNumber("score", value);
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
