/*
 * Creates a fresh folder under the system's temporary path, named by a new GUID.
 */
namespace Ringout.Desktop.Tests;

public static class TempFolder
{
    public static string Create()
    {
        var folder = Path.Combine(Path.GetTempPath(), "ringout-desktop-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }
}
