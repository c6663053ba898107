using Ringout.Engine.Scenes;
using Ringout.Game.Arena;
using Ringout.Game.Content;

namespace Ringout.Game.Flow;

/// <summary>Builds one level scene: one round of play lives in one load of it.</summary>
public static class LevelScene
{
    public static void Build(Scene scene, string levelName)
    {
        var flow = scene.CreateObject("Flow");
        var config = flow.AddComponent<Config>();
        ConfigContent.Fill(config);
        var profile = flow.AddComponent<Profile>();
        profile.config = config;
        var selector = flow.AddComponent<LevelSelector>();
        selector.levelsNames = GameScenes.LevelNames.ToArray();
        selector.profile = profile;
        var arena = ArenaBuilder.Build(scene, levelName, profile);
        var screens = ScreensBuilder.Build(scene, config);
        screens.Continue.confetti = ConfettiEffect.Build(scene, arena.Camera);
    }
}
