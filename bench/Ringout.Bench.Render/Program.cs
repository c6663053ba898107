using BenchmarkDotNet.Running;
using Ringout.Desktop;
using Ringout.Engine.Loop;
using Ringout.Engine.Storage;

namespace Ringout.Bench.Render;

public static class Program
{
    /// <summary>"--show" opens the benchmark's level in a window at 60 frames a second (the host's screenshot
    /// switches apply) to look at it; anything else goes to BenchmarkDotNet.</summary>
    public static int Main(string[] args)
    {
        if (args is not ["--show"])
        {
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
            return 0;
        }
        if (!XDisplay.CanOpenWindow(out var problem))
        {
            Console.Error.WriteLine($"Cannot open the window: {problem}\n{XDisplay.HowToRun}");
            return 2;
        }
        var loop = new GameLoop(new PreferencesStore(Path.Combine(Path.GetTempPath(), "ringout-bench-render")));
        loop.Scenes.Register(CapsuleLevel.Name, CapsuleLevel.Build);
        using var host = DesktopHost.Open(loop, HostOptions.FromEnvironment(Environment.GetEnvironmentVariable),
            () => loop.LoadNow(CapsuleLevel.Name));
        return host.Run();
    }
}
