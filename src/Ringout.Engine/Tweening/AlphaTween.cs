using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Tweening;

/// <summary>Fades the alpha of a material's colour, leaving red, green and blue as they are.</summary>
internal sealed class AlphaTween : Tween
{
    private readonly Material _material;
    private readonly float _to;
    private float _from;

    public AlphaTween(TweenRunner runner, Material material, float to, float duration, SceneObject? target)
        : base(runner, target, duration)
    {
        _material = material;
        _to = to;
    }

    private protected override void Begin() => _from = _material.Color.A;

    private protected override void Apply(float eased) => _material.Color = _material.Color.WithAlpha(_from + (_to - _from) * eased);
}
