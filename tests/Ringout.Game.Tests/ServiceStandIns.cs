using Ringout.Engine.Loop;
using Ringout.Engine.Packages.Ads;
using Ringout.Engine.Packages.Analytics;
using Ringout.Engine.Packages.Haptics;
using Ringout.Game.Ads;
using Ringout.Game.Analytics;

namespace Ringout.Game.Tests;

/// <summary>Fresh ad network, analytics and haptics for a test, writing only into its own folder, and no
/// advertising object or tracker left over from an earlier test.</summary>
public static class ServiceStandIns
{
    public static void Isolate(string folder)
    {
        AdsDisplay.instance = null;
        AnalyticsTracker.instance = null;
        AdNetwork.Shared = new AdNetwork(new EngineRandom(1));
        AnalyticsService.Shared = new AnalyticsService(folder);
        HapticsService.Shared = new HapticsService();
    }
}
