/*
 * Puts the character into a loose tumble and leaves it there: no method here requests another
 * activity. HandleTrigger in the base class reports water and fog through the two handlers, which
 * set flags that PhysicsTick reads. A later kick still notifies the kicker through the base
 * HandlePush, but its push is not applied.
 */
using System.Numerics;
using Ringout.Engine.Animation;
using Ringout.Engine.Maths;
using Ringout.Engine.Physics;

namespace Ringout.Game.Characters.Activities;

/// <summary>A character that fell into a hole: tumbles freely, then sinks in water or loses its face in fog.</summary>
public sealed class FallActivity : CharacterActivity
{
    private static readonly int movingHash = AnimationController.StringToHash("Moving");
    private static readonly int jerkingHash = AnimationController.StringToHash("Jerking");
    private static readonly int brakingBackHash = AnimationController.StringToHash("BrakingBack");
    private static readonly int brakingFrontHash = AnimationController.StringToHash("BrakingFront");
    private static readonly int brakingLeftHash = AnimationController.StringToHash("BrakingLeft");
    private static readonly int brakingRightHash = AnimationController.StringToHash("BrakingRight");

    private bool inWater;
    private bool inFog;

    public FallActivity(CharacterPhysics physics) : base(physics)
    {
        var animator = physics.animator;
        // The animator's flags outlast the activity that set them, so a fall during running or
        // braking has to clear them here.
        animator.SetBool(movingHash, false);
        animator.SetBool(brakingBackHash, false);
        animator.SetBool(brakingFrontHash, false);
        animator.SetBool(brakingLeftHash, false);
        animator.SetBool(brakingRightHash, false);
        animator.SetBool(jerkingHash, true);
        physics.body.Constraints = RigidBodyConstraints.None;
        physics.body.Velocity = Vector3.Zero;
    }

    public override bool AllowsAttack => false;

    public override void HandleWinner() { }

    public override void HandleWater() => inWater = true;

    public override void HandleFog() => inFog = true;

    public override void PhysicsTick()
    {
        // Water wins when both flags are set. The speed is capped at 1 on every tick, so (0, -5,
        // 0) becomes (0, -1, 0) while a speed of 0.5 is kept.
        if (inWater)
        {
            physics.body.AngularVelocity = Vector3.Zero;
            physics.body.Velocity = Vectors.ClampMagnitude(physics.body.Velocity, 1f);
            physics.character.ShowName(false);
        }
        else if (inFog)
        {
            physics.character.ShowName(false);
            physics.character.ShowEyes(false);
        }
    }
}
