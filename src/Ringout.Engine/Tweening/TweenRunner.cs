using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Tweening;

/// <summary>
/// Makes and runs the loop's tweens on scaled game time, once per frame after the animation controllers.
/// A tween made during a frame's per-frame calls starts with that frame's time, so it ends exactly
/// <see cref="Tween.Duration"/> seconds of game time later. Example, a pop that hides itself:
/// <code>
/// Tweens.Sequence(Object)
///     .AppendInterval(0.5f)
///     .Append(Tweens.Scale(Transform, new Vector3(1.2f), 0.3f))
///     .Append(Tweens.Scale(Transform, Vector3.One, 0.15f).SetEase(Ease.OutBack))
///     .OnComplete(() => Object.SetActive(false));
/// </code>
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();

    internal TweenRunner(GameLoop loop) => Loop = loop;

    internal GameLoop Loop { get; }

    /// <summary>Tweens the runner drives that are still playing (not counting those inside sequences).</summary>
    public int Count => _tweens.Count(t => t.IsActive && t.Owner is null);

    /// <summary>Scales <paramref name="transform"/> (local scale) to <paramref name="to"/>.</summary>
    public Tween Scale(Transform transform, Vector3 to, float duration) => new TransformTween(this, transform, scale: true, to, duration);

    /// <summary>Moves <paramref name="transform"/> (local position) to <paramref name="to"/>.</summary>
    public Tween Move(Transform transform, Vector3 to, float duration) => new TransformTween(this, transform, scale: false, to, duration);

    /// <summary>Fades the alpha of <paramref name="material"/>'s colour to <paramref name="toAlpha"/>; it stops when <paramref name="target"/> is destroyed.</summary>
    public Tween Fade(Material material, float toAlpha, float duration, SceneObject? target = null) =>
        new AlphaTween(this, material, toAlpha, duration, target);

    /// <summary>Hands <paramref name="set"/> a value going from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public Tween Float(float from, float to, float duration, Action<float> set, SceneObject? target = null) =>
        new FloatTween(this, null, from, to, set, duration, target);

    /// <summary>Hands <paramref name="set"/> a value going from what <paramref name="get"/> gives when the tween begins to <paramref name="to"/>.</summary>
    public Tween Float(Func<float> get, Action<float> set, float to, float duration, SceneObject? target = null) =>
        new FloatTween(this, get, 0f, to, set, duration, target);

    /// <summary>An empty sequence; it stops when <paramref name="target"/> is destroyed.</summary>
    public Sequence Sequence(SceneObject? target = null) => new(this, target);

    /// <summary>Kills every tween (not inside a sequence) whose target is <paramref name="target"/>; returns how many.</summary>
    public int KillAll(SceneObject target, bool complete = false)
    {
        int killed = 0;
        foreach (var tween in _tweens.ToArray())
        {
            if (!tween.IsActive || tween.Owner is not null || tween.Target != target) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal void Advance()
    {
        double now = Loop.Time.TimeExact;
        // Tweens made by completions during this pass are appended and wait for the next frame.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || tween.Owner is not null) continue;
            if (tween.Orphaned) tween.Stop();
            else tween.Seek(now - tween.StartTime);
        }
        _tweens.RemoveAll(static t => !t.IsActive || t.Owner is not null);
    }
}
