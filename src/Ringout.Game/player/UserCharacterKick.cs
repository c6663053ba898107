/*
 * Chooses what the player kicks. The collision callbacks keep contactTarget up to date between
 * releases, and FindTarget spends it on the next release, falling back to the field of view and
 * then to a point target. Without a release FindTarget returns null and leaves the contact in
 * place.
 */
using System.Numerics;
using Ringout.Engine.Maths;
using Ringout.Engine.Physics;
using Ringout.Game.Characters;

namespace Ringout.Game.Player;

/// <summary>Every release while moving is a kick: at a knocked-down character being touched, else at the
/// nearest-looking character around, else into the air in front.</summary>
public sealed class UserCharacterKick : CharacterKick, ICollisionListener
{
    public TouchHandler touchHandler = null!;
    public float lookAroundDistance = 1.5f;
    public CharacterPhysics? contactTarget;

    private CharacterEyes eyes = null!;
    private CharacterPhysics physics = null!;

    protected override void Awake()
    {
        eyes = GetComponent<CharacterEyes>()!;
        physics = GetComponent<CharacterPhysics>()!;
    }

    public override KickTarget? FindTarget()
    {
        if (!touchHandler.touchUp) return null;
        if (contactTarget is not null)
        {
            var touched = contactTarget;
            // Cleared on use, so one contact serves one kick; a later OnCollisionStay can offer
            // the same character again.
            contactTarget = null;
            return new CharacterKickTarget(touched);
        }
        var candidates = eyes.FindAllTargetInsideFieldOfView(lookAroundDistance);
        if (candidates.Count == 0) return new PointKickTarget(Transform.Position, -Transform.Forward);
        var best = candidates.OrderBy(AngleAtOrigin).First();
        return new CharacterKickTarget(best.Object.GetComponent<CharacterPhysics>()!);
    }

    public void OnCollisionEnter(Collision collision) => OfferContact(collision);

    /// <summary>
    /// Stay is offered as well as enter, because a character may be knocked down only after the
    /// touch began.
    /// </summary>
    public void OnCollisionStay(Collision collision) => OfferContact(collision);

    public void OnCollisionExit(Collision collision)
    {
        // Only the chosen character's exit clears the target; parting from another one keeps it.
        if (contactTarget is not null && collision.Object == contactTarget.Object) contactTarget = null;
    }

    private void OfferContact(Collision collision)
    {
        if (!collision.Object.CompareTag("Character")) return;
        var other = collision.Object.GetComponent<CharacterPhysics>();
        // A contact counts only while the other character is knocked down and the player is not.
        if (other is null || !other.knockedDown || physics.knockedDown) return;
        if (contactTarget is null || (contactTarget != other && AngleAtOrigin(other.Transform) < AngleAtOrigin(contactTarget.Transform)))
            contactTarget = other;
    }

    /// <summary>The angle at the world origin between a candidate's position and the player's.</summary>
    private float AngleAtOrigin(Engine.Scenes.Transform candidate) => Vectors.Angle(candidate.Position, Transform.Position);
}
