/*
 * Carries a hit from the pending push to the moment the body has slowed down. The constructor
 * decides between standing and knocked down from the distance to lastPusher, and sets constraints
 * and animator flags to match; the first PhysicsTick applies pendingPush, and later ticks watch
 * the speed. Callers must store lastPusher and pendingPush before requesting this activity,
 * because the constructor reads both. A further hit goes through HandlePush, which updates the
 * same state without starting a new activity.
 */
using System.Numerics;
using Ringout.Engine.Animation;
using Ringout.Engine.Maths;
using Ringout.Engine.Physics;
using Ringout.Game.Bots;

namespace Ringout.Game.Characters.Activities;

/// <summary>A hit character: the push is applied, then it brakes standing or tumbles knocked down until it
/// slows down, and stands up or goes on.</summary>
public sealed class PushedActivity : CharacterActivity
{
    private static readonly int movingHash = AnimationController.StringToHash("Moving");
    private static readonly int jerkingHash = AnimationController.StringToHash("Jerking");
    private static readonly int brakingBackHash = AnimationController.StringToHash("BrakingBack");
    private static readonly int brakingFrontHash = AnimationController.StringToHash("BrakingFront");
    private static readonly int brakingLeftHash = AnimationController.StringToHash("BrakingLeft");
    private static readonly int brakingRightHash = AnimationController.StringToHash("BrakingRight");

    private ActivityType nextActivity = ActivityType.Move;
    private int spinAxisIndex;
    private float spinPower;

    public PushedActivity(CharacterPhysics physics) : base(physics)
    {
        physics.animator.SetBool(movingHash, false);
        physics.body.Velocity = Vector3.Zero;
        RollSpin(ref spinAxisIndex, ref spinPower);
        // A character that is already down stays down whatever the distance; StandUpActivity
        // clears the flag.
        if (!physics.knockedDown) physics.knockedDown = ShouldKnockDown();
        ApplyPushPose();
        if (!physics.knockedDown) StartBraking();
    }

    public override void HandleWinner() => nextActivity = ActivityType.Celebrate;

    public override void HandlePush(Character? pusher, Vector3 push)
    {
        base.HandlePush(pusher, push);
        if (pusher is not null) physics.lastPusher = pusher;
        RollSpin(ref spinAxisIndex, ref spinPower);
        physics.pendingPush = push;
        if (!physics.knockedDown)
        {
            // lastPusher may still hold an earlier kicker, so a fence contact, which has no
            // pusher, must not run the distance test.
            physics.knockedDown = pusher is not null && ShouldKnockDown();
            ApplyPushPose();
        }
        if (physics.knockedDown) return;
        if (pusher is not null) StartBraking();
        else ClearBraking();
    }

    public override void PhysicsTick()
    {
        var body = physics.body;
        ApplySpin(spinAxisIndex, spinPower);
        if (physics.pendingPush.LengthSquared() > 0f)
        {
            body.AddForce(physics.pendingPush, ForceMode.Impulse);
            physics.pendingPush = Vector3.Zero;
            // The constructor has zeroed the velocity, so testing the speed in this tick could end
            // the activity before the push has moved the body.
            return;
        }
        // The limit is compared with the squared speed: a setting of 4 ends the activity below
        // speed 2.
        if (body.Velocity.LengthSquared() < physics.settings.wakeUpStartSpeed)
        {
            if (!physics.knockedDown) ClearBraking();
            physics.SetActivity(physics.knockedDown ? ActivityType.StandUp : nextActivity);
        }
    }

    private float GetKnockDownDistance()
    {
        var settings = physics.settings;
        bool botPusher = physics.lastPusher is BotCharacter;
        if (!botPusher) return settings.userKicksBotKnockDownDistance;
        return physics.character is BotCharacter ? settings.botKicksBotKnockDownDistance : settings.botKicksUserKnockDownDistance;
    }

    private bool ShouldKnockDown()
    {
        if (physics.lastPusher is null) return false;
        float distance = Vector3.Distance(physics.Transform.Position, physics.lastPusher.Transform.Position);
        // The limit itself counts as close enough: with 1.5, a kicker 1.5 away knocks the victim
        // down and one 1.6 away leaves it standing.
        return distance <= GetKnockDownDistance();
    }

    private void ApplyPushPose()
    {
        var body = physics.body;
        if (physics.knockedDown)
        {
            ClearBraking();
            body.Constraints = RigidBodyConstraints.None;
            physics.animator.SetBool(jerkingHash, true);
            physics.animator.Advance(physics.Time.DeltaTime);
        }
        else
        {
            body.Constraints = isUser ? RigidBodyConstraints.FreezeRotation : RigidBodyConstraints.None;
        }
    }

    private void StartBraking()
    {
        var transform = physics.Transform;
        var push = physics.pendingPush;
        int chosen;
        // Each test covers 45 degrees around an axis in 3D, so lift counts. With Forward (0, 0,
        // 1), push (0, 1, -5) is about 11 degrees from -Forward and picks BrakingBack; (0, 6, -5)
        // is about 50 degrees off, matches no axis and leaves the flags as they are.
        if (Vectors.Angle(push, -transform.Forward) <= 45f) chosen = brakingBackHash;
        else if (Vectors.Angle(push, transform.Forward) <= 45f) chosen = brakingFrontHash;
        else if (Vectors.Angle(push, transform.Right) <= 45f) chosen = brakingRightHash;
        else if (Vectors.Angle(push, -transform.Right) <= 45f) chosen = brakingLeftHash;
        else return;
        if (physics.animator.GetBool(chosen)) return;
        ClearBraking();
        physics.animator.SetBool(chosen, true);
    }

    private void ClearBraking()
    {
        var animator = physics.animator;
        animator.SetBool(brakingBackHash, false);
        animator.SetBool(brakingFrontHash, false);
        animator.SetBool(brakingLeftHash, false);
        animator.SetBool(brakingRightHash, false);
    }
}
