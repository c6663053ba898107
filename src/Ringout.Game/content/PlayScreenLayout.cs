using System.Numerics;
using Ringout.Engine.Scenes;
using Ringout.Engine.Ui;
using Ringout.Game.Screens;

namespace Ringout.Game.Content;

/// <summary>The fight overlay: the player's knock-outs top left, characters standing top right, and "FIGHT!" in the middle.</summary>
internal static class PlayScreenLayout
{
    public static GamePlayScreen Build(UiKit ui, Transform canvas)
    {
        var screen = ui.Screen<GamePlayScreen>("GamePlayScreen", canvas, visibleAtStart: false);
        var root = screen.Transform;

        screen.victimsAmountLabel = Counter(ui, root, "Victims", new Vector2(0, 1), new Vector2(190, -170), "KNOCKOUTS");
        screen.aliveAmountLabel = Counter(ui, root, "Alive", new Vector2(1, 1), new Vector2(-190, -170), "STANDING");

        screen.fightText = ui.Shadowed("FightText", root, new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(1000, 260), "FIGHT!", 210, UiKit.Gold);
        screen.fightText.Object.SetActive(false);
        return screen;
    }

    /// <summary>A dark pill with a caption above and a big number in it.</summary>
    private static ShadowedText Counter(UiKit ui, Transform root, string name, Vector2 anchor, Vector2 at, string caption)
    {
        var box = ui.Rect(name, root, anchor, at, new Vector2(300, 120));
        ui.Image(box, UiKit.Ink.WithAlpha(0.55f), radius: 60).RaycastTarget = false;
        ui.Shadowed("Caption", box.Transform, new Vector2(0.5f, 1), new Vector2(0, 40), new Vector2(300, 50), caption, 38, UiKit.White);
        return ui.Shadowed("Amount", box.Transform, new Vector2(0.5f), new Vector2(0, 2), new Vector2(300, 120), "0", 80, UiKit.White);
    }
}
