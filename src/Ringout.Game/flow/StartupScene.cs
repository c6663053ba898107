/*
 * Puts the profile, the level selector and the start-up component on one object and links them, so
 * that Startup's Start can have the selector load the forced or stored level, then adds
 * advertisements and analytics.
 */
using Ringout.Engine.Scenes;
using Ringout.Game.Ads;
using Ringout.Game.Analytics;

namespace Ringout.Game.Flow;

/// <summary>The first scene: it picks the level to play and loads it.</summary>
public static class StartupScene
{
    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("Startup");
        var profile = root.AddComponent<Profile>();
        var selector = root.AddComponent<LevelSelector>();
        selector.levelsNames = GameScenes.LevelNames.ToArray();
        selector.profile = profile;
        root.AddComponent<Startup>().selector = selector;
        AdsSetup.AddTo(scene);
        AnalyticsSetup.AddTo(scene);
    }
}
