/*
 * Checks how AdsConfigProvider fetches its file, parses it and tries again after a failure, using
 * a loopback HTTP server and an AdsRig that steps game time. The parsing tests go through
 * ParsedFrom, which serves a text and returns the one configuration delivered. The retry tests run
 * the rig to chosen times and compare the server's request count with the deliveries and with
 * whether the fetch routine is still running. A refused connection or a redirect that cannot be
 * followed delivers nothing, while an error status delivers the defaults once.
 */
using System.Globalization;
using Ringout.Engine.Packages.Ads;
using Ringout.Game.Ads;
using Ringout.Tests.Support;

namespace Ringout.Game.Tests.Ads;

public class AdsConfigProviderTests
{
    /// <summary>
    /// Key lines alternate with value lines, and the file holds the units of both mobile platforms.
    /// It lists the rewarded unit before the banner, whereas Delivered takes the banner first.
    /// </summary>
    private const string FullFile =
        "Ads enabled\n1\nAdsTime\n20\n" +
        "Interstitial\na-int\nRewarded Video\na-rew\nBanner\na-ban\n" +
        "Interstitial (iOS)\ni-int\nRewarded Video (iOS)\ni-rew\nBanner (iOS)\ni-ban\n";

    private static readonly Delivered Android = new(true, 20, "a-int", "a-ban", "a-rew");
    private static readonly Delivered Ios = new(true, 20, "i-int", "i-ban", "i-rew");
    /// <summary>
    /// The Other platform takes no unit ids from the file, so of the full file just AdsTime differs
    /// from the defaults.
    /// </summary>
    private static readonly Delivered Desktop = Delivered.Defaults with { AdsTime = 20 };

    /// <summary>
    /// Three frames are enough because the rig waits for the request in flight before stepping.
    /// Single also fails if the configuration is delivered twice.
    /// </summary>
    private static Delivered ParsedFrom(string file, AdsPlatform platform)
    {
        using var server = new LoopbackHttpServer(_ => new Reply(200, file));
        using var rig = new AdsRig(server.Url(AdsBuildSettings.ConfigPath), platform);
        rig.Frames(3);
        return Assert.Single(rig.Deliveries);
    }

    public static TheoryData<string, AdsPlatform, Delivered> Files => new()
    {
        { FullFile, AdsPlatform.Android, Android },
        { FullFile.Replace("\n", "\r\n"), AdsPlatform.Android, Android },
        { FullFile, AdsPlatform.IOS, Ios },
        { FullFile.Replace("\n", "\r\n"), AdsPlatform.IOS, Ios },
        { FullFile, AdsPlatform.Other, Desktop },
        { "  # comment\n\n  AdsTime  \n\t30 \n", AdsPlatform.Other, Delivered.Defaults with { AdsTime = 30 } },
        // A lower-case key is no key: the line after it is tried as a key in turn.
        { "ads enabled\nAdsTime\n30\n", AdsPlatform.Other, Delivered.Defaults with { AdsTime = 30 } },
        // A key of another platform still consumes its value line.
        { "Banner (iOS)\nAdsTime\nAdsTime\n12", AdsPlatform.Android, Delivered.Defaults with { AdsTime = 12 } },
        { "Banner\nAdsTime\nAdsTime\n12", AdsPlatform.IOS, Delivered.Defaults with { AdsTime = 12 } },
        { "Banner\nx\nBanner (iOS)\ny", AdsPlatform.Other, Delivered.Defaults },
        // The later value stands.
        { "AdsTime\n10\nAdsTime\n15\n", AdsPlatform.Other, Delivered.Defaults with { AdsTime = 15 } },
        // Values that are no number, and a key without a value line, change nothing.
        { "Ads enabled\nyes\nAdsTime\nsoon\nAdsTime\nNaN\nAds enabled", AdsPlatform.Other, Delivered.Defaults },
        { "", AdsPlatform.Other, Delivered.Defaults },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void TheFileIsReadKeyByKey(string file, AdsPlatform platform, Delivered expected) =>
        Assert.Equal(expected, ParsedFrom(file, platform));

    /// <summary>
    /// The value is trimmed and must equal 1; other numbers, including 2 and -1, switch ads off
    /// rather than counting as true.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData(" 1 ", true)]
    [InlineData("0", false)]
    [InlineData("2", false)]
    [InlineData("-1", false)]
    public void AdsAreEnabledOnlyByOne(string value, bool enabled) =>
        Assert.Equal(enabled, ParsedFrom($"Ads enabled\n{value}\n", AdsPlatform.Other).AdsEnabled);

    [Fact]
    public void NumbersReadTheSameOnADeviceThatWritesDecimalCommas()
    {
        var device = CultureInfo.CurrentCulture;
        // In German the dot groups digits, so a parse that followed the culture would read "7.5"
        // as 75. The finally block restores the culture for later tests on this thread.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(7.5f, ParsedFrom("AdsTime\n7.5\n", AdsPlatform.Other).AdsTime);
        }
        finally
        {
            CultureInfo.CurrentCulture = device;
        }
    }

    [Theory]
    [InlineData(AdsPlatform.Android)]
    [InlineData(AdsPlatform.IOS)]
    [InlineData(AdsPlatform.Other)]
    public void TheShippedSampleEnablesAdsWithWellFormedUnits(AdsPlatform platform)
    {
        var sample = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "ads", "pushwell.txt"));
        var parsed = ParsedFrom(sample, platform);

        Assert.True(parsed.AdsEnabled);
        Assert.Equal(45f, parsed.AdsTime);
        Assert.All([parsed.InterstitialId, parsed.BannerId, parsed.RewardedId], id => Assert.True(AdUnitId.IsWellFormed(id), id));
        // Three distinct ids show that no unit was read into two fields.
        Assert.Equal(3, new[] { parsed.InterstitialId, parsed.BannerId, parsed.RewardedId }.Distinct().Count());
    }

    [Fact]
    public void WithoutSubscribersAFetchedFileIsNotParsed()
    {
        // Both values differ from the defaults, so an unchanged adsConfig at the end proves the
        // text was not parsed.
        using var server = new LoopbackHttpServer(_ => new Reply(200, "Ads enabled\n0\nAdsTime\n30\n"));
        using var rig = new AdsRig(server.Url(AdsBuildSettings.ConfigPath), withSubscribers: false);

        // After a success the routine stays alive for one RetryDelay before it ends, so the run
        // must go past that for IsRunning to be false.
        rig.RunUntil(AdsConfigProvider.RetryDelay + 1f);

        Assert.Equal(1, server.RequestCount);
        Assert.False(rig.Provider.fetchRoutine!.IsRunning, "the fetch did not succeed");
        Assert.Equal(Delivered.Defaults, Delivered.Of(rig.Provider.adsConfig));
    }

    [Fact]
    public void ANetworkThatComesBackAMinuteLaterDeliversOnceAndTheRoutineEnds()
    {
        // Nothing listens on this port for the first 60 seconds, so attempts fail to connect. The
        // server started later must take the same port, since the provider keeps its URL.
        int port = LoopbackHttpServer.FreePort();
        using var rig = new AdsRig($"http://127.0.0.1:{port}{AdsBuildSettings.ConfigPath}");

        rig.RunUntil(60f);
        Assert.Empty(rig.Deliveries);

        using var server = new LoopbackHttpServer(_ => new Reply(200, "AdsTime\n30\n"), port);
        rig.RunUntil(200f);

        var delivered = Assert.Single(rig.Deliveries);
        Assert.Equal(Delivered.Defaults with { AdsTime = 30 }, delivered);
        // Attempts are 30 seconds apart, so the first one after the server starts comes by about
        // 90; the upper bound leaves a second for frame steps.
        Assert.InRange(rig.ReceivedAt[0], 60f, 91f);
        Assert.Equal(1, server.RequestCount);
        Assert.False(rig.Provider.fetchRoutine!.IsRunning);
    }

    [Fact]
    public void HttpErrorsDeliverTheDefaultsOnceThenTheFileOnce()
    {
        int asked = 0;
        // The first two requests get a 404 and later ones the file. Interlocked keeps the count
        // right if the handler runs off the test thread.
        using var server = new LoopbackHttpServer(_ =>
            Interlocked.Increment(ref asked) <= 2 ? new Reply(404, "not found") : new Reply(200, "AdsTime\n20\nAds enabled\n1"));
        using var rig = new AdsRig(server.Url(AdsBuildSettings.ConfigPath));

        // By 45 seconds the attempts at about 0 and 30 have both failed, yet the defaults were
        // delivered once; the third attempt, at about 60, succeeds.
        rig.RunUntil(45f);
        Assert.Equal(2, server.RequestCount);
        Assert.Equal([Delivered.Defaults], rig.Deliveries);

        rig.RunUntil(70f);
        Assert.Equal([Delivered.Defaults, Delivered.Defaults with { AdsTime = 20 }], rig.Deliveries);
        // The provider refills and redelivers one AdsConfig instance, so the values above can be
        // compared only through the copies in Deliveries.
        Assert.Same(rig.Received[0], rig.Received[1]);
        Assert.Same(rig.Provider.adsConfig, rig.Received[0]);

        float success = rig.ReceivedAt[1];
        Assert.InRange(success, 60f, 61f);
        // Checks a tenth of a second on either side of the moment the routine ends, one RetryDelay
        // after the success.
        rig.RunUntil(success + AdsConfigProvider.RetryDelay - 0.1f);
        Assert.True(rig.Provider.fetchRoutine!.IsRunning);
        rig.RunUntil(success + AdsConfigProvider.RetryDelay + 0.1f);
        Assert.False(rig.Provider.fetchRoutine.IsRunning);

        rig.RunUntil(200f);
        Assert.Equal(3, server.RequestCount);
        Assert.Equal(2, rig.Deliveries.Count);
    }

    [Fact]
    public void AFileInAnEncodingTheRuntimeRefusesIsReadAsUtf8()
    {
        // .NET refuses UTF-7 as an encoding. The body is plain ASCII, so reading it as UTF-8 gives
        // the same characters.
        using var server = new LoopbackHttpServer(_ => new Reply(200, "AdsTime\n30\n") { ContentType = "text/plain; charset=utf-7" });
        using var rig = new AdsRig(server.Url(AdsBuildSettings.ConfigPath));
        rig.Frames(3);

        Assert.Equal(Delivered.Defaults with { AdsTime = 30 }, Assert.Single(rig.Deliveries));
    }

    [Fact]
    public void ARedirectToALocalFileIsAskedAgainEveryThirtySeconds()
    {
        using var server = new LoopbackHttpServer(_ => new Reply(302) { Location = "file:///etc/passwd" });
        using var rig = new AdsRig(server.Url(AdsBuildSettings.ConfigPath));

        // One hundred seconds cover the attempts at about 0, 30, 60 and 90, hence four requests.
        rig.RunUntil(100f);

        // The redirect cannot be followed, which is no answer at all: nothing is delivered and the fetch goes on.
        Assert.Equal(4, server.RequestCount);
        Assert.Empty(rig.Deliveries);
        Assert.True(rig.Provider.fetchRoutine!.IsRunning);
    }

    [Fact]
    public void ErrorStatusesAreAskedAgainEveryThirtySeconds()
    {
        using var server = new LoopbackHttpServer(_ => new Reply(500));
        using var rig = new AdsRig(server.Url(AdsBuildSettings.ConfigPath));

        rig.RunUntil(100f);

        Assert.Equal(4, server.RequestCount);
        // Unlike a redirect that cannot be followed, an error status counts as an answer: the
        // first one delivers the defaults and the next three add nothing.
        Assert.Single(rig.Deliveries);
        Assert.True(rig.Provider.fetchRoutine!.IsRunning);
    }
}
