/*
 * Runs the advertising components in a real game loop with a simulated ad network, and records
 * what the configuration provider delivers. The constructor replaces the static AdNetwork.Shared
 * and AdsDisplay.instance, then loads a scene whose providers point at the given URL. Tests move
 * time through Frames, Seconds or RunUntil, and Dispose resets both statics. Because that state is
 * shared, two rigs must not be alive at once.
 */
using System.Text;
using Ringout.Engine.Loop;
using Ringout.Engine.Packages.Ads;
using Ringout.Engine.Scenes;
using Ringout.Engine.Storage;
using Ringout.Game.Ads;

namespace Ringout.Game.Tests.Ads;

/// <summary>A loop with the advertising object pointed at a test server, stepped at 60 frames a second.
/// Each frame waits for a request in flight to finish, so game time does not depend on the wall clock.</summary>
internal sealed class AdsRig : IDisposable
{
    public const float FrameTime = 1f / 60f;
    public const string Scene = "AdsTest";

    /// <summary>
    /// Only a unique name at this point; nothing here creates the folder, which is why Dispose
    /// checks that it exists.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ringout-ads-" + Guid.NewGuid().ToString("N"));

    /// <param name="withSubscribers">False leaves the provider alone on its object, with nobody listening,
    /// and asks it for the file here.</param>
    public AdsRig(string configUrl, AdsPlatform platform = AdsPlatform.Other, int objects = 1, bool withSubscribers = true)
    {
        // Both statics must be set before LoadNow: an instance left from an earlier test would
        // make the new advertising object look like a duplicate.
        AdNetwork.Shared = Network;
        AdsDisplay.instance = null;
        Loop = new GameLoop(new PreferencesStore(_folder), new EngineRandom(1));
        Loop.Scenes.Register(Scene, scene =>
        {
            for (int i = 0; i < objects; i++)
            {
                var ads = withSubscribers ? AdsSetup.AddTo(scene) : scene.CreateObject(AdsSetup.ObjectName);
                // A bare object has no provider yet, so one is added; an object from AdsSetup
                // keeps its own.
                var provider = ads.GetComponent<AdsConfigProvider>() ?? ads.AddComponent<AdsConfigProvider>();
                provider.configUrl = Encoding.ASCII.GetBytes(configUrl);
                provider.platform = platform;
                if (withSubscribers)
                    provider.OnConfigReceived += config =>
                    {
                        Received.Add(config);
                        ReceivedAt.Add(Loop.Time.Time);
                        Deliveries.Add(Delivered.Of(config));
                    };
                Objects.Add(ads);
            }
        });
        Loop.LoadNow(Scene);
        if (!withSubscribers) Provider.LoadConfig();
    }

    public GameLoop Loop { get; }
    public AdNetwork Network { get; } = new(new EngineRandom(3));
    public List<SceneObject> Objects { get; } = new();
    public SceneObject AdsObject => Objects[0];
    public AdsConfigProvider Provider => AdsObject.GetComponent<AdsConfigProvider>()!;
    public Interstitial Interstitial => AdsObject.GetComponent<Interstitial>()!;
    public Rewarded Rewarded => AdsObject.GetComponent<Rewarded>()!;
    public float Now => Loop.Time.Time;

    /// <summary>Copies of each delivered configuration, taken at delivery.</summary>
    public List<Delivered> Deliveries { get; } = new();
    /// <summary>
    /// The delivered instances themselves, which a later delivery may change. Received, ReceivedAt
    /// and Deliveries grow together, so one index refers to one delivery in all three.
    /// </summary>
    public List<AdsConfig> Received { get; } = new();
    public List<float> ReceivedAt { get; } = new();

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            foreach (var ads in Objects)
            {
                var request = ads.IsDestroyed ? null : ads.GetComponent<AdsConfigProvider>()?.currentRequest;
                if (request is not null) Assert.True(request.Wait(TimeSpan.FromSeconds(10)), "the configuration request hung");
            }
            // The network and the game advance by the same step, so ad loading times and game
            // intervals can be compared.
            Network.Advance(FrameTime);
            Loop.Frame(FrameTime);
        }
    }

    /// <summary>
    /// Rounds up to whole frames. The small subtraction absorbs float error, so 3 seconds gives 180
    /// frames rather than 181, and 0 seconds gives none.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime - 1e-3f));

    /// <summary>
    /// Takes an absolute game time, unlike Seconds, and stops on the first frame at or past it. A
    /// time already reached runs no frame.
    /// </summary>
    public void RunUntil(float time)
    {
        while (Now < time) Frames(1);
    }

    /// <summary>Lets the ad network's thread deliver what it has raised.</summary>
    public void DrainNotifications() => Assert.True(Network.DrainNotifications(TimeSpan.FromSeconds(10)));

    public void Dispose()
    {
        AdsDisplay.instance = null;
        AdNetwork.Shared = new AdNetwork();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}

/// <summary>
/// A value copy of an AdsConfig, so a recorded delivery stays as it was and compares by content.
/// </summary>
public readonly record struct Delivered(bool AdsEnabled, float AdsTime, string InterstitialId, string BannerId, string RewardedId)
{
    public static Delivered Of(AdsConfig c) => new(c.adsEnabled, c.adsTime, c.interstitialId, c.bannerId, c.rewardedId);

    public static readonly Delivered Defaults = Of(new AdsConfig());
}
