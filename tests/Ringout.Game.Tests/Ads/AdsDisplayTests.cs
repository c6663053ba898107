/*
 * Checks the static operations of AdsDisplay against a simulated ad network: the banner,
 * interstitials held to an interval, rewarded ads and the answers given when ads are off. Start
 * serves the configuration from a loopback server and builds an AdsRig on it; Running is the usual
 * case with ads enabled and a 45-second interval. Tests then step time, show an ad, close its
 * overlay and look for the callback, which arrives in a later frame. The server and rig are kept
 * in fields so that Dispose can release them after the test.
 */
using Ringout.Engine.Packages.Ads;
using Ringout.Game.Ads;
using Ringout.Game.Flow;
using Ringout.Tests.Support;

namespace Ringout.Game.Tests.Ads;

public sealed class AdsDisplayTests : IDisposable
{
    private const string SampleFile = "Ads enabled\n1\nAdsTime\n45\n";

    private LoopbackHttpServer? _server;
    private AdsRig? _rig;

    /// <summary>
    /// The adsOff flag lives on the shared GameSettings instance, so it is reset here or later
    /// tests would run without ads. The rig goes before the server it talks to.
    /// </summary>
    public void Dispose()
    {
        GameSettings.instance.adsOff = false;
        _rig?.Dispose();
        _server?.Dispose();
    }

    /// <summary>
    /// The answer function receives the number of the request, starting at 1, so a test can fail
    /// the first fetch and serve the second.
    /// </summary>
    private AdsRig Start(Func<int, Reply> answer, int objects = 1)
    {
        int asked = 0;
        _server = new LoopbackHttpServer(_ => answer(Interlocked.Increment(ref asked)));
        _rig = new AdsRig(_server.Url(AdsBuildSettings.ConfigPath), objects: objects);
        return _rig;
    }

    private AdsRig Running() => Start(_ => new Reply(200, SampleFile));

    /// <summary>
    /// Lets the ad play, closes it and waits for the network's thread to deliver the notification.
    /// No frame runs after the close, so the game's callback is still pending on return.
    /// </summary>
    private void WatchAndClose(AdsRig rig, float seconds)
    {
        rig.Seconds(seconds);
        Assert.True(rig.Network.CloseOverlay());
        rig.DrainNotifications();
    }

    [Fact]
    public void TheConfigurationSetsUpTheBannerAndBothAdvertisements()
    {
        var rig = Running();
        rig.Seconds(3);

        Assert.Same(rig.AdsObject.GetComponent<AdsDisplay>(), AdsDisplay.instance);
        Assert.Equal(new BannerState(AdsBuildSettings.BannerId, AdSize.Banner, AdPosition.Bottom), rig.Network.Banner);
        Assert.Equal(AdsBuildSettings.InterstitialId, rig.Interstitial.adUnitId);
        Assert.Equal(45f, rig.Interstitial.minInterval);
        Assert.True(AdsDisplay.RewardedAdReady());
    }

    [Fact]
    public void InterstitialsKeepTheirIntervalFromTheStartAndFromTheLastShow()
    {
        var rig = Running();
        int calls = 0;

        // The ad is loaded, but 40 seconds is short of the 45-second interval, which counts from
        // the start. The callback then runs at once and no overlay opens, so the game is not held
        // up.
        rig.RunUntil(40f);
        Assert.True(rig.Interstitial.interstitialAd!.IsLoaded());
        Assert.False(AdsDisplay.InterstitialReady());
        AdsDisplay.ShowInterstitial(() => calls++);
        Assert.Equal(1, calls);
        Assert.Null(rig.Network.Overlay);

        rig.RunUntil(46f);
        Assert.True(AdsDisplay.InterstitialReady());
        AdsDisplay.ShowInterstitial(() => calls++);
        Assert.Equal(AdFormat.Interstitial, rig.Network.Overlay!.Value.Format);
        // The interval counts from the moment of showing, not from the close.
        Assert.Equal(rig.Now, rig.Interstitial.lastShowTime);
        Assert.Equal(1, calls);

        WatchAndClose(rig, AdNetwork.InterstitialCloseDelay);
        Assert.Equal(1, calls);
        rig.Frames(1);
        Assert.Equal(2, calls);

        rig.Seconds(3);
        Assert.True(rig.Interstitial.interstitialAd!.IsLoaded());
        // Exactly 45 seconds is not yet enough: the elapsed time must exceed the interval, which
        // happens one frame later.
        rig.Interstitial.lastShowTime = rig.Now - 45f;
        Assert.Equal(45f, rig.Now - rig.Interstitial.lastShowTime);
        Assert.False(AdsDisplay.InterstitialReady());
        rig.Frames(1);
        Assert.True(AdsDisplay.InterstitialReady());
    }

    [Fact]
    public void CloseNotificationsComeFromAnotherThreadAndCallBackInALaterFrameOnTheMainThread()
    {
        var rig = Running();
        rig.RunUntil(46f);
        int? notifiedOn = null, calledOn = null;
        // This handler runs directly on the notifying thread, while the callback passed to
        // ShowInterstitial must run on the main thread. Recording both ids shows the handover.
        rig.Interstitial.interstitialAd!.OnAdClosed += () => notifiedOn = Environment.CurrentManagedThreadId;
        AdsDisplay.ShowInterstitial(() => calledOn = Environment.CurrentManagedThreadId);

        WatchAndClose(rig, AdNetwork.InterstitialCloseDelay);

        Assert.NotNull(notifiedOn);
        Assert.NotEqual(Environment.CurrentManagedThreadId, notifiedOn);
        Assert.Null(calledOn);
        rig.Frames(1);
        Assert.Equal(Environment.CurrentManagedThreadId, calledOn);
    }

    /// <summary>
    /// Half a second past the video's length earns the reward; closing two seconds short of it, or
    /// at once, does not.
    /// </summary>
    [Theory]
    [InlineData(AdNetwork.RewardedVideoLength + 0.5f, true)]
    [InlineData(AdNetwork.RewardedVideoLength - 2f, false)]
    [InlineData(0f, false)]
    public void ARewardedAdReportsWhetherItWasWatchedToTheEnd(float watched, bool expected)
    {
        var rig = Running();
        rig.Seconds(3);
        var results = new List<(bool Earned, int Thread)>();

        AdsDisplay.ShowRewarded(earned => results.Add((earned, Environment.CurrentManagedThreadId)));
        Assert.Equal(AdFormat.Rewarded, rig.Network.Overlay!.Value.Format);
        Assert.False(AdsDisplay.RewardedAdReady());
        WatchAndClose(rig, watched);
        Assert.Empty(results);

        rig.Frames(1);
        Assert.Equal([(expected, Environment.CurrentManagedThreadId)], results);
        // Three more seconds give time for a repeated callback to show up and for the next ad to
        // load.
        rig.Seconds(3);
        Assert.Equal([(expected, Environment.CurrentManagedThreadId)], results);
        Assert.True(AdsDisplay.RewardedAdReady());
    }

    [Fact]
    public void AnAdThatIsNotLoadedCallsBackAtOnce()
    {
        var rig = Running();
        // Three frames are enough for the configuration to arrive and create the rewarded ad, but
        // too few for an ad to load.
        rig.Frames(3);
        Assert.NotNull(AdsDisplay.instance!.rewarded);
        bool? earned = null;
        int closed = 0;

        AdsDisplay.ShowRewarded(result => earned = result);
        // Calls the component directly, so its own handling of an ad that is not loaded is tested
        // apart from the checks in AdsDisplay.
        rig.Interstitial.Show(() => closed++);

        Assert.False(earned);
        Assert.Equal(1, closed);
        Assert.Null(rig.Network.Overlay);
    }

    [Fact]
    public void ASecondDeliveryReplacesTheBannerAndKeepsTheLastShowTime()
    {
        // The 404 delivers the defaults and the retry about 30 seconds later delivers the file, so
        // running to 34 seconds covers both deliveries.
        var rig = Start(n => n == 1 ? new Reply(404) : new Reply(200, "AdsTime\n10\n"));
        rig.Seconds(3);
        var first = AdsDisplay.instance!.banner!;
        // A recognisable value that the second delivery must leave alone; losing it would restart
        // or cancel the interval between ads.
        rig.Interstitial.lastShowTime = 2f;

        rig.RunUntil(34f);

        var second = AdsDisplay.instance!.banner!;
        Assert.NotSame(first, second);
        Assert.True(first.bannerView.IsHidden);
        Assert.Equal(10f, rig.Interstitial.minInterval);
        Assert.Equal(2f, rig.Interstitial.lastShowTime);
        Assert.Same(second.bannerView.UnitId, rig.Network.Banner!.Value.UnitId);
    }

    [Fact]
    public void AdsEnabledZeroHidesTheBannerAndGrantsRewardsWithoutAds()
    {
        var rig = Start(n => n == 1 ? new Reply(404) : new Reply(200, "Ads enabled\n0\n"));
        rig.Seconds(3);
        Assert.NotNull(rig.Network.Banner);
        Assert.True(AdsDisplay.RewardedAdReady());

        rig.RunUntil(34f);

        Assert.Null(rig.Network.Banner);
        Assert.Null(AdsDisplay.instance!.interstitial);
        Assert.False(AdsDisplay.InterstitialReady());
        Assert.False(AdsDisplay.RewardedAdReady());
        bool? earned = null;
        // With ads disabled no rewarded ad is ready, yet asking for one grants the reward
        // immediately.
        AdsDisplay.ShowRewarded(result => earned = result);
        Assert.True(earned);
    }

    [Fact]
    public void AdsOffCreatesNothingAndEveryOperationAnswersAtOnce()
    {
        // Must be set before the rig is built, because the rig's constructor loads the scene that
        // sets up the advertising object.
        GameSettings.instance.adsOff = true;
        var rig = Running();
        // Runs past the 30-second retry delay, so a delayed fetch would show up in the request
        // count as well.
        rig.Seconds(35);

        Assert.False(rig.AdsObject.ActiveSelf);
        Assert.Null(AdsDisplay.instance);
        Assert.Equal(0, _server!.RequestCount);
        Assert.Null(rig.Network.Banner);
        Assert.False(AdsDisplay.InterstitialReady());
        Assert.False(AdsDisplay.RewardedAdReady());
        int closed = 0;
        bool? earned = null;
        AdsDisplay.ShowInterstitial(() => closed++);
        AdsDisplay.ShowRewarded(result => earned = result);
        Assert.Equal(1, closed);
        Assert.True(earned);
    }

    [Fact]
    public void ASecondAdvertisingObjectDestroysItselfAndTheFirstOutlivesLevelLoads()
    {
        var rig = Start(_ => new Reply(200, SampleFile), objects: 2);
        // The level brings its own advertising object, as a reloaded scene would, which must give
        // way to the surviving one.
        rig.Loop.Scenes.Register("Level", scene => AdsSetup.AddTo(scene));
        rig.Frames(2);

        Assert.True(rig.Objects[1].IsDestroyed);
        var display = rig.AdsObject.GetComponent<AdsDisplay>();
        Assert.Same(display, AdsDisplay.instance);

        rig.Loop.Scenes.Load("Level");
        rig.Seconds(3);

        Assert.Same(display, AdsDisplay.instance);
        Assert.False(rig.AdsObject.IsDestroyed);
        Assert.Equal("Level", rig.AdsObject.Scene.Name);
        // Inactive components are included so that a duplicate that was merely switched off would
        // still be counted.
        Assert.Single(rig.Loop.ActiveScene.FindComponents<AdsDisplay>(includeInactive: true));
        Assert.Equal(1, _server!.RequestCount);
        Assert.NotNull(rig.Network.Banner);
    }
}
