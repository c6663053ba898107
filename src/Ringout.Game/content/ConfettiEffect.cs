using System.Numerics;
using Ringout.Engine.Maths;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Game.Characters;

namespace Ringout.Game.Content;

/// <summary>The victory confetti of a level scene: paper pieces in bright colours in front of the main camera.</summary>
public static class ConfettiEffect
{
    public const int PieceCount = 90;
    /// <summary>How far in front of the camera the pieces fall.</summary>
    public const float Distance = 3f;

    private static readonly Material[] Papers =
    [
        Paper("#FF4D6D"), Paper("#FFD23F"), Paper("#3BCEAC"), Paper("#4D96FF"), Paper("#B15EFF"), Paper("#FF8C42"),
    ];

    /// <summary>Builds the confetti in front of <paramref name="camera"/>; it hides itself after its first frame.</summary>
    public static SceneObject Build(Scene scene, Camera camera)
    {
        var root = scene.CreateObject("Confetti");
        root.Transform.SetPositionAndRotation(camera.Transform.TransformPoint(new Vector3(0f, 0f, Distance)), camera.Transform.Rotation);
        root.AddComponent<Confetti>().mainCamera = camera;
        var shower = root.AddComponent<ConfettiShower>();
        // Wide enough for the portrait view at this distance, and a little beyond.
        float halfHeight = Distance * MathF.Tan(camera.FieldOfView * 0.5f * Rotations.Deg2Rad);
        shower.extent = new Vector3(halfHeight * 0.75f, halfHeight * 1.15f, 0.5f);

        var pieces = new Transform[PieceCount];
        for (int i = 0; i < PieceCount; i++)
        {
            var piece = scene.CreateObject($"Paper_{i}", root.Transform);
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = Mesh.Box;
            renderer.SharedMaterials = [Papers[i % Papers.Length]];
            piece.Transform.LocalScale = new Vector3(0.06f, 0.095f, 0.004f);
            pieces[i] = piece.Transform;
        }
        shower.pieces = pieces;
        return root;
    }

    private static Material Paper(string hex) => new($"Confetti {hex}", Color.FromHex(hex)) { Unlit = true };
}
