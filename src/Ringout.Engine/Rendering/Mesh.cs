using System.Numerics;

namespace Ringout.Engine.Rendering;

public enum Primitive { Box, Sphere, Capsule, Cylinder, Cone, Quad }

/// <summary>One primitive piece of a mesh, placed in the mesh's space, drawn with the material of its slot.</summary>
public readonly record struct MeshPart(Primitive Primitive, Vector3 Offset, Vector3 Scale, Quaternion Rotation, int Slot);

/// <summary>
/// A mesh made of primitive pieces. Unit sizes: a box is 1 on each side, a sphere 1 across, a cylinder and a
/// cone 1 across and 1 tall, a capsule 1 across and 2 tall, a quad 1 by 1 in the x-z plane facing up.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, params MeshPart[] parts)
    {
        Name = name;
        Parts = parts.ToArray();
        PartToMesh = Parts.Select(p => Matrix4x4.CreateScale(p.Scale) * Matrix4x4.CreateFromQuaternion(p.Rotation)
                                       * Matrix4x4.CreateTranslation(p.Offset)).ToArray();
    }

    public string Name { get; }
    public IReadOnlyList<MeshPart> Parts { get; }

    /// <summary>Each part's unit primitive placed in the mesh, in the order of the parts; made once, as the
    /// renderer needs them every frame.</summary>
    public IReadOnlyList<Matrix4x4> PartToMesh { get; }

    /// <summary>The number of material slots the pieces use.</summary>
    public int SlotCount => Parts.Count == 0 ? 0 : Parts.Max(p => p.Slot) + 1;

    public static Mesh Of(Primitive primitive) => new(primitive.ToString(), Part(primitive));

    public static MeshPart Part(Primitive primitive, int slot = 0) =>
        new(primitive, Vector3.Zero, Vector3.One, Quaternion.Identity, slot);

    public static MeshPart Part(Primitive primitive, Vector3 offset, Vector3 scale, int slot = 0) =>
        new(primitive, offset, scale, Quaternion.Identity, slot);

    public static readonly Mesh Box = Of(Primitive.Box);
    public static readonly Mesh Sphere = Of(Primitive.Sphere);
    public static readonly Mesh Capsule = Of(Primitive.Capsule);
    public static readonly Mesh Cylinder = Of(Primitive.Cylinder);
    public static readonly Mesh Cone = Of(Primitive.Cone);
    public static readonly Mesh Quad = Of(Primitive.Quad);
}
