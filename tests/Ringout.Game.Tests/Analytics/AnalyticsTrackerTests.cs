/*
 * Checks the level events that AnalyticsTracker sends by reading back the file AnalyticsService
 * writes. The constructor gives the test its own service and preferences in a temporary folder,
 * and StartWithTracker loads a scene holding the tracker. Tests then call the static Track methods
 * and read the result through Events, one JSON object per line. The tracker instance and the
 * shared service are static, so they are replaced before and after the test.
 */
using System.Text.Json;
using Ringout.Engine.Loop;
using Ringout.Engine.Packages.Analytics;
using Ringout.Engine.Storage;
using Ringout.Game.Analytics;

namespace Ringout.Game.Tests.Analytics;

public sealed class AnalyticsTrackerTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ringout-tracker-" + Guid.NewGuid().ToString("N"));
    private readonly GameLoop _loop;
    /// <summary>
    /// Expected as the first progression string. Taken from the assembly, so a version change does
    /// not break the tests.
    /// </summary>
    private readonly string _version = typeof(AnalyticsTracker).Assembly.GetName().Version!.ToString();

    public AnalyticsTrackerTests()
    {
        AnalyticsTracker.instance = null;
        AnalyticsService.Shared = new AnalyticsService(Path.Combine(_folder, "data"));
        _loop = new GameLoop(new PreferencesStore(Path.Combine(_folder, "prefs")), new EngineRandom(1));
    }

    public void Dispose()
    {
        AnalyticsTracker.instance = null;
        AnalyticsService.Shared = new AnalyticsService();
        Directory.Delete(_folder, recursive: true);
    }

    private string EventsFile => Path.Combine(_folder, "data", AnalyticsService.FileName);

    /// <summary>
    /// Rereads the whole file on each call and throws if it does not exist. An event without a
    /// score property gives null.
    /// </summary>
    private (string Status, string[] Strings, int? Score)[] Events() =>
        File.ReadAllLines(EventsFile).Select(line =>
        {
            var e = JsonDocument.Parse(line).RootElement;
            return (e.GetProperty("status").GetString()!,
                e.GetProperty("progression").EnumerateArray().Select(p => p.GetString()!).ToArray(),
                e.TryGetProperty("score", out var score) ? score.GetInt32() : (int?)null);
        }).ToArray();

    /// <summary>
    /// Flattens an event to one string, because arrays inside tuples compare by reference. A
    /// missing score leaves a trailing bar, as in "Start|version|00001_N|".
    /// </summary>
    private static string Describe((string Status, string[] Strings, int? Score) e) =>
        string.Join("|", [e.Status, .. e.Strings, e.Score?.ToString() ?? ""]);

    private void StartWithTracker()
    {
        _loop.Scenes.Register("Startup", scene => AnalyticsSetup.AddTo(scene));
        _loop.LoadNow("Startup");
        _loop.Frame(1f / 60f);
    }

    /// <summary>
    /// Numbers are padded with zeros on the left to five digits: 42 becomes 00042, while 10000
    /// already fills the width.
    /// </summary>
    [Theory]
    [InlineData(1, "00001")]
    [InlineData(7, "00007")]
    [InlineData(42, "00042")]
    [InlineData(123, "00123")]
    [InlineData(1234, "01234")]
    [InlineData(9999, "09999")]
    [InlineData(10000, "10000")]
    [InlineData(12345, "12345")]
    [InlineData(0, "00000")]
    public void LevelNumbersHaveFiveDigits(int n, string expected) =>
        Assert.Equal(expected, AnalyticsTracker.FormatLevelNumber(n));

    [Fact]
    public void TheThreeEventsReachTheEventsFile()
    {
        StartWithTracker();

        AnalyticsTracker.TrackLevelStart(1, "N");
        // The last two arguments are the kills and the score: 0 and 4 become Killed_0 and 4. The
        // completion below passes 5 kills and no score, and is recorded with a score of 1.
        AnalyticsTracker.TrackLevelFailed(1, "N", 0, 4);
        AnalyticsTracker.TrackLevelCompleted(10000, "Arena", 5);

        var events = Events();
        Assert.Equal(3, events.Length);
        Assert.Equal("Start|" + _version + "|00001_N|", Describe(events[0]));
        Assert.Equal("Fail|" + _version + "|00001_N|Killed_0|4", Describe(events[1]));
        Assert.Equal("Complete|" + _version + "|10000_Arena|Killed_5|1", Describe(events[2]));
    }

    [Fact]
    public void WithoutATrackerNothingIsSent()
    {
        AnalyticsTracker.TrackLevelStart(1, "N");
        AnalyticsTracker.TrackLevelCompleted(1, "N", 5);
        AnalyticsTracker.TrackLevelFailed(1, "N", 0, 4);

        // The file is absent rather than empty, so the calls made without a tracker did not even
        // create it.
        Assert.False(File.Exists(EventsFile));
    }

    [Fact]
    public void ASecondTrackerDestroysItselfAndTheFirstOutlivesLevelLoads()
    {
        StartWithTracker();
        var first = AnalyticsTracker.instance;
        _loop.Scenes.Register("Level", scene => AnalyticsSetup.AddTo(scene));

        // Load is followed by two frames, which give the scene change and the duplicate's removal
        // time to happen before the checks.
        _loop.Scenes.Load("Level");
        _loop.Frame(1f / 60f);
        _loop.Frame(1f / 60f);

        Assert.NotNull(first);
        Assert.Same(first, AnalyticsTracker.instance);
        Assert.False(first.IsDestroyed);
        Assert.Single(_loop.ActiveScene.FindComponents<AnalyticsTracker>(includeInactive: true));
        AnalyticsTracker.TrackLevelStart(2, "M");
        // One call gives one line, so the surviving tracker still sends and the duplicate adds
        // nothing.
        Assert.Single(Events());
    }
}
