using System.Numerics;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Game.Arena;
using Ringout.Game.Characters;

namespace Ringout.Game.Content;

/// <summary>The small companions of the character asset: the footprint trail and the points pop-up.</summary>
public static class CharacterEffects
{
    /// <summary>Marks a character can leave before its oldest one moves to the new place.</summary>
    public const int FootprintsPerCharacter = 16;
    /// <summary>Height of the pop-up over the character's origin at scale 1: above the name label.</summary>
    public const float PopUpHeight = 1.85f;

    private static readonly Material FootprintMaterial = new("Footprint", new Color(0f, 0f, 0f, 0.1f)) { Unlit = true };

    /// <summary>A shoe print: the oval sole toward the front (the reverse of the forward axis) and the heel behind it,
    /// each a disc too thin for its rim to show.</summary>
    private static readonly Mesh Footprint = new("Footprint",
        Mesh.Part(Primitive.Cylinder, new Vector3(0f, 0f, -0.035f), new Vector3(0.12f, 0.002f, 0.16f)),
        Mesh.Part(Primitive.Cylinder, new Vector3(0f, 0f, 0.085f), new Vector3(0.09f, 0.002f, 0.07f)));

    /// <summary>Gives the character its trail and a pool of hidden footprints, placed under the two feet.</summary>
    public static CharacterTrail AddTrail(SceneObject root, CharacterAnimationsEvents animationsEvents, Transform leftLeg, Transform rightLeg)
    {
        var scene = root.Scene;
        var pool = scene.CreateObject("Footprints", root.Transform);
        var steps = new Step[FootprintsPerCharacter];
        for (int i = 0; i < steps.Length; i++)
        {
            var mark = scene.CreateObject($"Footprint_{i}", pool.Transform);
            mark.SetActive(false);
            var renderer = mark.AddComponent<MeshRenderer>();
            renderer.Mesh = Footprint;
            renderer.SharedMaterials = [FootprintMaterial];
            steps[i] = mark.AddComponent<Step>();
        }
        var trail = root.AddComponent<CharacterTrail>();
        trail.steps = steps;
        trail.animationsEvents = animationsEvents;
        trail.leftLeg = leftLeg;
        trail.rightLeg = rightLeg;
        return trail;
    }

    /// <summary>The hidden pop-up over the character: a gold number over its dark shadow.</summary>
    public static VictimAddedAnimation AddPopUp(SceneObject root)
    {
        var scene = root.Scene;
        var popUp = scene.CreateObject("VictimAdded", root.Transform);
        popUp.Transform.LocalPosition = new Vector3(0f, PopUpHeight, 0f);
        popUp.SetActive(false);
        var animation = popUp.AddComponent<VictimAddedAnimation>();
        // The shadow first, so the number is drawn over it.
        var shadow = scene.CreateObject("AmountShadow", popUp.Transform);
        shadow.Transform.LocalPosition = new Vector3(0f, -0.04f, 0f);
        animation.amountShadow = Label(shadow, new Color(0.1f, 0.05f, 0f, 0.7f));
        animation.amountLabel = Label(scene.CreateObject("Amount", popUp.Transform), Color.FromHex("#FFD23F"));
        return animation;
    }

    private static WorldText Label(SceneObject obj, Color color)
    {
        var text = obj.AddComponent<WorldText>();
        text.Color = color;
        text.FontSize = 34f;
        return text;
    }
}
