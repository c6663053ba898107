/*
 * Hands the character template a callback that fills in the references the player's components
 * need: camera, camera target, crown, fire ring and touch handler. Steering and kick get the same
 * touch handler, so both read one state of the pointer.
 */
using System.Numerics;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Game.Characters;
using Ringout.Game.Content;

namespace Ringout.Game.Player;

/// <summary>Builds the player's character from the character template, with its camera, crown and fire ring.</summary>
public static class PlayerCharacter
{
    public const string ObjectName = "UserCharacter";

    private static readonly Material FireLit = new("Fire Ring", Color.FromHex("#FF7A1A")) { Unlit = true };
    private static readonly Material FireDim = new("Fire Ring Empty", Color.FromHex("#FFFFFF59")) { Unlit = true };

    public static UserCharacter Create(Scene scene, Vector3 position, Transform mainCamera, TouchHandler touchHandler, float yaw = 0f) =>
        CharacterTemplate.Create<UserCharacter, UserCharacterInput, UserCharacterKick>(scene, ObjectName, position, yaw, root =>
        {
            // UserCharacter's Awake already fills the fire indicator, so these references have to
            // be in place before it runs. The template must provide the "origin" and "Crown"
            // objects, as neither lookup has a fallback.
            var user = root.GetComponent<UserCharacter>()!;
            user.mainCamera = mainCamera;
            user.cameraTarget = root.Transform.Find("origin")!;
            user.crown = root.Transform.FindDeep("Crown")!.Object;
            user.fireIndicator = FireRing(scene, root);
            root.GetComponent<UserCharacterInput>()!.touchHandler = touchHandler;
            root.GetComponent<UserCharacterKick>()!.touchHandler = touchHandler;
        });

    private static FireIndicator FireRing(Scene scene, SceneObject root)
    {
        // As a child of the character the ring moves with it, 0.02 above the character's own
        // origin.
        var ring = scene.CreateObject("FireIndicator", root.Transform);
        ring.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        ring.AddComponent<MeshRenderer>().SharedMaterials = new[] { FireLit, FireDim };
        ring.AddComponent<RingArc>();
        return ring.AddComponent<FireIndicator>();
    }
}
