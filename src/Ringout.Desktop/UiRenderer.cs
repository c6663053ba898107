/*
 * Walks the scene's canvases and their graphics in draw order, so later ones cover earlier ones.
 * For each graphic it settles the colour and the pixel rectangle, then hands both to DrawImage or
 * DrawText. The rectangle is flipped with the screen size that Draw stores first, and font sizes,
 * corner radii and outlines are multiplied by the rectangle's screen scale.
 */
using System.Numerics;
using Raylib_cs;
using Ringout.Engine.Scenes;
using Ringout.Engine.Ui;
using EngineColor = Ringout.Engine.Rendering.Color;

namespace Ringout.Desktop;

/// <summary>Draws the running scene's user interface over the world: shapes, filled images and text
/// with outlines (shrunk to fit a line too long for its box), inline sprites as small flag boxes, and the
/// caret of the text field being edited.</summary>
internal sealed class UiRenderer
{
    private const float PressedShade = 0.82f;

    private readonly HostFont _font;
    private Vector2 _screen;

    internal UiRenderer(HostFont font) => _font = font;

    public void Draw(Scene scene, Vector2 screenSize)
    {
        _screen = screenSize;
        foreach (var canvas in Canvas.InDrawOrder(scene))
            foreach (var graphic in canvas.GraphicsInDrawOrder())
            {
                var color = graphic.DrawnColor;
                // Alpha zero or a missing rectangle leaves nothing to draw.
                if (color.A <= 0f || graphic.GetComponent<RectTransform>() is not { } rect) continue;
                var area = ToRaylib(rect.ScreenRect);
                if (area.Width <= 0 || area.Height <= 0) continue;
                // The button is searched for among the parents too, so a pressed button darkens
                // its caption and icons along with its background. Shade leaves alpha alone.
                if (graphic.Object.GetComponentInParent<UiButton>() is { IsPressed: true }) color = Shade(color, PressedShade);
                if (graphic is UiImage image) DrawImage(image, area, color, rect.ScreenScale);
                else if (graphic is UiText text) DrawText(text, area, color, rect.ScreenScale);
            }
    }

    /// <summary>
    /// Engine rectangles measure y up from the bottom, Raylib down from the top. On a screen 720
    /// high, y 100 with height 50 gets its top at 720 - 100 - 50 = 570.
    /// </summary>
    private Rectangle ToRaylib(UiRect r) => new(r.X, _screen.Y - r.Y - r.Height, r.Width, r.Height);

    private static EngineColor Shade(EngineColor c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A);

    private static void DrawImage(UiImage image, Rectangle area, EngineColor engineColor, float scale)
    {
        var color = engineColor.ToRaylib();
        bool horizontal = image.Fill == ImageFill.Horizontal;
        // Cuts from the right and keeps the left edge. It comes before the centre and radius,
        // which are taken from the narrowed area.
        if (horizontal) area.Width *= image.FillAmount;
        if (image.Fill != ImageFill.Whole && image.FillAmount <= 0f) return;
        var centre = new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
        float radius = MathF.Min(area.Width, area.Height) / 2f;

        switch (image.Shape)
        {
            case UiShape.Circle when image.Fill == ImageFill.Radial:
                // Drains anticlockwise from twelve o'clock, as a timer runs down.
                Raylib.DrawCircleSector(centre, radius, -90f, -90f + 360f * image.FillAmount, 64, color);
                break;
            case UiShape.Circle:
                Raylib.DrawCircleV(centre, radius, color);
                break;
            case UiShape.RoundedRectangle:
                float shortest = MathF.Min(area.Width, area.Height);
                // Raylib takes roundness as a share of half the shorter side. A corner radius of
                // 10 at scale 2 on a side of 80 gives 10 * 2 * 2 / 80 = 0.5, which is 20 pixels.
                float roundness = shortest <= 0 ? 0 : Math.Clamp(image.CornerRadius * scale * 2f / shortest, 0f, 1f);
                Raylib.DrawRectangleRounded(area, roundness, 12, color);
                break;
            case UiShape.Star:
                DrawStar(centre, radius, color);
                break;
            default:
                Raylib.DrawRectangleRec(area, color);
                break;
        }
    }

    private static void DrawStar(Vector2 centre, float radius, Raylib_cs.Color color)
    {
        const int Points = 5;
        float inner = radius * 0.5f;
        var corners = new Vector2[Points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            // Starts straight up, as y runs down, and steps 36 degrees, alternating outer tips and
            // inner notches.
            float angle = -MathF.PI / 2f + i * MathF.PI / Points;
            float r = i % 2 == 0 ? radius : inner;
            corners[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        // A fan around the centre; the modulo joins the last corner to the first.
        for (int i = 0; i < corners.Length; i++)
            Triangle(centre, corners[i], corners[(i + 1) % corners.Length], color);
    }

    /// <summary>Raylib only fills triangles wound one way; wind them so either order draws.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Raylib_cs.Color color)
    {
        // With y down, a positive cross product means clockwise on screen, as for (0,0), (1,0),
        // (0,1). Raylib wants counter-clockwise, so b and c swap.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) Raylib.DrawTriangle(a, c, b, color);
        else Raylib.DrawTriangle(a, b, c, color);
    }

    private void DrawText(UiText text, Rectangle area, EngineColor engineColor, float scale)
    {
        // Only the field's own display text gets the caret, not other texts under the same field.
        var caret = text.Object.GetComponentInParent<UiTextField>() is { IsFocused: true } field && field.TextDisplay == text;
        var runs = text.Runs;
        if (runs.Count == 0 && !caret) return;

        float size = text.FontSize * scale;
        float width = TextLine.Width(_font, runs, size);
        if (width > area.Width && width > 0f)
        {
            // A line too long for its box, such as a long name, shrinks to fit rather than spill out.
            size *= area.Width / width;
            width = TextLine.Width(_font, runs, size);
        }

        float x = text.Alignment switch
        {
            TextAlign.Left => area.X,
            TextAlign.Right => area.X + area.Width - width,
            _ => area.X + (area.Width - width) / 2f,
        };
        float top = area.Y + (area.Height - size) / 2f;
        var main = engineColor.ToRaylib();
        // Multiplying the alphas fades the outline together with its text.
        var outline = text.OutlineColor.WithAlpha(text.OutlineColor.A * engineColor.A).ToRaylib();
        float end = TextLine.Draw(_font, runs, new Vector2(x, top), size, main, outline, text.OutlineWidth * scale);

        // Half a second on, half a second off: 0.3 s gives 0 and shows the caret, 0.7 s gives 1
        // and hides it.
        if (caret && (int)(Raylib.GetTime() * 2) % 2 == 0)
        {
            // Without runs, end is the aligned start, so a centred empty field shows its caret in
            // the middle.
            float caretX = runs.Count == 0 ? end : end + size * 0.06f;
            Raylib.DrawRectangleRec(new Rectangle(caretX, top + size * 0.05f, MathF.Max(2f, size * 0.07f), size * 0.9f), main);
        }
    }
}
