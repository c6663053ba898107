/*
 * Builds the character's looping and one-shot clips in code and joins them into one state graph,
 * which the characters built by CharacterTemplate share. BuildGraph declares the parameters and
 * states, then the links between them, and takes each clip from a builder method. The clips key
 * parts by name (Upper, LegL, LegR, ShoeL, ShoeR, KickReach), so those names must match the
 * objects CharacterTemplate creates. Legs turns compact leg poses into matching leg and shoe
 * tracks through LegTip, which also places the reach of a kick.
 */
using System.Numerics;
using Ringout.Engine.Animation;
using Ringout.Engine.Maths;
using static Ringout.Engine.Animation.AnimatorCondition;

namespace Ringout.Game.Content;

/// <summary>
/// The character's clips and the graph that plays them. A leg is posed by its swing (degrees about the
/// hip's x axis, positive toward the front) and its stretch; the shoe follows the leg's tip. The kick
/// clips swing the leg's reach out in front to about one unit and park it inside the body again.
/// </summary>
public static class CharacterAnimations
{
    /// <summary>The animated holder of the kicking leg's trigger, which may be renamed.</summary>
    internal const string KickReach = "KickReach";
    /// <summary>
    /// Rest position in model space, also used by CharacterTemplate as the object's starting pose.
    /// It must stay declared above Graph: static initialisers run in textual order, and the kick
    /// clips built for Graph read it, so further down it would still be zero at that moment.
    /// </summary>
    internal static readonly Vector3 LegParked = new(0, 0.6f, 0);
    /// <summary>
    /// Half size while parked: the 0.3 x 0.5 x 0.4 trigger box shrinks to 0.15 x 0.25 x 0.2, and
    /// the kick clips bring it to full size for the strike.
    /// </summary>
    internal const float LegParkedScale = 0.5f;

    public static readonly AnimatorGraph Graph = BuildGraph();

    private static AnimatorGraph BuildGraph()
    {
        // Parameter and state names are plain strings repeated in the links below, so a rename has
        // to be made in both places. SpeedFactor is bound to Run alone; the other states name no
        // speed parameter.
        var graph = new AnimatorGraph()
            .Bool("Moving").Bool("Jerking")
            .Bool("BrakingBack").Bool("BrakingFront").Bool("BrakingLeft").Bool("BrakingRight")
            .Trigger("WakeUp").Trigger("Kick").Trigger("FireKick").Trigger("BottomKick")
            .Bool("Winner").Bool("Dance")
            .Float("SpeedFactor", 1f)
            .State("Stand", Stand())
            .State("Run", Run(), speedParameter: "SpeedFactor")
            .State("Tumble", Tumble())
            .State("BrakeBack", Brake("BrakeBack", lean: new Vector3(16, 0, 0), legs: 30))
            .State("BrakeFront", Brake("BrakeFront", lean: new Vector3(-16, 0, 0), legs: -25))
            .State("BrakeLeft", Brake("BrakeLeft", lean: new Vector3(0, 0, -16), legs: 10))
            .State("BrakeRight", Brake("BrakeRight", lean: new Vector3(0, 0, 16), legs: 10))
            .State("WakeUp", WakeUp())
            .State("Kick", Kick("Kick", stretch: 2.6f, length: 0.5f))
            .State("FireKick", Kick("FireKick", stretch: 3f, length: 0.6f))
            .State("BottomKick", BottomKick())
            .State("Winner", Winner())
            .State("Dance", Dance());

        // The trigger-driven states allow a transition to themselves, so a second kick or wake-up
        // can restart its clip while the first still plays. Winner also requires Dance to be
        // false, which keeps the two celebrations from competing when both flags are set.
        graph.FromAnyState("Tumble", [True("Jerking")], blend: 0.05f)
            .FromAnyState("WakeUp", [Trigger("WakeUp")], canTransitionToSelf: true)
            .FromAnyState("FireKick", [Trigger("FireKick")], blend: 0.03f, canTransitionToSelf: true)
            .FromAnyState("Kick", [Trigger("Kick")], blend: 0.03f, canTransitionToSelf: true)
            .FromAnyState("BottomKick", [Trigger("BottomKick")], blend: 0.03f, canTransitionToSelf: true)
            .FromAnyState("Dance", [True("Dance")], blend: 0.1f)
            .FromAnyState("Winner", [True("Winner"), False("Dance")], blend: 0.1f)
            .FromAnyState("BrakeBack", [True("BrakingBack")], blend: 0.06f)
            .FromAnyState("BrakeFront", [True("BrakingFront")], blend: 0.06f)
            .FromAnyState("BrakeLeft", [True("BrakingLeft")], blend: 0.06f)
            .FromAnyState("BrakeRight", [True("BrakingRight")], blend: 0.06f);

        // Each state but Stand leads back to Stand, and Run is entered only from there, so a
        // character that kicks while moving passes through Stand before running again. Looping
        // states leave when their flag drops; the one-shot clips have no flag to wait for and
        // leave by exit time.
        graph.Transition("Stand", "Run", [True("Moving")], blend: 0.08f)
            .Transition("Run", "Stand", [False("Moving")], blend: 0.1f)
            .Transition("Tumble", "Stand", [False("Jerking")], blend: 0.1f)
            .Transition("BrakeBack", "Stand", [False("BrakingBack")], blend: 0.1f)
            .Transition("BrakeFront", "Stand", [False("BrakingFront")], blend: 0.1f)
            .Transition("BrakeLeft", "Stand", [False("BrakingLeft")], blend: 0.1f)
            .Transition("BrakeRight", "Stand", [False("BrakingRight")], blend: 0.1f)
            .Transition("WakeUp", "Stand", exitTime: 1f, blend: 0.05f)
            .Transition("Kick", "Stand", exitTime: 1f, blend: 0.05f)
            .Transition("FireKick", "Stand", exitTime: 1f, blend: 0.05f)
            .Transition("BottomKick", "Stand", exitTime: 1f, blend: 0.05f)
            .Transition("Winner", "Stand", [False("Winner")], blend: 0.1f)
            .Transition("Dance", "Stand", [False("Dance")], blend: 0.1f);
        return graph;
    }

    /// <summary>
    /// Position keys replace the part's local position rather than add to it, which is why they go
    /// through Hip. The first and last keys are equal so that the loop closes without a jump.
    /// </summary>
    private static AnimationClip Stand() =>
        new AnimationClip("Stand", 1.6f, loop: true)
            .Position("Upper", (0f, Hip(0)), (0.8f, Hip(0.015f)), (1.6f, Hip(0)))
            .Scale("Upper", (0f, Vector3.One), (0.8f, new Vector3(1.02f, 0.985f, 1.02f)), (1.6f, Vector3.One));

    private static AnimationClip Run()
    {
        // A negative x angle tips Upper forward, although it swings a leg backward, because Upper
        // extends above its pivot and a leg hangs below it. The body rises twice per cycle, at 0.1
        // and 0.3, when the legs are furthest apart and the ground events fire.
        var clip = new AnimationClip("Run", 0.4f, loop: true)
            .Position("Upper", (0f, Hip(0)), (0.1f, Hip(0.035f)), (0.2f, Hip(0)), (0.3f, Hip(0.035f)), (0.4f, Hip(0)))
            .EulerRotation("Upper", (0f, new Vector3(-8, 0, 3)), (0.2f, new Vector3(-8, 0, -3)), (0.4f, new Vector3(-8, 0, 3)))
            .Event(0.1f, "LeftLegOnGround")
            .Event(0.3f, "RightLegOnGround");
        // The right leg mirrors the left at each key (35 against -35), so the legs stay half a
        // cycle apart.
        Legs(clip, "L", (0f, 0f, 1f), (0.1f, 35f, 1f), (0.2f, 0f, 1f), (0.3f, -35f, 1f), (0.4f, 0f, 1f));
        Legs(clip, "R", (0f, 0f, 1f), (0.1f, -35f, 1f), (0.2f, 0f, 1f), (0.3f, 35f, 1f), (0.4f, 0f, 1f));
        return clip;
    }

    private static AnimationClip Tumble()
    {
        // The body rolls from side to side once per loop but squashes twice, at 0.1 and 0.3, as it
        // passes upright.
        var clip = new AnimationClip("Tumble", 0.4f, loop: true)
            .EulerRotation("Upper", (0f, new Vector3(0, 0, 12)), (0.2f, new Vector3(0, 0, -12)), (0.4f, new Vector3(0, 0, 12)))
            .Scale("Upper", (0f, Vector3.One), (0.1f, new Vector3(1.06f, 0.94f, 1.06f)), (0.2f, Vector3.One), (0.3f, new Vector3(1.06f, 0.94f, 1.06f)), (0.4f, Vector3.One));
        Legs(clip, "L", (0f, 55f, 1.1f), (0.2f, -45f, 1.1f), (0.4f, 55f, 1.1f));
        Legs(clip, "R", (0f, -45f, 1.1f), (0.2f, 55f, 1.1f), (0.4f, -45f, 1.1f));
        return clip;
    }

    private static AnimationClip Brake(string name, Vector3 lean, float legs)
    {
        // The lean eases to 80% halfway through and returns, so a held brake trembles: 16 degrees
        // becomes 12.8 and then 16 again.
        var shaken = lean * 0.8f;
        var clip = new AnimationClip(name, 0.3f, loop: true)
            .EulerRotation("Upper", (0f, lean), (0.15f, shaken), (0.3f, lean));
        // The legs tremble in opposite phase: with legs at 30, the left goes 30, 25.5, 30 while
        // the right goes 25.5, 30, 25.5.
        Legs(clip, "L", (0f, legs, 1f), (0.15f, legs * 0.85f, 1f), (0.3f, legs, 1f));
        Legs(clip, "R", (0f, legs * 0.85f, 1f), (0.15f, legs, 1f), (0.3f, legs * 0.85f, 1f));
        return clip;
    }

    /// <summary>
    /// Crouches a little deeper, springs up past normal height, then settles by 0.55. The finishing
    /// event waits for the clip's full 0.8 length.
    /// </summary>
    private static AnimationClip WakeUp() =>
        new AnimationClip("WakeUp", 0.8f)
            .Position("Upper", (0f, Hip(-0.02f)), (0.15f, Hip(-0.04f)), (0.35f, Hip(0.06f)), (0.55f, Hip(0)))
            .Scale("Upper", (0f, new Vector3(1.1f, 0.85f, 1.1f)), (0.15f, new Vector3(1.15f, 0.8f, 1.15f)),
                (0.35f, new Vector3(0.92f, 1.12f, 0.92f)), (0.55f, Vector3.One))
            .Event(0.8f, "WakeUpAnimationFinished");

    /// <summary>
    /// Both kicks share the same key times and differ only in stretch and length. The last pose key
    /// is at 0.45, so length must not be shorter than that.
    /// </summary>
    private static AnimationClip Kick(string name, float stretch, float length)
    {
        const float strike = 80f;
        // Uses the right hip, the same side as the striking leg below, so the trigger travels with
        // the visible shoe. For Kick the distance from the hip is 0.27 * 2.6 + 0.1 = 0.802, which
        // at 80 degrees lands about 0.79 in front and 0.16 above the ground.
        var reach = LegTip(CharacterTemplate.HipOffset, strike, stretch, beyond: 0.1f);
        // The reach stays parked during the wind-up, moves out from 0.1 to 0.2, holds until 0.3
        // and is back inside by 0.32. The leg itself returns only at 0.45, so the trigger is gone
        // well before the leg looks withdrawn.
        var clip = new AnimationClip(name, length)
            .EulerRotation("Upper", (0f, Vector3.Zero), (0.1f, new Vector3(-6, 0, 0)), (0.2f, new Vector3(12, 0, 0)),
                (0.3f, new Vector3(12, 0, 0)), (0.45f, Vector3.Zero))
            .Position(KickReach, (0f, LegParked), (0.1f, LegParked), (0.2f, reach), (0.3f, reach), (0.32f, LegParked))
            .EulerRotation(KickReach, (0.1f, Vector3.Zero), (0.2f, new Vector3(strike, 0, 0)), (0.3f, new Vector3(strike, 0, 0)), (0.32f, Vector3.Zero))
            .Scale(KickReach, (0.1f, new Vector3(LegParkedScale)), (0.2f, Vector3.One), (0.3f, Vector3.One), (0.32f, new Vector3(LegParkedScale)))
            .Event(length, "KickAnimationFinished");
        Legs(clip, "R", (0f, 0f, 1f), (0.1f, -40f, 1f), (0.2f, strike, stretch), (0.3f, strike, stretch), (0.45f, 0f, 1f));
        Legs(clip, "L", (0f, 0f, 1f), (0.2f, -10f, 1f), (0.3f, -10f, 1f), (0.45f, 0f, 1f));
        return clip;
    }

    private static AnimationClip BottomKick()
    {
        // Has no KickReach track, so the trigger is not swung out here; the key-frame event at
        // 0.3, when the body tips furthest forward, marks the moment of the blow instead.
        var clip = new AnimationClip("BottomKick", 0.6f)
            .EulerRotation("Upper", (0f, Vector3.Zero), (0.2f, new Vector3(8, 0, 0)), (0.3f, new Vector3(-14, 0, 0)), (0.5f, Vector3.Zero))
            .Event(0.3f, "BottomKickAnimationAchievedKeyFrame")
            .Event(0.6f, "KickAnimationFinished");
        Legs(clip, "R", (0f, 0f, 1f), (0.2f, 70f, 1.5f), (0.3f, 45f, 1.6f), (0.45f, 0f, 1f));
        return clip;
    }

    private static AnimationClip Winner()
    {
        // Hops to 0.16 at 0.3, lands at 0.55 and squashes at 0.65 before the loop restarts.
        var clip = new AnimationClip("Winner", 0.9f, loop: true)
            .Position("Upper", (0f, Hip(0)), (0.3f, Hip(0.16f)), (0.55f, Hip(0)), (0.65f, Hip(-0.03f)), (0.9f, Hip(0)))
            .Scale("Upper", (0f, Vector3.One), (0.3f, new Vector3(0.95f, 1.08f, 0.95f)), (0.55f, Vector3.One),
                (0.65f, new Vector3(1.1f, 0.9f, 1.1f)), (0.9f, Vector3.One))
            .Event(0.9f, "WinAnimationFinished");
        // The legs do not hang under Upper, so the hop alone would leave the feet down. Shortening
        // to 0.8 at 25 degrees lifts the shoe from 0.03 to about 0.10.
        Legs(clip, "L", (0f, 0f, 1f), (0.3f, 25f, 0.8f), (0.55f, 0f, 1f), (0.9f, 0f, 1f));
        Legs(clip, "R", (0f, 0f, 1f), (0.3f, -25f, 0.8f), (0.55f, 0f, 1f), (0.9f, 0f, 1f));
        return clip;
    }

    private static AnimationClip Dance()
    {
        // Twists and tilts to one side, then the other, with one leg raised on each side. It ends
        // with the same event name as Winner, so a listener handles both celebrations alike.
        var clip = new AnimationClip("Dance", 1.2f, loop: true)
            .EulerRotation("Upper", (0f, Vector3.Zero), (0.3f, new Vector3(0, 20, 15)), (0.6f, Vector3.Zero), (0.9f, new Vector3(0, -20, -15)), (1.2f, Vector3.Zero))
            .Event(1.2f, "WinAnimationFinished");
        Legs(clip, "L", (0f, 0f, 1f), (0.3f, 35f, 0.85f), (0.6f, 0f, 1f), (1.2f, 0f, 1f));
        Legs(clip, "R", (0f, 0f, 1f), (0.6f, 0f, 1f), (0.9f, 35f, 0.85f), (1.2f, 0f, 1f));
        return clip;
    }

    /// <summary>
    /// Converts a rise above the rest pose into Upper's local position: Hip(0.035f) gives a height
    /// of 0.335.
    /// </summary>
    private static Vector3 Hip(float rise) => new(0, CharacterTemplate.HipHeight + rise, 0);

    /// <summary>Keys one leg and its shoe from (time, swing, stretch) poses.</summary>
    private static void Legs(AnimationClip clip, string side, params (float time, float swing, float stretch)[] poses)
    {
        // Any side other than "L" is taken as the right.
        float x = side == "L" ? -CharacterTemplate.HipOffset : CharacterTemplate.HipOffset;
        // The shoe is a sibling of the leg, not its child, so the leg's y stretch does not distort
        // it. It therefore needs its own position and rotation, computed from the same poses to
        // keep it on the leg's tip.
        clip.EulerRotation("Leg" + side, poses.Select(p => (p.time, new Vector3(p.swing, 0, 0))).ToArray())
            .Scale("Leg" + side, poses.Select(p => (p.time, new Vector3(1, p.stretch, 1))).ToArray())
            .Position("Shoe" + side, poses.Select(p => (p.time, LegTip(x, p.swing, p.stretch, beyond: 0f))).ToArray())
            .EulerRotation("Shoe" + side, poses.Select(p => (p.time, new Vector3(p.swing, 0, 0))).ToArray());
    }

    /// <summary>The point <paramref name="beyond"/> past the tip of a leg swung and stretched so, in the model's space.</summary>
    private static Vector3 LegTip(float x, float swing, float stretch, float beyond)
    {
        // Turns the straight-down direction by the swing, then walks along it from the hip. With
        // swing 0, stretch 1 and beyond 0 the height is 0.3 - 0.27 = 0.03, the shoe's starting
        // height in CharacterTemplate.
        var down = Rotations.Rotate(Rotations.Euler(swing, 0, 0), -Vector3.UnitY);
        return new Vector3(x, CharacterTemplate.HipHeight, 0) + down * (CharacterTemplate.LegLength * stretch + beyond);
    }
}
