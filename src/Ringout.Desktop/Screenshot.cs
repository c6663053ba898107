using Raylib_cs;

namespace Ringout.Desktop;

internal static class Screenshot
{
    /// <summary>Writes what has been drawn so far this frame; call before the buffers swap.</summary>
    public static bool Save(string fullPath)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, fullPath);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
