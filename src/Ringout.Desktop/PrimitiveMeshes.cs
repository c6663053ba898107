using System.Numerics;
using Raylib_cs;
using Ringout.Engine.Rendering;

namespace Ringout.Desktop;

/// <summary>GPU meshes for the primitives, built once in two levels of detail, each placed to the engine's unit
/// size: software GL pays for every triangle, so small parts (characters) stay coarse and wide ones (arena
/// floors) get enough sides to look round.</summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    /// <summary>Parts wider than this, in world units, use the detailed meshes.</summary>
    public const float LargeWidth = 2.5f;

    /// <summary>A GPU mesh and the placement (row-vector) that fits it to the engine's unit primitive.</summary>
    public readonly record struct Piece(Raylib_cs.Mesh Mesh, Matrix4x4 Fit);

    private readonly List<Raylib_cs.Mesh> _built = new();
    private readonly Piece[][] _small;
    private readonly Piece[][] _large;

    public PrimitiveMeshes()
    {
        var box = Build(Raylib.GenMeshCube(1f, 1f, 1f));
        var quad = Build(Raylib.GenMeshPlane(1f, 1f, 1, 1));
        _small = Pieces(box, quad, sphereRings: 10, sphereSlices: 16, roundSlices: 16);
        _large = Pieces(box, quad, sphereRings: 16, sphereSlices: 32, roundSlices: 64);
    }

    public IReadOnlyList<Piece> Of(Primitive primitive, bool large) => (large ? _large : _small)[(int)primitive];

    private Piece[][] Pieces(Raylib_cs.Mesh box, Raylib_cs.Mesh quad, int sphereRings, int sphereSlices, int roundSlices)
    {
        var sphere = Build(Raylib.GenMeshSphere(0.5f, sphereRings, sphereSlices));
        // Raylib's cylinder and cone stand on y = 0; the engine's are centred.
        var cylinder = Build(Raylib.GenMeshCylinder(0.5f, 1f, roundSlices));
        var cone = Build(Raylib.GenMeshCone(0.5f, 1f, roundSlices));
        var lowered = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);

        var pieces = new Piece[Enum.GetValues<Primitive>().Length][];
        pieces[(int)Primitive.Box] = [new(box, Matrix4x4.Identity)];
        pieces[(int)Primitive.Sphere] = [new(sphere, Matrix4x4.Identity)];
        pieces[(int)Primitive.Cylinder] = [new(cylinder, lowered)];
        pieces[(int)Primitive.Cone] = [new(cone, lowered)];
        pieces[(int)Primitive.Quad] = [new(quad, Matrix4x4.Identity)];
        // A capsule 1 across and 2 tall: a cylinder 1 tall between two spheres.
        pieces[(int)Primitive.Capsule] =
        [
            new(cylinder, lowered),
            new(sphere, Matrix4x4.CreateTranslation(0f, 0.5f, 0f)),
            new(sphere, Matrix4x4.CreateTranslation(0f, -0.5f, 0f)),
        ];
        return pieces;
    }

    private Raylib_cs.Mesh Build(Raylib_cs.Mesh mesh)
    {
        _built.Add(mesh);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in _built) Raylib.UnloadMesh(mesh);
    }
}
