/*
 * Checks rotation conventions, parent and child placement, and turning about a point. Angles are
 * in degrees, and positive yaw takes plus z, the forward axis, to plus x.
 */
using System.Numerics;
using Ringout.Engine.Maths;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Tests.Scenes;

public class TransformTests
{
    /// <summary>
    /// Compares squared distance, so 1e-8 allows an error of 0.0001 units or degrees.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).LengthSquared() < 1e-8f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_positive_yaw_turns_forward_toward_plus_x_and_euler_angles_round_trip()
    {
        Near(Vector3.UnitX, Rotations.Rotate(Rotations.Euler(0, 90, 0), Vector3.UnitZ));
        Near(-Vector3.UnitY, Rotations.Rotate(Rotations.Euler(90, 0, 0), Vector3.UnitZ));
        // A yaw of 200 has to come back as 200, not as -160.
        var angles = new Vector3(30, 200, 10);
        Near(angles, Rotations.ToEuler(Rotations.Euler(angles)));
    }

    [Fact]
    public void Children_follow_their_parent_and_detaching_keeps_the_world_placement()
    {
        TestLoop.WithScene(scene =>
        {
            var parent = scene.CreateObject("parent").Transform;
            parent.Position = new Vector3(1, 0, 0);
            parent.Rotation = Rotations.Euler(0, 90, 0);
            parent.LocalScale = new Vector3(2, 2, 2);
            var child = scene.CreateObject("child", parent).Transform;
            child.LocalPosition = new Vector3(0, 0, 1);

            // Scale, then turn, then shift: (0, 0, 1) becomes (0, 0, 2), then (2, 0, 0), then (3,
            // 0, 0).
            Near(new Vector3(3, 0, 0), child.Position);
            Near(new Vector3(2, 2, 2), child.LossyScale);

            child.DetachFromParent();
            Near(new Vector3(3, 0, 0), child.Position);
            Near(Vector3.UnitX, child.Forward);
            // The local scale takes over the parent's 2, so the world size stays the same.
            Near(new Vector3(2, 2, 2), child.LocalScale);
        });
    }

    [Fact]
    public void Rotating_about_a_point_moves_and_turns()
    {
        TestLoop.WithScene(scene =>
        {
            var t = scene.CreateObject("t").Transform;
            t.Position = new Vector3(0, 0, 1);
            t.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
            Near(new Vector3(1, 0, 0), t.Position);
            Near(Vector3.UnitX, t.Forward);
        });
    }
}
