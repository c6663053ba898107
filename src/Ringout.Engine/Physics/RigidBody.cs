using System.Numerics;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Physics;

/// <summary>A simulated body; its colliders are those on its object and on descendants without a body of their own.</summary>
public sealed class RigidBody : Component
{
    public float Mass { get; set; } = 1f;

    /// <summary>Linear drag per second.</summary>
    public float Drag { get; set; }

    /// <summary>Angular drag per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    /// <summary>Moved only by setting its placement; pushes dynamic bodies and is not pushed.</summary>
    public bool IsKinematic { get; set; }

    public RigidBodyConstraints Constraints { get; set; }

    /// <summary>Continuous collision detection, for bodies that can fly fast.</summary>
    public bool ContinuousDetection { get; set; }

    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>World position; setting it moves the body at once.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>World rotation; setting it turns the body at once.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) { }
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) { }
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) { }
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) { }
    public void AddForceAtPosition(Vector3 force, Vector3 worldPosition, ForceMode mode = ForceMode.Force) { }
}
