using System.Numerics;

namespace Ringout.Engine.Maths;

public static class Vectors
{
    /// <summary>The engine's approximate equality: squared length of the difference below 1e-10.</summary>
    public static bool Approximately(Vector3 a, Vector3 b) => (a - b).LengthSquared() < 1e-10f;

    public static bool IsZero(Vector3 v) => v.LengthSquared() < 1e-10f;

    /// <summary>Unsigned angle in degrees between two directions; 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        float dot = Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * Rotations.Rad2Deg;
    }

    public static Vector3 ClampMagnitude(Vector3 v, float max)
    {
        float sq = v.LengthSquared();
        return sq > max * max ? v * (max / MathF.Sqrt(sq)) : v;
    }
}
