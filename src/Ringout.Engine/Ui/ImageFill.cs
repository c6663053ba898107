namespace Ringout.Engine.Ui;

/// <summary>How an image shows less than all of itself as its fill amount drops.</summary>
public enum ImageFill
{
    /// <summary>The fill amount is ignored.</summary>
    Whole,
    /// <summary>Fills from the left edge.</summary>
    Horizontal,
    /// <summary>A pie that fills clockwise from twelve o'clock.</summary>
    Radial,
}
