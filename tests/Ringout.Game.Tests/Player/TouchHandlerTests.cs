/*
 * Checks how TouchHandler turns mouse or touch input into touchPosition, dragActive and touchUp.
 * Setup registers a small scene whose EventSystem carries the drag threshold, loads it and returns
 * the loop with the handler. Tests feed a pointer state and run a frame before reading the
 * handler. They do so through Finger, which makes the same gesture by mouse or touch, or straight
 * through the loop's pointer when a cancel, a missing finger or several fingers matter.
 */
using System.Numerics;
using Ringout.Engine.Input;
using Ringout.Engine.Loop;
using Ringout.Engine.Ui;
using Ringout.Game.Player;

namespace Ringout.Game.Tests.Player;

public class TouchHandlerTests
{
    public enum Source { Mouse, Touch }

    /// <summary>Presses, holds and lets go with the mouse's button 0 or with one finger, one frame per call.</summary>
    private sealed class Finger(GameLoop loop, Source source)
    {
        /// <summary>
        /// The last position fed, so that Away can raise the mouse button without also moving the
        /// pointer.
        /// </summary>
        private Vector2 _at;

        public void Down(float x, float y) => Feed(new Vector2(x, y), TouchPhase.Began);
        public void Hold(float x, float y, TouchPhase phase = TouchPhase.Moved) => Feed(new Vector2(x, y), phase);
        public void Up(float x, float y) => Feed(new Vector2(x, y), TouchPhase.Ended);

        /// <summary>A frame with the button up, or with no finger on the screen.</summary>
        public void Away()
        {
            if (source == Source.Mouse) loop.Pointer.Feed(_at, false);
            else loop.Pointer.FeedTouches();
            loop.Frame(1 / 60f);
        }

        /// <summary>
        /// A mouse has only a held flag, so every phase but Ended counts as held, Cancelled
        /// included; a touch passes its phase on as it is. That is why a cancel has to be fed as a
        /// touch.
        /// </summary>
        private void Feed(Vector2 at, TouchPhase phase)
        {
            _at = at;
            if (source == Source.Mouse) loop.Pointer.Feed(at, phase != TouchPhase.Ended);
            else loop.Pointer.FeedTouches(new Touch(at, phase));
            loop.Frame(1 / 60f);
        }
    }

    private static (GameLoop Loop, TouchHandler Touch) Setup(int dragThreshold = 10, bool mousePresent = true)
    {
        TouchHandler touch = null!;
        var loop = GameWorld.Create();
        loop.Pointer.MousePresent = mousePresent;
        loop.Scenes.Register("touch", scene =>
        {
            scene.CreateObject("events").AddComponent<EventSystem>().DragThreshold = dragThreshold;
            touch = scene.CreateObject("touch").AddComponent<TouchHandler>();
        });
        // The scene callback assigns touch, so the scene has to be loaded before the tuple is
        // built; until then the variable is still null.
        loop.LoadNow("touch");
        return (loop, touch);
    }

    /// <summary>
    /// Ties mousePresent to the source, because the handler ignores the kind of pointer the
    /// platform does not use and the finger's gestures would then have no effect.
    /// </summary>
    private static (Finger Finger, TouchHandler Touch) Setup(Source source, int dragThreshold = 10)
    {
        var (loop, touch) = Setup(dragThreshold, mousePresent: source == Source.Mouse);
        return (new Finger(loop, source), touch);
    }

    [Theory]
    [InlineData(Source.Mouse)]
    [InlineData(Source.Touch)]
    public void A_tap_never_drags_and_its_release_is_seen_for_one_frame_at_the_press_point(Source source)
    {
        var (finger, touch) = Setup(source);
        finger.Down(100, 200);
        // Both moves stay under the default threshold of 10: (105, 203) is about 5.8 from the
        // press and (106, 203) about 6.7.
        finger.Hold(105, 203);
        finger.Hold(106, 203, TouchPhase.Stationary);
        Assert.False(touch.dragActive);
        Assert.Equal(new Vector3(100, 200, 0), touch.touchPosition);

        finger.Up(106, 203);
        Assert.True(touch.touchUp);
        Assert.Equal(new Vector3(100, 200, 0), touch.touchPosition);
        // One more frame with nothing pressed is what shows that touchUp lasts a single frame.
        finger.Away();
        Assert.False(touch.touchUp);
    }

    [Theory]
    [InlineData(Source.Mouse, 10)]
    [InlineData(Source.Touch, 10)]
    [InlineData(Source.Mouse, 25)]
    [InlineData(Source.Touch, 25)]
    [InlineData(Source.Touch, 4)]
    public void A_drag_starts_at_exactly_the_scenes_threshold_then_follows_the_pointer_until_release(Source source, int threshold)
    {
        var (finger, touch) = Setup(source, threshold);
        finger.Down(100, 100);
        // Only x changes, so the distance can be read off directly. With threshold 10 the finger
        // goes to 109, which is 9 away and no drag, then to 110, exactly 10 away, which starts
        // one.
        finger.Hold(100 + threshold - 1, 100);
        Assert.False(touch.dragActive);
        Assert.Equal(new Vector3(100, 100, 0), touch.touchPosition);

        finger.Hold(100 + threshold, 100);
        Assert.True(touch.dragActive);
        Assert.Equal(new Vector3(100 + threshold, 100, 0), touch.touchPosition);
        finger.Hold(101 + threshold, 101, TouchPhase.Stationary);
        Assert.True(touch.dragActive);
        Assert.Equal(new Vector3(101 + threshold, 101, 0), touch.touchPosition);

        // After a drag the release reports the finger's last position, whereas a tap reports its
        // press point.
        finger.Up(101 + threshold, 101);
        Assert.False(touch.dragActive);
        Assert.True(touch.touchUp);
        Assert.Equal(new Vector3(101 + threshold, 101, 0), touch.touchPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cancelled_touch_clears_the_drag_and_is_no_release(bool draggedFirst)
    {
        var (loop, touch) = Setup(mousePresent: false);
        loop.Pointer.FeedTouches(new Touch(new Vector2(100, 100), TouchPhase.Began));
        loop.Frame(1 / 60f);
        // 150 is 50 away from the press, past the default threshold of 10, while 102 is only 2
        // away, so the same cancel is met once with a drag running and once without.
        loop.Pointer.FeedTouches(new Touch(new Vector2(draggedFirst ? 150 : 102, 100), TouchPhase.Moved));
        loop.Frame(1 / 60f);
        Assert.Equal(draggedFirst, touch.dragActive);

        // In the undragged case this is also the first frame in which the finger is 50 away, and
        // the cancel must win over starting a drag.
        loop.Pointer.FeedTouches(new Touch(new Vector2(150, 100), TouchPhase.Cancelled));
        loop.Frame(1 / 60f);
        Assert.False(touch.dragActive);
        Assert.False(touch.touchUp);
        // A frame with no touches follows, to catch a release that is reported late.
        loop.Pointer.FeedTouches();
        loop.Frame(1 / 60f);
        Assert.False(touch.touchUp);
    }

    [Fact]
    public void Only_the_first_finger_counts()
    {
        var (loop, touch) = Setup(mousePresent: false);
        var first = new Vector2(100, 100);
        loop.Pointer.FeedTouches(new Touch(first, TouchPhase.Began));
        loop.Frame(1 / 60f);
        loop.Pointer.FeedTouches(new Touch(first, TouchPhase.Stationary), new Touch(new Vector2(400, 500), TouchPhase.Began));
        loop.Frame(1 / 60f);
        // The second finger travels about 224 from where it landed, far past the threshold, so a
        // drag here would mean the handler was following the wrong finger.
        loop.Pointer.FeedTouches(new Touch(first, TouchPhase.Stationary), new Touch(new Vector2(300, 300), TouchPhase.Moved));
        loop.Frame(1 / 60f);
        Assert.False(touch.dragActive);
        Assert.Equal(new Vector3(first, 0), touch.touchPosition);

        // The second finger lifts while the first is still down and must not count as a release;
        // the first finger's own Ended does.
        loop.Pointer.FeedTouches(new Touch(first, TouchPhase.Stationary), new Touch(new Vector2(300, 300), TouchPhase.Ended));
        loop.Frame(1 / 60f);
        Assert.False(touch.touchUp);
        loop.Pointer.FeedTouches(new Touch(first, TouchPhase.Ended));
        loop.Frame(1 / 60f);
        Assert.True(touch.touchUp);
    }

    [Fact]
    public void A_finger_that_leaves_the_list_ends_the_drag_without_a_release()
    {
        var (loop, touch) = Setup(mousePresent: false);
        loop.Pointer.FeedTouches(new Touch(new Vector2(100, 100), TouchPhase.Began));
        loop.Frame(1 / 60f);
        loop.Pointer.FeedTouches(new Touch(new Vector2(150, 100), TouchPhase.Moved));
        loop.Frame(1 / 60f);
        Assert.True(touch.dragActive);

        // The first empty frame has to end the drag, and the second shows that no release comes
        // afterwards.
        for (int frame = 0; frame < 2; frame++)
        {
            loop.Pointer.FeedTouches();
            loop.Frame(1 / 60f);
            Assert.False(touch.dragActive);
            Assert.False(touch.touchUp);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pointer_the_platform_does_not_use_has_no_effect(bool mousePresent)
    {
        var (loop, touch) = Setup(mousePresent: mousePresent);
        // Takes the opposite source on purpose, so the gesture arrives by the channel the handler
        // must ignore. The move of 100 would otherwise be a drag, and the untouched touchPosition
        // shows that even the press went unnoticed.
        var unused = new Finger(loop, mousePresent ? Source.Touch : Source.Mouse);
        unused.Down(100, 100);
        unused.Hold(200, 100);
        Assert.False(touch.dragActive);
        Assert.Equal(Vector3.Zero, touch.touchPosition);
        unused.Up(200, 100);
        Assert.False(touch.touchUp);
    }
}
