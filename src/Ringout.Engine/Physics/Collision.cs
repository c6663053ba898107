using System.Numerics;
using Ringout.Engine.Scenes;

namespace Ringout.Engine.Physics;

/// <summary>A point of contact; the normal points away from the other collider toward the receiver.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Collider ThisCollider, Collider OtherCollider, float Separation);

/// <summary>What a contact call tells the receiver about the other side. The engine reuses these objects from
/// step to step and for later contacts: read what you need during the call.</summary>
public sealed class Collision
{
    private readonly ContactPoint[] _single = new ContactPoint[1];

    // The tracker knows the other side's object when a pair begins; a collision built elsewhere looks it up.
    private SceneObject? _object;

    public Collision(Collider collider, IReadOnlyList<ContactPoint> contacts)
    {
        Collider = collider;
        Contacts = contacts;
    }

    internal Collision(Collider collider, SceneObject otherObject)
    {
        Collider = collider;
        Contacts = _single;
        _object = otherObject;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; }
    /// <summary>The other side's body, if it has one.</summary>
    public RigidBody? Body => Collider.AttachedBody;
    /// <summary>The other side's object: its body's object, or the collider's own object when static.</summary>
    public SceneObject Object => _object ?? Body?.Object ?? Collider.Object;
    public Transform Transform => Object.Transform;
    public IReadOnlyList<ContactPoint> Contacts { get; }
    public int ContactCount => Contacts.Count;
    public ContactPoint GetContact(int index) => Contacts[index];
    internal void Update(in ContactPoint contact) => _single[0] = contact;

    /// <summary>Serves a new pair of the tracker's.</summary>
    internal void Reuse(Collider collider, SceneObject otherObject)
    {
        Collider = collider;
        _object = otherObject;
        _single[0] = default;
    }
}

public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public Transform Transform => Collider.Transform;
    public RigidBody? Body => Collider.AttachedBody;
}
