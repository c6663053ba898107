/*
 * Adds to the base character what only the player has. Victims add to a charge that drains in
 * Update; at 1 the fire kick is armed and the charge holds until HandleKickStart spends it.
 * LateUpdate places the camera after the frame's updates, until a fall or a win freezes it; Revive
 * sets it following again.
 */
using System.Collections;
using Ringout.Engine.Loop;
using Ringout.Engine.Packages.Haptics;
using Ringout.Engine.Scenes;
using Ringout.Game.Characters;

namespace Ringout.Game.Player;

/// <summary>The player's character: it drives the camera, charges the fire kick, shows its crown after a
/// delay, pulses on a landed kick, and can be revived.</summary>
public sealed class UserCharacter : Character
{
    private const float CrownDelay = 1f;
    private const float CameraBackOffStep = 0.005f;

    public Transform mainCamera = null!;
    public Transform cameraTarget = null!;
    public SceneObject crown = null!;
    public FireIndicator fireIndicator = null!;

    private bool cameraFollowEnabled = true;
    /// <summary>
    /// The scale the camera is currently placed for; it trails the character's real scale after a
    /// growth.
    /// </summary>
    private float cameraDistanceFactor;
    private bool growFinished = true;
    private Routine? crownRoutine;
    private float fireKickPower;
    private bool _fireKickActivated;

    public override float kickForce => _fireKickActivated ? base.kickForce * settings.fireKickMultiplier : base.kickForce;

    public override bool fireKickActivated => _fireKickActivated;

    /// <summary>
    /// A crown still waiting out its delay counts as visible too.
    /// </summary>
    public override bool isCrownVisible => crownRoutine is { IsRunning: true } || crown.ActiveSelf;

    protected override void Awake()
    {
        base.Awake();
        cameraDistanceFactor = Transform.LocalScale.X;
        fireIndicator.Fill(fireKickPower);
    }

    protected override void Update()
    {
        if (!_fireKickActivated)
            fireKickPower = MathF.Max(0f, fireKickPower - settings.fireKickPowerLostFraction * Time.DeltaTime);
        fireIndicator.Fill(fireKickPower);
    }

    protected override void LateUpdate() => FollowWithCamera();

    public override void ShowCrown(bool visible, bool instantly)
    {
        if (!visible)
        {
            // The pending routine must be stopped, or it would show the crown after this call had
            // hidden it.
            if (crownRoutine is { IsRunning: true }) StopRoutine(crownRoutine);
            crownRoutine = null;
            crown.SetActive(false);
            return;
        }
        if (crown.ActiveSelf) return;
        if (instantly) crown.SetActive(true);
        // A crown already on its way keeps its time: a second delayed showing would outlive the next hiding.
        else if (crownRoutine is not { IsRunning: true }) crownRoutine = StartRoutine(ShowCrownDelayed());
    }

    public override void IncreaseVictims(int points)
    {
        base.IncreaseVictims(points);
        // Any excess is cut off: 0.7 left plus 0.7 for one point gives 1.4, which is stored as 1
        // and arms the kick.
        fireKickPower += settings.fireKickPowerFractionForVictim * points;
        if (fireKickPower >= 1f)
        {
            fireKickPower = 1f;
            _fireKickActivated = true;
        }
        fireIndicator.Fill(fireKickPower);
    }

    public override void HandleKickStart()
    {
        if (!_fireKickActivated) return;
        // From here kickForce is the plain force again, so the multiplied force has to be read
        // before this call. The ring empties at the next Update.
        _fireKickActivated = false;
        fireKickPower = 0f;
    }

    public override void HandleKickAtVictim() => HapticsService.Shared.PlayRigidImpact();

    public override void StartGrow() => growFinished = false;

    public override void FinishGrow() => growFinished = true;

    public override void SetWinner()
    {
        base.SetWinner();
        // One last placement before the following stops, so the camera rests on the character's
        // position at the win.
        FollowWithCamera();
        cameraFollowEnabled = false;
    }

    protected override void HandleFallenDown()
    {
        cameraFollowEnabled = false;
        base.HandleFallenDown();
    }

    /// <summary>Puts the character back in play after the revival has placed it.</summary>
    public void Revive()
    {
        cameraFollowEnabled = true;
        physics.SetActivity(ActivityType.Idle);
        ShowName(true);
        ShowEyes(true);
    }

    private IEnumerator ShowCrownDelayed()
    {
        yield return new WaitForSeconds(CrownDelay);
        crown.SetActive(true);
        crownRoutine = null;
    }

    /// <summary>After a growth the camera backs off a little each frame until it matches the character's size.</summary>
    private void FollowWithCamera()
    {
        if (!cameraFollowEnabled) return;
        float scale = Transform.LocalScale.X;
        // Waits until the growth is over, then moves by a fixed step per frame, not per second.
        // From 0.8 toward a scale of 0.9 that takes about 18 frames, as a gap of 0.01 is close
        // enough. The factor stops at 1, so a character grown to 1.5 is seen from no farther than
        // camDist.
        if (MathF.Abs(cameraDistanceFactor - scale) > 0.01f && growFinished && cameraDistanceFactor < 1f)
            cameraDistanceFactor = Math.Clamp(cameraDistanceFactor + CameraBackOffStep, 0f, 1f);
        float offset = settings.camDist * cameraDistanceFactor;
        // Equal height and distance back keep the camera on a 45 degree line from the target at
        // every size; its rotation is left alone.
        mainCamera.Position = cameraTarget.Position + new System.Numerics.Vector3(0f, offset, -offset);
    }
}
