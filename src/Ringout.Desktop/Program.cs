/*
 * Starts the game and turns the outcome into an exit code: 2 when no window can open or an option
 * is malformed, 1 for damaged content, otherwise what the host returns. Both checks come before
 * the server, preferences and scenes are set up.
 */
using Ringout.Engine.Loop;
using Ringout.Engine.Storage;
using Ringout.Game.Flow;

namespace Ringout.Desktop;

public static class Program
{
    public static int Main()
    {
        if (!XDisplay.CanOpenWindow(out var problem))
        {
            Console.Error.WriteLine($"Cannot open the window: {problem}\n{XDisplay.HowToRun}");
            return 2;
        }
        HostOptions options;
        try
        {
            options = HostOptions.FromEnvironment(Environment.GetEnvironmentVariable);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }

        // Declared outside the try, so it is disposed after the host.
        using var adsConfigServer = AdsConfigServer.StartForGame();
        var loop = new GameLoop(PreferencesStore.OpenDefault());
        GameScenes.Register(loop);
        try
        {
            using var host = DesktopHost.Open(loop, options, () => loop.LoadNow(GameScenes.Startup));
            int exitCode = host.Run();
            // Reached only when Run returns; damaged content skips this save.
            loop.Preferences.SaveUnsaved();
            return exitCode;
        }
        catch (InvalidDataException e)
        {
            // Damaged content: the game cannot play on, and the message names the file and what is wrong.
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
}
