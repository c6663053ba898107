/*
 * Sets where UiText places its line horizontally, Center unless changed.
 */
namespace Ringout.Engine.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
