using System.Numerics;
using Ringout.Engine.Packages.Navigation;
using Ringout.Game.Characters;
using Ringout.Game.Flow;

namespace Ringout.Game.Bots;

/// <summary>Chases one character along paths to where it is heading, asking for a fresh path every
/// <c>pursuePathRefreshCooldown</c> and giving up on the target after <c>pursueTargetRefreshCooldown</c>.</summary>
public sealed class BotPursueBehavior : BotMovingBehavior
{
    public BotsTargetsProvider targetsProvider = null!;

    internal Character? target;
    internal float pathAge;
    internal float targetAge;
    private GameSettings settings = null!;
    private Action<NavigationPath> onPathFound = null!;

    protected override void Awake()
    {
        base.Awake();
        settings = GameSettings.instance;
        onPathFound = HandlePathFound;
    }

    public override void Clear()
    {
        path = null;
        target = null;
        ChooseTarget();
    }

    /// <summary>Pursues <paramref name="character"/> now; the ages and the path held run on.</summary>
    public void ActivateWith(Character character)
    {
        target = character;
        RequestPathToTarget();
    }

    protected override void BeforeMove()
    {
        if (!target!.alive || targetAge > settings.pursueTargetRefreshCooldown)
        {
            RaiseCompleted(true);
            return;
        }
        if (pathAge > settings.pursuePathRefreshCooldown) RequestPathToTarget();
    }

    protected override void AfterMove()
    {
        targetAge += Time.DeltaTime;
        pathAge += Time.DeltaTime;
    }

    protected override void HandlePathEnd() => ChooseTarget();

    private void ChooseTarget()
    {
        targetAge = 0f;
        target = targetsProvider.SelectRandomFor(Object);
        if (ReferenceEquals(target.Object, Object)) RaiseCompleted(false);
        else RequestPathToTarget();
    }

    private void RequestPathToTarget()
    {
        var own = Transform.Position;
        var at = target!.Transform.Position;
        // A standing target is aimed at on the side it is moving away from.
        var end = target.knockedDown
            ? new Vector3(at.X, own.Y, at.Z)
            : at - target.velocity * settings.pursueTargetPredictionTime;
        pathRequester.StartPath(own, end, onPathFound);
    }

    private void HandlePathFound(NavigationPath found)
    {
        pathAge = 0f;
        SetPath(found.Points);
    }
}
