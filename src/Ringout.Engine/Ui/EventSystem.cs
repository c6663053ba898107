using System.Numerics;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Ui;

/// <summary>
/// Sends the pointer to the user interface each frame: the topmost graphic under the pointer that catches
/// touches takes the press, and the nearest button or text field at or above it handles it. Keyboard typing
/// goes to the focused text field.
/// </summary>
public sealed class EventSystem : Component
{
    private UiButton? _pressed;

    /// <summary>How far, in whole pixels, the pointer must move from its press point before a drag begins.</summary>
    public int DragThreshold { get; set; } = 10;

    public UiTextField? FocusedField { get; private set; }

    /// <summary>The topmost graphic at a screen point that the pointer can hit, or none.</summary>
    public UiGraphic? Raycast(Vector2 screenPoint)
    {
        UiGraphic? top = null;
        foreach (var canvas in Canvas.InDrawOrder(Scene))
            foreach (var graphic in canvas.GraphicsInDrawOrder())
                if (graphic.RaycastTarget && graphic.GetComponent<RectTransform>() is { } rect
                    && rect.ScreenRect.Contains(screenPoint) && CanvasGroup.CatchesTouches(graphic.Object))
                    top = graphic;
        return top;
    }

    protected override void Update()
    {
        if (FocusedField is { } field)
        {
            if (!field.IsFocused || !field.IsActiveAndEnabled) FocusedField = null;
            else
            {
                var keys = Loop.Keyboard;
                field.Type(keys.Typed, keys.Backspaces);
                if (keys.Submitted) { field.Submit(); FocusedField = null; }
            }
        }

        var pointer = Pointer;
        if (pointer.WentDown) Press(pointer.Position);
        if (pointer.WentUp) Release(pointer.Position);
    }

    protected override void OnDisable()
    {
        if (_pressed is not null) _pressed.IsPressed = false;
        _pressed = null;
    }

    private void Press(Vector2 point)
    {
        var (button, field) = HandlerAt(point);

        if (FocusedField is not null && FocusedField != field)
        {
            FocusedField.EndEdit();
            FocusedField = null;
        }
        if (field is not null && field.IsInteractable)
        {
            field.Focus();
            FocusedField = field;
            return;
        }
        if (button is not null && button.IsInteractable)
        {
            _pressed = button;
            button.IsPressed = true;
        }
    }

    private void Release(Vector2 point)
    {
        var pressed = _pressed;
        _pressed = null;
        if (pressed is null) return;
        pressed.IsPressed = false;
        if (HandlerAt(point).Button == pressed && pressed.IsInteractable) pressed.Click();
    }

    /// <summary>The nearest button or text field at or above the graphic hit at a point.</summary>
    private (UiButton? Button, UiTextField? Field) HandlerAt(Vector2 point)
    {
        for (var t = Raycast(point)?.Transform; t is not null; t = t.Parent)
        {
            var button = t.Object.GetComponent<UiButton>();
            var field = t.Object.GetComponent<UiTextField>();
            if (button is not null || field is not null) return (button, field);
        }
        return (null, null);
    }
}
