namespace Ringout.Engine.Packages.Ads;

/// <summary>The full-screen kinds of advertisement.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
}
