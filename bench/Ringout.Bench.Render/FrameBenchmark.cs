using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Ringout.Desktop;
using Ringout.Engine.Loop;
using Ringout.Engine.Storage;

namespace Ringout.Bench.Render;

/// <summary>One whole host frame (engine frame, drawing, buffer swap) of the capsule level in a 540 x 960 window,
/// without a frame cap; frames per second = 1 / mean. Run it under a display (xvfb-run where there is none).</summary>
[Config(typeof(InProcessConfig))]
public class FrameBenchmark
{
    private DesktopHost _host = null!;

    private sealed class InProcessConfig : ManualConfig
    {
        // The window lives in this process, so the benchmark does too.
        public InProcessConfig() => AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance));
    }

    [GlobalSetup]
    public void OpenWindow()
    {
        if (!XDisplay.CanOpenWindow(out var problem)) throw new InvalidOperationException($"{problem}\n{XDisplay.HowToRun}");
        var loop = new GameLoop(new PreferencesStore(Path.Combine(Path.GetTempPath(), "ringout-bench-render")));
        loop.Scenes.Register(CapsuleLevel.Name, CapsuleLevel.Build);
        _host = DesktopHost.Open(loop, new HostOptions(null, [], null),
            () => loop.LoadNow(CapsuleLevel.Name), targetFps: 0);
    }

    [Benchmark]
    public void Frame() => _host.RunFrame();

    [GlobalCleanup]
    public void CloseWindow() => _host.Dispose();
}
