/*
 * Drives a simulated ad network and checks when ads load, show, close and report back. The tests
 * move its clock by hand through Advance: Run takes it forward in small steps, and Loaded uses Run
 * to bring a full-screen ad to the ready state that the show tests start from. Close events arrive
 * on another thread, so a test that closes an overlay calls DrainNotifications before it reads
 * what the handlers stored.
 */
using Ringout.Engine.Loop;
using Ringout.Engine.Packages.Ads;

namespace Ringout.Engine.Tests.Packages;

public class AdNetworkTests
{
    private const string Unit = "rsim-app-pub-4821730956142087/6150392847";
    /// <summary>
    /// Real time that DrainNotifications may take, unrelated to the time that Run simulates.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    /// <summary>
    /// xunit builds a new instance of the class for each test case, so no ad or overlay carries
    /// over, and the fixed seed repeats the same draws.
    /// </summary>
    private readonly AdNetwork _network = new(new EngineRandom(7));

    /// <summary>
    /// Zero seconds makes no Advance call at all; otherwise the last step may overshoot by up to
    /// about 0.1.
    /// </summary>
    private void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += 0.1f) _network.Advance(0.1f);
    }

    private T Loaded<T>(T ad) where T : FullScreenAd
    {
        ad.LoadAd();
        Run(AdNetwork.MaxLoadDelay + 0.2f);
        Assert.True(ad.IsLoaded());
        return ad;
    }

    /// <summary>
    /// The third unit's publisher number has 15 digits instead of 16, and the fourth lacks the
    /// leading rsim.
    /// </summary>
    [Theory]
    [InlineData(Unit, true)]
    [InlineData("", false)]
    [InlineData("rsim-app-pub-482173095614208/6150392847", false)]
    [InlineData("ca-app-pub-4821730956142087/6150392847", false)]
    public void AdsLoadAfterAShortDelayWhenTheUnitIsWellFormed(string unit, bool loads)
    {
        var ad = _network.CreateInterstitial(unit);
        ad.LoadAd();
        // Stops short of the smallest delay, so even a well-formed unit must still be unloaded
        // here.
        _network.Advance(AdNetwork.MinLoadDelay * 0.9f);
        Assert.False(ad.IsLoaded());

        Run(AdNetwork.MaxLoadDelay);

        Assert.Equal(loads, ad.IsLoaded());
    }

    [Fact]
    public void InitialisationCompletesInTheNextAdvanceOnTheCallersThread()
    {
        int? thread = null;
        _network.Initialize(() => thread = Environment.CurrentManagedThreadId);
        Assert.Null(thread);
        Assert.False(_network.IsInitialized);

        _network.Advance(0.016f);

        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.True(_network.IsInitialized);
    }

    [Fact]
    public void AnInterstitialClosesOnlyAfterItsDelayAndNotifiesOnAWorkerThread()
    {
        var ad = Loaded(_network.CreateInterstitial(Unit));
        int? closedOn = null;
        ad.OnAdClosed += () => closedOn = Environment.CurrentManagedThreadId;

        ad.Show();

        var overlay = _network.Overlay!.Value;
        Assert.Equal(AdFormat.Interstitial, overlay.Format);
        Assert.False(overlay.CanClose);
        Assert.Equal(AdNetwork.InterstitialCloseDelay, overlay.TimeLeft, 3);
        Assert.False(ad.IsLoaded());
        Assert.False(_network.CloseOverlay());

        // The overlay's countdown runs on simulated time, and the refused close above must leave
        // it in place.
        Run(AdNetwork.InterstitialCloseDelay);
        Assert.True(_network.Overlay!.Value.CanClose);
        Assert.True(_network.CloseOverlay());

        Assert.Null(_network.Overlay);
        Assert.True(_network.DrainNotifications(Limit));
        Assert.NotNull(closedOn);
        Assert.NotEqual(Environment.CurrentManagedThreadId, closedOn);
    }

    /// <summary>
    /// One second short stays short despite the overshoot in Run, and zero closes the video before
    /// any time passes.
    /// </summary>
    [Theory]
    [InlineData(AdNetwork.RewardedVideoLength + 0.5f, "reward,closed")]
    [InlineData(AdNetwork.RewardedVideoLength - 1f, "closed")]
    [InlineData(0f, "closed")]
    public void ARewardedVideoEarnsOnlyWhenWatchedToItsEnd(float watched, string expected)
    {
        var ad = Loaded(_network.CreateRewarded(Unit));
        var events = new List<string>();
        // The handlers run off the test thread, hence the lock; the joined text also checks that
        // the reward comes before the close.
        ad.OnUserEarnedReward += () => { lock (events) events.Add("reward"); };
        ad.OnAdClosed += () => { lock (events) events.Add("closed"); };
        ad.Show();

        Run(watched);
        Assert.Equal(watched >= AdNetwork.RewardedVideoLength, _network.Overlay!.Value.WatchedToEnd);
        Assert.True(_network.CloseOverlay());

        Assert.True(_network.DrainNotifications(Limit));
        Assert.Equal(expected, string.Join(",", events));
    }

    [Fact]
    public void OnlyOneFullScreenAdShowsAtATime()
    {
        var first = Loaded(_network.CreateInterstitial(Unit));
        var second = Loaded(_network.CreateRewarded(Unit));

        first.Show();
        // The refused Show must not use up the ad, so it still counts as loaded afterwards.
        second.Show();

        Assert.Equal(AdFormat.Interstitial, _network.Overlay!.Value.Format);
        Assert.True(second.IsLoaded());
    }

    [Fact]
    public void TheNewestLoadedBannerThatIsNotHiddenShows()
    {
        var first = _network.CreateBanner(Unit, AdSize.Banner, AdPosition.Bottom);
        first.LoadAd();
        Assert.Null(_network.Banner);
        Run(AdNetwork.MaxLoadDelay + 0.2f);
        Assert.Equal(new BannerState(Unit, AdSize.Banner, AdPosition.Bottom), _network.Banner);

        const string other = "rsim-app-pub-4821730956142087/1111111111";
        first.Hide();
        var second = _network.CreateBanner(other, AdSize.Banner, AdPosition.Bottom);
        // Creating a banner is not enough: with the first one hidden, nothing shows until the
        // second has loaded.
        Assert.Null(_network.Banner);
        second.LoadAd();
        Run(AdNetwork.MaxLoadDelay + 0.2f);

        Assert.Equal(other, _network.Banner!.Value.UnitId);
        second.Hide();
        Assert.Null(_network.Banner);
    }
}
