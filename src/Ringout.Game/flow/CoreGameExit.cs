/*
 * Ends a round through ExitWonGame or ExitLostGame, which share one results routine: it waits,
 * shows the results, and loads the selected level when that screen closes. A win moves the
 * selection on first; a loss leaves it as it was.
 */
using System.Collections;
using Ringout.Engine.Loop;
using Ringout.Engine.Scenes;
using Ringout.Game.Analytics;
using Ringout.Game.Screens;

namespace Ringout.Game.Flow;

/// <summary>Ends the round once: reports it, stores a win, shows the results and then loads the next level.</summary>
public sealed class CoreGameExit : Component
{
    public ContinueScreen continueScreen = null!;
    public Profile profile = null!;
    public LevelSelector levelSelector = null!;
    public bool won;

    public bool activated { get; private set; }

    /// <summary>
    /// Forwards to the continue screen, so that field must be set before anyone subscribes.
    /// </summary>
    public event Action OnGuiOpened
    {
        add => continueScreen.OnOpened += value;
        remove => continueScreen.OnOpened -= value;
    }

    public void ExitWonGame(int victims)
    {
        if (activated) return;
        // Reported before SelectNextLevel, so the report names the level just won.
        AnalyticsTracker.TrackLevelCompleted(levelSelector.currentLevelNumber, levelSelector.currentLevelName, victims);
        won = true;
        profile.victoriesTotal += 1;
        levelSelector.SelectNextLevel();
        StartRoutine(ShowResultsAfter(1, 1f));
    }

    public void ExitLostGame(int place, int victims, float delay)
    {
        if (activated) return;
        AnalyticsTracker.TrackLevelFailed(levelSelector.currentLevelNumber, levelSelector.currentLevelName, victims, place);
        StartRoutine(ShowResultsAfter(place, delay));
    }

    private IEnumerator ShowResultsAfter(int place, float delay)
    {
        // Set ahead of the wait, so a second exit during the delay returns early.
        activated = true;
        if (delay > 0f) yield return new WaitForSeconds(delay);
        continueScreen.OnClosed += HandleContinueClosed;
        continueScreen.ShowResults(won, place, delay > 0f);
    }

    private void HandleContinueClosed()
    {
        continueScreen.OnClosed -= HandleContinueClosed;
        levelSelector.LoadCurrentLevel();
    }
}
