using Ringout.Engine.Animation;
using Ringout.Engine.Scenes;
using Ringout.Game.Flow;

namespace Ringout.Game.Screens;

/// <summary>The row of rank stars on the home screen: picks the current rank's star and plays the
/// change since the last display, a new level within the rank or a move into another rank.</summary>
public sealed class RankInfoPanel : Component
{
    private AnimationController _controller = null!;

    public RankStar[] stars = [];
    public RanksStarsAnimator starsAnimators = null!;

    public void ShowFor(string previousRank, string previousLevel, string rank, string level)
    {
        var current = StarOf(rank);
        if (previousRank == rank || previousRank.Length == 0)
        {
            FireAndSettle(rank);
            current.rankLevel!.Set(previousLevel, level);
            return;
        }

        var previous = StarOf(previousRank);
        previous.rankLevel!.Set("1", "1");
        FireAndSettle(previousRank);
        starsAnimators.ShowRankChangeEffects(() =>
        {
            current.rankLevel!.Set(level, level);
            _controller.SetTrigger(AnimationController.StringToHash(previousRank + rank));
        });
    }

    protected override void Awake() => _controller = GetComponent<AnimationController>()!;

    /// <summary>The first star of that rank, or the first star when none carries it.</summary>
    private RankStar StarOf(string rankName) => stars.FirstOrDefault(s => s.rankName == rankName) ?? stars[0];

    /// <summary>Fires the trigger and advances at once, so the new state holds before the next frame is drawn.</summary>
    private void FireAndSettle(string trigger)
    {
        _controller.SetTrigger(AnimationController.StringToHash(trigger));
        _controller.Advance(Time.DeltaTime);
    }
}
