/*
 * Runs the end of a round as a routine: ShowResults starts it and opens the screen, ResultsRoutine
 * paces logo, advertisement and results, and FillResults writes the numbers last. A full run of
 * the routine raises OnOpened once, after the logo delay on a win and just before the results
 * otherwise. ContinueGame closes the screen first and then raises OnClosed.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Scenes;
using Ringout.Engine.Ui;
using Ringout.Game.Ads;
using Ringout.Game.Player;

namespace Ringout.Game.Screens;

/// <summary>Ends every round: celebrates a win, lets the advertisement display show an interstitial,
/// then shows the player's knock-outs and finishing place until Continue is pressed.</summary>
public sealed class ContinueScreen : GuiScreen
{
    private const float VictoryLogoDelay = 1f;
    private const float ResultsDelay = 0.1f;

    public UserCharacter userCharacter = null!;
    public SceneObject victoryLogo = null!;
    public SceneObject resultsPanel = null!;
    public RectTransform userAchievementsPanel = null!;
    public RectTransform victoryResultsContainer = null!;
    public ShadowedText killedAmount = null!;
    public ShadowedText topLevel = null!;
    public SceneObject confetti = null!;

    public event Action? OnOpened;
    public event Action? OnClosed;

    public void ShowResults(bool won, int place, bool afterDelay)
    {
        if (won) ShowConfetti();
        StartRoutine(ResultsRoutine(won, place, afterDelay));
        Open();
    }

    /// <summary>Called from the Continue control.</summary>
    public void ContinueGame()
    {
        Close();
        OnClosed?.Invoke();
    }

    private void ShowConfetti() => confetti.SetActive(true);

    private IEnumerator ResultsRoutine(bool won, int place, bool afterDelay)
    {
        resultsPanel.SetActive(false);
        victoryLogo.SetActive(false);
        // Remembers that a win has already raised OnOpened, so the later check does not raise it
        // again.
        bool opened = false;

        if (won)
        {
            yield return new WaitForSeconds(VictoryLogoDelay);
            OnOpened?.Invoke();
            opened = true;
            victoryLogo.SetActive(true);
        }

        // Asked before the short wait, and this one answer decides the path below. A win with
        // afterDelay waits 1 + 0.1 seconds in all; a loss without it skips both waits.
        bool interstitialReady = AdsDisplay.InterstitialReady();
        if (afterDelay) yield return new WaitForSeconds(ResultsDelay);
        if (!opened) OnOpened?.Invoke();

        // With an interstitial the results panel stays off until the display runs the callback.
        if (interstitialReady) AdsDisplay.ShowInterstitial(() => FillResults(won, place));
        else FillResults(won, place);
    }

    private void FillResults(bool won, int place)
    {
        if (won)
        {
            userAchievementsPanel.SetParent(victoryResultsContainer, keepPlacement: true);
            // Zeroed after the move, so that the panel sits at its anchor within the new parent.
            userAchievementsPanel.AnchoredPosition = Vector2.Zero;
        }
        killedAmount.SetText(userCharacter.victimsTotal.ToString(CultureInfo.InvariantCulture));
        topLevel.SetText(place.ToString(CultureInfo.InvariantCulture));
        resultsPanel.SetActive(true);
    }
}
