/*
 * Builds game loops for the tests, giving each its own new preferences folder and a fixed default
 * seed, so saved values do not leak between tests.
 */
using Ringout.Engine.Loop;
using Ringout.Engine.Scenes;
using Ringout.Engine.Storage;

namespace Ringout.Engine.Tests;

/// <summary>A loop on a temporary preferences folder, with one scene built by the test.</summary>
public static class TestLoop
{
    public static GameLoop Create(int seed = 1) => new(new PreferencesStore(TempFolder()), new EngineRandom(seed));

    public static GameLoop WithScene(Action<Scene> build, int seed = 1)
    {
        var loop = Create(seed);
        loop.Scenes.Register("test", build);
        // The scene is built before this returns, so callers can use objects captured in their
        // build callback.
        loop.LoadNow("test");
        return loop;
    }

    public static string TempFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "ringout-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }
}
