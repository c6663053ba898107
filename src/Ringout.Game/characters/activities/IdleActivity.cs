/*
 * Zeroes both velocities on entry and again on every physics tick, and leaves when HandleWinner
 * requests CelebrateActivity or other code sets another activity.
 */
using System.Numerics;
using Ringout.Engine.Animation;
using Ringout.Engine.Physics;

namespace Ringout.Game.Characters.Activities;

/// <summary>Holds a character still: before play starts and right after a revive.</summary>
public sealed class IdleActivity : CharacterActivity
{
    private static readonly int movingHash = AnimationController.StringToHash("Moving");
    private static readonly int jerkingHash = AnimationController.StringToHash("Jerking");

    public IdleActivity(CharacterPhysics physics) : base(physics)
    {
        physics.body.Constraints = RigidBodyConstraints.FreezeRotationX | RigidBodyConstraints.FreezeRotationZ;
        physics.animator.SetBool(movingHash, false);
        physics.animator.SetBool(jerkingHash, false);
        physics.body.AngularVelocity = Vector3.Zero;
        physics.body.Velocity = Vector3.Zero;
    }

    public override void HandleWinner() => physics.SetActivity(ActivityType.Celebrate);

    public override void PhysicsTick()
    {
        // The constraints leave position and yaw free, so movement gained since the last tick, for
        // example from gravity or a contact, has to be cancelled here.
        physics.body.AngularVelocity = Vector3.Zero;
        physics.body.Velocity = Vector3.Zero;
    }
}
