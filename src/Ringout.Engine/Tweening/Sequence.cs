using Ringout.Engine.Scenes;

namespace Ringout.Engine.Tweening;

/// <summary>
/// Tweens and pauses played one after another on one timeline (linear unless <see cref="Tween.SetEase"/>
/// is called on the sequence). A tween appended here is driven by the sequence only; its own completion
/// runs when the sequence passes its end, the sequence's completion after the last one.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(double start, Tween tween)> _parts = new();
    private double _lastStart;

    internal Sequence(TweenRunner runner, SceneObject? target) : base(runner, target, 0f) => SetEase(Ease.Linear);

    /// <summary>Plays <paramref name="tween"/> after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Plays <paramref name="tween"/> at the same time as the last tween or pause added.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>Waits <paramref name="seconds"/> after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    internal override void Seek(double elapsed)
    {
        if (!IsActive) return;
        bool done = elapsed >= Duration - TimeSlack;
        double time = done ? Duration
            : Ease == Ease.Linear ? elapsed
            : Easing.Evaluate(Ease, (float)(elapsed / Duration)) * Duration;
        // Index loop: a completion may append to this sequence.
        for (int i = 0; i < _parts.Count; i++)
        {
            var (start, tween) = _parts[i];
            if (!tween.IsActive) continue;
            if (tween.Orphaned)
            {
                tween.Stop();
                continue;
            }
            double local = time - start;
            if (local < -TimeSlack) continue;
            tween.Seek(Math.Max(local, 0));
            if (!IsActive) return;
        }
        if (done) Complete();
    }

    internal override void Stop()
    {
        base.Stop();
        foreach (var (_, tween) in _parts) tween.Stop();
    }

    private protected override void Begin() { }

    private protected override void Apply(float eased) { }

    private Sequence Insert(double start, Tween tween)
    {
        if (tween == this || tween.Owner is not null || tween.Begun || !tween.IsActive)
            throw new InvalidOperationException("Only a fresh tween that no sequence holds can join a sequence.");
        tween.Owner = this;
        _parts.Add((start, tween));
        _lastStart = start;
        Duration = (float)Math.Max(Duration, start + tween.Duration);
        return this;
    }
}
