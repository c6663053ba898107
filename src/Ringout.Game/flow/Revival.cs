/*
 * Runs a chain of callbacks that ends in one yes or no to the caller of ReviveUser. The revive
 * screen opens, its closing leads either to a refusal or to the advertisement, and a rewarded
 * advertisement puts the body on a free spot and revives the character. The yes follows a second
 * later, while a no is reported at once.
 */
using System.Collections;
using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;
using Ringout.Game.Ads;
using Ringout.Game.Arena;
using Ringout.Game.Player;
using Ringout.Game.Screens;

namespace Ringout.Game.Flow;

/// <summary>The one revive offer of a level: the revive screen, a rewarded advertisement, and a free spot to come back on.</summary>
public sealed class Revival : Component
{
    private const float FreeSpotRadius = 5f;
    private const int FreeSpotBuffer = 100;

    public UserCharacter userCharacter = null!;
    public ReviveScreen reviveScreen = null!;
    public SpawnPoint[] levelSpawnPoints = Array.Empty<SpawnPoint>();
    public Vector3 startPosition;

    private Action<bool>? onReviveFinished;

    /// <summary>
    /// Falls to false on the first ReviveUser call, even when no advertisement is ready, and
    /// nothing here raises it again.
    /// </summary>
    public bool available { get; private set; } = true;
    /// <summary>
    /// True from the opening of the screen until a refusal or the end of the advertisement, so it
    /// is already false during the second before the yes is reported.
    /// </summary>
    public bool activated { get; private set; }

    public event Action OnGuiOpened
    {
        add => reviveScreen.OnOpened += value;
        remove => reviveScreen.OnOpened -= value;
    }

    protected override void Start()
    {
        // The player must already stand at the start point when this runs, since the position read
        // here becomes the first choice for the return.
        levelSpawnPoints = Scene.FindComponents<SpawnPoint>().ToArray();
        startPosition = userCharacter.Transform.Position;
    }

    public void ReviveUser(Action<bool>? callback)
    {
        available = false;
        if (!AdsDisplay.RewardedAdReady())
        {
            callback?.Invoke(false);
            return;
        }
        onReviveFinished = callback;
        activated = true;
        reviveScreen.OnClosed += HandleReviveScreenClosed;
        reviveScreen.Open();
        reviveScreen.StartTimer();
    }

    private void HandleReviveScreenClosed(bool revive)
    {
        // Unsubscribes first, so that a later closing of the screen cannot answer this offer
        // again.
        reviveScreen.OnClosed -= HandleReviveScreenClosed;
        if (revive)
        {
            AdsDisplay.ShowRewarded(HandleRewardedFinished);
            return;
        }
        activated = false;
        onReviveFinished?.Invoke(false);
    }

    private void HandleRewardedFinished(bool rewarded)
    {
        activated = false;
        if (rewarded) PlaceAndRevive();
        else onReviveFinished?.Invoke(false);
    }

    private void PlaceAndRevive()
    {
        // The body is moved and stopped before Revive, which turns the camera's following back on,
        // so the character is in its new place by then.
        var body = userCharacter.GetComponent<RigidBody>()!;
        body.Rotation = Quaternion.Identity;
        body.Position = FindRevivePosition();
        // The fall's speed would otherwise carry into the floor it comes back onto.
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        userCharacter.Revive();
        StartRoutine(ConfirmReviveRoutine());
    }

    private IEnumerator ConfirmReviveRoutine()
    {
        yield return new WaitForSeconds(1f);
        onReviveFinished?.Invoke(true);
    }

    private Vector3 FindRevivePosition()
    {
        var buffer = new Collider[FreeSpotBuffer];
        int characterMask = Layers.Mask("Character");
        // The start position is tried before the spawn points, and the first with no
        // Character-layer collider within 5 units wins. Only the count is used, not the buffer's
        // contents. If all are occupied, the start position is used anyway.
        foreach (var candidate in levelSpawnPoints.Select(p => p.position).Prepend(startPosition))
            if (Physics.OverlapSphere(candidate, FreeSpotRadius, buffer, characterMask) == 0) return candidate;
        return startPosition;
    }
}
