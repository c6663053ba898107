/*
 * Picks a bot's kick target from two sources that meet in FindTarget. Collision callbacks store a
 * touched, knocked-down character in bottomKickTarget, and FindTarget hands that out first; only
 * without one does it search the field of view. Both cooldown timers advance by the frame time
 * inside FindTarget, so they keep real time only if it is called once per frame.
 */
using Ringout.Engine.Physics;
using Ringout.Game.Characters;
using Ringout.Game.Flow;

namespace Ringout.Game.Bots;

/// <summary>
/// When and whom a bot kicks: a standing character in view within <c>maxKickDistance</c> at most once per
/// <c>kickCooldown</c>, or a knocked-down character it touches at most once per <c>bottomKickCooldown</c>.
/// A touched target is held from the contact until the next search, or until that touch ends.
/// </summary>
public sealed class BotCharacterKick : CharacterKick, ICollisionListener
{
    private CharacterEyes eyes = null!;
    private CharacterPhysics physics = null!;
    internal float sinceKick;
    internal float sinceBottomKick;
    internal KickTarget? bottomKickTarget;
    private GameSettings settings = null!;

    protected override void Awake()
    {
        eyes = GetComponent<CharacterEyes>()!;
        physics = GetComponent<CharacterPhysics>()!;
        settings = GameSettings.instance;
        // The timers start at their cooldowns and the tests are strict, so the first FindTarget
        // call with a positive frame time already passes both.
        sinceKick = settings.kickCooldown;
        sinceBottomKick = settings.bottomKickCooldown;
    }

    public override KickTarget? FindTarget()
    {
        sinceKick += Time.DeltaTime;
        sinceBottomKick += Time.DeltaTime;
        if (bottomKickTarget is not null)
        {
            var held = bottomKickTarget;
            bottomKickTarget = null;
            // Only the bottom timer restarts here; sinceKick runs on, so a standing target may be
            // kicked on the very next call.
            sinceBottomKick = 0f;
            return held;
        }
        if (!(sinceKick > settings.kickCooldown)) return null;
        var seen = eyes.FindTargetInsideFieldOfView(settings.maxKickDistance);
        if (seen is null) return null;
        var seenPhysics = seen.Object.GetComponent<CharacterPhysics>()!;
        // Leaving before the reset keeps the cooldown unspent, so the search repeats on the next
        // call.
        if (seenPhysics.knockedDown) return null;
        sinceKick = 0f;
        return new CharacterKickTarget(seenPhysics);
    }

    void ICollisionListener.OnCollisionEnter(Collision collision) => ConsiderBottomKick(collision);

    /// <summary>
    /// Entering is reported once per touch, so this catches a character that is knocked down, or a
    /// cooldown that ends, while contact lasts.
    /// </summary>
    void ICollisionListener.OnCollisionStay(Collision collision) => ConsiderBottomKick(collision);

    void ICollisionListener.OnCollisionExit(Collision collision)
    {
        if (bottomKickTarget is not null && bottomKickTarget.IsObject(collision.Object)) bottomKickTarget = null;
    }

    private void ConsiderBottomKick(Collision contact)
    {
        if (bottomKickTarget is not null) return;
        var touched = contact.Object;
        if (!touched.CompareTag("Character")) return;
        if (!(sinceBottomKick > settings.bottomKickCooldown)) return;
        var character = touched.GetComponent<Character>();
        if (character is null || !character.knockedDown) return;
        if (physics.knockedDown) return;
        bottomKickTarget = new CharacterKickTarget(character.physics);
    }
}
