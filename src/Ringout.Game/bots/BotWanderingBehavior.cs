/*
 * Clear requests a random path from the bot's position; HandlePathFound starts walking it and
 * requests a second from its last point, which waits in nextPath. Reaching the end installs that
 * second path and reports success, and a listener that answers with Clear discards it and begins
 * afresh.
 */
using System.Numerics;
using Ringout.Engine.Packages.Navigation;
using Ringout.Game.Flow;

namespace Ringout.Game.Bots;

/// <summary>Walks random legs of about <c>wanderingPathLength</c> units, each asked for while the one before it is walked.</summary>
public sealed class BotWanderingBehavior : BotMovingBehavior
{
    internal bool pathStarted;
    internal IReadOnlyList<Vector3>? nextPath;
    private Action<NavigationPath> onPathFound = null!;

    protected override void Awake()
    {
        base.Awake();
        onPathFound = HandlePathFound;
    }

    public override void Clear()
    {
        path = null;
        pathStarted = false;
        nextPath = null;
        RequestRandomPath(Transform.Position);
    }

    protected override void HandlePathEnd()
    {
        // If the second path has not arrived, this sets null and the bot has no direction to move
        // in.
        SetPath(nextPath);
        RaiseCompleted(true);
    }

    private void RequestRandomPath(Vector3 from)
    {
        int length = GameSettings.instance.wanderingPathLength * NavigationGraph.CostPerUnit;
        pathRequester.StartPath(new RandomPathRequest(from, length), onPathFound);
    }

    internal void HandlePathFound(NavigationPath found)
    {
        if (pathStarted)
        {
            nextPath = found.Points;
            return;
        }
        // Set before the second request, so that its answer goes to nextPath even if it comes at
        // once.
        pathStarted = true;
        SetPath(found.Points);
        RequestRandomPath(found.Points[^1]);
    }
}
