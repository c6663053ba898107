/*
 * Holds an immutable colour of four floats and makes new ones by parsing hex text, replacing the
 * alpha or blending two colours.
 */
using System.Globalization;

namespace Ringout.Engine.Rendering;

/// <summary>A colour with straight alpha, components from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var digits = hex.TrimStart('#');
        if (digits.Length != 6 && digits.Length != 8)
            throw new FormatException($"'{hex}' is not a colour of the form #RRGGBB or #RRGGBBAA.");
        // Reads two hex digits starting at i as 0 to 255 and scales them to 0 to 1: "80" is 128,
        // giving about 0.502.
        float Channel(int i) => int.Parse(digits.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Color(Channel(0), Channel(2), Channel(4), digits.Length == 8 ? Channel(6) : 1f);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// t is not clamped, so 1.5 goes half the distance again past b.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
