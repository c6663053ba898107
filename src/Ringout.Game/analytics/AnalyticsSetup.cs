using Ringout.Engine.Scenes;

namespace Ringout.Game.Analytics;

/// <summary>Builds the analytics object that carries the tracker.</summary>
public static class AnalyticsSetup
{
    public const string ObjectName = "Analytics";

    public static SceneObject AddTo(Scene scene)
    {
        var analytics = scene.CreateObject(ObjectName);
        analytics.AddComponent<AnalyticsTracker>();
        return analytics;
    }
}
