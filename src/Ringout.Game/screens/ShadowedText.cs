using Ringout.Engine.Scenes;
using Ringout.Engine.Ui;

namespace Ringout.Game.Screens;

/// <summary>One string drawn by several stacked text elements: the text itself and its shadow copies.</summary>
public sealed class ShadowedText : Component
{
    public UiText[] textElements = [];

    public void SetText(string text)
    {
        foreach (var element in textElements) element.Text = text;
    }
}
