using System.Numerics;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Engine.Ui;
using Ringout.Game.Screens;

namespace Ringout.Game.Content;

/// <summary>Small makers for the screens' object trees, in the look of the game: rounded buttons with a
/// darker lower edge, bold outlined text with a drop shadow. Sizes and positions are canvas units.</summary>
internal sealed class UiKit(Scene scene)
{
    public static readonly Color Ink = Color.FromHex("#1E2238");
    public static readonly Color White = Color.White;
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color GoldEdge = Color.FromHex("#C98A12");
    public static readonly Color Green = Color.FromHex("#3DCB5A");
    public static readonly Color GreenEdge = Color.FromHex("#22923B");
    public static readonly Color Blue = Color.FromHex("#3E9BFF");
    public static readonly Color BlueEdge = Color.FromHex("#2467B8");
    public static readonly Color Muted = Color.FromHex("#7D829C");

    private const float EdgeDepth = 14f;

    public Scene Scene { get; } = scene;

    /// <summary>An element whose pivot sits at <paramref name="anchor"/> of its parent, moved by <paramref name="at"/>.</summary>
    public RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var rect = Scene.CreateObject(name, parent).AddComponent<RectTransform>();
        rect.Anchor = anchor;
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>An element that fills its parent.</summary>
    public RectTransform Full(string name, Transform parent)
    {
        var rect = Scene.CreateObject(name, parent).AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }

    public UiImage Image(RectTransform rect, Color color, UiShape shape = UiShape.RoundedRectangle, float radius = 36f)
    {
        var image = rect.Object.AddComponent<UiImage>();
        image.Color = color;
        image.Shape = shape;
        image.CornerRadius = radius;
        return image;
    }

    public UiText Text(RectTransform rect, string text, float size, Color color, float outline = 0f, TextAlign align = TextAlign.Center)
    {
        var element = rect.Object.AddComponent<UiText>();
        element.Text = text;
        element.FontSize = size;
        element.Color = color;
        element.OutlineWidth = outline;
        element.OutlineColor = Ink;
        element.Alignment = align;
        element.RaycastTarget = false;
        return element;
    }

    /// <summary>Bold text with a dark outline and a drop shadow below it: the shadow is drawn first, the text over it.</summary>
    public ShadowedText Shadowed(string name, Transform parent, Vector2 anchor, Vector2 at, Vector2 size, string text,
        float fontSize, Color color, TextAlign align = TextAlign.Center)
    {
        var rect = Rect(name, parent, anchor, at, size);
        float outline = MathF.Max(4f, fontSize * 0.07f);
        float drop = MathF.Max(5f, fontSize * 0.07f);
        var shadow = Text(Rect("Shadow", rect.Transform, new Vector2(0.5f), new Vector2(0, -drop), size), text, fontSize, Ink.WithAlpha(0.55f), outline, align);
        shadow.OutlineColor = Ink.WithAlpha(0.55f);
        var face = Text(Rect("Text", rect.Transform, new Vector2(0.5f), Vector2.Zero, size), text, fontSize, color, outline, align);
        var shadowed = rect.Object.AddComponent<ShadowedText>();
        shadowed.textElements = [face, shadow];
        return shadowed;
    }

    /// <summary>A raised plate: a darker edge showing <paramref name="depth"/> below its face, both centred at
    /// <paramref name="at"/> in the parent.</summary>
    public void Plate(Transform parent, Vector2 at, Vector2 size, Color face, Color edge, float depth,
        UiShape shape = UiShape.RoundedRectangle, float radius = 36f, string edgeName = "Edge", string faceName = "Face")
    {
        Image(Rect(edgeName, parent, new Vector2(0.5f), at - new Vector2(0, depth), size), edge, shape, radius);
        Image(Rect(faceName, parent, new Vector2(0.5f), at, size), face, shape, radius);
    }

    /// <summary>A rounded button with a darker lower edge and a label.</summary>
    public UiButton Button(string name, Transform parent, Vector2 anchor, Vector2 at, Vector2 size, string label,
        Color face, Color edge, float fontSize = 84f, Color? labelColor = null, UiShape shape = UiShape.RoundedRectangle)
    {
        var rect = Rect(name, parent, anchor, at, size);
        float radius = MathF.Min(size.X, size.Y) * 0.3f;
        Plate(rect.Transform, Vector2.Zero, size, face, edge, EdgeDepth, shape, radius);
        Shadowed("Label", rect.Transform, new Vector2(0.5f), new Vector2(0, 4), size, label, fontSize, labelColor ?? White);
        return rect.Object.AddComponent<UiButton>();
    }

    /// <summary>A full-screen layer with its canvas group and screen component.</summary>
    public T Screen<T>(string name, Transform canvas, bool visibleAtStart) where T : GuiScreen, new()
    {
        var rect = Full(name, canvas);
        rect.Object.AddComponent<CanvasGroup>();
        var screen = rect.Object.AddComponent<T>();
        screen.visibleAtGameStartup = visibleAtStart;
        return screen;
    }
}
