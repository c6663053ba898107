/*
 * Holds the settings and velocities that game code gives a body and carries them over to its
 * simulation body, Handle. AddBody creates Handle and RemoveBody drops it, called when the
 * component is enabled and disabled. Without a Handle the setters only store their values, and
 * CreateHandle or the rebuild it runs applies them later. Pushes take a slower path: the Add
 * methods only sum them, and ApplyPushes, run from PrepareStep once moves of the object have been
 * followed, turns the sums into velocity and clears them.
 */
using System.Numerics;
using Ringout.Engine.Loop;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Ringout.Engine.Physics;

/// <summary>A simulated body; its colliders are those on its object and on descendants without a body of their own.</summary>
public sealed partial class RigidBody : Scenes.Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private RigidBodyConstraints _constraints;
    private bool _continuousDetection;
    /// <summary>
    /// Stands in for the simulation's velocity while there is no Handle: ReleaseHandle saves the
    /// last value here and CreateHandle gives it back to a dynamic body.
    /// </summary>
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    // Pushes gathered during a fixed step, turned into velocity just before the simulation steps.
    private Vector3 _force, _acceleration, _impulse, _velocityChange;
    /// <summary>
    /// Force and impulse sums are still to be divided by mass or inertia; acceleration and
    /// velocity-change sums are not, so the modes need separate totals.
    /// </summary>
    private Vector3 _torque, _angularAcceleration, _angularImpulse, _angularVelocityChange;

    public float Mass
    {
        get => _mass;
        set
        {
            // Written as a negated test so that NaN is refused along with zero and negative
            // values; ApplyPushes divides by the mass.
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be positive.");
            _mass = value;
            if (Handle is not null) ApplyMass();
        }
    }

    /// <summary>Linear drag per second.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = value; ApplyDamping(); }
    }

    /// <summary>Angular drag per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = value; ApplyDamping(); }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; if (Handle is not null) Handle.AffectedByGravity = value; }
    }

    /// <summary>Moved only by setting its placement; pushes dynamic bodies and is not pushed.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Handle is null) return;
            // Velocities are zeroed after a switch in either direction, so motion from the old
            // mode does not carry on in the new one.
            Handle.MotionType = value ? Jitter2.Dynamics.MotionType.Kinematic : Jitter2.Dynamics.MotionType.Dynamic;
            Handle.Velocity = default;
            Handle.AngularVelocity = default;
            SyncedVersion = Transform.Version;
        }
    }

    public RigidBodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            if (_constraints == value) return;
            _constraints = value;
            if (Handle is not null) ApplyConstraints();
        }
    }

    /// <summary>Radians per second that added torques cannot turn the body faster than.</summary>
    public float MaxAngularVelocity { get; set; } = float.PositiveInfinity;

    /// <summary>Continuous collision detection, for bodies that can fly fast. It sweeps the body only in steps in which
    /// it moves fast enough to pass through something.</summary>
    public bool ContinuousDetection
    {
        get => _continuousDetection;
        // Only switching off acts at once. When on, PrepareStep decides before each step, from the
        // body's speed, whether to sweep.
        set { _continuousDetection = value; if (Handle is not null && !value) Handle.EnableCcd = false; }
    }

    public Vector3 Velocity
    {
        get => Handle is null ? _velocity : Handle.Velocity.ToNumerics();
        set
        {
            // Frozen axes are zeroed before storing, so the stored and the simulated velocity both
            // obey the constraints.
            _velocity = Mask(value, RigidBodyConstraints.FreezePositionX, RigidBodyConstraints.FreezePositionY, RigidBodyConstraints.FreezePositionZ);
            if (Handle is not null && !_isKinematic) Handle.Velocity = _velocity.ToJitter();
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Handle is null ? _angularVelocity : Handle.AngularVelocity.ToNumerics();
        set
        {
            _angularVelocity = Mask(value, RigidBodyConstraints.FreezeRotationX, RigidBodyConstraints.FreezeRotationY, RigidBodyConstraints.FreezeRotationZ);
            if (Handle is not null && !_isKinematic) Handle.AngularVelocity = _angularVelocity.ToJitter();
        }
    }

    /// <summary>World position; setting it moves the body at once.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = value;
            // Teleport records the transform's version, so the next PrepareStep sees no move of
            // the body itself. A kinematic body placed here jumps, while one moved through its
            // Transform is driven there over the step.
            if (Handle is not null) Teleport();
        }
    }

    /// <summary>World rotation; setting it turns the body at once.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            if (Handle is not null) Teleport();
        }
    }

    /// <summary>The world point the body turns about.</summary>
    public Vector3 WorldCenterOfMass => Transform.Position + Vector3.Transform(CenterOfMass, Transform.Rotation);

    /// <summary>
    /// Nothing moves until ApplyPushes runs. Calls within a step add up, and sums gathered without
    /// a Handle wait until there is one.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Acceleration: _acceleration += force; break;
            case ForceMode.Impulse: _impulse += force; break;
            case ForceMode.VelocityChange: _velocityChange += force; break;
        }
    }

    /// <summary>
    /// The turn to world axes uses the rotation at the time of the call; turning the body later in
    /// the same step does not redirect the push.
    /// </summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Transform.Rotation), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: _torque += torque; break;
            case ForceMode.Acceleration: _angularAcceleration += torque; break;
            case ForceMode.Impulse: _angularImpulse += torque; break;
            case ForceMode.VelocityChange: _angularVelocityChange += torque; break;
        }
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Transform.Rotation), mode);

    /// <summary>A force at a world point: it pushes the body and turns it about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPosition, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        // The torque is lever arm cross force: a force of 3 along Y applied 2 units along X from
        // the centre gives 6 about Z. A force through the centre gives none.
        AddTorque(Vector3.Cross(worldPosition - WorldCenterOfMass, force), mode);
    }

    protected override void OnEnable() => Physics.AddBody(this);
    protected override void OnDisable() => Physics.RemoveBody(this);
    /// <summary>
    /// ReleaseColliders takes only colliders whose Body is null, which is how RemoveBody leaves
    /// them.
    /// </summary>
    protected override void OnDestroy() => Physics.ReleaseColliders(this);

    /// <summary>Turns the gathered pushes into velocity; called just before the simulation steps.</summary>
    internal void ApplyPushes(float dt)
    {
        if (Handle is null) return;
        bool linear = _force != Vector3.Zero || _acceleration != Vector3.Zero || _impulse != Vector3.Zero || _velocityChange != Vector3.Zero;
        bool angular = _torque != Vector3.Zero || _angularAcceleration != Vector3.Zero || _angularImpulse != Vector3.Zero || _angularVelocityChange != Vector3.Zero;
        if (!linear && !angular) return;
        // A kinematic body ignores pushes, but they are still cleared below, so they cannot burst
        // out once it turns dynamic.
        if (!_isKinematic)
        {
            if (linear)
            {
                // With a mass of 2 and a step of 0.02, a force of 100, an acceleration of 50, an
                // impulse of 2 and a velocity change of 1 each add 1 to the speed.
                var dv = (_force * dt + _impulse) / _mass + _acceleration * dt + _velocityChange;
                // Going through the property masks frozen axes as well as writing to the Handle.
                Velocity = Handle.Velocity.ToNumerics() + dv;
            }
            if (angular)
            {
                var dw = WorldInverseInertia(_torque * dt + _angularImpulse) + _angularAcceleration * dt + _angularVelocityChange;
                var spun = Handle.AngularVelocity.ToNumerics() + dw;
                // The limit applies to the whole spin, not just the added part, and only in steps
                // with an angular push.
                AngularVelocity = Maths.Vectors.ClampMagnitude(spun, MaxAngularVelocity);
            }
        }
        _force = _acceleration = _impulse = _velocityChange = Vector3.Zero;
        _torque = _angularAcceleration = _angularImpulse = _angularVelocityChange = Vector3.Zero;
    }

    /// <summary>
    /// The inverse inertia is kept in the body's own frame, so the torque is turned into that
    /// frame, multiplied, and the result turned back to world axes.
    /// </summary>
    private Vector3 WorldInverseInertia(Vector3 worldTorque)
    {
        var rotation = Handle!.Orientation.ToNumerics();
        var local = Vector3.Transform(worldTorque, Quaternion.Inverse(rotation)).ToJitter();
        var inverse = Handle.InverseInertia;
        Jitter2.LinearMath.JVector.Transform(local, inverse, out var result);
        return Vector3.Transform(result.ToNumerics(), rotation);
    }

    /// <summary>
    /// The caller passes the three flags, so one method serves movement and rotation. With only X
    /// frozen, (3, 4, 5) becomes (0, 4, 5).
    /// </summary>
    private Vector3 Mask(Vector3 v, RigidBodyConstraints x, RigidBodyConstraints y, RigidBodyConstraints z) => new(
        (_constraints & x) != 0 ? 0f : v.X,
        (_constraints & y) != 0 ? 0f : v.Y,
        (_constraints & z) != 0 ? 0f : v.Z);

    private void ApplyDamping()
    {
        if (Handle is null) return;
        float dt = GameTime.FixedStep;
        // A drag of 50 at a step of 0.02 gives 1 - 1/(1 + 1) = 0.5. The fraction does not exceed
        // 1, so high drag cannot reverse the motion.
        Handle.Damping = (Damping(_drag, dt), Damping(_angularDrag, dt));
    }

    /// <summary>A drag per second as the fraction of velocity lost in one step.</summary>
    private static float Damping(float dragPerSecond, float dt) => 1f - 1f / (1f + MathF.Max(0f, dragPerSecond) * dt);

    /// <summary>
    /// Needs a Handle. It starts from full freedom and removes each frozen axis, so clearing a flag
    /// frees that axis again.
    /// </summary>
    private void ApplyConstraints()
    {
        var allowed = Jitter2.Dynamics.MotionAxes.All;
        if ((_constraints & RigidBodyConstraints.FreezePositionX) != 0) allowed &= ~Jitter2.Dynamics.MotionAxes.LinearX;
        if ((_constraints & RigidBodyConstraints.FreezePositionY) != 0) allowed &= ~Jitter2.Dynamics.MotionAxes.LinearY;
        if ((_constraints & RigidBodyConstraints.FreezePositionZ) != 0) allowed &= ~Jitter2.Dynamics.MotionAxes.LinearZ;
        if ((_constraints & RigidBodyConstraints.FreezeRotationX) != 0) allowed &= ~Jitter2.Dynamics.MotionAxes.AngularX;
        if ((_constraints & RigidBodyConstraints.FreezeRotationY) != 0) allowed &= ~Jitter2.Dynamics.MotionAxes.AngularY;
        if ((_constraints & RigidBodyConstraints.FreezeRotationZ) != 0) allowed &= ~Jitter2.Dynamics.MotionAxes.AngularZ;
        Handle!.AllowedMotion = allowed;
    }
}
