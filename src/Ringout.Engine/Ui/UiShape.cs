namespace Ringout.Engine.Ui;

public enum UiShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
}
