/*
 * Calls the round's exit directly, without any falls, to check what a win and a loss report, store
 * and show. The first exit decides the result, so repeated calls must not add victories or
 * overwrite the report.
 */
namespace Ringout.Game.Tests.Flow;

public class RoundExitTests
{
    [Fact]
    public void A_won_exit_reports_the_level_that_was_won_and_ignores_any_later_exit()
    {
        var round = LevelRound.Enter();
        round.StartFight();

        round.Exit.ExitWonGame(3);
        round.Exit.ExitLostGame(4, 0, 0f);
        round.Exit.ExitWonGame(5);

        // Killed_3 comes from the first call and the place is 1. The level is still ARENA although
        // the profile has already moved on to index 1.
        Assert.Equal("Complete|00001_ARENA|Killed_3|1", LevelRound.LastAnalyticsEvent());
        Assert.Equal((1, 1, 1), (round.Profile.victoriesTotal, round.Profile.completedLevelsTotal, round.Profile.currentLevelIndex));
        // This exit reveals the continue screen after a delay, whereas a loss with zero delay
        // shows it immediately.
        Assert.Equal(0f, round.Continue.canvasGroup.Alpha);
        round.Run.Seconds(1f);
        Assert.Equal(1f, round.Continue.canvasGroup.Alpha);
        Assert.True(round.Exit.won);
    }

    [Fact]
    public void A_lost_exit_without_delay_shows_the_place_at_once_and_stores_nothing()
    {
        var round = LevelRound.Enter();
        round.StartFight();

        round.Exit.ExitLostGame(4, 2, 0f);

        Assert.Equal("Fail|00001_ARENA|Killed_2|4", LevelRound.LastAnalyticsEvent());
        Assert.Equal(1f, round.Continue.canvasGroup.Alpha);
        Assert.Equal("4", round.Continue.topLevel.textElements[0].Text);
        // A loss leaves the victories, completed levels and level index untouched, so the same
        // level comes up again.
        Assert.Equal((0, 0, 0), (round.Profile.victoriesTotal, round.Profile.completedLevelsTotal, round.Profile.currentLevelIndex));
    }
}
