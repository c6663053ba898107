using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Maths;
using Ringout.Engine.Physics;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Arena;

/// <summary>What lies below the arena: the sea of the water environment and the fog and clouds of the sky
/// environment, each with the trigger volume that a falling character enters.</summary>
public static class EnvironmentBackdrop
{
    public const float SeaLevel = -5f;
    public const float FogTop = -4.2f;
    /// <summary>Reach of the planes and volumes around the arena: far beyond what the camera shows.</summary>
    private const float Extent = 400f;

    /// <param name="light">The direction the sun shines in, for the arena's shadow on the sea.</param>
    public static SceneObject BuildWater(Scene scene, LevelLayout layout, Vector3 light, int seed)
    {
        var water = scene.CreateObject("Water");
        Plane(scene, water, "SeaBed", SeaLevel - 3f, new Color(0.04f, 0.2f, 0.4f));
        Plane(scene, water, "Sea", SeaLevel, new Color(0.12f, 0.55f, 0.85f, 0.82f));
        Shadow(scene, water, layout, light, SeaLevel, new Color(0.02f, 0.12f, 0.25f, 0.35f));
        BuildWaves(scene, water, new EngineRandom(seed));
        WaterSplashes.AddTo(Volume(scene, water, "WaterVolume", "Water", SeaLevel));
        return water;
    }

    /// <summary>Foam crests scattered over the sea in a few groups that the wave crests component rolls in turn.</summary>
    private static void BuildWaves(Scene scene, SceneObject water, EngineRandom random)
    {
        const int groupCount = 3, crestsPerGroup = 40;
        var waves = scene.CreateObject("Waves", water.Transform);
        waves.Transform.Position = new Vector3(0f, SeaLevel, 0f);
        var crests = waves.AddComponent<WaveCrests>();
        crests.groups = new MeshRenderer[groupCount];
        for (int g = 0; g < groupCount; g++)
        {
            var parts = new MeshPart[crestsPerGroup];
            for (int i = 0; i < crestsPerGroup; i++)
            {
                float angle = random.Range(0f, MathF.Tau);
                float radius = random.Range(4f, 34f);
                var at = new Vector3(MathF.Cos(angle) * radius, 0.02f, MathF.Sin(angle) * radius);
                float length = random.Range(0.8f, 2.2f);
                parts[i] = new MeshPart(Primitive.Sphere, at, new Vector3(length, 0.02f, length * 0.09f), Rotations.Euler(0f, random.Range(-12f, 12f), 0f), 0);
            }
            var group = scene.CreateObject($"Crests_{g}", waves.Transform);
            var renderer = group.AddComponent<MeshRenderer>();
            renderer.Mesh = new Mesh("Crests", parts);
            renderer.SharedMaterials = [new Material("Foam", new Color(1f, 1f, 1f, WaveCrests.MaxAlpha))];
            crests.groups[g] = renderer;
        }
    }

    public static SceneObject BuildFog(Scene scene, LevelLayout layout, Vector3 light, int seed)
    {
        var fog = scene.CreateObject("Fog");
        Plane(scene, fog, "FogFloor", FogTop - 5f, new Color(0.47f, 0.66f, 0.86f));
        Plane(scene, fog, "FogLow", FogTop - 2.2f, new Color(0.96f, 0.98f, 1f, 0.28f));
        Plane(scene, fog, "FogHigh", FogTop, new Color(1f, 1f, 1f, 0.22f));
        Shadow(scene, fog, layout, light, FogTop, new Color(0.25f, 0.38f, 0.6f, 0.25f));
        var random = new EngineRandom(seed);
        // Unlit, so that no puff is shaded round like an egg: a cloud reads by its bumpy outline and its greyer base.
        var top = new Material("Cloud", new Color(1f, 1f, 1f)) { Unlit = true };
        var pale = new Material("CloudLight", Color.FromHex("#EAF1FA")) { Unlit = true };
        var shade = new Material("CloudShade", Color.FromHex("#D3E0F0")) { Unlit = true };
        for (int i = 0; i < 40; i++)
        {
            float angle = random.Range(0f, MathF.Tau);
            float radius = random.Range(5f, 34f);
            // Clouds close under the arena sit below the haze, so that they stay soft when seen from near.
            bool near = radius < 14f;
            float height = near ? random.Range(FogTop - 2.2f, FogTop - 0.6f) : random.Range(FogTop - 2f, FogTop + 0.3f);
            var centre = new Vector3(MathF.Cos(angle) * radius, height, MathF.Sin(angle) * radius);
            Cloud(scene, fog, $"Cloud_{i}", centre, random.Range(0.7f, 1.5f), random, [top, pale, shade]);
        }
        Volume(scene, fog, "FogVolume", "Fog", FogTop);
        return fog;
    }

    /// <summary>The floor's outline, dark and see-through, cast along the light onto a level below.</summary>
    private static void Shadow(Scene scene, SceneObject parent, LevelLayout layout, Vector3 light, float height, Color color)
    {
        var shift = light.Y < -0.1f ? new Vector2(light.X, light.Z) * (height / light.Y) : Vector2.Zero;
        var material = new Material("Shadow", color);
        var parts = layout.floor.Select(piece => new MeshPart(
            piece.shape == FloorShape.Round ? Primitive.Cylinder : Primitive.Box,
            Ground.ToWorld(piece.center + shift), new Vector3(piece.size.X, 0.01f, piece.size.Y), Rotations.Euler(0f, piece.yaw, 0f), 0));
        var shadow = scene.CreateObject("Shadow", parent.Transform);
        shadow.Transform.Position = new Vector3(0f, height + 0.03f, 0f);
        var renderer = shadow.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh("Shadow", parts.ToArray());
        renderer.SharedMaterials = [material];
    }

    private static void Plane(Scene scene, SceneObject parent, string name, float height, Color color)
    {
        var plane = scene.CreateObject(name, parent.Transform);
        plane.Transform.Position = new Vector3(0f, height, 0f);
        var renderer = plane.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh(name, Mesh.Part(Primitive.Quad, Vector3.Zero, new Vector3(Extent, 1f, Extent)));
        renderer.SharedMaterials = [new Material(name, color)];
    }

    /// <summary>A cumulus puff: a flat base in the shade colour, a row of light bumps that hides most of it and
    /// whiter bumps on top, biggest in the middle, so that the outlines of the bumps show the lumps.</summary>
    /// <param name="materials">White, light and shade, in slot order.</param>
    private static void Cloud(Scene scene, SceneObject parent, string name, Vector3 centre, float size, EngineRandom random, Material[] materials)
    {
        var puff = scene.CreateObject(name, parent.Transform);
        puff.Transform.Position = centre;
        puff.Transform.Rotation = Rotations.Euler(0f, random.Range(0f, 360f), 0f);
        var parts = new List<MeshPart> { Mesh.Part(Primitive.Sphere, Vector3.Zero, new Vector3(2.3f, 0.3f, 1.2f) * size, 2) };
        int lower = random.Range(5, 8);
        for (int i = 0; i < lower; i++)
        {
            float x = -0.85f + 1.7f * (i + random.Range(0.2f, 0.8f)) / lower;
            float across = size * random.Range(0.75f, 1f) * (1f - 0.3f * MathF.Abs(x));
            var at = new Vector3(x * size, 0.08f * size, random.Range(-0.15f, 0.15f) * size);
            parts.Add(Mesh.Part(Primitive.Sphere, at, new Vector3(1.1f, 0.7f, 1f) * across, 1));
        }
        int upper = random.Range(2, 5);
        for (int i = 0; i < upper; i++)
        {
            float x = random.Range(-0.55f, 0.55f);
            float across = size * random.Range(0.6f, 0.85f) * (1f - 0.4f * MathF.Abs(x));
            var at = new Vector3(x * size, 0.3f * size, random.Range(-0.12f, 0.12f) * size);
            parts.Add(Mesh.Part(Primitive.Sphere, at, new Vector3(1.1f, 0.85f, 1f) * across, 0));
        }
        var renderer = puff.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh("Cloud", parts.ToArray());
        renderer.SharedMaterials = materials;
    }

    /// <summary>A trigger whose top lies at <paramref name="top"/>, reaching down and out far enough to catch any fall.</summary>
    private static SceneObject Volume(Scene scene, SceneObject parent, string name, string tag, float top)
    {
        var volume = scene.CreateObject(name, parent.Transform);
        volume.Tag = tag;
        volume.Transform.Position = new Vector3(0f, top, 0f);
        var trigger = volume.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(Extent, 40f, Extent);
        trigger.Center = new Vector3(0f, -20f, 0f);
        return volume;
    }
}
