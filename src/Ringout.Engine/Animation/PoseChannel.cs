using System.Numerics;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Animation;

/// <summary>One property of one part that the playing state writes: from its clip's curve, or back to
/// the part's rest value when the clip leaves it alone; during a blend, mixed with where it started.</summary>
internal readonly record struct PoseChannel(Transform Part, ClipProperty Property, ClipCurve? Curve, PoseValue From, PoseValue Rest);

/// <summary>A local position or scale, or a local rotation, depending on the property.</summary>
internal readonly record struct PoseValue(Vector3 Vector, Quaternion Rotation)
{
    public static PoseValue Read(Transform part, ClipProperty property) => property switch
    {
        ClipProperty.Position => new(part.LocalPosition, Quaternion.Identity),
        ClipProperty.Scale => new(part.LocalScale, Quaternion.Identity),
        _ => new(Vector3.Zero, part.LocalRotation),
    };
}
