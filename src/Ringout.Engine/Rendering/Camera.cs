using System.Numerics;
using Ringout.Engine.Maths;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Rendering;

/// <summary>A perspective camera looking along its object's forward axis.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 200f;
    public Color Background { get; set; } = new(0.55f, 0.78f, 0.95f);

    /// <summary>The first active camera of the scene.</summary>
    public static Camera? MainOf(Scene scene) => scene.FindComponent<Camera>();

    /// <summary>Pixels from the bottom left (x, y) and the distance in front of the camera (z; negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var size = Loop.ScreenSize;
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float f = 1f / MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
        float aspect = size.X / size.Y;
        float depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        float ndcX = local.X * f / (aspect * depth);
        float ndcY = local.Y * f / depth;
        return new Vector3((ndcX + 1f) * 0.5f * size.X, (ndcY + 1f) * 0.5f * size.Y, local.Z);
    }
}
