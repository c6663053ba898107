using System.Numerics;
using Ringout.Engine.Maths;
using Ringout.Engine.Rendering;

namespace Ringout.Desktop;

/// <summary>
/// A camera's view and projection in row-vector form (as System.Numerics composes them). The view takes the
/// left-handed world into OpenGL's right-handed eye space by mirroring the camera's depth axis, which keeps
/// +x on the right of the screen and reverses the winding of every triangle.
/// </summary>
public readonly record struct CameraMatrices(Matrix4x4 View, Matrix4x4 Projection, Vector2 ScreenSize, float Near)
{
    public static CameraMatrices Of(Camera camera, Vector2 screenSize)
    {
        var transform = camera.Transform;
        var view = Matrix4x4.CreateTranslation(-transform.Position)
                   * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(transform.Rotation))
                   * Matrix4x4.CreateScale(1f, 1f, -1f);
        float f = 1f / MathF.Tan(camera.FieldOfView * 0.5f * Rotations.Deg2Rad);
        float aspect = screenSize.Y > 0 ? screenSize.X / screenSize.Y : 1f;
        float near = camera.Near, far = camera.Far;
        var projection = new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
        return new CameraMatrices(view, projection, screenSize, near);
    }

    /// <summary>Distance in front of the camera along its forward axis (negative behind).</summary>
    public float Depth(Vector3 world) => -Vector3.Transform(world, View).Z;

    /// <summary>Whether a ball of world space may show on screen: false only when it lies wholly outside one of
    /// the sides of the view, or behind the near plane.</summary>
    public bool MaySee(Vector3 centre, float radius)
    {
        var eye = Vector3.Transform(centre, View);
        float depth = -eye.Z;
        if (depth < Near - radius) return false;
        float tanX = 1f / Projection.M11, tanY = 1f / Projection.M22;
        return MathF.Abs(eye.X) - depth * tanX <= radius * MathF.Sqrt(1f + tanX * tanX)
               && MathF.Abs(eye.Y) - depth * tanY <= radius * MathF.Sqrt(1f + tanY * tanY);
    }

    /// <summary>About how many pixels a width of world units at a point spans on screen.</summary>
    public float PixelsAcross(float width, Vector3 at) => width * Projection.M22 * ScreenSize.Y * 0.5f / MathF.Max(Depth(at), Near);

    /// <summary>Where the GPU puts a world point: pixels from the bottom left, and the depth in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), View * Projection);
        float w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new Vector3(
            (clip.X / w + 1f) * 0.5f * ScreenSize.X,
            (clip.Y / w + 1f) * 0.5f * ScreenSize.Y,
            Depth(world));
    }
}
