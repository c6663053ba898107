using System.Numerics;
using Raylib_cs;
using Ringout.Engine.Input;
using Ringout.Engine.Loop;
using Ringout.Engine.Packages.Ads;

namespace Ringout.Desktop;

/// <summary>Runs the game loop in the open window: input in, one engine frame, then the world and the overlays drawn.</summary>
public sealed class DesktopHost : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;
    private const float LongestFrame = 0.1f;

    private readonly GameLoop _loop;
    private readonly HostOptions _options;
    private readonly WorldRenderer _world;
    private readonly HostFont _font;
    private readonly UiRenderer _ui;
    private readonly WorldLabels _labels = new();
    private readonly PointerInput _realPointer = new();
    private readonly AdPointerGate _adPointerGate = new();
    private int _frame;
    private int? _exitCode;

    private DesktopHost(GameLoop loop, HostOptions options)
    {
        _loop = loop;
        _options = options;
        _world = new WorldRenderer();
        _font = new HostFont();
        _ui = new UiRenderer(_font);
    }

    /// <summary>Opens the window; <paramref name="loadFirstScene"/> runs once the window's size is known.</summary>
    public static DesktopHost Open(GameLoop loop, HostOptions options, Action loadFirstScene, int targetFps = 60)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, "Ringout");
        Raylib.SetTargetFPS(targetFps);
        Raylib.SetExitKey(KeyboardKey.Null);
        // GLFW on X11 gives this window no touch events, so the game steers by the mouse.
        loop.Pointer.MousePresent = true;
        var host = new DesktopHost(loop, options);
        host.UpdateScreenSize();
        loadFirstScene();
        return host;
    }

    /// <summary>Runs frames until the window closes, or a screenshot was asked for and taken; returns the exit code.</summary>
    public int Run()
    {
        while (!Raylib.WindowShouldClose())
        {
            RunFrame();
            if (_exitCode is int code) return code;
        }
        return 0;
    }

    /// <summary>One frame: the pointer to the ad network and then to the game, the engine's frame, and drawing.</summary>
    public void RunFrame()
    {
        _frame++;
        UpdateScreenSize();
        float seconds = Math.Clamp(Raylib.GetFrameTime(), 0f, LongestFrame);
        var (position, held) = ReadPointer();
        _realPointer.Feed(position, held);
        bool adShowing = AdNetwork.Shared.Overlay is not null;
        AdOverlayRenderer.Update(_realPointer, _loop.ScreenSize, seconds);
        _loop.Pointer.Feed(position, _adPointerGate.GameSeesHeld(held, adShowing));
        KeyboardFeed.Feed(_loop.Keyboard);
        _loop.Frame(seconds, Draw);
    }

    private void UpdateScreenSize() => _loop.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    private (Vector2 Position, bool Held) ReadPointer()
    {
        if (_options.Clicks is { } clicks) return clicks.PointerAt(_frame);
        var mouse = Raylib.GetMousePosition();
        return (new Vector2(mouse.X, _loop.ScreenSize.Y - mouse.Y), Raylib.IsMouseButtonDown(MouseButton.Left));
    }

    private void Draw()
    {
        Raylib.BeginDrawing();
        var scene = _loop.ActiveScene;
        if (_world.Draw(scene, _loop.ScreenSize) is { } matrices) _labels.Draw(scene, matrices, _font);
        _ui.Draw(scene, _loop.ScreenSize);
        AdOverlayRenderer.Draw(_loop.ScreenSize, _font);
        if (_options.ScreenshotPathAt(_frame) is { } path) TakeScreenshot(path);
        Raylib.EndDrawing();
    }

    private void TakeScreenshot(string path)
    {
        if (Screenshot.Save(path))
        {
            if (_frame == _options.LastScreenshotFrame) _exitCode = 0;
            return;
        }
        Console.Error.WriteLine($"Could not write the screenshot to {path}.");
        _exitCode = 1;
    }

    public void Dispose()
    {
        _world.Dispose();
        _font.Dispose();
        Raylib.CloseWindow();
    }
}
