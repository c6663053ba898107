using System.Collections;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Loop;

/// <summary>A resumable sequence owned by a component. Yield null for the next frame, a wait object,
/// another routine to wait for its end, or an enumerator to run it in place.</summary>
public sealed class Routine
{
    private readonly GameLoop _loop;
    // The enumerator running now; those it runs in place wait under it, in a stack made only for them.
    private IEnumerator? _top;
    private Stack<IEnumerator>? _below;
    private object? _wait;
    private double _resumeAt;
    private int _yieldFrame;

    internal Routine(GameLoop loop, Component owner, IEnumerator steps)
    {
        _loop = loop;
        Owner = owner;
        _top = steps;
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;
        _top = null;
        _below?.Clear();
    }

    internal bool WaitsForEndOfFrame => IsRunning && _wait is WaitForEndOfFrame;

    /// <summary>Resumes if the wait is over, in the frame phase given.</summary>
    internal void TryResume(bool endOfFrame)
    {
        if (!IsRunning) return;
        if (endOfFrame != _wait is WaitForEndOfFrame) return;
        bool ready = _wait switch
        {
            null => _loop.Time.FrameCount > _yieldFrame,
            WaitForSeconds => _loop.Time.TimeExact >= _resumeAt - 1e-7,
            WaitUntil until => until.Condition(),
            Routine other => !other.IsRunning,
            WaitForEndOfFrame => true,
            _ => true,
        };
        if (ready) Advance();
    }

    internal void Advance()
    {
        while (IsRunning && _top is not null)
        {
            var top = _top;
            bool more = top.MoveNext();
            if (!IsRunning) return; // the step stopped its own routine
            if (!more)
            {
                _top = _below is { Count: > 0 } ? _below.Pop() : null;
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                (_below ??= new Stack<IEnumerator>()).Push(top);
                _top = nested;
                continue;
            }
            _wait = yielded;
            _yieldFrame = _loop.Time.FrameCount;
            if (yielded is WaitForSeconds seconds) _resumeAt = _loop.Time.TimeExact + seconds.Seconds;
            if (yielded is WaitUntil until && until.Condition()) continue;
            if (yielded is Routine other && !other.IsRunning) continue;
            return;
        }
        IsRunning = false;
    }
}
