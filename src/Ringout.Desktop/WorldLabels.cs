using System.Numerics;
using Raylib_cs;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Engine.Ui;

namespace Ringout.Desktop;

/// <summary>Draws each world text centred on its object's projected position, outlined in dark for legibility;
/// inline sprites show as small flag boxes labelled with their name.</summary>
internal static class WorldLabels
{
    private static readonly Vector2[] OutlineOffsets =
    [
        new(-2, 0), new(2, 0), new(0, -2), new(0, 2), new(-1.5f, -1.5f), new(1.5f, -1.5f), new(-1.5f, 1.5f), new(1.5f, 1.5f),
    ];

    public static void Draw(Scene scene, CameraMatrices matrices, HostFont font)
    {
        foreach (var label in scene.FindComponents<WorldText>())
        {
            if (!label.Enabled || label.Text.Length == 0) continue;
            var screen = matrices.WorldToScreen(label.Transform.Position);
            if (screen.Z <= matrices.Near) continue;
            // A label grows and shrinks with its object, as a pop-up does.
            float size = label.FontSize * label.Transform.LossyScale.Y;
            if (size < 1f) continue;
            var centre = new Vector2(screen.X, matrices.ScreenSize.Y - screen.Y);
            DrawLabel(font, TextRun.Split(label.Text), centre, size, label.Color);
        }
    }

    private static void DrawLabel(HostFont hostFont, IReadOnlyList<TextRun> runs, Vector2 centre, float size, Engine.Rendering.Color color)
    {
        var font = hostFont.Font;
        float spacing = hostFont.Spacing(size);
        float gap = size * 0.3f;
        float width = 0f;
        foreach (var run in runs) width += RunWidth(font, run, size, spacing) + gap;
        width -= gap;

        var x = centre.X - width / 2f;
        var top = centre.Y - size / 2f;
        var main = color.ToRaylib();
        var outline = new Raylib_cs.Color((byte)10, (byte)12, (byte)20, main.A);
        foreach (var run in runs)
        {
            if (run.IsSprite) DrawFlag(hostFont, run.Value, new Vector2(x, top), size, main.A);
            else DrawOutlined(font, run.Value, new Vector2(x, top), size, spacing, main, outline);
            x += RunWidth(font, run, size, spacing) + gap;
        }
    }

    private static float RunWidth(Font font, TextRun run, float size, float spacing) =>
        run.IsSprite ? FlagSize(size).X : Raylib.MeasureTextEx(font, run.Value, size, spacing).X;

    private static Vector2 FlagSize(float size) => new(size * 1.5f, size);

    private static void DrawOutlined(Font font, string text, Vector2 at, float size, float spacing, Raylib_cs.Color main, Raylib_cs.Color outline)
    {
        foreach (var offset in OutlineOffsets) Raylib.DrawTextEx(font, text, at + offset, size, spacing, outline);
        Raylib.DrawTextEx(font, text, at, size, spacing, main);
    }

    /// <summary>A two-band box in colours drawn from the name, so each country keeps its own look.</summary>
    private static void DrawFlag(HostFont hostFont, string name, Vector2 at, float size, byte alpha)
    {
        var font = hostFont.Font;
        var box = FlagSize(size);
        int hash = 17;
        foreach (var ch in name) hash = hash * 31 + ch;
        var upper = Raylib.ColorFromHSV(Math.Abs(hash % 360), 0.75f, 0.9f);
        var lower = Raylib.ColorFromHSV(Math.Abs((hash / 7 + 150) % 360), 0.75f, 0.75f);
        upper.A = alpha;
        lower.A = alpha;
        var rect = new Rectangle(at.X, at.Y, box.X, box.Y);
        Raylib.DrawRectangleRec(rect with { Height = box.Y / 2f }, upper);
        Raylib.DrawRectangleRec(rect with { Y = at.Y + box.Y / 2f, Height = box.Y / 2f }, lower);
        Raylib.DrawRectangleLinesEx(rect, 2f, new Raylib_cs.Color((byte)10, (byte)12, (byte)20, alpha));

        float textSize = MathF.Max(10f, size * 0.55f);
        float spacing = hostFont.Spacing(textSize);
        var textWidth = Raylib.MeasureTextEx(font, name, textSize, spacing).X;
        var textAt = new Vector2(at.X + (box.X - textWidth) / 2f, at.Y + (box.Y - textSize) / 2f);
        Raylib.DrawTextEx(font, name, textAt + new Vector2(1, 1), textSize, spacing, new Raylib_cs.Color((byte)0, (byte)0, (byte)0, alpha));
        Raylib.DrawTextEx(font, name, textAt, textSize, spacing, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, alpha));
    }
}
