using Ringout.Engine.Scenes;

namespace Ringout.Engine.Tweening;

/// <summary>Hands a float moving between two values to a setter; the start comes from a getter when one is given.</summary>
internal sealed class FloatTween : Tween
{
    private readonly Func<float>? _get;
    private readonly Action<float> _set;
    private readonly float _to;
    private float _from;

    public FloatTween(TweenRunner runner, Func<float>? get, float from, float to, Action<float> set, float duration, SceneObject? target)
        : base(runner, target, duration)
    {
        _get = get;
        _from = from;
        _to = to;
        _set = set;
    }

    private protected override void Begin()
    {
        if (_get is not null) _from = _get();
    }

    private protected override void Apply(float eased) => _set(_from + (_to - _from) * eased);
}
