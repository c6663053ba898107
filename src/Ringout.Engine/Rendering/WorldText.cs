using Ringout.Engine.Scenes;

namespace Ringout.Engine.Rendering;

/// <summary>Text drawn on screen at the projected position of its object, as a name label over a character.
/// A sprite tag such as &lt;sprite="flags" index=3&gt; in the text draws that sprite inline.</summary>
public sealed class WorldText : Component
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    /// <summary>Height of the letters in screen pixels, times the object's scale.</summary>
    public float FontSize { get; set; } = 22f;
}
