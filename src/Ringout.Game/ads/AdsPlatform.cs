namespace Ringout.Game.Ads;

/// <summary>The platform families the advertising configuration tells apart.</summary>
public enum AdsPlatform
{
    Android,
    IOS,
    /// <summary>Anything else, such as the desktop: only the platform-free keys apply.</summary>
    Other,
}

public static class AdsPlatforms
{
    public static AdsPlatform Current =>
        OperatingSystem.IsAndroid() ? AdsPlatform.Android
        : OperatingSystem.IsIOS() ? AdsPlatform.IOS
        : AdsPlatform.Other;
}
