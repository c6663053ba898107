using System.Numerics;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Ui;

/// <summary>Scales a canvas laid out for a reference resolution to the screen, blending between
/// matching the reference width (0) and the reference height (1).</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    public float MatchWidthOrHeight { get; set; }

    /// <summary>Screen pixels per canvas unit; the blend is geometric, so 0.5 sits between width and height fairly.</summary>
    public float ScaleFactorFor(Vector2 screenSize)
    {
        if (screenSize.X <= 0 || screenSize.Y <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1f;
        float widthLog = MathF.Log2(screenSize.X / ReferenceResolution.X);
        float heightLog = MathF.Log2(screenSize.Y / ReferenceResolution.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, widthLog + (heightLog - widthLog) * match);
    }
}
