/*
 * Blends a transform's local scale or local position, chosen once by a flag, from its value at the
 * first Seek to a fixed target.
 */
using System.Numerics;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Tweening;

/// <summary>Moves a transform's local position or local scale to a value.</summary>
internal sealed class TransformTween : Tween
{
    private readonly Transform _transform;
    private readonly bool _scale;
    private readonly Vector3 _to;
    private Vector3 _from;

    public TransformTween(TweenRunner runner, Transform transform, bool scale, Vector3 to, float duration)
        : base(runner, transform.Object, duration)
    {
        _transform = transform;
        _scale = scale;
        _to = to;
    }

    /// <summary>
    /// Read at first play, so a sequenced tween starts where earlier ones left the transform.
    /// </summary>
    private protected override void Begin() => _from = _scale ? _transform.LocalScale : _transform.LocalPosition;

    private protected override void Apply(float eased)
    {
        // Unclamped: OutBack's eased value exceeds 1, carrying this past _to before it settles.
        var value = _from + (_to - _from) * eased;
        if (_scale) _transform.LocalScale = value;
        else _transform.LocalPosition = value;
    }
}
