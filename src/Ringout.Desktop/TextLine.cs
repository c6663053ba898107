using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Ringout.Engine.Ui;
using Ringout.Game.Content;

namespace Ringout.Desktop;

/// <summary>One line of text runs, words and inline flag sprites, in the host font with an optional outline.</summary>
internal static class TextLine
{
    private const float GapPerSize = 0.25f;

    public static float Width(HostFont font, IReadOnlyList<TextRun> runs, float size)
    {
        float width = 0f;
        foreach (var run in runs) width += RunWidth(font, run, size) + Gap(size);
        return MathF.Max(0f, width - Gap(size));
    }

    /// <summary>Draws the runs from the top left <paramref name="at"/>; returns where the line ends.</summary>
    public static float Draw(HostFont font, IReadOnlyList<TextRun> runs, Vector2 at, float size, Color main, Color outline, float outlineWidth)
    {
        float x = at.X;
        foreach (var run in runs)
        {
            var runAt = new Vector2(x, at.Y);
            if (run.IsSprite) FlagBox.Draw(font, SpriteLabel(run), runAt, size, main.A);
            else
            {
                if (outlineWidth > 0f) DrawOutline(font, run.Value, runAt, size, outlineWidth, outline);
                font.Draw(run.Value, runAt, size, main);
            }
            x += RunWidth(font, run, size) + Gap(size);
        }
        return runs.Count == 0 ? x : x - Gap(size);
    }

    /// <summary>Flags show their country code; a sprite of another set, or past the end of the flags, its number.</summary>
    private static string SpriteLabel(TextRun run) =>
        (run.Value.Equals(FlagSprites.SetName, StringComparison.OrdinalIgnoreCase) ? FlagSprites.CodeOf(run.SpriteIndex) : null)
        ?? run.SpriteIndex.ToString(CultureInfo.InvariantCulture);

    private static float Gap(float size) => size * GapPerSize;

    private static float RunWidth(HostFont font, TextRun run, float size) =>
        run.IsSprite ? FlagBox.Size(size).X : font.Width(run.Value, size);

    /// <summary>Copies of the text in a ring around it; more copies for a wider ring, so it stays solid.</summary>
    private static void DrawOutline(HostFont font, string text, Vector2 at, float size, float width, Color color)
    {
        int steps = width > 8f ? 24 : width > 3f ? 16 : 8;
        for (int i = 0; i < steps; i++)
        {
            float angle = i * MathF.Tau / steps;
            font.Draw(text, at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * width, size, color);
        }
    }
}
