/*
 * Splits play between two ticks: FrameTick looks for a kick target and reads the steering input,
 * and PhysicsTick turns and drives the body with the direction stored last. A target ends the
 * activity, and its knockedDown picks the kind of kick. physics.kickTarget is filled here for the
 * kick activities, which rely on it being non-null.
 */
using System.Numerics;
using Ringout.Engine.Animation;
using Ringout.Engine.Maths;
using Ringout.Engine.Physics;

namespace Ringout.Game.Characters.Activities;

/// <summary>The character in play: runs toward its front all the time, steers by its input and asks its
/// kick component every frame whether to kick.</summary>
public sealed class MoveActivity : CharacterActivity
{
    private static readonly int movingHash = AnimationController.StringToHash("Moving");

    private const float PressDown = 39.24f;
    private const float RunAcceleration = 150f;

    private Vector3 desiredDirection;

    public MoveActivity(CharacterPhysics physics) : base(physics)
    {
        physics.body.Constraints = RigidBodyConstraints.FreezeRotationX | RigidBodyConstraints.FreezeRotationZ;
        physics.animator.SetBool(movingHash, true);
        physics.input.Clear();
        physics.animationsEvents.BothLegOnGround();
    }

    public override void HandleWinner()
    {
        physics.animator.SetBool(movingHash, false);
        physics.SetActivity(ActivityType.Celebrate);
    }

    public override void FrameTick()
    {
        physics.kickTarget = physics.kick.FindTarget();
        if (physics.kickTarget is not null)
        {
            physics.SetActivity(physics.kickTarget.knockedDown ? ActivityType.BottomKick : ActivityType.Kick);
            return;
        }
        desiredDirection = physics.input.movingDirection;
    }

    public override void PhysicsTick()
    {
        var body = physics.body;
        var transform = physics.Transform;
        // Without input the heading is kept and the character runs straight on.
        if (!Vectors.IsZero(desiredDirection)) TurnToward(desiredDirection);
        body.AddForce(PressDown * -Vector3.UnitY - RunAcceleration * transform.Forward, ForceMode.Acceleration);
        // Limits the whole velocity, vertical part included: with maxSpeed 6, a speed of 9 is
        // scaled to 6 in the same direction.
        body.Velocity = Vectors.ClampMagnitude(body.Velocity, physics.maxSpeed);
        body.AngularVelocity = Vector3.Zero;
    }

    public override void HandlePush(Character? pusher, Vector3 push)
    {
        base.HandlePush(pusher, push);
        // Fence contacts have no pusher and end here, so a runner stays in this activity after
        // touching one.
        if (pusher is null) return;
        physics.lastPusher = pusher;
        physics.pendingPush = push;
        physics.animator.SetBool(movingHash, false);
        physics.SetActivity(ActivityType.Pushed);
    }
}
