using System.Numerics;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Arena;

/// <summary>Rolls the sea's foam crests: each group drifts a short way along the wind while it fades in and out,
/// the groups spread evenly over the cycle, so crests seem to travel while only a few placements and colours change.</summary>
public sealed class WaveCrests : Component
{
    /// <summary>Seconds from a group's fade-in to its fade-out.</summary>
    public const float Period = 7f;
    /// <summary>How far a group drifts over one cycle.</summary>
    public const float Travel = 1.6f;
    public const float MaxAlpha = 0.6f;

    /// <summary>The way the crests roll, on the sea's plane.</summary>
    public Vector3 wind = -Vector3.UnitZ;
    public MeshRenderer[] groups = [];

    protected override void Update() => Place(Time.Time);

    /// <summary>Sets every group's drift and foam for a game time.</summary>
    public void Place(float time)
    {
        for (int i = 0; i < groups.Length; i++)
        {
            float cycle = time / Period + (float)i / groups.Length;
            cycle -= MathF.Floor(cycle);
            groups[i].Transform.LocalPosition = wind * (Travel * (cycle - 0.5f));
            // Invisible at both ends of the cycle, so that the jump back is never seen.
            var foam = groups[i].Material!;
            foam.Color = foam.Color.WithAlpha(MaxAlpha * MathF.Sin(MathF.PI * cycle));
        }
    }
}
