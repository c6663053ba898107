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
}
