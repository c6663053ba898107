using System.Numerics;

namespace Ringout.Engine.Maths;

/// <summary>
/// Rotation helpers in the game's convention: left-handed, y up, degrees, Euler order z then x then y.
/// </summary>
public static class Rotations
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Deg2Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Deg2Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Deg2Rad);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        axis.LengthSquared() < 1e-12f
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Deg2Rad);

    /// <summary>Euler angles in [0, 360) such that Euler(result) gives the rotation back.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var m = Matrix4x4.CreateFromQuaternion(q);
        // Row-vector matrices: M31..M33 is the rotated z axis, M21..M23 the rotated y axis.
        float sinX = -m.M32;
        float x, y, z;
        if (MathF.Abs(sinX) > 0.99999f)
        {
            x = MathF.CopySign(90f, sinX);
            y = MathF.Atan2(-m.M13, m.M11) * Rad2Deg;
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinX) * Rad2Deg;
            y = MathF.Atan2(m.M31, m.M33) * Rad2Deg;
            z = MathF.Atan2(m.M12, m.M22) * Rad2Deg;
        }
        return new Vector3(Wrap360(x), Wrap360(y), Wrap360(z));
    }

    public static Vector3 Rotate(Quaternion q, Vector3 v) => Vector3.Transform(v, q);

    /// <summary>Rotation whose forward (+z) looks along <paramref name="forward"/> with up as close to <paramref name="up"/> as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f)
        {
            r = Vector3.Cross(MathF.Abs(f.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, f);
        }
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return dot > 1f - 1e-6f ? 0f : 2f * MathF.Acos(dot) * Rad2Deg;
    }

    public static float Wrap360(float degrees)
    {
        float d = degrees % 360f;
        if (d < 0f) d += 360f;
        return d >= 360f ? 0f : d;
    }
}
