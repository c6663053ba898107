using Ringout.Engine.Animation;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Screens;

/// <summary>The effects object of the rank panel: plays the rank-change or level-change effect and
/// reports, through the callback it was given, when its animation calls <see cref="EffectsFinished"/>.</summary>
public sealed class RanksStarsAnimator : Component
{
    private static readonly int RankChanged = AnimationController.StringToHash("RankChanged");
    private static readonly int RankLevelChanged = AnimationController.StringToHash("RankLevelChanged");

    private AnimationController? _controller;

    public Action? onEffectsFinished;

    public void ShowRankChangeEffects(Action callback) => StartEffect(callback, RankChanged);

    public void ShowRankLevelChangeEffects(Action callback) => StartEffect(callback, RankLevelChanged);

    /// <summary>Called by the effects animation when it ends.</summary>
    public void EffectsFinished()
    {
        onEffectsFinished?.Invoke();
        onEffectsFinished = null;
        Controller.Advance(Time.DeltaTime);
        Object.SetActive(false);
    }

    private AnimationController Controller => _controller ??= GetComponent<AnimationController>()!;

    private void StartEffect(Action callback, int trigger)
    {
        onEffectsFinished = callback;
        Object.SetActive(true);
        Controller.SetTrigger(trigger);
    }
}
