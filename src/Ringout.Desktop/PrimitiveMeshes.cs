using System.Numerics;
using Raylib_cs;
using Ringout.Engine.Rendering;

namespace Ringout.Desktop;

/// <summary>GPU meshes for the primitives, built once in three levels of detail, each placed to the engine's unit
/// size: software GL pays for every triangle, so a part gets only as many sides as its size on screen shows.</summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    public enum Detail { Coarse, Medium, Fine }

    /// <summary>Parts narrower than this on screen, in pixels, are drawn coarse.</summary>
    public const float MediumPixels = 32f;
    /// <summary>Parts wider than this on screen, in pixels, are drawn fine.</summary>
    public const float FinePixels = 160f;

    /// <summary>A GPU mesh and the placement (row-vector) that fits it to the engine's unit primitive.</summary>
    public readonly record struct Piece(Raylib_cs.Mesh Mesh, Matrix4x4 Fit);

    private readonly List<Raylib_cs.Mesh> _built = new();
    private readonly Piece[][][] _byDetail;

    public PrimitiveMeshes()
    {
        var box = Build(Raylib.GenMeshCube(1f, 1f, 1f));
        var quad = Build(Raylib.GenMeshPlane(1f, 1f, 1, 1));
        _byDetail =
        [
            Pieces(box, quad, sphereRings: 6, sphereSlices: 10, roundSlices: 10),
            Pieces(box, quad, sphereRings: 8, sphereSlices: 14, roundSlices: 20),
            Pieces(box, quad, sphereRings: 16, sphereSlices: 32, roundSlices: 64),
        ];
    }

    public static Detail DetailFor(float pixelsAcross) =>
        pixelsAcross < MediumPixels ? Detail.Coarse : pixelsAcross < FinePixels ? Detail.Medium : Detail.Fine;

    public IReadOnlyList<Piece> Of(Primitive primitive, Detail detail) => _byDetail[(int)detail][(int)primitive];

    private Piece[][] Pieces(Raylib_cs.Mesh box, Raylib_cs.Mesh quad, int sphereRings, int sphereSlices, int roundSlices)
    {
        var sphere = Build(Raylib.GenMeshSphere(0.5f, sphereRings, sphereSlices));
        var cylinder = Build(RoundMeshes.Cylinder(roundSlices));
        var cone = Build(RoundMeshes.Cone(roundSlices));

        var pieces = new Piece[Enum.GetValues<Primitive>().Length][];
        pieces[(int)Primitive.Box] = [new(box, Matrix4x4.Identity)];
        pieces[(int)Primitive.Sphere] = [new(sphere, Matrix4x4.Identity)];
        pieces[(int)Primitive.Cylinder] = [new(cylinder, Matrix4x4.Identity)];
        pieces[(int)Primitive.Cone] = [new(cone, Matrix4x4.Identity)];
        pieces[(int)Primitive.Quad] = [new(quad, Matrix4x4.Identity)];
        // A capsule 1 across and 2 tall: a cylinder 1 tall between two spheres.
        pieces[(int)Primitive.Capsule] =
        [
            new(cylinder, Matrix4x4.Identity),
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
