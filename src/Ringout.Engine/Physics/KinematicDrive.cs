using System.Numerics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Ringout.Engine.Physics;

/// <summary>Moves a kinematic simulation body to a pose over one step by giving it the velocities that get it there,
/// so that what it meets is pushed rather than overlapped.</summary>
internal static class KinematicDrive
{
    /// <summary>A jump larger than this in one step is a placement, not a motion.</summary>
    private const float MaxStepDistance = 1f;
    private const float MaxStepAngle = MathF.PI / 6f;

    public static void Drive(JRigidBody body, Vector3 position, Quaternion rotation, float dt)
    {
        var from = body.Position.ToNumerics();
        var turn = rotation * Quaternion.Inverse(body.Orientation.ToNumerics());
        if (turn.W < 0f) turn = -turn;
        float angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        var delta = position - from;
        if (delta.Length() > MaxStepDistance || angle > MaxStepAngle)
        {
            Settle(body, position, rotation);
            return;
        }
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        float sine = axis.Length();
        var spin = sine > 1e-7f ? axis / sine * (angle / dt) : Vector3.Zero;
        body.Velocity = (delta / dt).ToJitter();
        body.AngularVelocity = spin.ToJitter();
    }

    /// <summary>After the step the body stands a rounding error from where it was sent. It is put there exactly but
    /// quietly: a teleport would refit it in the tree and forget its contacts, and both are still right.</summary>
    public static void Land(JRigidBody body, Vector3 position, Quaternion rotation)
    {
        ref var data = ref body.Data;
        data.Position = position.ToJitter();
        data.Orientation = rotation.ToJitter();
        data.Velocity = default;
        data.AngularVelocity = default;
    }

    public static void Settle(JRigidBody body, Vector3 position, Quaternion rotation)
    {
        body.Position = position.ToJitter();
        body.Orientation = rotation.ToJitter();
        body.Velocity = default;
        body.AngularVelocity = default;
    }
}
