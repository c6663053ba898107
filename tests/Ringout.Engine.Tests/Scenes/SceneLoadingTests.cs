/*
 * Checks how scenes are registered by name, swapped and refused, and which objects outlive a swap.
 * Load only asks for the change, which happens when the running frame ends, whereas LoadNow makes
 * the scene active without one.
 */
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    [Fact]
    public void A_load_replaces_the_scene_at_the_end_of_the_frame_and_persistent_objects_survive()
    {
        var loop = TestLoop.Create();
        var journal = new List<string>();
        loop.Scenes.Register("one", scene =>
        {
            scene.CreateObject("keeper").MarkPersistent();
            scene.CreateObject("local").AddComponent<Recorder>().Journal = journal;
        });
        loop.Scenes.Register("two", scene => scene.CreateObject("fresh"));
        loop.LoadNow("one");
        loop.Frame(1 / 60f);

        // True means accepted, not done: the old scene is still active on the next line.
        Assert.True(loop.Scenes.Load("two"));
        Assert.Equal("one", loop.ActiveScene.Name);
        loop.Frame(1 / 60f);

        Assert.Equal("two", loop.ActiveScene.Name);
        // The survivor comes before the objects the new scene builds, and local is gone.
        Assert.Equal(new[] { "keeper", "fresh" }, loop.ActiveScene.Objects.Select(o => o.Name));
        Assert.Contains("local.OnDestroy", journal);
        // The keeper must point to its new scene, not to the one it came from.
        Assert.Same(loop.ActiveScene, loop.ActiveScene.FindObject("keeper")!.Scene);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_refused_and_the_running_scene_stays()
    {
        var loop = TestLoop.WithScene(scene => scene.CreateObject("here"));
        Assert.False(loop.Scenes.Load("Nowhere"));
        loop.Frame(1 / 60f);
        Assert.Equal("test", loop.ActiveScene.Name);
        // LoadNow throws for an unknown name, where Load returns false.
        Assert.Throws<KeyNotFoundException>(() => loop.LoadNow("Nowhere"));
    }

    [Fact]
    public void Only_root_objects_can_be_persistent()
    {
        TestLoop.WithScene(scene =>
        {
            var root = scene.CreateObject("root");
            var child = scene.CreateObject("child", root.Transform);
            Assert.Throws<InvalidOperationException>(() => child.MarkPersistent());
        });
    }
}
