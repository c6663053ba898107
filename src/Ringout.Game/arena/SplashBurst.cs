using System.Numerics;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Arena;

/// <summary>A splash's look: each time the splash is shown its spray bursts up out of the water and then sinks back
/// flat into it. It stays opaque, so the sea drawn over it never tints it.</summary>
public sealed class SplashBurst : Component
{
    public const float Duration = 1.2f;

    public Transform spray = null!;

    protected override void OnEnable()
    {
        spray.LocalScale = new Vector3(0.3f);
        Tweens.Sequence(Object)
            .Append(Tweens.Scale(spray, Vector3.One, Duration * 0.35f))
            .Append(Tweens.Scale(spray, new Vector3(1.3f, 0f, 1.3f), Duration * 0.65f));
    }
}
