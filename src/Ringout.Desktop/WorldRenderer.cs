using System.Numerics;
using Raylib_cs;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Camera = Ringout.Engine.Rendering.Camera;
using Material = Ringout.Engine.Rendering.Material;

namespace Ringout.Desktop;

/// <summary>Draws the running scene's mesh renderers through its main camera, lit by its directional light:
/// opaque surfaces first, then transparent ones from back to front.</summary>
internal sealed class WorldRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private static readonly Raylib_cs.Color NoCameraBackground = new(20, 22, 28, 255);

    private readonly PrimitiveMeshes _meshes = new();
    private readonly LitShader _shader = new();
    private readonly Raylib_cs.Material _material;
    private readonly List<TransparentPiece> _transparent = new();

    private readonly record struct TransparentPiece(Raylib_cs.Mesh Mesh, Matrix4x4 World, Material Material, float Depth, int Order);

    public WorldRenderer()
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    /// <summary>Clears the window and draws the scene's meshes; returns the camera's matrices, or null without a camera.</summary>
    public CameraMatrices? Draw(Scene scene, Vector2 screenSize)
    {
        var camera = scene.FindComponents<Camera>().FirstOrDefault(c => c.Enabled);
        if (camera is null)
        {
            Raylib.ClearBackground(NoCameraBackground);
            return null;
        }
        var matrices = CameraMatrices.Of(camera, screenSize);
        Raylib.ClearBackground(camera.Background.ToRaylib());
        SetLight(scene);
        Begin3D(matrices);
        DrawOpaqueAndCollectTransparent(scene, matrices);
        DrawTransparent();
        End3D();
        return matrices;
    }

    private void SetLight(Scene scene)
    {
        var light = scene.FindComponents<Light>().FirstOrDefault(l => l.Enabled);
        if (light is null)
        {
            // Without a light the scene shows its colours as they are.
            _shader.SetLight(Vector3.UnitY, Vector3.Zero, Vector3.One);
            return;
        }
        var color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        var ambient = new Vector3(light.Ambient.R, light.Ambient.G, light.Ambient.B);
        _shader.SetLight(Vector3.Normalize(light.Transform.Forward), color, ambient);
    }

    private void DrawOpaqueAndCollectTransparent(Scene scene, CameraMatrices matrices)
    {
        _transparent.Clear();
        foreach (var renderer in scene.FindComponents<MeshRenderer>())
        {
            if (!renderer.Enabled || !renderer.Visible) continue;
            var objectToWorld = renderer.Transform.LocalToWorld;
            var mesh = renderer.Mesh;
            for (int i = 0; i < mesh.Parts.Count; i++)
            {
                var part = mesh.Parts[i];
                var material = renderer.MaterialForSlot(part.Slot);
                if (material is null) continue;
                var partToWorld = mesh.PartToMesh[i] * objectToWorld;
                if (!matrices.MaySee(partToWorld.Translation, Reach(partToWorld))) continue;
                var detail = PrimitiveMeshes.DetailFor(matrices.PixelsAcross(WorldWidth(partToWorld), partToWorld.Translation));
                foreach (var piece in _meshes.Of(part.Primitive, detail))
                {
                    var world = piece.Fit * partToWorld;
                    if (material.IsTransparent)
                        _transparent.Add(new(piece.Mesh, world, material, matrices.Depth(world.Translation), _transparent.Count));
                    else
                        DrawPiece(piece.Mesh, world, material);
                }
            }
        }
    }

    /// <summary>How far a unit part reaches from its centre at most: the capsule, the longest primitive, ends a
    /// unit from it along its own y axis.</summary>
    private static float Reach(Matrix4x4 partToWorld) =>
        new Vector3(partToWorld.M11, partToWorld.M12, partToWorld.M13).Length() * 0.5f
        + new Vector3(partToWorld.M21, partToWorld.M22, partToWorld.M23).Length()
        + new Vector3(partToWorld.M31, partToWorld.M32, partToWorld.M33).Length() * 0.5f;

    /// <summary>The larger of a unit part's world extents along its own x and z axes.</summary>
    private static float WorldWidth(Matrix4x4 partToWorld) =>
        MathF.Max(new Vector3(partToWorld.M11, partToWorld.M12, partToWorld.M13).Length(),
                  new Vector3(partToWorld.M31, partToWorld.M32, partToWorld.M33).Length());

    private void DrawTransparent()
    {
        if (_transparent.Count == 0) return;
        _transparent.Sort((a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Order.CompareTo(b.Order));
        Rlgl.DisableDepthMask();
        foreach (var piece in _transparent) DrawPiece(piece.Mesh, piece.World, piece.Material);
        Rlgl.EnableDepthMask();
    }

    private unsafe void DrawPiece(Raylib_cs.Mesh mesh, Matrix4x4 world, Material material)
    {
        _shader.SetUnlit(material.Unlit);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = material.Color.ToRaylib();
        // The view mirrors, so front faces wind clockwise on screen; a mirroring placement mirrors them back.
        bool mirrored = world.GetDeterminant() < 0f;
        if (mirrored) Rlgl.SetCullFace(CullBack);
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(world));
        if (mirrored) Rlgl.SetCullFace(CullFront);
    }

    // Raylib keeps matrices in column-vector form: the row-vector matrices go in transposed.
    private static void Begin3D(CameraMatrices matrices)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(matrices.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(matrices.View));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
    }

    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        // Only the material's own maps: its shader belongs to the lit shader, unloaded next.
        unsafe { Raylib.MemFree(_material.Maps); }
        _shader.Dispose();
    }
}
