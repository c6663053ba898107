using System.Collections;
using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Engine.Tweening;
using Ringout.Game.Flow;

namespace Ringout.Game.Arena;

/// <summary>One footprint mark on the floor: shown where it is told, it lies for a while, fades out and hides,
/// ready to be shown again by its trail.</summary>
public sealed class Step : Component
{
    private static readonly Color Mark = new(0f, 0f, 0f, 0.1f);

    private MeshRenderer? stepRenderer;
    private Tween? fadeTween;
    private GameSettings settings = null!;
    private WaitForSeconds? lifeWait;
    private Action hideStep = null!;

    protected override void Awake()
    {
        settings = GameSettings.instance;
        hideStep = HideStep;
    }

    public void ShowAt(Vector3 position, Quaternion rotation)
    {
        stepRenderer ??= GetComponent<MeshRenderer>()!;
        stepRenderer.Material!.Color = Mark;
        Transform.SetPositionAndRotation(position, rotation);
        // Off the character, so the mark stays where it was left.
        Transform.DetachFromParent();
        Object.SetActive(true);
        StartRoutine(FadeRoutine());
    }

    private IEnumerator FadeRoutine()
    {
        // One wait serves every showing while the life time stays the same.
        if (lifeWait?.Seconds != settings.stepsLifeTimeDuration) lifeWait = new WaitForSeconds(settings.stepsLifeTimeDuration);
        yield return lifeWait;
        fadeTween = Tweens.Fade(stepRenderer!.Material!, 0f, settings.stepsDisappearDuration, Object).OnComplete(hideStep);
    }

    private void HideStep()
    {
        Object.SetActive(false);
        fadeTween = null;
    }

    protected override void OnDestroy()
    {
        fadeTween?.Kill();
        fadeTween = null;
    }
}
