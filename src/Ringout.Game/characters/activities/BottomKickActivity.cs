/*
 * Runs a ground kick as a sequence driven by clip events. The first physics tick aims, starts the
 * clip and subscribes to two events; the key-frame event pushes physics.kickTarget, and the finish
 * event hands over to nextActivity. The target must be set beforehand, as MoveActivity does, and
 * stay set until both handlers are removed.
 */
using System.Numerics;
using Ringout.Engine.Animation;
using Ringout.Engine.Maths;
using Ringout.Engine.Physics;
using Ringout.Game.Flow;

namespace Ringout.Game.Characters.Activities;

/// <summary>A kick at a character lying knocked down: one aim, the bottom-kick clip, and a direct push at
/// the clip's key frame.</summary>
public sealed class BottomKickActivity : CharacterActivity
{
    private static readonly int bottomKickHash = AnimationController.StringToHash("BottomKick");

    private ActivityType nextActivity = ActivityType.Move;
    private bool kickStarted;
    private readonly GameSettings settings;

    public BottomKickActivity(CharacterPhysics physics) : base(physics) => settings = GameSettings.instance;

    public override void HandleWinner() => nextActivity = ActivityType.Celebrate;

    public override void PhysicsTick()
    {
        var body = physics.body;
        if (!kickStarted)
        {
            // Forward points out of the character's back, so aiming turns it away from the target.
            // With a limit of 20, an error of 15 is left alone and one of 25 is corrected.
            var toKicker = physics.Transform.Position - physics.kickTarget!.originPosition;
            if (Vectors.Angle(toKicker, physics.Transform.Forward) > settings.maxBottomKickWithoutAimingAngle) TurnToward(toKicker);
            body.Constraints = RigidBodyConstraints.FreezeRotationX | RigidBodyConstraints.FreezeRotationZ;
            physics.animator.SetTrigger(bottomKickHash);
            physics.animationsEvents.OnKickAnimationFinished += HandleKickFinished;
            physics.animationsEvents.OnBottomKickAnimationAchievedKeyFrame += HandleBottomKickKeyFrame;
            physics.character.HandleKickStart();
            kickStarted = true;
        }
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    public override void HandlePush(Character? pusher, Vector3 push)
    {
        // Handlers go first, because a key frame arriving after kickTarget is cleared would
        // dereference null. Before the first tick there is nothing to remove, which is harmless.
        DropAnimationEvents();
        base.HandlePush(pusher, push);
        physics.lastPusher = pusher;
        physics.kickTarget = null;
        physics.pendingPush = push;
        physics.SetActivity(ActivityType.Pushed);
    }

    internal override void DropAnimationEvents()
    {
        physics.animationsEvents.OnKickAnimationFinished -= HandleKickFinished;
        physics.animationsEvents.OnBottomKickAnimationAchievedKeyFrame -= HandleBottomKickKeyFrame;
    }

    private void HandleBottomKickKeyFrame()
    {
        // Negating Forward pushes toward the kicker's front, and the upward part is not scaled by
        // kickForce. Forward (0, 0, 1) with force 10 gives (0, bottomKickUpForce, -10).
        var forward = physics.Transform.Forward;
        float force = physics.character.kickForce;
        physics.kickTarget!.Push(physics.character, new Vector3(-forward.X * force, settings.bottomKickUpForce, -forward.Z * force));
    }

    private void HandleKickFinished()
    {
        DropAnimationEvents();
        physics.kickTarget = null;
        physics.SetActivity(nextActivity);
    }
}
