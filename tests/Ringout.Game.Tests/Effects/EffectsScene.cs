using Ringout.Engine.Loop;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Tests.Effects;

/// <summary>A loop running one small scene that a test builds, stepped at 1/60 s.</summary>
public static class EffectsScene
{
    public const float Frame = 1f / 60f;

    public static (GameLoop Loop, HeadlessRunner Runner) Build(Action<Scene> build, int seed = 1)
    {
        var loop = GameWorld.Create(seed);
        loop.Scenes.Register("effects", build);
        loop.LoadNow("effects");
        return (loop, new HeadlessRunner(loop, Frame));
    }
}
