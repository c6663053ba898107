using Ringout.Engine.Scenes;
using Ringout.Engine.Ui;

namespace Ringout.Engine.Rendering;

/// <summary>Text drawn on screen at the projected position of its object, as a name label over a character.
/// A sprite tag such as &lt;sprite="flags" index=3&gt; in the text draws that sprite inline.</summary>
public sealed class WorldText : Component
{
    private string _text = "";
    private IReadOnlyList<TextRun>? _runs;

    public string Text
    {
        get => _text;
        set { _text = value; _runs = null; }
    }

    /// <summary>The text split into runs, kept until the text changes: the host reads it every frame.</summary>
    public IReadOnlyList<TextRun> Runs => _runs ??= TextRun.Split(_text);

    public Color Color { get; set; } = Color.White;
    /// <summary>Height of the letters in screen pixels, times the object's scale.</summary>
    public float FontSize { get; set; } = 22f;
}
