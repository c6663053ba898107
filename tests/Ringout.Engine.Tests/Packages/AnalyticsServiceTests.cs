/*
 * Checks that the analytics service writes each progression event as one line of JSON in a file,
 * and drops events it cannot write. Each test points a service at its own temporary folder path,
 * sends events, then reads the file back through Lines and parses it.
 */
using System.Text.Json;
using Ringout.Engine.Packages.Analytics;

namespace Ringout.Engine.Tests.Packages;

public sealed class AnalyticsServiceTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ringout-analytics-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The path may hold a folder or, after the blocked-folder test, a plain file. The folder goes
    /// first because File.Delete throws on a directory; on a missing file it does nothing.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
        File.Delete(_folder);
    }

    /// <summary>
    /// Throws if no event has been written, so tests that expect no file check File.Exists instead.
    /// </summary>
    private string[] Lines() => File.ReadAllLines(Path.Combine(_folder, AnalyticsService.FileName));

    [Fact]
    public void EachEventIsOneJsonLineAppendedToTheFile()
    {
        var service = new AnalyticsService(_folder);
        service.Initialize();
        service.AddProgressionEvent(ProgressionStatus.Start, "1.0.0", "00001_N");
        service.AddProgressionEvent(ProgressionStatus.Fail, "1.0.0", "00001_N", "Killed_0", 4);

        // A second service on the same folder must append, giving three lines in all, not start
        // the file afresh.
        var again = new AnalyticsService(_folder);
        again.Initialize();
        again.AddProgressionEvent(ProgressionStatus.Complete, "1.0.0", "00002_M", "Killed_5", 1);

        var lines = Lines();
        Assert.Equal(3, lines.Length);
        var events = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(["Start", "Fail", "Complete"], events.Select(e => e.GetProperty("status").GetString()));
        Assert.Equal(["1.0.0", "00001_N"], events[0].GetProperty("progression").EnumerateArray().Select(p => p.GetString()));
        // Without a score the property is left out, not written as null or zero.
        Assert.False(events[0].TryGetProperty("score", out _));
        Assert.Equal(["1.0.0", "00001_N", "Killed_0"], events[1].GetProperty("progression").EnumerateArray().Select(p => p.GetString()));
        Assert.Equal(4, events[1].GetProperty("score").GetInt32());
        Assert.Equal(1, events[2].GetProperty("score").GetInt32());
    }

    [Fact]
    public void EventsBeforeInitialisationAreDropped()
    {
        var service = new AnalyticsService(_folder);
        service.AddProgressionEvent(ProgressionStatus.Start, "1.0.0", "00001_N");

        Assert.False(File.Exists(Path.Combine(_folder, AnalyticsService.FileName)));
        Assert.False(service.IsInitialized);
    }

    [Fact]
    public void StringsAreEscapedAsJson()
    {
        var service = new AnalyticsService(_folder);
        service.Initialize();
        // A raw newline would split the event over two lines and fail Assert.Single. The second
        // string holds one backslash.
        service.AddProgressionEvent(ProgressionStatus.Start, "1.0\"\n", "00001_a\\b");

        var line = Assert.Single(Lines());
        var progression = JsonDocument.Parse(line).RootElement.GetProperty("progression");
        Assert.Equal("1.0\"\n", progression[0].GetString());
        Assert.Equal("00001_a\\b", progression[1].GetString());
    }

    [Fact]
    public void AFileWhereTheFolderShouldBeDropsEventsWithoutFailingAndTheFirstEventAfterItIsGoneIsWritten()
    {
        // A file at this path keeps the service from creating its folder.
        File.WriteAllText(_folder, "a file, not a folder");
        var service = new AnalyticsService(_folder);
        service.Initialize();
        service.AddProgressionEvent(ProgressionStatus.Start, "1.0.0", "00001_N");

        File.Delete(_folder);
        // The earlier Start event is not kept for later: the file ends up with the Complete line
        // alone.
        service.AddProgressionEvent(ProgressionStatus.Complete, "1.0.0", "00001_N", "Killed_3", 1);

        var line = Assert.Single(Lines());
        Assert.Equal("Complete", JsonDocument.Parse(line).RootElement.GetProperty("status").GetString());
    }
}
