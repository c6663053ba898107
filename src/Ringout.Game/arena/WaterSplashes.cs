using System.Numerics;
using Ringout.Engine.Maths;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Arena;

/// <summary>Gives the water's trigger volume its <see cref="Water"/> and a stock of hidden splashes.</summary>
public static class WaterSplashes
{
    /// <summary>More than the characters of any level, each falling in once.</summary>
    public const int Count = 16;

    private static readonly Material Foam = new("Splash", new Color(0.93f, 0.97f, 1f, 0.85f)) { Unlit = true };
    private static readonly Mesh Spray = BuildSpray();

    public static Water AddTo(SceneObject volume, int count = Count)
    {
        var water = volume.AddComponent<Water>();
        var splashes = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            var splash = volume.Scene.CreateObject($"WaterSplash_{i}", volume.Transform);
            splash.SetActive(false);
            // The water turns a splash 90 degrees about x when it shows it; the spray turns back to stand upright.
            var spray = volume.Scene.CreateObject("Spray", splash.Transform);
            spray.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
            var renderer = spray.AddComponent<MeshRenderer>();
            renderer.Mesh = Spray;
            renderer.SharedMaterials = [Foam];
            splash.AddComponent<SplashBurst>().spray = spray.Transform;
            splashes[i] = splash;
        }
        water.waterSplashes = splashes;
        return water;
    }

    /// <summary>A flat ring of foam with a crown of drops rising from it.</summary>
    private static Mesh BuildSpray()
    {
        var parts = new List<MeshPart> { Mesh.Part(Primitive.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(1.3f, 0.04f, 1.3f)) };
        const int drops = 8;
        for (int i = 0; i < drops; i++)
        {
            float angle = i * MathF.Tau / drops;
            float height = i % 2 == 0 ? 0.55f : 0.35f;
            var at = new Vector3(MathF.Cos(angle) * 0.45f, height, MathF.Sin(angle) * 0.45f);
            parts.Add(Mesh.Part(Primitive.Sphere, at, new Vector3(0.16f, 0.3f, 0.16f)));
        }
        parts.Add(Mesh.Part(Primitive.Sphere, new Vector3(0f, 0.45f, 0f), new Vector3(0.22f, 0.8f, 0.22f)));
        return new Mesh("Water splash", parts.ToArray());
    }
}
