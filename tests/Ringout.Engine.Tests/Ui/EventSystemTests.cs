/*
 * Checks which UI element a pointer press reaches and when that becomes a button click. UiFixture
 * builds a canvas from a callback; tests then feed the pointer, directly or through Tap, and count
 * OnClick calls. Positions are written in canvas units, while the pointer and Raycast take screen
 * pixels, so values handed to them directly are multiplied by the canvas's ScaleFactor.
 */
using System.Numerics;
using Ringout.Engine.Ui;

namespace Ringout.Engine.Tests.Ui;

public class EventSystemTests
{
    /// <summary>
    /// The centre of the 1080 by 1920 canvas, in canvas units.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);

    [Fact]
    public void A_tap_on_a_button_clicks_it_once_on_release()
    {
        UiButton button = null!;
        using var ui = new UiFixture(f => button = f.Button("Play", new Vector2(300, 120), Middle));
        int clicks = 0;
        button.OnClick += () => clicks++;

        ui.Loop.Pointer.Feed(Middle * ui.Canvas.ScaleFactor, true);
        // Press and release go into separate frames, so the pressed state can be seen before any
        // click. The extra frame after the release would reveal a second click.
        ui.Runner.Frames(1);
        Assert.True(button.IsPressed);
        Assert.Equal(0, clicks);

        ui.Loop.Pointer.Feed(Middle * ui.Canvas.ScaleFactor, false);
        ui.Runner.Frames(2);
        Assert.False(button.IsPressed);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(100f, 100f, 540f, 960f)] // pressed elsewhere, released over the button
    [InlineData(540f, 960f, 100f, 100f)] // pressed on the button, released elsewhere
    public void A_press_and_release_not_both_on_the_button_does_not_click(float downX, float downY, float upX, float upY)
    {
        UiButton button = null!;
        using var ui = new UiFixture(f => button = f.Button("Play", new Vector2(300, 120), Middle));
        int clicks = 0;
        button.OnClick += () => clicks++;

        // Tap presses at the first point and releases at the second. The button covers x 390 to
        // 690 and y 900 to 1020, so (100, 100) lies well outside it.
        ui.Tap(new Vector2(downX, downY), new Vector2(upX, upY));

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void The_topmost_graphic_takes_the_hit()
    {
        UiButton below = null!, above = null!;
        using var ui = new UiFixture(f =>
        {
            below = f.Button("Below", new Vector2(300, 300), Middle);
            // Both buttons cover the same rectangle, so only their order decides: the one created
            // later lies on top.
            above = f.Button("Above", new Vector2(300, 300), Middle);
        });
        int belowClicks = 0, aboveClicks = 0;
        below.OnClick += () => belowClicks++;
        above.OnClick += () => aboveClicks++;

        ui.Tap(Middle);

        // Raycast returns the graphic that was hit, here the button's image, and not the button
        // itself.
        Assert.Same(above.GetComponent<UiImage>(), ui.Events.Raycast(Middle * ui.Canvas.ScaleFactor));
        Assert.Equal((0, 1), (belowClicks, aboveClicks));
    }

    [Fact]
    public void A_group_that_catches_no_touches_lets_the_pointer_through_to_what_lies_below()
    {
        UiButton below = null!, above = null!;
        CanvasGroup group = null!;
        using var ui = new UiFixture(f =>
        {
            below = f.Button("Below", new Vector2(300, 300), Middle);
            var screen = f.Element("Screen", new Vector2(1080, 1920), Middle);
            group = screen.Object.AddComponent<CanvasGroup>();
            // The position is relative to the parent's corner. As the screen element fills the
            // canvas, (540, 960) is still the canvas centre, right over the lower button.
            above = f.Button("Above", new Vector2(300, 300), new Vector2(540, 960), screen.Transform);
        });
        int belowClicks = 0, aboveClicks = 0;
        below.OnClick += () => belowClicks++;
        above.OnClick += () => aboveClicks++;

        // The setting on the parent group also covers the button inside it, so the first tap
        // reaches the lower button. Once it is switched back, the second tap lands on the upper
        // one.
        group.BlocksRaycasts = false;
        ui.Tap(Middle);
        group.BlocksRaycasts = true;
        ui.Tap(Middle);

        Assert.Equal((1, 1), (belowClicks, aboveClicks));
    }

    [Fact]
    public void A_button_under_a_non_interactable_group_takes_the_hit_but_does_not_click()
    {
        UiButton below = null!, above = null!;
        using var ui = new UiFixture(f =>
        {
            below = f.Button("Below", new Vector2(300, 300), Middle);
            above = f.Button("Above", new Vector2(300, 300), Middle);
            above.Object.AddComponent<CanvasGroup>().Interactable = false;
        });
        int clicks = 0;
        // Both buttons share one counter, so zero proves that the upper one stayed silent and also
        // that the press did not fall through to the lower one.
        below.OnClick += () => clicks++;
        above.OnClick += () => clicks++;

        ui.Tap(Middle);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Inactive_objects_are_not_hit()
    {
        UiButton below = null!, above = null!;
        using var ui = new UiFixture(f =>
        {
            below = f.Button("Below", new Vector2(300, 300), Middle);
            above = f.Button("Above", new Vector2(300, 300), Middle);
        });
        int belowClicks = 0;
        below.OnClick += () => belowClicks++;

        above.Object.SetActive(false);
        ui.Tap(Middle);

        Assert.Equal(1, belowClicks);
    }

    [Fact]
    public void A_press_on_a_label_inside_a_button_clicks_the_button()
    {
        UiButton button = null!;
        using var ui = new UiFixture(f =>
        {
            button = f.Button("Play", new Vector2(300, 120), Middle);
            // (150, 60) is the middle of the 300 by 120 button, which puts the label under the
            // pointer as the topmost graphic. The click therefore has to find its way from the
            // label up to the button that contains it.
            f.Element("Label", new Vector2(200, 80), new Vector2(150, 60), button.Transform).Object.AddComponent<UiText>().Text = "PLAY";
        });
        int clicks = 0;
        button.OnClick += () => clicks++;

        ui.Tap(Middle);

        Assert.Equal(1, clicks);
    }
}
