using System.Numerics;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Engine.Tweening;
using Ringout.Game.Flow;

namespace Ringout.Game.Arena;

/// <summary>One footprint mark on the floor: shown where it is told, it lies for a while, fades out and hides,
/// ready to be shown again by its trail. It times and fades itself, so that showing it makes nothing new.</summary>
public sealed class Step : Component
{
    private static readonly Color Mark = new(0f, 0f, 0f, 0.1f);

    // A frame that lands on a deadline by rounding still reaches it; the same slack as a routine's wait and a tween's end.
    private const double WaitSlack = 1e-7;
    private const double FadeSlack = 1e-6;

    private MeshRenderer? stepRenderer;
    private GameSettings settings = null!;
    private Phase phase;
    private double fadeAt;
    private float fadeDuration;
    private float fadeFrom;

    private enum Phase { Hidden, Lying, Fading }

    protected override void Awake() => settings = GameSettings.instance;

    /// <summary>Shown again before it hid, a footprint keeps its earlier schedule: it fades and hides as it would have.</summary>
    public void ShowAt(Vector3 position, Quaternion rotation)
    {
        stepRenderer ??= GetComponent<MeshRenderer>()!;
        stepRenderer.Material!.Color = Mark;
        Transform.SetPositionAndRotation(position, rotation);
        // Off the character, so the mark stays where it was left.
        Transform.DetachFromParent();
        Object.SetActive(true);
        if (phase != Phase.Hidden) return;
        phase = Phase.Lying;
        fadeAt = Time.TimeExact + settings.stepsLifeTimeDuration;
    }

    protected override void Update()
    {
        if (phase == Phase.Hidden) return;
        double now = Time.TimeExact;
        var material = stepRenderer!.Material!;
        if (phase == Phase.Lying)
        {
            if (now < fadeAt - WaitSlack) return;
            phase = Phase.Fading;
            fadeAt = now;
            fadeDuration = settings.stepsDisappearDuration;
            fadeFrom = material.Color.A;
        }
        double elapsed = now - fadeAt;
        if (elapsed >= fadeDuration - FadeSlack)
        {
            material.Color = material.Color.WithAlpha(0f);
            HideStep();
            return;
        }
        material.Color = material.Color.WithAlpha(fadeFrom - fadeFrom * Easing.Evaluate(Ease.OutQuad, (float)(elapsed / fadeDuration)));
    }

    private void HideStep() => Object.SetActive(false);

    // Hidden by any means, the footprint drops its schedule; the next showing starts a new one.
    protected override void OnDisable() => phase = Phase.Hidden;
}
