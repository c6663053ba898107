using System.Numerics;

namespace Ringout.Game.Screens;

/// <summary>Shows a text and grows it from nothing to full size over one second, with the tweening library's default easing.</summary>
internal static class PopIn
{
    private const float Duration = 1f;

    public static void Play(ShadowedText text, Action completed)
    {
        var transform = text.Transform;
        text.Object.SetActive(true);
        transform.LocalScale = Vector3.Zero;
        var tweens = text.Tweens;
        tweens.Sequence().Append(tweens.Scale(transform, Vector3.One, Duration)).OnComplete(completed);
    }
}
