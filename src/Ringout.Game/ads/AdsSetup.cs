using Ringout.Engine.Scenes;

namespace Ringout.Game.Ads;

/// <summary>Builds the advertising object: configuration, display, interstitial and rewarded on one object.</summary>
public static class AdsSetup
{
    public const string ObjectName = "Ads";

    public static SceneObject AddTo(Scene scene)
    {
        var ads = scene.CreateObject(ObjectName);
        ads.AddComponent<AdsConfigProvider>();
        ads.AddComponent<AdsDisplay>();
        ads.AddComponent<Interstitial>();
        ads.AddComponent<Rewarded>();
        return ads;
    }
}
