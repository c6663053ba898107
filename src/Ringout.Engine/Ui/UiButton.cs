using Ringout.Engine.Scenes;

namespace Ringout.Engine.Ui;

/// <summary>A control that reports a click: the pointer went down on it and came up over it again.</summary>
public sealed class UiButton : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>The pointer went down on this button and is still held.</summary>
    public bool IsPressed { get; internal set; }

    public event Action? OnClick;

    /// <summary>Its own switch and that of every canvas group above it.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Object);

    internal void Click() => OnClick?.Invoke();
}
