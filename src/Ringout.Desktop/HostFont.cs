using System.Numerics;
using Raylib_cs;

namespace Ringout.Desktop;

/// <summary>The font for all text the host draws: the system's DejaVu Sans Bold when installed (smooth at any
/// size), else Raylib's built-in pixel font.</summary>
internal sealed class HostFont : IDisposable
{
    // Glyphs shrunk far below their atlas size turn ragged, so small text draws from a smaller atlas.
    private const int SmallAtlasSize = 48;
    private const int LargeAtlasSize = 144;

    private static readonly string[] FontFiles =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
    ];

    private readonly Font _small;
    private readonly Font _large;
    private readonly bool _loaded;

    public HostFont()
    {
        _small = _large = Raylib.GetFontDefault();
        var file = FontFiles.FirstOrDefault(File.Exists);
        if (file is null || Load(file, SmallAtlasSize) is not { } small) return;
        if (Load(file, LargeAtlasSize) is not { } large)
        {
            Raylib.UnloadFont(small);
            return;
        }
        _small = small;
        _large = large;
        _loaded = true;
    }

    /// <summary>Space between letters for a size: the pixel font wants a tenth of it, the smooth one little.</summary>
    public float Spacing(float size) => _loaded ? size / 24f : size / 10f;

    public float Width(string text, float size) => Raylib.MeasureTextEx(AtlasFor(size), text, size, Spacing(size)).X;

    public void Draw(string text, Vector2 at, float size, Color color) =>
        Raylib.DrawTextEx(AtlasFor(size), text, at, size, Spacing(size), color);

    public void Dispose()
    {
        if (!_loaded) return;
        Raylib.UnloadFont(_small);
        Raylib.UnloadFont(_large);
    }

    private Font AtlasFor(float size) => size <= SmallAtlasSize ? _small : _large;

    private static Font? Load(string file, int size)
    {
        // Latin-1, so accented names draw, and the few symbols the screens use.
        var codepoints = Enumerable.Range(32, 224).Concat("◀▶★♥✓×•·".Select(c => (int)c)).ToArray();
        var font = Raylib.LoadFontEx(file, size, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font)) return null;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }
}
