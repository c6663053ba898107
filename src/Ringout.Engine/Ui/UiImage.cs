namespace Ringout.Engine.Ui;

/// <summary>A filled shape in its rectangle: rectangle, rounded rectangle, circle or star.</summary>
public sealed class UiImage : UiGraphic
{
    private float _fillAmount = 1f;

    public UiShape Shape { get; set; } = UiShape.Rectangle;

    /// <summary>Corner radius of a rounded rectangle in canvas units.</summary>
    public float CornerRadius { get; set; } = 24f;

    public ImageFill Fill { get; set; } = ImageFill.Whole;

    /// <summary>How much of the image shows, limited to 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
