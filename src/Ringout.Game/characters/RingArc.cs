using System.Numerics;
using Ringout.Engine.Maths;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Characters;

/// <summary>
/// Draws a flat ring as an arc: of its segments, those within 360 − "_Arc1" degrees of its start (the front,
/// going clockwise seen from above) use material slot 0, the rest slot 1. The renderer draws only whole
/// meshes, so the arc is one of <see cref="Segments"/> + 1 prepared meshes.
/// </summary>
public sealed class RingArc : Component
{
    public const int Segments = 40;
    public const float Radius = 0.5f;
    private const float Width = 0.07f;
    private const float Thickness = 0.01f;

    private static readonly Mesh[] Arcs = Enumerable.Range(0, Segments + 1).Select(BuildArc).ToArray();

    private MeshRenderer ring = null!;

    private int litSegments = -1;

    protected override void Awake() => ring = GetComponent<MeshRenderer>()!;

    protected override void LateUpdate()
    {
        var material = ring.MaterialForSlot(0);
        if (material is null) return;
        float drawn = Math.Clamp(360f - material.GetFloat(FireIndicator.ArcProperty), 0f, 360f);
        int lit = (int)MathF.Round(drawn / 360f * Segments);
        if (lit == litSegments) return;
        litSegments = lit;
        ring.Mesh = Arcs[lit];
    }

    private static Mesh BuildArc(int lit)
    {
        float chord = 2f * Radius * MathF.Sin(MathF.PI / Segments) * 0.85f;
        var parts = new MeshPart[Segments];
        for (int i = 0; i < Segments; i++)
        {
            // The front of a character is its -z; a positive yaw turns toward +x, clockwise from above.
            float yaw = 180f + (i + 0.5f) * 360f / Segments;
            var rotation = Rotations.Euler(0f, yaw, 0f);
            var offset = Vector3.Transform(new Vector3(0f, 0f, Radius), rotation);
            parts[i] = new MeshPart(Primitive.Box, offset, new Vector3(chord, Thickness, Width), rotation, i < lit ? 0 : 1);
        }
        return new Mesh($"Ring arc {lit}/{Segments}", parts);
    }
}
