using Ringout.Engine.Scenes;

namespace Ringout.Engine.Ui;

/// <summary>
/// One line of editable text. A press on the field starts editing; typing from the host's keyboard goes
/// in at the end, erase removes the last character; enter or a press elsewhere ends editing. Setting
/// <see cref="Text"/> from code shows it without raising any event.
/// </summary>
public sealed class UiTextField : Component
{
    private string _text = "";

    /// <summary>The element that shows the text.</summary>
    public UiText? TextDisplay { get; set; }

    /// <summary>Shown instead of the text while the text is empty.</summary>
    public UiText? Placeholder { get; set; }

    public bool Interactable { get; set; } = true;

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? "";
            Show();
        }
    }

    /// <summary>Raised after each edit by the user, with the new text.</summary>
    public event Action<string>? OnValueChanged;

    /// <summary>Raised when editing ends, by enter or by a press elsewhere, with the text.</summary>
    public event Action<string>? OnEndEdit;

    /// <summary>Raised by enter, before <see cref="OnEndEdit"/>.</summary>
    public event Action<string>? OnSubmit;

    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Object);

    protected override void Awake() => Show();

    protected override void OnDisable() => EndEdit();

    internal void Focus() => IsFocused = true;

    internal void Type(string typed, int backspaces)
    {
        if (!IsFocused || (typed.Length == 0 && backspaces == 0)) return;
        var text = _text;
        for (int i = 0; i < backspaces && text.Length > 0; i++)
            text = text[..(char.IsLowSurrogate(text[^1]) && text.Length > 1 ? text.Length - 2 : text.Length - 1)];
        foreach (char c in typed)
            if (!char.IsControl(c)) text += c;
        if (text == _text) return;
        Text = text;
        OnValueChanged?.Invoke(_text);
    }

    internal void Submit()
    {
        if (!IsFocused) return;
        OnSubmit?.Invoke(_text);
        EndEdit();
    }

    internal void EndEdit()
    {
        if (!IsFocused) return;
        IsFocused = false;
        OnEndEdit?.Invoke(_text);
    }

    private void Show()
    {
        if (TextDisplay is not null) TextDisplay.Text = _text;
        Placeholder?.Object.SetActive(_text.Length == 0);
    }
}
