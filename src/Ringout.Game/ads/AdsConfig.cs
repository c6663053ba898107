namespace Ringout.Game.Ads;

/// <summary>The advertising settings, shared by reference: a later parse changes what earlier holders see.</summary>
public sealed class AdsConfig
{
    public bool adsEnabled = true;
    public string interstitialId = AdsBuildSettings.InterstitialId;
    /// <summary>Minimum game time in seconds between two interstitials.</summary>
    public float adsTime = 45f;
    public string bannerId = AdsBuildSettings.BannerId;
    public string rewardedId = AdsBuildSettings.RewardedId;
}
