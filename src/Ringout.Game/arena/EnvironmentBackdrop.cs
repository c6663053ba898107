using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Physics;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Arena;

/// <summary>What lies below the arena: the sea of the water environment and the fog and clouds of the sky
/// environment, each with the trigger volume that a falling character enters.</summary>
public static class EnvironmentBackdrop
{
    public const float SeaLevel = -3f;
    public const float FogTop = -2.4f;
    /// <summary>Reach of the planes and volumes around the arena: far beyond what the camera shows.</summary>
    private const float Extent = 400f;

    public static SceneObject BuildWater(Scene scene)
    {
        var water = scene.CreateObject("Water");
        Plane(scene, water, "SeaBed", SeaLevel - 4f, new Color(0.05f, 0.22f, 0.42f));
        Plane(scene, water, "Sea", SeaLevel, new Color(0.13f, 0.52f, 0.8f, 0.8f));
        WaterSplashes.AddTo(Volume(scene, water, "WaterVolume", "Water", SeaLevel));
        return water;
    }

    public static SceneObject BuildFog(Scene scene, int seed)
    {
        var fog = scene.CreateObject("Fog");
        Plane(scene, fog, "FogFloor", FogTop - 6f, new Color(0.86f, 0.9f, 0.96f));
        Plane(scene, fog, "FogLow", FogTop - 3f, new Color(0.95f, 0.97f, 1f, 0.6f));
        Plane(scene, fog, "FogHigh", FogTop, new Color(1f, 1f, 1f, 0.4f));
        var random = new EngineRandom(seed);
        var cloud = new Material("Cloud", new Color(1f, 1f, 1f, 0.92f));
        for (int i = 0; i < 36; i++)
        {
            float angle = random.Range(0f, MathF.Tau);
            float radius = i < 8 ? random.Range(1f, 6f) : random.Range(8f, 32f);
            var centre = new Vector3(MathF.Cos(angle) * radius, random.Range(FogTop - 2.5f, FogTop + 0.2f), MathF.Sin(angle) * radius);
            Cloud(scene, fog, $"Cloud_{i}", centre, random.Range(0.8f, 1.8f), random, cloud);
        }
        Volume(scene, fog, "FogVolume", "Fog", FogTop);
        return fog;
    }

    private static void Plane(Scene scene, SceneObject parent, string name, float height, Color color)
    {
        var plane = scene.CreateObject(name, parent.Transform);
        plane.Transform.Position = new Vector3(0f, height, 0f);
        var renderer = plane.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh(name, Mesh.Part(Primitive.Quad, Vector3.Zero, new Vector3(Extent, 1f, Extent)));
        renderer.SharedMaterials = [new Material(name, color)];
    }

    /// <summary>A puff of a few overlapping spheres, flatter than it is wide.</summary>
    private static void Cloud(Scene scene, SceneObject parent, string name, Vector3 centre, float size, EngineRandom random, Material material)
    {
        var puff = scene.CreateObject(name, parent.Transform);
        puff.Transform.Position = centre;
        int blobs = random.Range(3, 6);
        var parts = new MeshPart[blobs];
        for (int i = 0; i < blobs; i++)
        {
            var offset = new Vector3(random.Range(-1f, 1f) * size, random.Range(0f, 0.3f) * size, random.Range(-0.6f, 0.6f) * size);
            float scale = size * random.Range(0.7f, 1.2f);
            parts[i] = Mesh.Part(Primitive.Sphere, offset, new Vector3(scale * 1.3f, scale * 0.75f, scale), 0);
        }
        var renderer = puff.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh("Cloud", parts);
        renderer.SharedMaterials = [material];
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
