/*
 * Builds the revive offer under one Content object that holds the visible parts, so the screen
 * component can handle them together through a single field. Children are made back to front: the
 * dim layer, the title, the dial, then the buttons. Both ad buttons lead to Revive and the refusal
 * leads to NoThanksClicked. The second ad button and the refusal start inactive and stay hidden
 * until other code activates them.
 */
using System.Numerics;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Engine.Ui;
using Ringout.Game.Screens;

namespace Ringout.Game.Content;

/// <summary>The revive offer: a dimmed screen, a heart inside a draining ring, the watch-and-revive
/// button and, after a moment, a quiet "No thanks".</summary>
internal static class ReviveScreenLayout
{
    public static ReviveScreen Build(UiKit ui, Transform canvas)
    {
        var screen = ui.Screen<ReviveScreen>("ReviveScreen", canvas, visibleAtStart: false);
        var content = ui.Full("Content", screen.Transform);
        screen.content = content.Object;
        ui.Image(ui.Full("Dim", content.Transform), Color.Black.WithAlpha(0.6f), UiShape.Rectangle);

        ui.Shadowed("Title", content.Transform, new Vector2(0.5f, 0.76f), Vector2.Zero, new Vector2(1000, 160), "REVIVE?", 130, UiKit.Gold);

        var dial = ui.Rect("Timer", content.Transform, new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(400, 400));
        ui.Image(dial, UiKit.Ink.WithAlpha(0.7f), UiShape.Circle);
        // The gold disc is 400 wide and the white one over it 310, so only a ring (400 - 310) / 2
        // = 45 wide shows, and the radial fill appears as that ring.
        var timer = ui.Image(ui.Rect("Fill", dial.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(400, 400)), UiKit.Gold, UiShape.Circle);
        timer.Fill = ImageFill.Radial;
        screen.timer = timer;
        ui.Image(ui.Rect("Inner", dial.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(310, 310)), UiKit.White, UiShape.Circle);
        ui.Shadowed("Heart", dial.Transform, new Vector2(0.5f), new Vector2(0, 8), new Vector2(300, 300), "♥", 190, Color.FromHex("#FF4D6A"));

        screen.defaultAdsButton = AdsButton(ui, content.Transform, "DefaultAdsButton", screen);
        // Takes the same place as the default button, so the two would overlap if both were
        // active.
        screen.androidAdsButton = AdsButton(ui, content.Transform, "AndroidAdsButton", screen);
        screen.androidAdsButton.Object.SetActive(false);

        var noThanks = ui.Rect("NoThanks", content.Transform, new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(460, 120));
        // The label's texts ignore raycasts, so this transparent image gives the button its 460 x
        // 120 area to press.
        ui.Image(noThanks, Color.Clear, UiShape.Rectangle);
        ui.Shadowed("Label", noThanks.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(460, 120), "No thanks", 60, UiKit.White.WithAlpha(0.85f));
        screen.noThanks = noThanks.Object.AddComponent<UiButton>();
        screen.noThanks.OnClick += screen.NoThanksClicked;
        noThanks.Object.SetActive(false);
        return screen;
    }

    private static UiButton AdsButton(UiKit ui, Transform parent, string name, ReviveScreen screen)
    {
        var button = ui.Button(name, parent, new Vector2(0.5f, 0.33f), Vector2.Zero, new Vector2(660, 190), "▶  REVIVE", UiKit.Green, UiKit.GreenEdge, 86);
        button.OnClick += screen.Revive;
        return button;
    }
}
