/*
 * Starts one of three victory variants in the constructor and then waits for clip events.
 * HandleContinueAfterWin records the request; the next OnWinAnimationFinished acts on it and
 * returns the character to MoveActivity. Pushes are not applied meanwhile, since HandlePush keeps
 * the base behaviour of notifying the pusher.
 */
using Ringout.Engine.Animation;
using Ringout.Engine.Physics;

namespace Ringout.Game.Characters.Activities;

/// <summary>The winner: frozen where it stands, playing a victory clip until the game lets it go on.</summary>
public sealed class CelebrateActivity : CharacterActivity
{
    private static readonly int winnerHash = AnimationController.StringToHash("Winner");
    private static readonly int movingHash = AnimationController.StringToHash("Moving");
    private static readonly int danceHash = AnimationController.StringToHash("Dance");

    private bool continueRequested;

    public CelebrateActivity(CharacterPhysics physics) : base(physics)
    {
        var animator = physics.animator;
        physics.body.Constraints = RigidBodyConstraints.FreezeAll;
        animator.SetBool(movingHash, false);
        // A value of 0.5 sets Winner, 0.7 sets Dance, and 0.9 sets both, with the animator
        // advanced by one frame time in between.
        float r = physics.Random.Value;
        if (r <= 0.6f)
        {
            animator.SetBool(winnerHash, true);
        }
        else if (r <= 0.8f)
        {
            animator.SetBool(danceHash, true);
        }
        else
        {
            animator.SetBool(winnerHash, true);
            animator.Advance(physics.Time.DeltaTime);
            animator.SetBool(danceHash, true);
        }
        physics.animationsEvents.OnWinAnimationFinished += HandleWinAnimationFinished;
    }

    public override void HandleWinner() { }

    public override void HandleContinueAfterWin() => continueRequested = true;

    internal override void DropAnimationEvents() => physics.animationsEvents.OnWinAnimationFinished -= HandleWinAnimationFinished;

    private void HandleWinAnimationFinished()
    {
        // The handler stays subscribed here, so a later finish event checks the request again.
        if (!continueRequested) return;
        physics.animator.SetBool(winnerHash, false);
        physics.animator.SetBool(danceHash, false);
        DropAnimationEvents();
        physics.SetActivity(ActivityType.Move);
    }
}
