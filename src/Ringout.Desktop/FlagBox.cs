using System.Numerics;
using Raylib_cs;

namespace Ringout.Desktop;

/// <summary>An inline sprite drawn as a two-band box in colours taken from its name and labelled with it, so each
/// country keeps its own look.</summary>
internal static class FlagBox
{
    /// <summary>The box's size on a line of text of this size.</summary>
    public static Vector2 Size(float lineSize) => new(lineSize * 1.4f, lineSize * 0.95f);

    /// <summary>Draws the box centred on the line whose top left is <paramref name="at"/>.</summary>
    public static void Draw(HostFont font, string name, Vector2 at, float lineSize, byte alpha)
    {
        var box = Size(lineSize);
        int hash = 17;
        foreach (var ch in name) hash = hash * 31 + ch;
        var upper = Raylib.ColorFromHSV(Math.Abs(hash % 360), 0.75f, 0.9f);
        var lower = Raylib.ColorFromHSV(Math.Abs((hash / 7 + 150) % 360), 0.75f, 0.75f);
        upper.A = alpha;
        lower.A = alpha;
        var rect = new Rectangle(at.X, at.Y + (lineSize - box.Y) / 2f, box.X, box.Y);
        Raylib.DrawRectangleRec(rect with { Height = box.Y / 2f }, upper);
        Raylib.DrawRectangleRec(rect with { Y = rect.Y + box.Y / 2f, Height = box.Y / 2f }, lower);
        Raylib.DrawRectangleLinesEx(rect, MathF.Max(1f, lineSize / 16f), new Color((byte)10, (byte)12, (byte)20, alpha));

        float textSize = MathF.Max(10f, lineSize * 0.5f);
        var textAt = new Vector2(rect.X + (box.X - font.Width(name, textSize)) / 2f, rect.Y + (box.Y - textSize) / 2f);
        font.Draw(name, textAt + new Vector2(1, 1), textSize, new Color((byte)0, (byte)0, (byte)0, alpha));
        font.Draw(name, textAt, textSize, new Color((byte)255, (byte)255, (byte)255, alpha));
    }
}
