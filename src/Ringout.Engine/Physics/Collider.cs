using System.Numerics;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Physics;

/// <summary>A shape on an object. With a rigid body on the object or an ancestor it is part of that body;
/// without one it is static and follows its object when moved. Sizes follow the object's world scale.</summary>
public abstract class Collider : Component
{
    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>A trigger blocks nothing and reports enter and exit.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Surface friction; a contact uses the larger of its two colliders' values.</summary>
    public float Friction { get; set; } = 0.2f;

    public float Bounciness { get; set; }

    /// <summary>The body this collider belongs to: on its own object or the nearest ancestor.</summary>
    public RigidBody? AttachedBody => Object.GetComponentInParent<RigidBody>();
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
}

/// <summary>A capsule along the object's local y axis; the height includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
}

/// <summary>A cylinder along the object's local y axis.</summary>
public sealed class CylinderCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 1f;
}
