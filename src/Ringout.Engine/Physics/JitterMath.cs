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

    /// <summary>Jitter2 throws on negative friction or restitution above 1; out-of-range settings are clamped.</summary>
    public static void SetSurface(Jitter2.Dynamics.RigidBody body, float friction, float bounciness)
    {
        body.Friction = MathF.Max(0f, friction);
        body.Restitution = Math.Clamp(bounciness, 0f, 1f);
    }

    /// <summary>Jitter2 rejects empty shapes; a collider scaled to nothing keeps a tiny one.</summary>
    public static float Positive(float value) => MathF.Max(MathF.Abs(value), 1e-4f);
}
