using System.Numerics;
using Ringout.Engine.Packages.Navigation;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Bots;

/// <summary>
/// A way of moving along path points: steers for every second point of the path it holds and tells its
/// listeners when it has run its course (true) or cannot start (false).
/// </summary>
public abstract class BotMovingBehavior : Component
{
    private const float ArrivalDistance = 0.1f;

    public event Action<bool>? OnCompleted;

    internal IReadOnlyList<Vector3>? path;
    internal int waypointIndex;

    public PathRequester pathRequester { get; private set; } = null!;

    // A requester of its own: a new request abandons the one still waiting on the same requester, and the
    // pursuit and the wandering can both ask in one move when one hands over to the other.
    protected override void Awake() => pathRequester = Object.AddComponent<PathRequester>();

    /// <summary>Restarts the behaviour.</summary>
    public virtual void Clear() => path = null;

    /// <summary>This frame's moving direction: from the point steered for back to the bot, level.</summary>
    public Vector3 DoMove()
    {
        BeforeMove();
        var direction = NextDirection();
        AfterMove();
        return direction;
    }

    protected virtual void BeforeMove() { }
    protected virtual void AfterMove() { }
    protected abstract void HandlePathEnd();

    internal void SetPath(IReadOnlyList<Vector3>? points)
    {
        if (points is { Count: 1 })
        {
            RaiseCompleted(false);
            return;
        }
        path = points;
        waypointIndex = 1;
    }

    protected void RaiseCompleted(bool succeeded) => OnCompleted?.Invoke(succeeded);

    private Vector3 NextDirection() => path is null ? Vector3.Zero : DirectionToWaypoint();

    private Vector3 DirectionToWaypoint()
    {
        var waypoint = CurrentWaypoint();
        var position = Transform.Position;
        if (Vector3.Distance(position, waypoint) < ArrivalDistance) waypoint = AdvanceWaypoint();
        var direction = Vector3.Normalize(position - waypoint);
        return new Vector3(direction.X, 0f, direction.Z);
    }

    private Vector3 CurrentWaypoint()
    {
        var point = path![waypointIndex];
        return new Vector3(point.X, 0f, point.Z);
    }

    private Vector3 AdvanceWaypoint()
    {
        waypointIndex += 2;
        if (waypointIndex >= path!.Count)
        {
            HandlePathEnd();
            waypointIndex = 0;
        }
        // Two units ahead: the bot keeps its heading for this frame.
        return Transform.Position - 2f * Transform.Forward;
    }
}
