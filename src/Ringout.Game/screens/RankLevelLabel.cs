using Ringout.Engine.Animation;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Screens;

/// <summary>The level number on one star of the rank panel; a new number is swapped in by the label's own animation.</summary>
public sealed class RankLevelLabel : Component
{
    private static readonly int Animate = AnimationController.StringToHash("Animate");

    private AnimationController? _controller;

    public ShadowedText rankLevel = null!;
    public RanksStarsAnimator starsAnimators = null!;
    public string pendingLevel = "";

    public void Set(string from, string to)
    {
        if (from == "0" || from == to)
        {
            rankLevel.SetText(to);
            return;
        }
        pendingLevel = to;
        rankLevel.SetText(from);
        _controller ??= GetComponent<AnimationController>();
        starsAnimators.ShowRankLevelChangeEffects(PlayAnimate);
    }

    /// <summary>Called by the label's animation at the moment the number changes.</summary>
    public void RankLevelChangedByAnimation() => rankLevel.SetText(pendingLevel);

    private void PlayAnimate() => _controller?.SetTrigger(Animate);
}
