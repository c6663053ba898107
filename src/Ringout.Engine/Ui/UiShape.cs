namespace Ringout.Engine.Ui;

public enum UiShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    /// <summary>A five-pointed star, the largest that fits the rectangle, point up.</summary>
    Star,
}
