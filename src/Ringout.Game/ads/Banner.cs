using Ringout.Engine.Packages.Ads;

namespace Ringout.Game.Ads;

/// <summary>The banner at the bottom of the screen. A loaded banner shows without a separate show call.</summary>
public sealed class Banner
{
    public readonly BannerView bannerView;
    public bool loaded;

    public Banner(string adUnitId) =>
        bannerView = AdNetwork.Shared.CreateBanner(adUnitId, AdSize.Banner, AdPosition.Bottom);

    public void Load()
    {
        if (loaded) return;
        bannerView.LoadAd();
        loaded = true;
    }

    public void Hide()
    {
        if (loaded) bannerView.Hide();
    }
}
