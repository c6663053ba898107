/*
 * Builds the home screen's object tree and connects its buttons to the screen's own methods. Build
 * creates the screen component first, because the later steps store their elements in its fields
 * and hand out its methods as click handlers. The rank panel gets its stars from rankNames, while
 * ScreensBuilder attaches the end-of-edit handler to the name field once Build has returned.
 */
using System.Numerics;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Engine.Ui;
using Ringout.Game.Screens;

namespace Ringout.Game.Content;

/// <summary>The home screen over the arena: the name field at the top, the rank name and its star below it,
/// round colour arrows on either side of the character, and a big Play button at the bottom.</summary>
internal static class HomeScreenLayout
{
    public static HomeScreen Build(UiKit ui, Transform canvas, IReadOnlyList<string> rankNames)
    {
        var screen = ui.Screen<HomeScreen>("HomeScreen", canvas, visibleAtStart: true);
        var root = screen.Transform;

        screen.playerName = NameField(ui, root);
        screen.rankName = ui.Shadowed("RankName", root, new Vector2(0.5f, 1), new Vector2(0, -370), new Vector2(900, 110), "", 84, UiKit.Gold);
        screen.rankInfoPanel = RankPanelLayout.Build(ui, root, new Vector2(0.5f, 1), new Vector2(0, -600), rankNames);

        // The arrows mirror each other: x is 140 in from the left edge here and -140 from the
        // right edge below.
        var previous = ui.Button("PreviousColor", root, new Vector2(0, 0.5f), new Vector2(140, -120), new Vector2(160, 160), "◀", UiKit.White, UiKit.BlueEdge, 70, UiKit.Blue, UiShape.Circle);
        previous.OnClick += screen.SelectPreviousColor;
        var next = ui.Button("NextColor", root, new Vector2(1, 0.5f), new Vector2(-140, -120), new Vector2(160, 160), "▶", UiKit.White, UiKit.BlueEdge, 70, UiKit.Blue, UiShape.Circle);
        next.OnClick += screen.SelectNextColor;

        var play = ui.Button("PlayButton", root, new Vector2(0.5f, 0), new Vector2(0, 330), new Vector2(640, 200), "PLAY", UiKit.Green, UiKit.GreenEdge, 110);
        play.OnClick += screen.Play;
        return screen;
    }

    private static UiTextField NameField(UiKit ui, Transform root)
    {
        var rect = ui.Rect("PlayerName", root, new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(720, 140));
        // The radius of 70 is half the 140 height, which makes the ends half circles. The plate
        // comes before the texts so that they draw over it.
        ui.Plate(rect.Transform, Vector2.Zero, new Vector2(720, 140), UiKit.White.WithAlpha(0.96f), UiKit.Ink.WithAlpha(0.35f), 12, radius: 70);
        var field = rect.Object.AddComponent<UiTextField>();
        field.TextDisplay = ui.Text(ui.Rect("Text", rect.Transform, new Vector2(0.5f), new Vector2(0, 2), new Vector2(640, 140)), "", 68, UiKit.Ink);
        field.Placeholder = ui.Text(ui.Rect("Placeholder", rect.Transform, new Vector2(0.5f), new Vector2(0, 2), new Vector2(640, 140)), "Your name", 64, UiKit.Muted);
        return field;
    }
}
