using System.Numerics;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Ui;

/// <summary>The root of a user interface: its rectangle covers the screen in canvas units, and its
/// elements are drawn and hit-tested depth first, a parent before its children, siblings in order.</summary>
public sealed class Canvas : Component
{
    public float ScaleFactor => GetComponent<CanvasScaler>()?.ScaleFactorFor(Loop.ScreenSize) ?? 1f;

    /// <summary>The screen's size in canvas units.</summary>
    public Vector2 Size => Loop.ScreenSize / ScaleFactor;

    /// <summary>Active, enabled graphics in the order they are drawn.</summary>
    public List<UiGraphic> GraphicsInDrawOrder()
    {
        var graphics = new List<UiGraphic>();
        Collect(Object, graphics);
        return graphics;
    }

    /// <summary>The scene's canvases in drawing order: the order they were created.</summary>
    public static List<Canvas> InDrawOrder(Scene scene) =>
        scene.FindComponents<Canvas>().Where(c => c.IsActiveAndEnabled).ToList();

    private static void Collect(SceneObject obj, List<UiGraphic> graphics)
    {
        if (!obj.ActiveSelf) return;
        foreach (var component in obj.Components)
            if (component is UiGraphic graphic && graphic.IsActiveAndEnabled) graphics.Add(graphic);
        foreach (var child in obj.Transform.Children) Collect(child.Object, graphics);
    }
}
