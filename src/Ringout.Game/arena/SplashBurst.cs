using System.Numerics;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Arena;

/// <summary>A splash's look: its spray grows out of the water and fades each time the splash is shown.</summary>
public sealed class SplashBurst : Component
{
    public const float Duration = 1.2f;

    public Transform spray = null!;

    protected override void OnEnable()
    {
        var material = spray.Object.GetComponent<MeshRenderer>()!.Material!;
        material.Color = material.Color.WithAlpha(0.85f);
        spray.LocalScale = new Vector3(0.3f);
        Tweens.Sequence(Object)
            .Append(Tweens.Scale(spray, Vector3.One, Duration * 0.5f))
            .Join(Tweens.Fade(material, 0f, Duration));
    }
}
