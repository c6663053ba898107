using System.Numerics;
using Ringout.Engine.Maths;

namespace Ringout.Game.Arena;

/// <summary>Ground points [x, z] and their place in the world at the floor's height.</summary>
public static class Ground
{
    public static Vector3 ToWorld(Vector2 point, float height = 0f) => new(point.X, height, point.Y);

    /// <summary>A ground offset seen from a piece turned by <paramref name="yaw"/> degrees.</summary>
    public static Vector2 ToLocal(Vector2 offset, float yaw)
    {
        var local = Vector3.Transform(ToWorld(offset), Quaternion.Inverse(Rotations.Euler(0f, yaw, 0f)));
        return new Vector2(local.X, local.Z);
    }

    /// <summary>Distance from a ground point to the segment between two others.</summary>
    public static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var line = to - from;
        float t = line.LengthSquared() < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(point - from, line) / line.LengthSquared(), 0f, 1f);
        return Vector2.Distance(point, from + line * t);
    }
}
