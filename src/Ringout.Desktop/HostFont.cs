using Raylib_cs;

namespace Ringout.Desktop;

/// <summary>The font for text drawn over the world: the system's DejaVu Sans Bold when installed (smooth at any
/// size), else Raylib's built-in pixel font.</summary>
internal sealed class HostFont : IDisposable
{
    private const string SystemFont = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    private const int LoadedSize = 48;
    private readonly bool _loaded;

    public HostFont()
    {
        Font = Raylib.GetFontDefault();
        if (!File.Exists(SystemFont)) return;
        // Latin-1, so accented names draw.
        var codepoints = Enumerable.Range(32, 224).ToArray();
        var font = Raylib.LoadFontEx(SystemFont, LoadedSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font)) return;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Font = font;
        _loaded = true;
    }

    public Font Font { get; }

    /// <summary>Space between letters for a size: the pixel font wants a tenth of it, the smooth one little.</summary>
    public float Spacing(float size) => _loaded ? size / 24f : size / 10f;

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadFont(Font);
    }
}
