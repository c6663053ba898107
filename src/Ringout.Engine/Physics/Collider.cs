using System.Numerics;
using Jitter2.Collision.Shapes;
using Ringout.Engine.Scenes;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Ringout.Engine.Physics;

/// <summary>A shape on an object. With a rigid body on the object or an ancestor it is part of that body;
/// without one it is static and follows its object when moved. Sizes follow the object's world scale.</summary>
public abstract class Collider : Component
{
    private Vector3 _center;
    private bool _isTrigger;
    private float _friction = 0.2f;
    private float _bounciness;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    /// <summary>A trigger blocks nothing and reports enter and exit.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            // Its touches change kind: those it had end, and new ones begin.
            if (IsRegistered) Physics.EndPairsOf(this);
            ShapeChanged();
        }
    }

    /// <summary>Surface friction; a contact uses the larger of its two colliders' values.</summary>
    public float Friction
    {
        get => _friction;
        set { _friction = value; SurfaceChanged(); }
    }

    public float Bounciness
    {
        get => _bounciness;
        set { _bounciness = value; SurfaceChanged(); }
    }

    /// <summary>The body this collider belongs to: on its own object or the nearest ancestor.</summary>
    public RigidBody? AttachedBody => Object.GetComponentInParent<RigidBody>();

    /// <summary>Number within its world; orders contact pairs.</summary>
    internal int Id { get; set; }
    /// <summary>The shape in the simulation while the collider takes part in it.</summary>
    internal RigidBodyShape? Shape { get; set; }
    /// <summary>The body it is part of, or null when static.</summary>
    internal RigidBody? Body { get; set; }
    /// <summary>The simulation body of a static collider.</summary>
    internal JRigidBody? StaticBody { get; set; }
    internal bool IsRegistered => Shape is not null;
    /// <summary>World scale the shape was built for.</summary>
    internal Vector3 BuiltScale { get; set; }
    /// <summary>Transform version the simulation last matched.</summary>
    internal long SyncedVersion { get; set; }
    /// <summary>A static collider that moved once turns kinematic, so that its motion pushes.</summary>
    internal bool Moves { get; set; }
    internal bool MovedThisStep { get; set; }

    /// <summary>The unscaled primitive at the world scale given.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 worldScale);

    protected override void OnEnable() => Physics.AddCollider(this);
    protected override void OnDisable() => Physics.RemoveCollider(this);

    protected void ShapeChanged()
    {
        if (IsRegistered) Physics.RebuildCollider(this);
    }

    private void SurfaceChanged()
    {
        if (Body is not null) Body.UpdateSurface();
        else if (StaticBody is not null) JitterMath.SetSurface(StaticBody, _friction, _bounciness);
    }
}

public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 s) =>
        new BoxShape(JitterMath.Positive(_size.X * s.X), JitterMath.Positive(_size.Y * s.Y), JitterMath.Positive(_size.Z * s.Z));
}

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 s) =>
        new SphereShape(JitterMath.Positive(_radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z))));
}

/// <summary>A capsule along the object's local y axis; the height includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; ShapeChanged(); }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 s)
    {
        float radius = JitterMath.Positive(_radius * MathF.Max(s.X, s.Z));
        float length = MathF.Max(0f, MathF.Abs(_height * s.Y) - 2f * radius);
        return new CapsuleShape(radius, length);
    }
}

/// <summary>A cylinder along the object's local y axis.</summary>
public sealed class CylinderCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 1f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; ShapeChanged(); }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 s) =>
        new CylinderShape(JitterMath.Positive(_height * s.Y), JitterMath.Positive(_radius * MathF.Max(s.X, s.Z)));
}
