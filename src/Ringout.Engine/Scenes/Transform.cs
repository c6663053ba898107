/*
 * Stores a scene object's position, rotation and scale relative to its parent and derives world
 * values by walking up the parent chain on demand, caching none. World setters convert their value
 * through the parent and end in the local setters, which store it and stamp the change through
 * Changed. Version turns those stamps into a number that code holding derived data can compare.
 * SetParent alone edits the tree, keeping the parent link and the child list in step and refusing
 * loops, which would make the upward walks endless.
 */
using System.Numerics;
using Ringout.Engine.Maths;

namespace Ringout.Engine.Scenes;

/// <summary>Placement of a scene object relative to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform Root => Parent is null ? this : Parent.Root;

    // Every change takes the next number of one clock shared by all transforms, so that moving an object needs no
    // walk through its descendants: their version is the newest number on their way to the root.
    private static long s_clock;
    private long _stamp;

    /// <summary>Different after any change of this transform's or an ancestor's local placement or parent.</summary>
    internal long Version
    {
        get
        {
            // With an own stamp of 5, a parent at 9 and a grandparent at 7 this gives 9; if the
            // grandparent then changes, it takes a number above all of these and the result
            // follows it.
            long version = _stamp;
            for (var p = Parent; p is not null; p = p.Parent)
                if (p._stamp > version) version = p._stamp;
            return version;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        // Stamps even when the value equals the old one, so a repeated assignment also moves
        // Version.
        set { _localPosition = value; Changed(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Kept at unit length, since the world getters multiply these rotations down the chain and
        // the inverse transforms rely on them being pure rotations.
        set { _localRotation = Quaternion.Normalize(value); Changed(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Changed(); }
    }

    public Vector3 LocalEulerAngles
    {
        // Computed from the quaternion on each read; the angles last set are not stored and may
        // come back in another equivalent form.
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    private void World(out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        if (Parent is null) { position = _localPosition; rotation = _localRotation; scale = _localScale; return; }
        Parent.World(out var pp, out var pr, out var ps);
        // The parent's scale applies before its rotation, then its position is added: under an
        // unrotated parent at (10,0,0) with scale 2, a local (1,0,0) lands at (12,0,0).
        position = pp + Vector3.Transform(_localPosition * ps, pr);
        rotation = Quaternion.Normalize(pr * _localRotation);
        scale = ps * _localScale;
    }

    public Vector3 Position
    {
        get { World(out var p, out _, out _); return p; }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        // Solves parent * local = value for local; the inverse must stand on the left because the
        // right-hand factor of a quaternion product turns first.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>World scale as the product of the local scales up the hierarchy.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local)
    {
        World(out var p, out var r, out var s);
        return p + Vector3.Transform(local * s, r);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes TransformPoint in reverse order: translation, rotation, then scale. An axis with
        // scale zero yields 0 there, as its coordinate cannot be recovered.
        var local = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        var scale = LossyScale;
        return new Vector3(Divide(local.X, scale.X), Divide(local.Y, scale.Y), Divide(local.Z, scale.Z));
    }

    /// <summary>
    /// Leaves out position and scale, so the vector keeps its length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>World matrix in row-vector form (scale, then rotation, then translation).</summary>
    public Matrix4x4 LocalToWorld
    {
        get { World(out var p, out var r, out var s); return Matrix4x4.CreateScale(s) * Matrix4x4.CreateFromQuaternion(r) * Matrix4x4.CreateTranslation(p); }
    }

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        Rotation = worldRotation;
        Position = worldPosition;
    }

    /// <summary>Turns by Euler angles in local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * Rotations.Euler(eulerDegrees);

    public void Rotate(Vector3 axis, float degrees, bool worldAxis = false)
    {
        var turn = Rotations.AngleAxis(degrees, axis);
        // A turn on the left acts after the present rotation, hence about a world axis; on the
        // right it acts first, hence about the object's own axis.
        Rotation = worldAxis ? turn * Rotation : Rotation * turn;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Rotations.AngleAxis(degrees, axis);
        var world = Position;
        // Moves the object along the circle, and the next step turns it by the same amount: half a
        // turn about Y around the origin takes (3,0,0) to (-3,0,0).
        Position = point + Vector3.Transform(world - point, turn);
        Rotation = turn * Rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var direction = worldTarget - Position;
        // A target within about a millionth of a unit gives no usable direction, so the rotation
        // stays as it is.
        if (direction.LengthSquared() > 1e-12f) Rotation = Rotations.LookRotation(direction, worldUp);
    }

    /// <summary>Re-parents; with <paramref name="keepWorldPlacement"/> the object stays where it is in the world.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent) return;
        // Starts at the new parent itself, so making a transform its own parent is refused too,
        // before anything has been altered.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Object.Name}' cannot become a child of its own descendant.");

        // Read before the links change, because these getters go through the current Parent.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (keepWorldPlacement)
        {
            Rotation = worldRotation;
            Position = worldPosition;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scaled by 4 becomes a local 0.5.
            LocalScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        // Needed when the local values are kept: no setter ran, yet the world placement may differ
        // under the new parent.
        Changed();
        // Comes last, so the owner sees the finished links and placement.
        Object.ParentChanged();
    }

    /// <summary>Leaves the parent, keeping the world placement.</summary>
    public void DetachFromParent() => SetParent(null, true);

    public Transform? Find(string childName)
    {
        // Looks at direct children only and returns the first match in list order.
        foreach (var child in _children)
            if (child.Object.Name == childName) return child;
        return null;
    }

    /// <summary>Depth-first search of the descendants by name.</summary>
    public Transform? FindDeep(string descendantName)
    {
        foreach (var child in _children)
        {
            if (child.Object.Name == descendantName) return child;
            // A child's whole subtree is searched before its next sibling, so a deep match there
            // wins over a shallower one further on.
            var found = child.FindDeep(descendantName);
            if (found is not null) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform ancestor)
    {
        // Begins with this transform, so it counts as a child of itself; ancestors at any depth
        // match.
        for (var p = this; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    private void Changed() => _stamp = Interlocked.Increment(ref s_clock);

    /// <summary>
    /// Gives 0 for a divisor near zero, keeping infinity and NaN out of the local values under a
    /// flattened parent.
    /// </summary>
    private static float Divide(float value, float by) => MathF.Abs(by) < 1e-12f ? 0f : value / by;
}
