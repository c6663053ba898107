/*
 * Sends level starts, completions and failures to the analytics service. The first tracker to
 * awake initializes the service, stores itself in instance and persists; the static Track methods
 * check that field and do nothing while it is null. Every event carries the assembly version and a
 * level string, and the two end events add the victim count and a final number.
 */
using System.Globalization;
using Ringout.Engine.Packages.Analytics;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Analytics;

/// <summary>Reports the start, completion and failure of each level as progression events.</summary>
public sealed class AnalyticsTracker : Component
{
    public static AnalyticsTracker? instance;

    private static readonly string Version = typeof(AnalyticsTracker).Assembly.GetName().Version?.ToString() ?? "0.0.0.0";

    public static void TrackLevelStart(int levelNumber, string levelName)
    {
        if (instance is null) return;
        AnalyticsService.Shared.AddProgressionEvent(ProgressionStatus.Start, Version, LevelString(levelNumber, levelName));
    }

    public static void TrackLevelCompleted(int levelNumber, string levelName, int victims)
    {
        if (instance is null) return;
        // The last argument is a fixed 1 here, while a failure passes its place in the same
        // position.
        AnalyticsService.Shared.AddProgressionEvent(ProgressionStatus.Complete, Version,
            LevelString(levelNumber, levelName), KilledString(victims), 1);
    }

    public static void TrackLevelFailed(int levelNumber, string levelName, int victims, int place)
    {
        if (instance is null) return;
        AnalyticsService.Shared.AddProgressionEvent(ProgressionStatus.Fail, Version,
            LevelString(levelNumber, levelName), KilledString(victims), place);
    }

    public static string FormatLevelNumber(int n)
    {
        var digits = n.ToString(CultureInfo.InvariantCulture);
        // Pads a non-negative number to five characters: 7 gives 00007, 42 gives 00042, and 123456
        // stays as it is. Level 7 named Beach is reported as 00007_Beach.
        return n switch
        {
            <= 9 => "0000" + digits,
            <= 99 => "000" + digits,
            <= 999 => "00" + digits,
            <= 9999 => "0" + digits,
            _ => digits,
        };
    }

    protected override void Awake()
    {
        if (instance is not null)
        {
            Object.SetActive(false);
            Object.Destroy();
            return;
        }
        AnalyticsService.Shared.Initialize();
        instance = this;
        Object.MarkPersistent();
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by Awake also comes through here and must not clear the first
        // tracker's entry.
        if (instance == this) instance = null;
    }

    private static string LevelString(int levelNumber, string levelName) => FormatLevelNumber(levelNumber) + "_" + levelName;

    private static string KilledString(int victims) => "Killed_" + victims.ToString(CultureInfo.InvariantCulture);
}
