/*
 * Checks the timing and order of the results screen after a loss, a win or an interstitial.
 * Results wraps a ScreensRig and records the screen's open and close events in a list, so tests
 * can tell when an event came and what was visible then. The screen opens first and its results
 * panel may follow later, after a short wait or once an advertisement closes. Interstitial tests
 * also move the shared AdNetwork's clock, which runs apart from the game loop's.
 */
using Ringout.Engine.Packages.Ads;
using Ringout.Game.Ads;
using Ringout.Game.Screens;

namespace Ringout.Game.Tests.Screens;

public class ContinueScreenTests
{
    private sealed class Results
    {
        public readonly ScreensRig Rig = new(ScreensRig.WithPlayer);
        public readonly List<string> Events = new();

        public Results()
        {
            // The first frame runs before the handlers are attached, so the list starts empty and
            // the clock stands at 1/60 s, which prints as 0.02.
            Rig.Runner.Frames(1);
            // Takes the alpha at the moment of the event, which shows whether handlers run before
            // or after the screen becomes visible.
            Screen.OnOpened += () => Events.Add($"opened at {Rig.Loop.Time.Time:0.00}, shown {Screen.canvasGroup.Alpha}");
            Screen.OnClosed += () => Events.Add("closed");
        }

        public ContinueScreen Screen => Rig.Screens.Continue;
        public bool ResultsShown => Screen.resultsPanel.ActiveSelf;
        public string Shown(ShadowedText text) => text.textElements[0].Text;

        /// <summary>An advertising object whose interstitial has loaded and may show.</summary>
        public Interstitial ReadyInterstitial()
        {
            var display = Rig.Scene.CreateObject("Ads");
            display.SetActive(false); // the display's own start-up is not under test
            AdsDisplay.instance = display.AddComponent<AdsDisplay>();
            var interstitial = Rig.Scene.CreateObject("Interstitial").AddComponent<Interstitial>();
            AdsDisplay.instance.interstitial = interstitial;
            interstitial.Initialize(0f, AdsBuildSettings.InterstitialId);
            // Advances the network and the game together, one frame at a time, for at most 150
            // steps or 2.5 s. It stops as soon as the interstitial is ready, and the assertion
            // after the loop reports one that never became so.
            for (int i = 0; i < 150 && !AdsDisplay.InterstitialReady(); i++)
            {
                AdNetwork.Shared.Advance(1f / 60f);
                Rig.Runner.Frames(1);
            }
            Assert.True(AdsDisplay.InterstitialReady());
            return interstitial;
        }
    }

    [Fact]
    public void A_loss_without_delay_opens_and_fills_the_results_inside_the_call_before_the_screen_shows()
    {
        var results = new Results();
        // The count has to be in place beforehand, because the results are filled inside the
        // ShowResults call.
        results.Rig.SetVictims(2);

        results.Screen.ShowResults(false, 4, false);

        Assert.Equal(["opened at 0.02, shown 0"], results.Events);
        Assert.True(results.ResultsShown);
        Assert.Equal(1f, results.Screen.canvasGroup.Alpha);
        Assert.Equal("4", results.Shown(results.Screen.topLevel));
        Assert.Equal("2", results.Shown(results.Screen.killedAmount));
        Assert.False(results.Screen.victoryLogo.ActiveSelf);
        Assert.False(results.Screen.confetti.ActiveSelf);
    }

    [Fact]
    public void A_loss_after_the_delay_shows_the_results_a_tenth_of_a_second_later_with_no_logo()
    {
        var results = new Results();
        results.Screen.ShowResults(false, 3, true);
        Assert.False(results.ResultsShown);
        Assert.Empty(results.Events);

        results.Rig.Runner.Seconds(0.1f);
        Assert.True(results.ResultsShown);
        Assert.Single(results.Events);
        // Runs well past the second a win waits for its logo, to show that a loss neither gets one
        // late nor opens the screen again.
        results.Rig.Runner.Seconds(2f);
        Assert.False(results.Screen.victoryLogo.ActiveSelf);
        Assert.Single(results.Events);
    }

    [Fact]
    public void A_win_throws_confetti_at_once_shows_the_logo_after_a_second_and_the_results_under_it()
    {
        var results = new Results();
        var card = results.Screen.userAchievementsPanel;
        results.Screen.ShowResults(true, 1, true);
        Assert.True(results.Screen.confetti.ActiveSelf);
        Assert.False(results.Screen.victoryLogo.ActiveSelf);

        // 59 frames fall just short of one second and the 60th completes it, so opening and logo
        // are pinned to that frame.
        results.Rig.Runner.Frames(59);
        Assert.Empty(results.Events);
        results.Rig.Runner.Frames(1);
        Assert.Single(results.Events);
        Assert.True(results.Screen.victoryLogo.ActiveSelf);
        Assert.False(results.ResultsShown);

        // Changed after the screen has opened but before the results appear, so the 5 shown below
        // proves that the count is read when the panel is filled. The level, by contrast, is the
        // one passed to ShowResults.
        results.Rig.SetVictims(5);
        results.Rig.Runner.Seconds(0.1f);
        Assert.True(results.ResultsShown);
        // A win moves the achievements card under the victory container and centres it there.
        Assert.Same(results.Screen.victoryResultsContainer.Transform, card.Transform.Parent);
        Assert.Equal(System.Numerics.Vector2.Zero, card.AnchoredPosition);
        Assert.Equal(results.Screen.victoryResultsContainer.Rect.Center, card.Rect.Center);
        Assert.Equal("5", results.Shown(results.Screen.killedAmount));
        Assert.Equal("1", results.Shown(results.Screen.topLevel));
        Assert.Single(results.Events);
    }

    [Fact]
    public void Continue_closes_the_screen_then_reports_it()
    {
        var results = new Results();
        results.Screen.ShowResults(false, 2, false);
        // Starts at -1, a value no alpha takes, so a handler that never ran cannot pass for a
        // hidden screen.
        float alphaWhenClosed = -1;
        results.Screen.OnClosed += () => alphaWhenClosed = results.Screen.canvasGroup.Alpha;

        results.Rig.Tap(results.Rig.Scene.FindObject("ContinueButton")!.GetComponent<Engine.Ui.UiButton>()!);

        Assert.Equal("closed", results.Events[^1]);
        Assert.Equal(0f, alphaWhenClosed);
    }

    [Fact]
    public void With_an_interstitial_ready_the_results_wait_for_it_to_close()
    {
        var results = new Results();
        var network = AdNetwork.Shared;
        results.ReadyInterstitial();

        results.Screen.ShowResults(false, 2, true);
        results.Rig.Runner.Seconds(0.1f);
        // The screen itself has opened and the advertisement lies over it; only the results panel
        // is held back.
        Assert.Single(results.Events);
        Assert.NotNull(network.Overlay);
        Assert.False(results.ResultsShown);

        results.Rig.SetVictims(3);
        // The overlay accepts closing only after its delay has passed on the network's clock. The
        // close then reaches the game through notifications, so these are drained and a frame is
        // run before the results are checked.
        network.Advance(AdNetwork.InterstitialCloseDelay);
        Assert.True(network.CloseOverlay());
        Assert.True(network.DrainNotifications(TimeSpan.FromSeconds(10)));
        results.Rig.Runner.Frames(1);

        Assert.True(results.ResultsShown);
        Assert.Equal("2", results.Shown(results.Screen.topLevel));
        Assert.Equal("3", results.Shown(results.Screen.killedAmount));
    }

    [Fact]
    public void Readiness_is_asked_before_the_tenth_of_a_second_wait_so_an_interstitial_ready_only_after_it_is_not_shown()
    {
        var results = new Results();
        var interstitial = results.ReadyInterstitial();
        // Just shown: not ready when the screen asks, ready again before its wait is over.
        interstitial.lastShowTime = results.Rig.Loop.Time.Time;
        interstitial.minInterval = 0.05f;
        Assert.False(AdsDisplay.InterstitialReady());

        results.Screen.ShowResults(false, 2, true);
        // With an interval of 0.05 s the interstitial is ready again halfway through this wait.
        // The missing overlay shows that the answer given at the start of the wait is the one that
        // counts.
        results.Rig.Runner.Seconds(0.1f);

        Assert.True(AdsDisplay.InterstitialReady());
        Assert.Null(AdNetwork.Shared.Overlay);
        Assert.True(results.ResultsShown);
    }
}
