using System.Numerics;
using Ringout.Engine.Maths;
using Ringout.Engine.Rendering;

namespace Ringout.Game.Arena;

/// <summary>The primitive shapes of the arena's pieces. Slot numbers are the material slots the builder fills.</summary>
public static class ArenaMeshes
{
    /// <summary>Thickness of a floor piece's top slab.</summary>
    public const float SlabThickness = 0.18f;
    public const float FenceHeight = 0.62f;
    public const float FenceThickness = 0.2f;

    public const int FloorSideSlot = 0;
    public const int FloorTopSlot = 1;
    public const int FloorPatternSlot = 2;

    /// <summary>Height of the patterns over a top; pieces are lifted by small steps so that overlapping tops never flicker.</summary>
    private const float PatternLift = 0.003f;

    /// <summary>A floor piece whose top is at its object's origin (raised by <paramref name="lift"/>): the body in slot 0,
    /// the top slab in slot 1 and the pattern on the top in slot 2.</summary>
    public static Mesh Floor(FloorPiece piece, float lift = 0f)
    {
        bool round = piece.shape == FloorShape.Round;
        var primitive = round ? Primitive.Cylinder : Primitive.Box;
        float w = piece.size.X, l = piece.size.Y;
        float body = MathF.Max(piece.depth - SlabThickness, 0.01f);
        var parts = new List<MeshPart>
        {
            Mesh.Part(primitive, new Vector3(0f, lift - SlabThickness / 2f, 0f), new Vector3(w, SlabThickness, l), FloorTopSlot),
            // Just inside the slab, so that the slab reads as a rim along the edge.
            Mesh.Part(primitive, new Vector3(0f, -SlabThickness - body / 2f, 0f), new Vector3(w - 0.12f, body, l - 0.12f), FloorSideSlot),
        };
        parts.AddRange(piece.surface == FloorSurface.Sand ? Ripples(piece, lift)
            : round ? Rings(w, lift)
            : piece.surface == FloorSurface.Path ? Planks(w, l, lift)
            : Stripes(w, l, lift));
        return new Mesh("Floor", parts.ToArray());
    }

    /// <summary>Two rings on a round top: the pattern's ring and the top's colour again inside it.</summary>
    private static IEnumerable<MeshPart> Rings(float diameter, float lift)
    {
        yield return Mesh.Part(Primitive.Cylinder, new Vector3(0f, lift + PatternLift / 2f, 0f), new Vector3(diameter * 0.72f, PatternLift, diameter * 0.72f), FloorPatternSlot);
        yield return Mesh.Part(Primitive.Cylinder, new Vector3(0f, lift + PatternLift, 0f), new Vector3(diameter * 0.46f, PatternLift, diameter * 0.46f), FloorTopSlot);
    }

    /// <summary>Broad stripes along the piece's length, every other metre.</summary>
    private static IEnumerable<MeshPart> Stripes(float w, float l, float lift)
    {
        const float band = 1f;
        float inset = 0.1f;
        for (float x = -w / 2f + band; x < w / 2f - inset; x += 2f * band)
        {
            float right = MathF.Min(x + band, w / 2f - inset);
            yield return Mesh.Part(Primitive.Box, new Vector3((x + right) / 2f, lift + PatternLift / 2f, 0f), new Vector3(right - x, PatternLift, l - 2f * inset), FloorPatternSlot);
        }
    }

    /// <summary>Wind ripples on sand: thin, slightly turned streaks in staggered rows, kept inside the piece's edge.
    /// Placed by a fixed rule, so that a piece looks the same every time it is built.</summary>
    private static IEnumerable<MeshPart> Ripples(FloorPiece piece, float lift)
    {
        const float rowGap = 0.7f, length = 1.1f, gap = 0.9f;
        float w = piece.size.X, l = piece.size.Y;
        var shape = new FloorPiece { shape = piece.shape, size = piece.size };
        int row = 0;
        for (float z = -l / 2f + rowGap / 2f; z < l / 2f; z += rowGap, row++)
        {
            float stagger = row % 3 * (length + gap) / 3f;
            int column = 0;
            for (float x = -w / 2f + stagger; x < w / 2f; x += length + gap, column++)
            {
                float turn = ((row * 7 + column * 3) % 5 - 2) * 3f;
                // A positive yaw turns the streak's x axis towards -z.
                var half = new Vector2(MathF.Cos(turn * Rotations.Deg2Rad), -MathF.Sin(turn * Rotations.Deg2Rad)) * (length / 2f);
                var centre = new Vector2(x, z);
                if (!shape.Contains(centre - half, 0.25f) || !shape.Contains(centre + half, 0.25f)) continue;
                // A flat disc stretched into a streak: full height to its rim, so that it never sinks into the top.
                yield return new MeshPart(Primitive.Cylinder, new Vector3(x, lift + PatternLift / 2f, z), new Vector3(length, PatternLift, 0.1f),
                    Rotations.Euler(0f, turn, 0f), FloorPatternSlot);
            }
        }
    }

    /// <summary>The gaps between the planks of a bridge, across its longer side.</summary>
    private static IEnumerable<MeshPart> Planks(float w, float l, float lift)
    {
        bool alongZ = l >= w;
        float length = alongZ ? l : w, across = (alongZ ? w : l) - 0.1f;
        for (float t = -length / 2f + 0.45f; t < length / 2f - 0.2f; t += 0.45f)
        {
            var at = alongZ ? new Vector3(0f, lift + PatternLift / 2f, t) : new Vector3(t, lift + PatternLift / 2f, 0f);
            var size = alongZ ? new Vector3(across, PatternLift, 0.05f) : new Vector3(0.05f, PatternLift, across);
            yield return Mesh.Part(Primitive.Box, at, size, FloorPatternSlot);
        }
    }

    /// <summary>A fence along its object's z axis, standing on its origin: posts in slot 0, two rails in slot 1.</summary>
    public static Mesh Fence(float length)
    {
        var parts = new List<MeshPart>();
        int gaps = Math.Max(1, (int)MathF.Ceiling(length / 1.1f));
        for (int i = 0; i <= gaps; i++)
        {
            float z = -length / 2f + length * i / gaps;
            parts.Add(Mesh.Part(Primitive.Box, new Vector3(0f, FenceHeight / 2f, z), new Vector3(0.16f, FenceHeight, 0.16f), 0));
        }
        foreach (var y in new[] { 0.24f, 0.5f })
            parts.Add(Mesh.Part(Primitive.Box, new Vector3(0f, y, 0f), new Vector3(0.08f, 0.1f, length), 1));
        return new Mesh("Fence", parts.ToArray());
    }

    /// <summary>The post at the pivot of a turning group of fences.</summary>
    public static Mesh Hub() => new("Hub",
        Mesh.Part(Primitive.Cylinder, new Vector3(0f, 0.4f, 0f), new Vector3(0.45f, 0.8f, 0.45f), 0),
        Mesh.Part(Primitive.Sphere, new Vector3(0f, 0.85f, 0f), new Vector3(0.3f, 0.3f, 0.3f), 1));

    /// <summary>A building standing on its origin: walls in slot 0, roof in slot 1, windows in slot 2 and the
    /// pavement around it in slot 3.</summary>
    public static Mesh Building(Vector3 size)
    {
        var parts = new List<MeshPart>
        {
            Mesh.Part(Primitive.Box, new Vector3(0f, 0.02f, 0f), new Vector3(size.X + 1f, 0.04f, size.Z + 1f), 3),
            Mesh.Part(Primitive.Box, new Vector3(0f, size.Y / 2f, 0f), size, 0),
            Mesh.Part(Primitive.Box, new Vector3(0f, size.Y + 0.06f, 0f), new Vector3(size.X + 0.12f, 0.12f, size.Z + 0.12f), 1),
        };
        for (float y = 0.55f; y < size.Y - 0.3f; y += 0.6f)
        {
            foreach (var x in Spread(size.X))
            {
                parts.Add(Mesh.Part(Primitive.Box, new Vector3(x, y, -size.Z / 2f - 0.01f), new Vector3(0.26f, 0.3f, 0.03f), 2));
                parts.Add(Mesh.Part(Primitive.Box, new Vector3(x, y, size.Z / 2f + 0.01f), new Vector3(0.26f, 0.3f, 0.03f), 2));
            }
            foreach (var z in Spread(size.Z))
            {
                parts.Add(Mesh.Part(Primitive.Box, new Vector3(-size.X / 2f - 0.01f, y, z), new Vector3(0.03f, 0.3f, 0.26f), 2));
                parts.Add(Mesh.Part(Primitive.Box, new Vector3(size.X / 2f + 0.01f, y, z), new Vector3(0.03f, 0.3f, 0.26f), 2));
            }
        }
        return new Mesh("Building", parts.ToArray());
    }

    /// <summary>A palm tree standing on its origin: a leaning trunk in slot 0, a crown of leaves in slot 1.</summary>
    public static Mesh Palm(float height)
    {
        var parts = new List<MeshPart>();
        const int segments = 4;
        float lean = 0.35f;
        for (int i = 0; i < segments; i++)
        {
            float t = (i + 0.5f) / segments;
            parts.Add(Mesh.Part(Primitive.Cylinder, new Vector3(lean * t * t, height * t, 0f),
                new Vector3(0.24f - 0.04f * t, height / segments + 0.02f, 0.24f - 0.04f * t), 0));
        }
        var top = new Vector3(lean, height, 0f);
        for (int i = 0; i < 6; i++)
        {
            float yaw = i * 60f;
            var dir = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, yaw, 0f));
            parts.Add(new MeshPart(Primitive.Sphere, top + dir * 0.45f + new Vector3(0f, -0.08f, 0f), new Vector3(0.35f, 0.1f, 0.9f),
                Rotations.Euler(15f, yaw, 0f), 1));
        }
        parts.Add(Mesh.Part(Primitive.Sphere, top, new Vector3(0.3f, 0.22f, 0.3f), 1));
        return new Mesh("Palm", parts.ToArray());
    }

    /// <summary>A boulder of a few tilted blocks, so that it shows facets and edges rather than a smooth dome.</summary>
    public static Mesh Rock(Vector3 size) => new("Rock",
        new MeshPart(Primitive.Box, new Vector3(0f, size.Y * 0.32f, 0f), new Vector3(size.X * 0.78f, size.Y * 0.8f, size.Z * 0.8f),
            Rotations.Euler(9f, 24f, -7f), 0),
        new MeshPart(Primitive.Box, new Vector3(size.X * 0.22f, size.Y * 0.22f, -size.Z * 0.18f), new Vector3(size.X * 0.55f, size.Y * 0.6f, size.Z * 0.6f),
            Rotations.Euler(-14f, 61f, 11f), 0),
        new MeshPart(Primitive.Box, new Vector3(-size.X * 0.28f, size.Y * 0.14f, size.Z * 0.2f), new Vector3(size.X * 0.4f, size.Y * 0.38f, size.Z * 0.42f),
            Rotations.Euler(6f, -33f, 16f), 0));

    private static IEnumerable<float> Spread(float width)
    {
        int count = Math.Max(1, (int)((width - 0.2f) / 0.55f));
        for (int i = 0; i < count; i++) yield return -width / 2f + width * (i + 0.5f) / count;
    }
}
