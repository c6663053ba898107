using Ringout.Engine.Loop;

namespace Ringout.Game.Flow;

/// <summary>Registers the game's scenes with the loop: the start-up scene and one scene per level.</summary>
public static class GameScenes
{
    public const string Startup = "Startup";

    /// <summary>The level scenes in first-pass order.</summary>
    public static readonly string[] LevelNames = Enum.GetValues<LevelChoice>()
        .Where(choice => choice != LevelChoice.none)
        .OrderBy(choice => (int)choice)
        .Select(choice => choice.ToString())
        .ToArray();

    public static void Register(GameLoop loop)
    {
        loop.Scenes.Register(Startup, StartupScene.Build);
        foreach (var name in LevelNames)
            loop.Scenes.Register(name, scene => LevelScene.Build(scene, name));
    }
}
