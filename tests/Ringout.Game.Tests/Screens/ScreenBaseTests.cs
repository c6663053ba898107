/*
 * Checks what GuiScreen does for screens at startup and on Open and Close, along with the canvas
 * fitter and ShadowedText. The startup tests let the rig run a frame or two before they read the
 * canvas group. RecordingScreen is added through the rig's wire callback, so it goes through the
 * same startup as the built screens.
 */
using System.Numerics;
using Ringout.Engine.Ui;
using Ringout.Game.Content;
using Ringout.Game.Screens;

namespace Ringout.Game.Tests.Screens;

public class ScreenBaseTests
{
    private sealed class RecordingScreen : GuiScreen
    {
        public readonly List<string> Calls = new();

        /// <summary>
        /// Stores the alpha at the time of the call, which reveals whether Open or Close had
        /// already run.
        /// </summary>
        public override void Prepare() => Calls.Add($"prepare at {canvasGroup.Alpha}");
    }

    [Theory]
    [InlineData(true, "prepare at 0.5", 1f)]
    [InlineData(false, "prepare at 0", 0f)]
    public void Visible_screens_are_prepared_then_opened_and_hidden_ones_closed_then_prepared(bool visible, string call, float alphaAfter)
    {
        RecordingScreen screen = null!;
        var rig = new ScreensRig((scene, _) =>
        {
            var obj = scene.CreateObject("Recording");
            obj.AddComponent<RectTransform>();
            // Half alpha is neither the open value 1 nor the closed value 0. A record of 0.5 means
            // Prepare ran before Open, and 0 means it ran after Close.
            obj.AddComponent<CanvasGroup>().Alpha = 0.5f;
            screen = obj.AddComponent<RecordingScreen>();
            // Set while the scene is being built, before any frame runs, because startup depends
            // on it.
            screen.visibleAtGameStartup = visible;
        });
        rig.Runner.Frames(2);

        // Comparing the whole list also proves that Prepare ran exactly once.
        Assert.Equal([call], screen.Calls);
        Assert.Equal(alphaAfter, screen.canvasGroup.Alpha);
        Assert.Equal(visible, screen.canvasGroup.BlocksRaycasts);
        Assert.Equal(visible, screen.canvasGroup.Interactable);
    }

    [Fact]
    public void Only_the_home_screen_is_open_when_the_scene_starts()
    {
        var rig = new ScreensRig();
        rig.Runner.Frames(1);
        var s = rig.Screens;
        Assert.Equal(1f, s.Home.canvasGroup.Alpha);
        Assert.All(new GuiScreen[] { s.Play, s.Tutorial, s.Revive, s.Continue }, screen =>
        {
            Assert.Equal(0f, screen.canvasGroup.Alpha);
            Assert.False(screen.canvasGroup.BlocksRaycasts);
            Assert.False(screen.canvasGroup.Interactable);
        });
    }

    /// <summary>
    /// Alpha, raycast blocking and interactability are compared as one tuple, because a screen must
    /// switch all three together.
    /// </summary>
    [Fact]
    public void Open_and_close_are_idempotent()
    {
        var rig = new ScreensRig();
        rig.Runner.Frames(1);
        var group = rig.Screens.Play.canvasGroup;
        rig.Screens.Play.Open();
        rig.Screens.Play.Open();
        Assert.Equal((1f, true, true), (group.Alpha, group.BlocksRaycasts, group.Interactable));
        rig.Screens.Play.Close();
        rig.Screens.Play.Close();
        Assert.Equal((0f, false, false), (group.Alpha, group.BlocksRaycasts, group.Interactable));
    }

    /// <summary>
    /// Height over width is 2 for the first case, which is not taller than the limit and keeps 0.5.
    /// The second gives about 2.17 and moves to 0.6, and the landscape one gives about 0.56 and
    /// keeps 0.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 2160, 0.5f)]
    [InlineData(1080, 2340, 0.6f)]
    [InlineData(1920, 1080, 0.5f)]
    public void The_fitter_leans_toward_the_height_only_on_displays_taller_than_one_to_two(float width, float height, float match)
    {
        var rig = new ScreensRig(display: new Vector2(width, height));
        var scaler = rig.Scene.FindComponent<CanvasScaler>()!;
        // Read without running a frame, so the fitter has to have set the value by the time the
        // scene is loaded.
        Assert.Equal(match, scaler.MatchWidthOrHeight);
    }

    [Fact]
    public void Set_text_gives_every_element_the_same_string()
    {
        var rig = new ScreensRig();
        var text = rig.Scene.FindObject("Canvas")!.AddComponent<ShadowedText>();
        text.textElements = [new UiKitProbe(rig).Text(), new UiKitProbe(rig).Text(), new UiKitProbe(rig).Text()];

        text.SetText("7/10");

        Assert.All(text.textElements, element => Assert.Equal("7/10", element.Text));
    }

    /// <summary>
    /// Each call to Text creates a separate scene object, so the three elements share nothing and
    /// each must be written by SetText itself.
    /// </summary>
    private sealed class UiKitProbe(ScreensRig rig)
    {
        public UiText Text()
        {
            var obj = rig.Scene.CreateObject("Text");
            obj.AddComponent<RectTransform>();
            return obj.AddComponent<UiText>();
        }
    }
}
