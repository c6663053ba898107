using System.Numerics;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Ui;

/// <summary>
/// Places a user-interface element inside its parent's rectangle. The anchors are fractions of the
/// parent's rectangle; the size adds to the distance between the anchors; the anchored position moves
/// the pivot away from its anchor point. Units are canvas units, y upward. The object's local scale
/// (x and y) grows or shrinks the element and its children about the pivot, as tweens do.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public RectTransform? ParentRect => Transform.Parent?.Object.GetComponent<RectTransform>();

    /// <summary>Both anchors at one point.</summary>
    public Vector2 Anchor
    {
        set { AnchorMin = value; AnchorMax = value; }
    }

    /// <summary>Fills the parent, inset by a margin on every side.</summary>
    public void Stretch(float margin = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-2 * margin);
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The rectangle in the canvas's units, before any scale.</summary>
    public UiRect Rect
    {
        get
        {
            var parent = ParentRect;
            if (parent is null)
            {
                var canvas = GetComponent<Canvas>();
                var size = canvas?.Size ?? SizeDelta;
                return new UiRect(0, 0, size.X, size.Y);
            }
            var area = parent.Rect;
            var anchorLow = area.Min + AnchorMin * area.Size;
            var anchorHigh = area.Min + AnchorMax * area.Size;
            var ownSize = anchorHigh - anchorLow + SizeDelta;
            var pivotAt = anchorLow + (anchorHigh - anchorLow) * Pivot + AnchoredPosition;
            var min = pivotAt - ownSize * Pivot;
            return new UiRect(min.X, min.Y, ownSize.X, ownSize.Y);
        }
    }

    public Canvas? Canvas => Object.GetComponentInParent<Canvas>();

    /// <summary>The drawn rectangle in screen pixels, bottom-left origin, with every scale on the way up applied.</summary>
    public UiRect ScreenRect
    {
        get
        {
            var rect = Rect;
            var (min, max) = ToCanvas(rect, rect.Min, rect.Max);
            float factor = Canvas?.ScaleFactor ?? 1f;
            return UiRect.FromCorners(Vector2.Min(min, max) * factor, Vector2.Max(min, max) * factor);
        }
    }

    /// <summary>Screen pixels per canvas unit of this element, scales included; text sizes use it.</summary>
    public float ScreenScale
    {
        get
        {
            float scale = Canvas?.ScaleFactor ?? 1f;
            for (var rt = this; rt is not null; rt = rt.ParentRect) scale *= MathF.Abs(rt.Transform.LocalScale.Y);
            return scale;
        }
    }

    /// <summary>Moves the element under another parent; when keeping its placement, the anchored
    /// position changes so that the element stays where it was drawn.</summary>
    public void SetParent(RectTransform parent, bool keepPlacement)
    {
        var before = Rect.Min;
        Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        if (keepPlacement) AnchoredPosition += before - Rect.Min;
    }

    private (Vector2, Vector2) ToCanvas(UiRect rect, Vector2 a, Vector2 b)
    {
        for (var rt = this; ;)
        {
            var pivot = rect.Min + rect.Size * rt.Pivot;
            var scale = rt.Transform.LocalScale;
            var s = new Vector2(scale.X, scale.Y);
            a = pivot + s * (a - pivot);
            b = pivot + s * (b - pivot);
            rt = rt.ParentRect;
            if (rt is null) return (a, b);
            rect = rt.Rect;
        }
    }
}
