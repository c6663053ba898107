using System.Numerics;
using Raylib_cs;
using Ringout.Engine.Rendering;

namespace Ringout.Desktop;

/// <summary>One low-poly GPU mesh per primitive, built once, each placed to the engine's unit size.</summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    // Few enough triangles for software GL; round cylinders are cheap, so they get more sides for wide floors.
    private const int CylinderSlices = 24;
    private const int SphereSlices = 16;
    private const int SphereRings = 10;

    /// <summary>A GPU mesh and the placement (row-vector) that fits it to the engine's unit primitive.</summary>
    public readonly record struct Piece(Raylib_cs.Mesh Mesh, Matrix4x4 Fit);

    private readonly Raylib_cs.Mesh _box;
    private readonly Raylib_cs.Mesh _sphere;
    private readonly Raylib_cs.Mesh _cylinder;
    private readonly Raylib_cs.Mesh _cone;
    private readonly Raylib_cs.Mesh _quad;
    private readonly Piece[][] _pieces;

    public PrimitiveMeshes()
    {
        _box = Raylib.GenMeshCube(1f, 1f, 1f);
        _sphere = Raylib.GenMeshSphere(0.5f, SphereRings, SphereSlices);
        // Raylib's cylinder and cone stand on y = 0; the engine's are centred.
        _cylinder = Raylib.GenMeshCylinder(0.5f, 1f, CylinderSlices);
        _cone = Raylib.GenMeshCone(0.5f, 1f, CylinderSlices);
        _quad = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        var lowered = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);

        _pieces = new Piece[Enum.GetValues<Primitive>().Length][];
        _pieces[(int)Primitive.Box] = [new(_box, Matrix4x4.Identity)];
        _pieces[(int)Primitive.Sphere] = [new(_sphere, Matrix4x4.Identity)];
        _pieces[(int)Primitive.Cylinder] = [new(_cylinder, lowered)];
        _pieces[(int)Primitive.Cone] = [new(_cone, lowered)];
        _pieces[(int)Primitive.Quad] = [new(_quad, Matrix4x4.Identity)];
        // A capsule 1 across and 2 tall: a cylinder 1 tall between two spheres.
        _pieces[(int)Primitive.Capsule] =
        [
            new(_cylinder, lowered),
            new(_sphere, Matrix4x4.CreateTranslation(0f, 0.5f, 0f)),
            new(_sphere, Matrix4x4.CreateTranslation(0f, -0.5f, 0f)),
        ];
    }

    public IReadOnlyList<Piece> Of(Primitive primitive) => _pieces[(int)primitive];

    public void Dispose()
    {
        Raylib.UnloadMesh(_box);
        Raylib.UnloadMesh(_sphere);
        Raylib.UnloadMesh(_cylinder);
        Raylib.UnloadMesh(_cone);
        Raylib.UnloadMesh(_quad);
    }
}
