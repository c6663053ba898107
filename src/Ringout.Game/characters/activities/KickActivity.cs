/*
 * Starts the swing in the constructor, then holds and turns the kicker on each physics tick until
 * the clip's finish event. The push itself is made on the victim's side, where HandleTrigger in
 * the base class reacts to a collider tagged Leg. physics.kickTarget has to be set before the
 * first tick and stay set until the activity is replaced.
 */
using System.Numerics;
using Ringout.Engine.Animation;
using Ringout.Engine.Physics;

namespace Ringout.Game.Characters.Activities;

/// <summary>A kick at a standing character or a point: the kicker holds still, keeps turning to the target
/// and swings its leg; the leg's trigger delivers the push.</summary>
public sealed class KickActivity : CharacterActivity
{
    private static readonly int kickHash = AnimationController.StringToHash("Kick");
    private static readonly int fireKickHash = AnimationController.StringToHash("FireKick");

    private ActivityType nextActivity = ActivityType.Move;
    private int spinAxisIndex;
    private float spinPower;

    public KickActivity(CharacterPhysics physics) : base(physics)
    {
        physics.body.Constraints = RigidBodyConstraints.FreezeRotationX | RigidBodyConstraints.FreezeRotationZ;
        physics.animator.SetTrigger(physics.character.fireKickActivated ? fireKickHash : kickHash);
        physics.animationsEvents.OnKickAnimationFinished += HandleKickFinished;
        physics.character.HandleKickStart();
        RollSpin(ref spinAxisIndex, ref spinPower);
    }

    public override void HandleWinner() => nextActivity = ActivityType.Celebrate;

    public override void PhysicsTick()
    {
        physics.body.Velocity = Vector3.Zero;
        var own = physics.Transform.Position;
        var target = physics.kickTarget!.position;
        // The vector runs from target to kicker because the character's front is -Forward. The
        // target's position is read anew each tick, so one that moves is followed.
        TurnToward(new Vector3(own.X - target.X, own.Y, own.Z - target.Z));
        ApplySpin(spinAxisIndex, spinPower);
    }

    public override void HandlePush(Character? pusher, Vector3 push)
    {
        physics.animationsEvents.OnKickAnimationFinished -= HandleKickFinished;
        base.HandlePush(pusher, push);
        // A fence contact arrives with a null pusher and also breaks the kick; PushedActivity then
        // finds no lastPusher that could knock the character down.
        physics.lastPusher = pusher;
        physics.kickTarget = null;
        physics.pendingPush = push;
        physics.SetActivity(ActivityType.Pushed);
    }

    internal override void DropAnimationEvents() => physics.animationsEvents.OnKickAnimationFinished -= HandleKickFinished;

    private void HandleKickFinished()
    {
        physics.animationsEvents.OnKickAnimationFinished -= HandleKickFinished;
        physics.kickTarget = null;
        physics.SetActivity(nextActivity);
    }
}
