using Ringout.Engine.Packages.Ads;
using Ringout.Engine.Scenes;
using Ringout.Game.Flow;

namespace Ringout.Game.Ads;

/// <summary>
/// The game's one entry to advertisements: sets them up from each delivered configuration and answers the
/// class-wide questions. The first one created stays for the whole game; later ones remove themselves.
/// </summary>
public sealed class AdsDisplay : Component
{
    public static AdsDisplay? instance;

    public Banner? banner;
    public Interstitial? interstitial;
    public Rewarded? rewarded;

    public static bool InterstitialReady() => instance?.interstitial is { } ad && ad.Ready();

    public static void ShowInterstitial(Action? callback)
    {
        if (instance?.interstitial is { } ad) ad.Show(callback);
        else callback?.Invoke();
    }

    public static bool RewardedAdReady() => instance?.rewarded is { } ad && ad.Ready();

    /// <summary>Without a rewarded advertisement the reward is granted at once.</summary>
    public static void ShowRewarded(Action<bool>? callback)
    {
        if (instance?.rewarded is { } ad) ad.Show(callback);
        else callback?.Invoke(true);
    }

    /// <summary>Switches the advertising object off; called from the user interface.</summary>
    public void AdsOff() => instance?.Object.SetActive(false);

    protected override void Awake()
    {
        if (GameSettings.instance.adsOff)
        {
            Object.SetActive(false);
            return;
        }
        if (instance is not null)
        {
            // Inactive at once, so none of its parts start before it leaves at the end of the frame.
            Object.SetActive(false);
            Object.Destroy();
            return;
        }
        instance = this;
        Object.MarkPersistent();
    }

    protected override void Start()
    {
        var provider = GetComponent<AdsConfigProvider>()!;
        provider.OnConfigReceived += HandleConfigReceived;
        provider.LoadConfig();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private void HandleConfigReceived(AdsConfig config)
    {
        if (!config.adsEnabled)
        {
            banner?.Hide();
            banner = null;
            interstitial = null;
            rewarded = null;
            return;
        }
        if (banner is not null) SetUpAds(config);
        else AdNetwork.Shared.Initialize(() => SetUpAds(config));
    }

    private void SetUpAds(AdsConfig config)
    {
        banner?.Hide();
        banner = new Banner(config.bannerId);
        banner.Load();
        interstitial = GetComponent<Interstitial>()!;
        interstitial.Initialize(config.adsTime, config.interstitialId);
        rewarded = GetComponent<Rewarded>()!;
        rewarded.Initialize(config.rewardedId);
    }
}
