using System.Numerics;
using Jitter2.LinearMath;

namespace Ringout.Engine.Physics;

/// <summary>Conversions between the engine's vectors and Jitter2's.</summary>
internal static class JitterMath
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JMatrix RotationMatrix(Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJitter());

    public static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    /// <summary>Jitter2 rejects empty shapes; a collider scaled to nothing keeps a tiny one.</summary>
    public static float Positive(float value) => MathF.Max(MathF.Abs(value), 1e-4f);
}
