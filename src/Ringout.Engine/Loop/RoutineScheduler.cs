using System.Collections;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Loop;

/// <summary>Runs every routine of the loop at its phase of the frame, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    private readonly GameLoop _loop;
    private readonly List<Routine> _routines = new();

    internal RoutineScheduler(GameLoop loop) => _loop = loop;

    public int Count => _routines.Count(r => r.IsRunning);

    internal Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(_loop, owner, steps);
        if (owner.IsDestroyed || !owner.Object.ActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }
        _routines.Add(routine);
        routine.Advance();
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Stop();
    }

    /// <summary>Routines waiting for seconds, a condition, another routine or the next frame.</summary>
    internal void RunFramePhase() => Run(endOfFrame: false);

    internal void RunEndOfFramePhase() => Run(endOfFrame: true);

    private void Run(bool endOfFrame)
    {
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.Owner.IsDestroyed || !routine.Owner.Object.ActiveInHierarchy) routine.Stop();
            routine.TryResume(endOfFrame);
        }
        _routines.RemoveAll(r => !r.IsRunning);
    }
}
