namespace Ringout.Engine.Tweening;

/// <summary>How a tween's progress maps to its value; <see cref="OutQuad"/> unless the caller chooses.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    OutBack,
}

public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    /// <summary>The eased value of progress <paramref name="t"/> (0 to 1); 0 gives 0 and 1 gives 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.OutCubic:
                float c = 1f - t;
                return 1f - c * c * c;
            case Ease.OutBack:
                float b = t - 1f;
                return 1f + b * b * ((BackOvershoot + 1f) * b + BackOvershoot);
            default: return t;
        }
    }
}
