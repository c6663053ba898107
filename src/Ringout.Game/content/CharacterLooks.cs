using System.Numerics;
using Ringout.Engine.Rendering;

namespace Ringout.Game.Content;

/// <summary>The character's materials and the meshes of its small parts.</summary>
public static class CharacterLooks
{
    public static readonly Material DefaultHead = new("Character Head", Color.FromHex("#E5484D"));
    public static readonly Material Belly = new("Character Belly", Color.FromHex("#F6F1E7"));
    public static readonly Material EyeWhite = new("Character Eye", Color.FromHex("#FFFFFF"));
    public static readonly Material Pupil = new("Character Pupil", Color.FromHex("#1E2230"));
    public static readonly Material Gold = new("Character Crown", Color.FromHex("#FFC93C"));

    public static readonly Material LegsWater = new("Legs Water", Color.FromHex("#2F3B52"));
    public static readonly Material LegsSky = new("Legs Sky", Color.FromHex("#5A6B8C"));
    public static readonly Material ShoesWater = new("Shoes Water", Color.FromHex("#FF7A45"));
    public static readonly Material ShoesSky = new("Shoes Sky", Color.FromHex("#FFFFFF"));
    public static readonly Material SoleWater = new("Sole Water", Color.FromHex("#FFFFFF"));
    public static readonly Material SoleSky = new("Sole Sky", Color.FromHex("#3A4256"));

    /// <summary>Two eyes on the front of the head (the front is -z): whites in slot 0, pupils in slot 1.</summary>
    public static readonly Mesh EyesMesh = new("Character Eyes",
        Mesh.Part(Primitive.Sphere, new Vector3(-0.1f, 0, -0.25f), new Vector3(0.13f, 0.15f, 0.08f), 0),
        Mesh.Part(Primitive.Sphere, new Vector3(0.1f, 0, -0.25f), new Vector3(0.13f, 0.15f, 0.08f), 0),
        Mesh.Part(Primitive.Sphere, new Vector3(-0.1f, 0.005f, -0.285f), new Vector3(0.065f, 0.08f, 0.04f), 1),
        Mesh.Part(Primitive.Sphere, new Vector3(0.1f, 0.005f, -0.285f), new Vector3(0.065f, 0.08f, 0.04f), 1));

    /// <summary>A shoe below the ankle, toe to the front: the upper in slot 0, the sole in slot 1.</summary>
    public static readonly Mesh ShoeMesh = new("Character Shoe",
        Mesh.Part(Primitive.Sphere, new Vector3(0, -0.005f, -0.04f), new Vector3(0.17f, 0.11f, 0.25f), 0),
        Mesh.Part(Primitive.Box, new Vector3(0, -0.045f, -0.04f), new Vector3(0.16f, 0.03f, 0.23f), 1));

    /// <summary>A band with three points.</summary>
    public static readonly Mesh CrownMesh = new("Character Crown",
        Mesh.Part(Primitive.Cylinder, Vector3.Zero, new Vector3(0.26f, 0.08f, 0.26f), 0),
        Mesh.Part(Primitive.Cone, new Vector3(0, 0.08f, -0.1f), new Vector3(0.08f, 0.1f, 0.08f), 0),
        Mesh.Part(Primitive.Cone, new Vector3(-0.087f, 0.08f, 0.05f), new Vector3(0.08f, 0.1f, 0.08f), 0),
        Mesh.Part(Primitive.Cone, new Vector3(0.087f, 0.08f, 0.05f), new Vector3(0.08f, 0.1f, 0.08f), 0));
}
