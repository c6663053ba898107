using Ringout.Engine.Rendering;

namespace Ringout.Engine.Ui;

/// <summary>One line of text set from code, placed in its rectangle by the alignment and centred vertically.
/// A sprite tag in the text draws that sprite inline.</summary>
public sealed class UiText : UiGraphic
{
    private string _text = "";
    private IReadOnlyList<TextRun>? _runs;

    public string Text
    {
        get => _text;
        set { _text = value; _runs = null; }
    }

    /// <summary>Letter height in canvas units.</summary>
    public float FontSize { get; set; } = 64f;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    /// <summary>Width of an outline around the letters in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The text split into runs, kept until the text changes: the host reads it every frame.</summary>
    public IReadOnlyList<TextRun> Runs => _runs ??= TextRun.Split(_text);
}
