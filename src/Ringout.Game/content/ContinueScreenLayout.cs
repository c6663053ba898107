using System.Numerics;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Engine.Ui;
using Ringout.Game.Screens;

namespace Ringout.Game.Content;

/// <summary>The results: a dimmed screen, a "VICTORY!" logo on a win, a card with the
/// finishing place and the knock-outs (lower, under the logo, on a win), and the Continue button.</summary>
internal static class ContinueScreenLayout
{
    public static ContinueScreen Build(UiKit ui, Transform canvas)
    {
        var screen = ui.Screen<ContinueScreen>("ContinueScreen", canvas, visibleAtStart: false);
        var root = screen.Transform;
        ui.Image(ui.Full("Dim", root), Color.Black.WithAlpha(0.5f), UiShape.Rectangle);

        screen.victoryLogo = BuildVictoryLogo(ui, root);

        var results = ui.Full("ResultsPanel", root);
        screen.resultsPanel = results.Object;
        screen.victoryResultsContainer = ui.Rect("VictoryResultsContainer", results.Transform, new Vector2(0.5f, 0.43f), Vector2.Zero, new Vector2(820, 400));

        // The card sits in the middle of its holder, so that in the victory container it lands in the middle too.
        var holder = ui.Rect("ResultsContainer", results.Transform, new Vector2(0.5f, 0.58f), Vector2.Zero, new Vector2(820, 400));
        var card = ui.Rect("UserAchievementsPanel", holder.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(820, 400));
        screen.userAchievementsPanel = card;
        ui.Plate(card.Transform, Vector2.Zero, new Vector2(820, 400), UiKit.White, Color.FromHex("#C9CCE0"), 16, radius: 60);
        ui.Image(ui.Rect("Divider", card.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(6, 280)), Color.FromHex("#E3E5F0"), UiShape.Rectangle);
        screen.topLevel = Stat(ui, card.Transform, "TopLevel", 0.25f, "PLACE", UiKit.Gold);
        screen.killedAmount = Stat(ui, card.Transform, "KilledAmount", 0.75f, "KNOCKOUTS", Color.FromHex("#FF5A5F"));

        var button = ui.Button("ContinueButton", results.Transform, new Vector2(0.5f, 0), new Vector2(0, 330), new Vector2(640, 190), "CONTINUE", UiKit.Green, UiKit.GreenEdge, 84);
        button.OnClick += screen.ContinueGame;
        return screen;
    }

    /// <summary>A caption over a big number in one half of the card.</summary>
    private static ShadowedText Stat(UiKit ui, Transform card, string name, float across, string caption, Color color)
    {
        ui.Text(ui.Rect("Caption", card, new Vector2(across, 1), new Vector2(0, -90), new Vector2(400, 70)), caption, 46, UiKit.Muted);
        return ui.Shadowed(name, card, new Vector2(across, 0.42f), Vector2.Zero, new Vector2(400, 200), "0", 170, color);
    }

    private static SceneObject BuildVictoryLogo(UiKit ui, Transform root)
    {
        var logo = ui.Rect("VictoryLogo", root, new Vector2(0.5f, 0.76f), Vector2.Zero, new Vector2(1000, 420));
        foreach (float side in new[] { -1f, 1f })
        {
            ui.Plate(logo.Transform, new Vector2(side * 240, 22), new Vector2(140, 140), UiKit.Gold, UiKit.GoldEdge, 8, UiShape.Star,
                edgeName: "SmallEdge", faceName: "SmallStar");
        }
        ui.Plate(logo.Transform, new Vector2(0, 60), new Vector2(300, 300), UiKit.Gold, UiKit.GoldEdge, 14, UiShape.Star, faceName: "Star");
        ui.Shadowed("Title", logo.Transform, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(1000, 180), "VICTORY!", 150, UiKit.Gold);
        logo.Object.SetActive(false);
        return logo.Object;
    }
}
