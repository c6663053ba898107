using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Ui;

/// <summary>Something the host draws inside an element's rectangle.</summary>
public abstract class UiGraphic : Component
{
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic; a hit goes to the nearest button or text field above it.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform =>
        _rect ??= GetComponent<RectTransform>()
                  ?? throw new InvalidOperationException($"'{Object.Name}' draws user interface but has no RectTransform.");

    /// <summary>The colour as drawn: its own alpha times the opacity of every group above.</summary>
    public Color DrawnColor => Color.WithAlpha(Color.A * CanvasGroup.EffectiveAlpha(Object));
}
