/*
 * Builds a scene that needs drawing work but has no physics or game logic of its own. Build is
 * handed to the scene registry under Name and runs when that scene is loaded; it places the
 * camera, light, water, floor and fences, then the characters. Add turns a mesh, a local pose and
 * a colour into one object with its own material, and AddCharacter hangs five such parts and a
 * label under a root. That comes to 65 mesh renderers and 11 labels.
 */
using System.Numerics;
using Ringout.Engine.Maths;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;

namespace Ringout.Bench.Render;

/// <summary>A level's worth of drawing: a round floor over water, fences, and eleven capsule characters with name labels.</summary>
public static class CapsuleLevel
{
    public const string Name = "CapsuleLevel";
    public const int Characters = 11;


    public static void Build(Scene scene)
    {
        // Pitched 47 degrees down from 14 up, the line of sight meets y = 0 about 13.05 ahead,
        // which puts the centre of the floor in the middle of the picture.
        var cameraObject = scene.CreateObject("Camera");
        cameraObject.Transform.Position = new Vector3(0f, 14f, -13f);
        cameraObject.Transform.Rotation = Rotations.Euler(47f, 0f, 0f);
        cameraObject.AddComponent<Camera>().FieldOfView = 60f;

        var light = scene.CreateObject("Light");
        light.Transform.Rotation = Rotations.Euler(50f, -30f, 0f);
        light.AddComponent<Light>();

        Add(scene, "Water", Mesh.Quad, new Vector3(0f, -0.6f, 0f), new Vector3(80f, 1f, 80f), new Color(0.2f, 0.5f, 0.8f, 0.85f));
        Add(scene, "Floor", Mesh.Cylinder, new Vector3(0f, -0.25f, 0f), new Vector3(12f, 0.5f, 12f), new Color(0.85f, 0.82f, 0.75f));
        for (int i = 0; i < 8; i++)
        {
            var fence = Add(scene, $"Fence{i}", Mesh.Box, Vector3.Zero, new Vector3(3f, 0.6f, 0.25f), new Color(0.9f, 0.35f, 0.3f));
            // The rotation is set first because the position is taken from it: the fence moves out
            // along its own forward axis, so its long x side lies along the rim.
            fence.Transform.Rotation = Rotations.Euler(0f, i * 45f, 0f);
            fence.Transform.Position = fence.Transform.Rotation.Forward() * 5.8f + new Vector3(0f, 0.3f, 0f);
        }

        for (int i = 0; i < Characters; i++)
        {
            // Eleven characters are about 32.7 degrees apart. Character 0 stays at the centre and
            // the others stand on a circle of radius 3.8.
            float angle = i * 360f / Characters;
            var place = Rotations.Euler(0f, angle, 0f).Forward() * (i == 0 ? 0f : 3.8f);
            // Bot 1 gets 59, 187, 121, that is #3BBB79. The green term stays non-negative up to i
            // = 15; beyond that, X2 would print a negative number as eight digits and spoil the
            // hex string.
            var colour = Color.FromHex(i == 0 ? "#3A7BFF" : $"#{(40 + i * 19) % 255:X2}{(200 - i * 13) % 255:X2}{(90 + i * 31) % 255:X2}");
            AddCharacter(scene, i == 0 ? "User" : $"Bot{i}", place, angle + 180f, colour, i == 0 ? "You" : $"<sprite=\"flags\" index={i}> Bot {i}");
        }
    }

    private static Vector3 Forward(this Quaternion rotation) => Vector3.Transform(Vector3.UnitZ, rotation);

    private static SceneObject Add(Scene scene, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color, Transform? parent = null)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Materials = [new Material(name, color)];
        return obj;
    }

    /// <summary>A body capsule 1.2 tall and 0.6 wide standing on two leg capsules, with a head sphere.</summary>
    private static void AddCharacter(Scene scene, string name, Vector3 place, float yaw, Color color, string label)
    {
        var root = scene.CreateObject(name);
        root.Transform.Position = place;
        root.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        Add(scene, "Body", Mesh.Capsule, new Vector3(0f, 1.1f, 0f), new Vector3(0.6f, 0.6f, 0.6f), color, root.Transform);
        Add(scene, "Head", Mesh.Sphere, new Vector3(0f, 1.95f, 0f), new Vector3(0.5f, 0.5f, 0.5f), color, root.Transform);
        Add(scene, "LeftLeg", Mesh.Capsule, new Vector3(-0.15f, 0.3f, 0f), new Vector3(0.2f, 0.2f, 0.2f), Color.FromHex("#333344"), root.Transform);
        Add(scene, "RightLeg", Mesh.Capsule, new Vector3(0.15f, 0.3f, 0f), new Vector3(0.2f, 0.2f, 0.2f), Color.FromHex("#333344"), root.Transform);
        var nose = Add(scene, "Nose", Mesh.Cone, new Vector3(0f, 1.95f, -0.3f), new Vector3(0.15f, 0.2f, 0.15f), Color.FromHex("#FFAA33"), root.Transform);
        // Turning by -90 degrees about x tips the cone's y axis onto -z, the side of the head on
        // which it sits.
        nose.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        var text = scene.CreateObject("Label", root.Transform);
        text.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        text.AddComponent<WorldText>().Text = label;
    }
}
