using System.Numerics;
using Raylib_cs;

namespace Ringout.Desktop;

/// <summary>Cylinders and cones 1 across and 1 tall, centred on the origin, with one band of sides: Raylib's own
/// are cut into eight bands up their height, and software GL pays for every one of those triangles.</summary>
internal static class RoundMeshes
{
    private const float Radius = 0.5f;

    public static Raylib_cs.Mesh Cylinder(int slices)
    {
        var builder = new Builder();
        for (int i = 0; i < slices; i++)
        {
            var (a, b) = (Rim(i, slices), Rim(i + 1, slices));
            var (na, nb) = (Vector3.Normalize(a), Vector3.Normalize(b));
            var up = new Vector3(0f, 0.5f, 0f);
            builder.Quad(a - up, b - up, b + up, a + up, na, nb, nb, na);
            builder.Triangle(up, a + up, b + up, Vector3.UnitY);
            builder.Triangle(-up, b - up, a - up, -Vector3.UnitY);
        }
        return builder.Upload();
    }

    public static Raylib_cs.Mesh Cone(int slices)
    {
        var builder = new Builder();
        var apex = new Vector3(0f, 0.5f, 0f);
        var down = new Vector3(0f, -0.5f, 0f);
        for (int i = 0; i < slices; i++)
        {
            var (a, b) = (Rim(i, slices), Rim(i + 1, slices));
            // The side leans in by the radius over the height: its normal leans up by as much.
            var (na, nb) = (Slant(a), Slant(b));
            builder.Triangle([a + down, b + down, apex], [na, nb, Vector3.Normalize(na + nb)]);
            builder.Triangle(down, b + down, a + down, -Vector3.UnitY);
        }
        return builder.Upload();
    }

    private static Vector3 Rim(int i, int slices)
    {
        float angle = MathF.Tau * (i % slices) / slices;
        return new Vector3(MathF.Cos(angle) * Radius, 0f, MathF.Sin(angle) * Radius);
    }

    private static Vector3 Slant(Vector3 rim) => Vector3.Normalize(Vector3.Normalize(rim) + new Vector3(0f, Radius, 0f));

    /// <summary>Collects triangles facing their given normals (counter-clockwise seen from outside, as Raylib's
    /// meshes are) and uploads them.</summary>
    private sealed class Builder
    {
        private readonly List<Vector3> _positions = new();
        private readonly List<Vector3> _normals = new();

        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal) => Triangle([a, b, c], [normal, normal, normal]);

        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 na, Vector3 nb, Vector3 nc, Vector3 nd)
        {
            Triangle([a, b, c], [na, nb, nc]);
            Triangle([a, c, d], [na, nc, nd]);
        }

        public void Triangle(Vector3[] corners, Vector3[] normals)
        {
            var facing = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
            bool reversed = Vector3.Dot(facing, normals[0] + normals[1] + normals[2]) < 0f;
            foreach (int k in reversed ? new[] { 0, 2, 1 } : new[] { 0, 1, 2 })
            {
                _positions.Add(corners[k]);
                _normals.Add(normals[k]);
            }
        }

        public unsafe Raylib_cs.Mesh Upload()
        {
            var mesh = new Raylib_cs.Mesh(_positions.Count, _positions.Count / 3);
            mesh.AllocVertices();
            mesh.AllocNormals();
            mesh.AllocTexCoords();
            var positions = mesh.VerticesAs<Vector3>();
            var normals = mesh.NormalsAs<Vector3>();
            for (int i = 0; i < _positions.Count; i++)
            {
                positions[i] = _positions[i];
                normals[i] = _normals[i];
            }
            mesh.TexCoordsAs<Vector2>().Clear();
            Raylib.UploadMesh(ref mesh, false);
            return mesh;
        }
    }
}
