using Raylib_cs;

namespace Ringout.Desktop;

/// <summary>The running scene's name in small letters at the top left.</summary>
internal static class SceneNameOverlay
{
    private const int Size = 12;
    private static readonly Color Shadow = new(0, 0, 0, 160);
    private static readonly Color Text = new(255, 255, 255, 230);

    public static void Draw(string sceneName)
    {
        if (sceneName.Length == 0) return;
        Raylib.DrawText(sceneName, 7, 7, Size, Shadow);
        Raylib.DrawText(sceneName, 6, 6, Size, Text);
    }
}
