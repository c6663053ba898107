/*
 * Assembles a playable character as an inactive object tree, wires its components together and
 * activates it at the end. Create sets up the physics body and components on the root, adds the
 * reference points, has BuildModel make the visible parts, then attaches animation, trail, pop-up
 * and name label. BuildModel also fills in the references that the character and its appearance
 * hold to those parts. The order matters: the trail looks up shoes that BuildModel must already
 * have created, and the caller's extend step runs just before activation.
 */
using System.Numerics;
using Ringout.Engine.Animation;
using Ringout.Engine.Maths;
using Ringout.Engine.Physics;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Game.Bots;
using Ringout.Game.Characters;

namespace Ringout.Game.Content;

/// <summary>
/// The character asset: a little round-bodied character, 1.2 units tall and 0.6 wide, with its origin at
/// its feet and its front along the reverse of its forward axis. Built as one object tree: the root with
/// the body and the character's components, the animated model, the reference points and the name label.
/// </summary>
public static class CharacterTemplate
{
    /// <summary>
    /// Together with Radius this sizes the capsule, whose centre at half the height keeps the
    /// root's origin at the feet. The visible parts have their own sizes and do not follow a change
    /// here.
    /// </summary>
    public const float Height = 1.2f;
    public const float Radius = 0.3f;
    public const float Mass = 1f;
    public const float Friction = 0.4f;
    public const float AngularDrag = 5f;
    public const float MaxSpin = 1.5f;

    /// <summary>Hip height and half the distance between the hips.</summary>
    internal const float HipHeight = 0.3f;
    internal const float HipOffset = 0.13f;
    /// <summary>
    /// With the hip at 0.3 this puts the ankle at 0.03. The leg mesh, the shoes and the animated
    /// leg tips derive from it, so they stay joined when it changes.
    /// </summary>
    internal const float LegLength = 0.27f;

    /// <summary>
    /// Builds a character. Its components wake once the whole tree is in place, after <paramref name="extend"/>
    /// has added or set what the caller needs (a bot's behaviours, a player's camera).
    /// </summary>
    public static TCharacter Create<TCharacter, TInput, TKick>(Scene scene, string name, Vector3 position, float yaw = 0f,
        Action<SceneObject>? extend = null)
        where TCharacter : Character, new()
        where TInput : CharacterInput, new()
        where TKick : CharacterKick, new()
    {
        var root = scene.CreateObject(name);
        // Must come before the first AddComponent, because the references the components need are
        // assigned only further down.
        root.SetActive(false);
        root.Tag = "Character";
        root.Layer = Layers.Index("Character");
        root.Transform.Position = position;
        root.Transform.Rotation = Rotations.Euler(0, yaw, 0);

        var body = root.AddComponent<RigidBody>();
        body.Mass = Mass;
        body.AngularDrag = AngularDrag;
        body.MaxAngularVelocity = MaxSpin;
        // Swept collision keeps a fast-moving body from passing through thin geometry between two
        // physics steps.
        body.ContinuousDetection = true;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, Height * 0.5f, 0);
        capsule.Radius = Radius;
        capsule.Height = Height;
        capsule.Friction = Friction;

        var character = root.AddComponent<TCharacter>();
        var physics = root.AddComponent<CharacterPhysics>();
        root.AddComponent<TInput>();
        root.AddComponent<TKick>();
        var eyes = root.AddComponent<CharacterEyes>();
        var appearance = root.AddComponent<CharacterAppearance>();

        // Turned by 180 degrees so that this point's forward axis looks out of the character's
        // front, which is the reverse of the root's own forward.
        var origin = Point(root, "origin", new Vector3(0, Height * 0.5f, 0), 180f);
        physics.origin = origin;
        // The front is -z, so lb and rb, at +Radius, lie on the back of the capsule at half
        // height, while lf and rf lie on its two sides. They keep the root's rotation.
        physics.lb = Point(root, "lb", new Vector3(-0.15f, Height * 0.5f, Radius), 0f);
        physics.rb = Point(root, "rb", new Vector3(0.15f, Height * 0.5f, Radius), 0f);
        physics.lf = Point(root, "lf", new Vector3(-Radius, Height * 0.5f, 0), 0f);
        physics.rf = Point(root, "rf", new Vector3(Radius, Height * 0.5f, 0), 0f);
        eyes.origin = origin;

        var model = BuildModel(root, character, appearance);
        // The animator sits on the model, the parent of the parts its clips name. The graph is one
        // shared instance, so altering it through one character would affect the others.
        physics.animator = model.AddComponent<AnimationController>();
        physics.animator.Graph = CharacterAnimations.Graph;
        physics.animationsEvents = model.AddComponent<CharacterAnimationsEvents>();
        // The lookups rely on the shoe names given in BuildModel; the null-forgiving marks hide a
        // failed lookup from the compiler, so a rename there must be repeated here. The trail
        // follows the shoes rather than the leg pivots, which stay at the hips.
        CharacterEffects.AddTrail(root, physics.animationsEvents, model.Transform.FindDeep("ShoeL")!, model.Transform.FindDeep("ShoeR")!);
        character.victimAddedAnimation = CharacterEffects.AddPopUp(root);

        // Parented to the root instead of the model's Upper, so the clips' bobbing and leaning do
        // not move the name.
        var label = scene.CreateObject("NameLabel", root.Transform);
        label.Transform.LocalPosition = new Vector3(0, 1.4f, 0);
        label.AddComponent<WorldText>().FontSize = 22f;
        character.characterName = label.AddComponent<CharacterName>();

        // The tree is complete but still inactive here, so whatever extend adds or sets is in
        // place before the components wake.
        extend?.Invoke(root);
        root.SetActive(true);
        return character;
    }

    private static Transform Point(SceneObject root, string name, Vector3 position, float yaw)
    {
        var point = root.Scene.CreateObject(name, root.Transform);
        point.Transform.LocalPosition = position;
        point.Transform.LocalRotation = Rotations.Euler(0, yaw, 0);
        return point.Transform;
    }

    /// <summary>
    /// Parts start in the clips' rest pose. The names passed below are the ones the clips animate,
    /// so they must change together with CharacterAnimations.
    /// </summary>
    private static SceneObject BuildModel(SceneObject root, Character character, CharacterAppearance appearance)
    {
        var scene = root.Scene;
        var model = scene.CreateObject("Model", root.Transform);

        // Upper: belly, head, eyes and crown, bobbing and leaning together.
        var upper = Part(model, "Upper", new Vector3(0, HipHeight, 0));
        // Positions here are relative to Upper, itself at 0.3: the belly's centre is at 0.5 above
        // the feet, the head's at 0.82 and the crown at 1.14.
        Renderer(upper, "Body", new Vector3(0, 0.2f, 0), Mesh.Of(Primitive.Sphere), CharacterLooks.Belly).Transform.LocalScale = new Vector3(0.5f, 0.46f, 0.46f);
        var head = Renderer(upper, "Head", new Vector3(0, 0.52f, 0), Mesh.Of(Primitive.Sphere), CharacterLooks.DefaultHead);
        head.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
        character.head = head;

        var eyes = Renderer(upper, "Eyes", new Vector3(0, 0.6f, 0), CharacterLooks.EyesMesh, CharacterLooks.EyeWhite, CharacterLooks.Pupil);
        character.characterEyes = eyes.Object;

        var crown = Renderer(upper, "Crown", new Vector3(0, 0.84f, 0), CharacterLooks.CrownMesh, CharacterLooks.Gold);
        crown.Object.SetActive(false);
        // The crown is built hidden for each character, but only a BotCharacter receives the
        // reference to show it.
        if (character is BotCharacter bot) bot.crown = crown.Object;

        var legs = new List<MeshRenderer>();
        var shoes = new List<MeshRenderer>();
        foreach (var (side, x) in new[] { ("L", -HipOffset), ("R", HipOffset) })
        {
            // An empty pivot at the hip carries the animation. The mesh hangs half a leg length
            // below it, so swinging or stretching the pivot moves the foot end and leaves the hip
            // in place.
            var hip = Part(model, "Leg" + side, new Vector3(x, HipHeight, 0));
            var leg = Renderer(hip, "LegMesh" + side, new Vector3(0, -LegLength * 0.5f, 0), Mesh.Of(Primitive.Cylinder), CharacterLooks.LegsWater);
            leg.Transform.LocalScale = new Vector3(0.11f, LegLength, 0.11f);
            legs.Add(leg);
            // Material order follows the mesh slots: upper in slot 0, sole in slot 1.
            shoes.Add(Renderer(model, "Shoe" + side, new Vector3(x, HipHeight - LegLength, 0), CharacterLooks.ShoeMesh,
                CharacterLooks.ShoesWater, CharacterLooks.SoleWater));
        }

        // The kicking leg's reach: parked inside the body and swung out in front by the kick clips.
        var reach = Part(model, CharacterAnimations.KickReach, CharacterAnimations.LegParked);
        reach.Transform.LocalScale = new Vector3(CharacterAnimations.LegParkedScale);
        // The collider sits on a child, so its Leg name and tag stay separate from the KickReach
        // name the clips need, while it still inherits the holder's motion and scale.
        var kickingLeg = Part(reach, "Leg", Vector3.Zero);
        kickingLeg.Tag = "Leg";
        kickingLeg.Layer = Layers.Default;
        var trigger = kickingLeg.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.3f, 0.5f, 0.4f);

        // Index 0 is left and 1 is right in both arrays, following the loop above. The legs and
        // shoes start in the water materials; the sky set is only handed over here.
        appearance.legsRenderers = legs.ToArray();
        appearance.shoesRenderers = shoes.ToArray();
        appearance.legsWaterMaterial = CharacterLooks.LegsWater;
        appearance.legsSkyMaterial = CharacterLooks.LegsSky;
        appearance.shoesWaterMaterial = CharacterLooks.ShoesWater;
        appearance.shoesSkyMaterial = CharacterLooks.ShoesSky;
        appearance.soleWaterMaterial = CharacterLooks.SoleWater;
        appearance.soleSkyMaterial = CharacterLooks.SoleSky;
        return model;
    }

    private static SceneObject Part(SceneObject parent, string name, Vector3 localPosition)
    {
        var part = parent.Scene.CreateObject(name, parent.Transform);
        part.Transform.LocalPosition = localPosition;
        return part;
    }

    /// <summary>
    /// Pass materials in the order of the mesh's slots. The instances are shared between
    /// characters, so editing one in place would recolour them all.
    /// </summary>
    private static MeshRenderer Renderer(SceneObject parent, string name, Vector3 localPosition, Mesh mesh, params Material[] materials)
    {
        var renderer = Part(parent, name, localPosition).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterials = materials;
        return renderer;
    }
}
