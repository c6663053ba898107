/*
 * Works in two phases inside PhysicsTick. While the body is too far from face up, forces roll it
 * over; once the tilt is within wakeUpManualRotationAngle, it is set upright in one tick and the
 * wake-up clip starts. From then on wakeUpStarted keeps the body still until the clip's finish
 * event requests nextActivity.
 */
using System.Numerics;
using Ringout.Engine.Animation;
using Ringout.Engine.Maths;
using Ringout.Engine.Physics;
using Ringout.Game.Flow;

namespace Ringout.Game.Characters.Activities;

/// <summary>Rolls a knocked-down character at rest until it lies face up, snaps it upright, plays the
/// wake-up and goes on.</summary>
public sealed class StandUpActivity : CharacterActivity
{
    private static readonly int jerkingHash = AnimationController.StringToHash("Jerking");
    private static readonly int wakeUpHash = AnimationController.StringToHash("WakeUp");

    private bool wakeUpStarted;
    private ActivityType nextActivity = ActivityType.Move;
    private readonly GameSettings settings;

    public StandUpActivity(CharacterPhysics physics) : base(physics)
    {
        settings = GameSettings.instance;
        physics.body.Velocity = Vector3.Zero;
    }

    public override void HandleWinner() => nextActivity = ActivityType.Celebrate;

    public override void PhysicsTick()
    {
        var body = physics.body;
        var transform = physics.Transform;
        if (wakeUpStarted)
        {
            body.AngularVelocity = Vector3.Zero;
            body.Velocity = Vector3.Zero;
            return;
        }
        // Forward points out of the back, so 0 means face up and 180 face down.
        float tilt = Vectors.Angle(transform.Forward, -Vector3.UnitY);
        float leftUp = Vectors.Angle(-transform.Right, Vector3.UnitY);
        float rightUp = Vectors.Angle(transform.Right, Vector3.UnitY);
        if (tilt <= settings.wakeUpManualRotationAngle)
        {
            body.Constraints = RigidBodyConstraints.FreezeRotationX | RigidBodyConstraints.FreezeRotationZ;
            var pivot = leftUp >= rightUp ? physics.lb : physics.rb;
            float turn = leftUp >= rightUp ? -tilt : tilt;
            transform.RotateAround(pivot.Position, pivot.Up, turn);
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            // With Forward straight down, Up is horizontal, so this turn is then 90 degrees.
            float upright = Vectors.Angle(transform.Up, Vector3.UnitY);
            transform.RotateAround(physics.origin.Position, physics.origin.Right, upright);
            var position = transform.Position;
            transform.Position = new Vector3(position.X, 0.1f, position.Z);
            // From here a new kick is judged by distance again in PushedActivity; before this
            // point the character would stay knocked down.
            physics.knockedDown = false;
            physics.animator.SetBool(jerkingHash, false);
            physics.animator.SetTrigger(wakeUpHash);
            physics.animationsEvents.OnWakeUpAnimationFinished += HandleWakeUpFinished;
            wakeUpStarted = true;
        }
        else if (body.Velocity.LengthSquared() <= 1f)
        {
            var point = leftUp >= rightUp ? physics.rf : physics.lf;
            // The force grows with the tilt, twice as strong at 180 as at 90. It pauses above
            // speed 1, which limits how fast the roll gets.
            body.AddForceAtPosition(tilt * settings.wakeUpRotationForce * point.Forward, point.Position, ForceMode.Force);
        }
    }

    public override void HandlePush(Character? pusher, Vector3 push)
    {
        base.HandlePush(pusher, push);
        // The events object outlives this activity, so a handler left behind could later replace
        // PushedActivity with nextActivity.
        physics.animationsEvents.OnWakeUpAnimationFinished -= HandleWakeUpFinished;
        physics.lastPusher = pusher;
        physics.pendingPush = push;
        physics.SetActivity(ActivityType.Pushed);
    }

    internal override void DropAnimationEvents() => physics.animationsEvents.OnWakeUpAnimationFinished -= HandleWakeUpFinished;

    private void HandleWakeUpFinished()
    {
        physics.animationsEvents.OnWakeUpAnimationFinished -= HandleWakeUpFinished;
        physics.SetActivity(nextActivity);
    }
}
