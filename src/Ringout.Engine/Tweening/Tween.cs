using Ringout.Engine.Scenes;

namespace Ringout.Engine.Tweening;

/// <summary>
/// A change of a value over game time, made by <see cref="TweenRunner"/>. It takes its start value when
/// it begins to play (for a tween in a sequence, when the sequence reaches it), eases with
/// <see cref="Tweening.Ease.OutQuad"/> unless <see cref="SetEase"/> says otherwise, and calls its
/// <see cref="OnComplete"/> callback once when it reaches its end. It stops without that call when it is
/// killed, when its target object is destroyed or, without a target, when its scene is replaced.
/// </summary>
public abstract class Tween
{
    /// <summary>Slack on the end time, so a frame that lands on it by rounding completes the tween.</summary>
    internal const double TimeSlack = 1e-6;

    private readonly TweenRunner _runner;
    private readonly Scene _scene;
    private Action? _onComplete;
    private bool _begun;

    private protected Tween(TweenRunner runner, SceneObject? target, float duration)
    {
        _runner = runner;
        _scene = runner.Loop.ActiveScene;
        Target = target;
        Duration = MathF.Max(0f, duration);
        StartTime = runner.Loop.Time.TimeExact;
        runner.Add(this);
    }

    /// <summary>The object whose destruction stops the tween, or none.</summary>
    public SceneObject? Target { get; }

    /// <summary>Seconds of game time from start to end.</summary>
    public float Duration { get; private protected set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>True until the tween completes, is killed or loses its target.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The sequence that drives this tween, or none when the runner drives it.</summary>
    internal Sequence? Owner { get; set; }

    internal double StartTime { get; }

    internal bool Begun => _begun;

    internal bool Orphaned => Target is not null ? Target.IsDestroyed : _scene != _runner.Loop.ActiveScene;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the tween reaches its end; replaces an earlier one.</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Seek(Duration);
        else Stop();
    }

    /// <summary>Plays to <paramref name="elapsed"/> seconds after the tween's start.</summary>
    internal virtual void Seek(double elapsed)
    {
        if (!IsActive) return;
        if (!_begun)
        {
            _begun = true;
            Begin();
        }
        bool done = elapsed >= Duration - TimeSlack;
        float progress = done ? 1f : (float)(elapsed / Duration);
        Apply(Easing.Evaluate(Ease, progress));
        if (done && IsActive) Complete();
    }

    internal virtual void Stop() => IsActive = false;

    /// <summary>Takes the start value.</summary>
    private protected abstract void Begin();

    /// <summary>Sets the value at eased progress <paramref name="eased"/> (0 at the start, 1 at the end).</summary>
    private protected abstract void Apply(float eased);

    private protected void Complete()
    {
        IsActive = false;
        var callback = _onComplete;
        _onComplete = null;
        callback?.Invoke();
    }
}
