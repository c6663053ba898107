using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Ringout.Engine.Physics;

/// <summary>The side of a body that keeps its simulation body in step with its object and colliders.</summary>
public sealed partial class RigidBody
{
    private readonly List<Collider> _colliders = new();
    private readonly List<RigidBodyShape> _solidShapes = new();
    private readonly List<RigidBodyShape> _triggerShapes = new();
    private JSymmetricMatrix _unitInertia;
    private float _unitMass;
    private float _thinnestHalf, _reach;
    private Vector3 _kinematicTargetPosition;
    private Quaternion _kinematicTargetRotation;
    private PhysicsWorld? _owner;

    /// <summary>A body is swept in a step in which it moves further than this share of its thinnest half-extent.</summary>
    private const float FarStepFraction = 0.5f;

    internal JRigidBody? Handle { get; private set; }
    internal IReadOnlyList<Collider> Colliders => _colliders;
    internal List<RigidBodyShape> SolidShapes => _solidShapes;
    /// <summary>Whether the simulation sweeps the body in the coming step.</summary>
    internal bool SweptThisStep => Handle is { EnableCcd: true };
    /// <summary>Centre of mass in the object's frame, in world units.</summary>
    internal Vector3 CenterOfMass { get; private set; }
    internal long SyncedVersion { get; set; }
    internal bool KinematicMoved { get; private set; }

    internal void CreateHandle(PhysicsWorld owner, Jitter2.World world)
    {
        _owner = owner;
        var body = world.CreateRigidBody();
        Handle = body;
        body.Tag = this;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        ApplyDamping();
        ApplyConstraints();
        RebuildShapes();
        if (!_isKinematic)
        {
            body.Velocity = _velocity.ToJitter();
            body.AngularVelocity = _angularVelocity.ToJitter();
        }
    }

    internal void ReleaseHandle(Jitter2.World world)
    {
        if (Handle is null) return;
        _velocity = Handle.Velocity.ToNumerics();
        _angularVelocity = Handle.AngularVelocity.ToNumerics();
        world.Remove(Handle);
        Handle = null;
        _solidShapes.Clear();
        _triggerShapes.Clear();
    }

    internal void Attach(Collider collider)
    {
        collider.Body = this;
        _colliders.Add(collider);
    }

    internal void DetachAll()
    {
        foreach (var c in _colliders)
        {
            c.Body = null;
            c.Shape = null;
        }
        _colliders.Clear();
    }

    internal void Detach(Collider collider)
    {
        _colliders.Remove(collider);
        collider.Body = null;
        collider.Shape = null;
    }

    /// <summary>Builds the simulation shapes of every collider again, at the current scales and poses, keeping the mass as set.</summary>
    internal void RebuildShapes()
    {
        var body = Handle!;
        var world = _owner!;
        foreach (var c in _colliders) if (c.Shape is not null) world.ForgetShape(c.Shape);
        body.ClearShapes(MassInertiaUpdateMode.Preserve);
        _solidShapes.Clear();
        _triggerShapes.Clear();

        var rotation = Transform.Rotation;
        var inverse = Quaternion.Inverse(rotation);
        var origin = Transform.Position;

        // The centre of mass is the volume-weighted centre of the solid colliders.
        Vector3 weighted = Vector3.Zero;
        float volume = 0f;
        foreach (var c in _colliders)
        {
            c.BuiltScale = Vector3.Abs(c.Transform.LossyScale);
            c.Shape = c.CreatePrimitive(c.BuiltScale);
            if (c.IsTrigger) continue;
            c.Shape.CalculateMassInertia(out _, out _, out float m);
            weighted += LocalCenter(c, origin, inverse) * m;
            volume += m;
        }
        CenterOfMass = volume > 0f ? weighted / volume : Vector3.Zero;

        foreach (var c in _colliders)
        {
            c.Shape = Place(c, LocalCenter(c, origin, inverse) - CenterOfMass, inverse * c.Transform.Rotation);
            (c.IsTrigger ? _triggerShapes : _solidShapes).Add(c.Shape);
            c.SyncedVersion = c.Transform.Version;
            world.RememberShape(c);
        }

        body.Position = (origin + Vector3.Transform(CenterOfMass, rotation)).ToJitter();
        body.Orientation = rotation.ToJitter();
        SyncedVersion = Transform.Version;

        _unitInertia = default;
        _unitMass = 0f;
        _thinnestHalf = float.PositiveInfinity;
        _reach = 0f;
        foreach (var shape in _solidShapes)
        {
            shape.CalculateMassInertia(out var inertia, out _, out float m);
            _unitInertia = Add(_unitInertia, inertia);
            _unitMass += m;
            shape.CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out var box);
            var half = (box.Max - box.Min).ToNumerics() * 0.5f;
            _thinnestHalf = MathF.Min(_thinnestHalf, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
            _reach = MathF.Max(_reach, Vector3.Max(Vector3.Abs(box.Min.ToNumerics()), Vector3.Abs(box.Max.ToNumerics())).Length());
        }
        if (_solidShapes.Count > 0) body.AddShapes(_solidShapes, MassInertiaUpdateMode.Preserve);
        if (_triggerShapes.Count > 0) body.AddShapes(_triggerShapes, MassInertiaUpdateMode.Preserve);
        ApplyMass();
        UpdateSurface();
    }

    internal void ApplyMass()
    {
        var inertia = _unitMass > 0f
            ? Scale(_unitInertia, _mass / _unitMass)
            : new JSymmetricMatrix(0.1f * _mass, 0f, 0f, 0.1f * _mass, 0f, 0.1f * _mass);
        Handle!.SetMassInertia(in inertia, _mass, false);
    }

    /// <summary>A body's surface is the roughest and bounciest of its solid colliders.</summary>
    internal void UpdateSurface()
    {
        if (Handle is null) return;
        float friction = 0f, bounciness = 0f;
        bool any = false;
        foreach (var c in _colliders)
        {
            if (c.IsTrigger) continue;
            friction = any ? MathF.Max(friction, c.Friction) : c.Friction;
            bounciness = any ? MathF.Max(bounciness, c.Bounciness) : c.Bounciness;
            any = true;
        }
        JitterMath.SetSurface(Handle, friction, bounciness);
    }

    /// <summary>Puts the simulation body where the object is, at once. Each placement refits the body in the
    /// simulation's tree, so a part that did not change, such as the place of a body only turned, is left alone.</summary>
    internal void Teleport()
    {
        var rotation = Transform.Rotation;
        var position = (Transform.Position + Vector3.Transform(CenterOfMass, rotation)).ToJitter();
        var orientation = rotation.ToJitter();
        var body = Handle!;
        if (!orientation.Equals(body.Orientation))
        {
            // One refit for both: each of the simulation's setters refits the body in its tree.
            body.Data.Position = position;
            body.Orientation = orientation;
        }
        else if (!position.Equals(body.Position)) body.Position = position;
        SyncedVersion = Transform.Version;
        KinematicMoved = false;
    }

    /// <summary>Before a step: follow changes the game made to the object, its scale and its child colliders.</summary>
    internal void PrepareStep(float dt)
    {
        if (Transform.Version != SyncedVersion || AnyChildMoved())
        {
            if (ScaleChanged())
            {
                RebuildShapes();
            }
            else
            {
                UpdateChildPoses();
                if (_isKinematic) DriveKinematic(dt);
                else if (Transform.Version != SyncedVersion) Teleport();
            }
        }
        ApplyPushes(dt);
        if (_continuousDetection) Handle!.EnableCcd = !_isKinematic && MovesFar(dt);
    }

    /// <summary>Sweeping is costly and only needed by a body that moves further in one step than a quarter of its
    /// thinnest part: a slower one meets what it hits shallowly enough for the contact to push it back out.</summary>
    private bool MovesFar(float dt)
    {
        var body = Handle!;
        float speed = body.Velocity.Length() + body.AngularVelocity.Length() * _reach;
        return speed * dt > FarStepFraction * _thinnestHalf;
    }

    /// <summary>After a step: the object follows a dynamic body; a kinematic body lands exactly where it was sent.</summary>
    internal void FinishStep()
    {
        var body = Handle!;
        if (_isKinematic)
        {
            if (!KinematicMoved) return;
            KinematicDrive.Land(body, _kinematicTargetPosition + Vector3.Transform(CenterOfMass, _kinematicTargetRotation), _kinematicTargetRotation);
            KinematicMoved = false;
            return;
        }
        var rotation = body.Orientation.ToNumerics();
        var position = body.Position.ToNumerics() - Vector3.Transform(CenterOfMass, rotation);
        Transform.SetPositionAndRotation(position, rotation);
        SyncedVersion = Transform.Version;
        foreach (var c in _colliders) c.SyncedVersion = c.Transform.Version;
    }

    private void DriveKinematic(float dt)
    {
        _kinematicTargetPosition = Transform.Position;
        _kinematicTargetRotation = Transform.Rotation;
        var target = _kinematicTargetPosition + Vector3.Transform(CenterOfMass, _kinematicTargetRotation);
        KinematicDrive.Drive(Handle!, target, _kinematicTargetRotation, dt);
        KinematicMoved = true;
        SyncedVersion = Transform.Version;
    }

    private bool AnyChildMoved()
    {
        foreach (var c in _colliders)
            if (c.Object != Object && c.Transform.Version != c.SyncedVersion) return true;
        return false;
    }

    private bool ScaleChanged()
    {
        foreach (var c in _colliders)
            if (!Maths.Vectors.Approximately(Vector3.Abs(c.Transform.LossyScale), c.BuiltScale)) return true;
        return false;
    }

    /// <summary>Colliders on child objects follow their objects' poses, for example a leg moved by an animation.</summary>
    private void UpdateChildPoses()
    {
        var rotation = Transform.Rotation;
        var inverse = Quaternion.Inverse(rotation);
        var origin = Transform.Position;
        foreach (var c in _colliders)
        {
            if (c.Object == Object || c.Transform.Version == c.SyncedVersion) continue;
            c.SyncedVersion = c.Transform.Version;
            if (c.Shape is not TransformedShape placed) { RebuildShapes(); return; }
            placed.Translation = (LocalCenter(c, origin, inverse) - CenterOfMass).ToJitter();
            placed.Transformation = JitterMath.RotationMatrix(inverse * c.Transform.Rotation);
        }
    }

    /// <summary>The collider's centre in the body object's frame, in world units.</summary>
    private static Vector3 LocalCenter(Collider c, Vector3 origin, Quaternion inverseRotation) =>
        Vector3.Transform(c.Transform.TransformPoint(c.Center) - origin, inverseRotation);

    /// <summary>A primitive offset or turned from the body's frame is wrapped; one at the centre stays bare, which is
    /// cheaper. Colliders on child objects are always wrapped, so that their poses can follow their objects without a
    /// rebuild.</summary>
    private RigidBodyShape Place(Collider c, Vector3 offset, Quaternion turn)
    {
        bool centred = offset.LengthSquared() < 1e-10f && MathF.Abs(MathF.Abs(turn.W) - 1f) < 1e-6f;
        if (centred && c.Object == Object) return c.Shape!;
        return new TransformedShape(c.Shape!, offset.ToJitter(), JitterMath.RotationMatrix(turn));
    }

    private static JSymmetricMatrix Add(JSymmetricMatrix a, JSymmetricMatrix b) =>
        new(a.M11 + b.M11, a.M12 + b.M12, a.M13 + b.M13, a.M22 + b.M22, a.M23 + b.M23, a.M33 + b.M33);

    private static JSymmetricMatrix Scale(JSymmetricMatrix a, float s) =>
        new(a.M11 * s, a.M12 * s, a.M13 * s, a.M22 * s, a.M23 * s, a.M33 * s);
}
