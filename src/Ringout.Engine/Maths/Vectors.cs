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

    /// <summary>Angle from <paramref name="from"/> to <paramref name="to"/>, signed by the turn about <paramref name="axis"/>.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float angle = Angle(from, to);
        float sign = MathF.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
        return sign < 0 ? -angle : angle;
    }

    public static Vector3 NormalizedOrZero(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    public static Vector3 ClampMagnitude(Vector3 v, float max)
    {
        float sq = v.LengthSquared();
        return sq > max * max ? v * (max / MathF.Sqrt(sq)) : v;
    }

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
    {
        float sq = normal.LengthSquared();
        return sq < 1e-15f ? v : v - normal * (Vector3.Dot(v, normal) / sq);
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        float distance = delta.Length();
        return distance <= maxDistance || distance < 1e-9f ? target : current + delta / distance * maxDistance;
    }
}
