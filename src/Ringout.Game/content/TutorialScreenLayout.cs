/*
 * Builds the countdown layer with three numbers that differ only in name, digit and colour, and
 * stores them in the screen's fields for it to reveal.
 */
using System.Numerics;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Game.Screens;

namespace Ringout.Game.Content;

/// <summary>The countdown: three big numbers in the middle of the screen, hidden until their turn.</summary>
internal static class TutorialScreenLayout
{
    public static TutorialScreen Build(UiKit ui, Transform canvas)
    {
        var screen = ui.Screen<TutorialScreen>("TutorialScreen", canvas, visibleAtStart: false);
        screen.three = Number(ui, screen.Transform, "Three", "3", Color.FromHex("#FF5A5F"));
        screen.two = Number(ui, screen.Transform, "Two", "2", Color.FromHex("#FFB23F"));
        screen.one = Number(ui, screen.Transform, "One", "1", UiKit.Green);
        return screen;
    }

    private static ShadowedText Number(UiKit ui, Transform root, string name, string digit, Color color)
    {
        // The three numbers share this spot, 0.7 of the way up, so two active at once would
        // overlap; each therefore starts inactive.
        var number = ui.Shadowed(name, root, new Vector2(0.5f, 0.7f), Vector2.Zero, new Vector2(600, 500), digit, 440, color);
        number.Object.SetActive(false);
        return number;
    }
}
