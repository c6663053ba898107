namespace Ringout.Engine.Packages.Ads;

/// <summary>
/// What a full-screen advertisement shows right now, for the host to draw. For an interstitial
/// <see cref="TimeLeft"/> counts down to the moment it can be closed; for a rewarded video it counts down to
/// the end of the video, which earns the reward (it can be closed at any time, earlier for nothing).
/// </summary>
public readonly record struct AdOverlayState(AdFormat Format, string UnitId, float TimeLeft, bool CanClose, bool WatchedToEnd);

/// <summary>The banner on screen, for the host to draw as a strip.</summary>
public readonly record struct BannerState(string UnitId, AdSize Size, AdPosition Position);
