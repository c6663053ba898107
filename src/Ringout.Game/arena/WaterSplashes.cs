using System.Numerics;
using Ringout.Engine.Maths;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Arena;

/// <summary>Gives the water's trigger volume its <see cref="Water"/> and a stock of hidden splashes.</summary>
public static class WaterSplashes
{
    /// <summary>Enough for every character of the largest level: each enters the water with two colliders, its body
    /// and its kicking leg, and each collider uses a splash.</summary>
    public const int Count = 24;

    private static readonly Material Foam = new("Splash", new Color(0.96f, 0.99f, 1f));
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

    /// <summary>A ring of foam on the water with a crown of drops thrown up and out from it, and a jet in the middle.</summary>
    private static Mesh BuildSpray()
    {
        var parts = new List<MeshPart>();
        const int foam = 10;
        for (int i = 0; i < foam; i++)
        {
            float angle = i * MathF.Tau / foam;
            var at = new Vector3(MathF.Cos(angle) * 0.55f, 0.03f, MathF.Sin(angle) * 0.55f);
            parts.Add(Mesh.Part(Primitive.Sphere, at, new Vector3(0.34f, 0.1f, 0.34f)));
        }
        const int drops = 8;
        for (int i = 0; i < drops; i++)
        {
            float angle = (i + 0.5f) * MathF.Tau / drops;
            float height = i % 2 == 0 ? 0.4f : 0.28f;
            var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            // Leaning away from the middle, as thrown out.
            var lean = Rotations.AngleAxis(25f, Vector3.Cross(Vector3.UnitY, outward));
            parts.Add(new MeshPart(Primitive.Sphere, outward * 0.38f + new Vector3(0f, height, 0f), new Vector3(0.1f, 0.34f, 0.1f), lean, 0));
        }
        parts.Add(Mesh.Part(Primitive.Sphere, new Vector3(0f, 0.4f, 0f), new Vector3(0.18f, 0.8f, 0.18f)));
        parts.Add(Mesh.Part(Primitive.Sphere, new Vector3(0f, 0.95f, 0f), new Vector3(0.12f, 0.14f, 0.12f)));
        return new Mesh("Water splash", parts.ToArray());
    }
}
