using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Scenes;
using Ringout.Engine.Storage;
using Ringout.Engine.Ui;

namespace Ringout.Engine.Tests.Ui;

/// <summary>A loop on a 540 x 960 screen with one canvas laid out for 1080 x 1920 (half a pixel per unit).</summary>
internal sealed class UiFixture : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ringout-ui-").FullName;

    public UiFixture(Action<UiFixture>? build = null)
    {
        Loop = new GameLoop(new PreferencesStore(_folder)) { ScreenSize = new Vector2(540, 960) };
        Loop.Scenes.Register("ui", scene =>
        {
            Scene = scene;
            var root = scene.CreateObject("Canvas");
            root.AddComponent<RectTransform>();
            Canvas = root.AddComponent<Canvas>();
            root.AddComponent<CanvasScaler>();
            Events = root.AddComponent<EventSystem>();
            build?.Invoke(this);
        });
        Loop.LoadNow("ui");
        Runner = new HeadlessRunner(Loop);
        Runner.Frames(1);
    }

    public GameLoop Loop { get; }
    public HeadlessRunner Runner { get; }
    public Scene Scene { get; private set; } = null!;
    public Canvas Canvas { get; private set; } = null!;
    public EventSystem Events { get; private set; } = null!;

    /// <summary>An element of the given size (canvas units) centred at a point of its parent measured from the parent's bottom left.</summary>
    public RectTransform Element(string name, Vector2 size, Vector2 at, Transform? parent = null)
    {
        var obj = Scene.CreateObject(name, parent ?? Canvas.Transform);
        var rect = obj.AddComponent<RectTransform>();
        rect.Anchor = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        return rect;
    }

    public UiButton Button(string name, Vector2 size, Vector2 at, Transform? parent = null)
    {
        var rect = Element(name, size, at, parent);
        rect.Object.AddComponent<UiImage>();
        return rect.Object.AddComponent<UiButton>();
    }

    /// <summary>Presses and releases the pointer at a point given in canvas units.</summary>
    public void Tap(Vector2 canvasPoint) => Tap(canvasPoint, canvasPoint);

    public void Tap(Vector2 downAt, Vector2 upAt)
    {
        float scale = Canvas.ScaleFactor;
        Loop.Pointer.Feed(downAt * scale, true);
        Runner.Frames(1);
        Loop.Pointer.Feed(upAt * scale, false);
        Runner.Frames(1);
    }

    public void Type(string typed, int backspaces = 0, bool submit = false)
    {
        Loop.Keyboard.Feed(typed, backspaces, submit);
        Runner.Frames(1);
        Loop.Keyboard.Feed("", 0, false);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
