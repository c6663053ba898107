using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Ui;
using Ringout.Game.Player;

namespace Ringout.Game.Tests.Player;

public class TouchHandlerTests
{
    private static (GameLoop Loop, TouchHandler Touch) Setup(int dragThreshold = 10)
    {
        TouchHandler touch = null!;
        var loop = GameWorld.Create();
        loop.Scenes.Register("touch", scene =>
        {
            scene.CreateObject("events").AddComponent<EventSystem>().DragThreshold = dragThreshold;
            touch = scene.CreateObject("touch").AddComponent<TouchHandler>();
        });
        loop.LoadNow("touch");
        return (loop, touch);
    }

    private static void Frame(GameLoop loop, float x, float y, bool held)
    {
        loop.Pointer.Feed(new Vector2(x, y), held);
        loop.Frame(1 / 60f);
    }

    [Fact]
    public void A_tap_never_drags_and_its_release_is_seen_for_one_frame_at_the_press_point()
    {
        var (loop, touch) = Setup();
        Frame(loop, 100, 200, true);
        Frame(loop, 105, 203, true);
        Assert.False(touch.dragActive);
        Assert.Equal(new Vector3(100, 200, 0), touch.touchPosition);

        Frame(loop, 106, 203, false);
        Assert.True(touch.touchUp);
        Assert.Equal(new Vector3(100, 200, 0), touch.touchPosition);
        Frame(loop, 106, 203, false);
        Assert.False(touch.touchUp);
    }

    [Fact]
    public void A_drag_starts_at_exactly_the_threshold_then_follows_the_pointer_until_release()
    {
        var (loop, touch) = Setup(dragThreshold: 10);
        Frame(loop, 100, 100, true);
        Frame(loop, 109, 100, true);
        Assert.False(touch.dragActive);
        Assert.Equal(new Vector3(100, 100, 0), touch.touchPosition);

        Frame(loop, 110, 100, true);
        Assert.True(touch.dragActive);
        Assert.Equal(new Vector3(110, 100, 0), touch.touchPosition);
        Frame(loop, 111, 101, true);
        Assert.Equal(new Vector3(111, 101, 0), touch.touchPosition);

        Frame(loop, 111, 101, false);
        Assert.False(touch.dragActive);
        Assert.True(touch.touchUp);
        Assert.Equal(new Vector3(111, 101, 0), touch.touchPosition);
    }
}
