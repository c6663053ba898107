/*
 * Runs a character as a state machine whose states are CharacterActivity objects. SetActivity
 * builds a new one for each switch, and engine callbacks, pushes and win signals go to whichever
 * is current. The internal fields live here and not in an activity, so the last pusher or a
 * pending win outlasts a switch. Entering a hole leads through HandleHoleEntered, which credits
 * the pusher, switches to Fall and tells the listeners.
 */
using System.Numerics;
using Ringout.Engine.Animation;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;
using Ringout.Game.Characters.Activities;
using Ringout.Game.Player;
using Ringout.Game.Flow;

namespace Ringout.Game.Characters;

/// <summary>Moves one character: owns its rigid body and runs its activity machine, handing every frame,
/// physics step, contact and trigger entry to the current activity.</summary>
public sealed class CharacterPhysics : Component, ICollisionListener, ITriggerListener
{
    private static readonly int speedFactorHash = AnimationController.StringToHash("SpeedFactor");

    public AnimationController animator = null!;
    public CharacterAnimationsEvents animationsEvents = null!;
    public Transform lb = null!;
    public Transform rb = null!;
    public Transform lf = null!;
    public Transform rf = null!;
    public Transform origin = null!;

    /// <summary>Raised when the character enters a hole.</summary>
    public event Action? OnFallenDown;

    internal float maxSpeed;
    internal Character character = null!;
    internal CharacterInput input = null!;
    internal CharacterKick kick = null!;
    internal RigidBody body = null!;
    /// <summary>
    /// Gets the credit if this character enters a hole; cleared once that is given, so one push
    /// can't be credited twice.
    /// </summary>
    internal Character? lastPusher;
    internal CharacterActivity activity = null!;
    internal Vector3 pendingPush;
    internal KickTarget? kickTarget;
    /// <summary>
    /// True from SetWinner until Celebrate starts or ContinueAfterWin cancels it.
    /// </summary>
    internal bool winnerPending;
    internal int lastFenceContactFrame;
    internal int lastLegContactFrame;
    internal GameSettings settings = null!;
    // Made once: every new activity listens with the same delegate.
    private Action? holeEntered;

    /// <summary>
    /// Stays as set across switches until the character moves again: SetActivity clears it only for
    /// Move.
    /// </summary>
    public bool knockedDown { get; internal set; }
    public bool attackAllowed => activity.AllowsAttack;
    public Vector3 velocity => body.Velocity;
    public Vector3 originPosition => origin.Position;

    protected override void Awake()
    {
        input = GetComponent<CharacterInput>()!;
        body = GetComponent<RigidBody>()!;
        kick = GetComponent<CharacterKick>()!;
        character = GetComponent<Character>()!;
        settings = GameSettings.instance;
        maxSpeed = character is UserCharacter ? settings.userCharacterInitialSpeed : settings.botCharacterInitialSpeed;
        // Comes last because the new activity is handed this component and may reach the fields
        // set above.
        SetActivity(ActivityType.Idle);
    }

    protected override void Start() => body.Drag = settings.characterDragAmount;

    protected override void Update() => activity.FrameTick();

    protected override void FixedUpdate() => activity.PhysicsTick();

    void ICollisionListener.OnCollisionEnter(Collision collision) => activity.HandleCollision(collision);

    /// <summary>
    /// Lasting contacts take the same path as new ones, so an activity that begins while the
    /// character already touches something still hears of it.
    /// </summary>
    void ICollisionListener.OnCollisionStay(Collision collision) => activity.HandleCollision(collision);

    void ITriggerListener.OnTriggerEnter(Collider other) => activity.HandleTrigger(other);

    public void SetActivity(ActivityType type)
    {
        if (type == ActivityType.Move) knockedDown = false;
        var created = Create(type);
        activity = created;
        if (type == ActivityType.Celebrate) winnerPending = false;
        // Each activity is a new object, so the hole listener has to be added at every switch, or
        // a fall would go unnoticed.
        created.AddHoleEnteredListener(holeEntered ??= HandleHoleEntered);
        // Repeats a win to each new activity until one leads to Celebrate. The flag is cleared
        // above for Celebrate itself, which therefore isn't told again.
        if (winnerPending) created.HandleWinner();
    }

    public void SetWinner()
    {
        winnerPending = true;
        activity.HandleWinner();
    }

    /// <summary>
    /// If the win is still pending, no celebration has begun and dropping the flag is enough;
    /// otherwise the current activity has to end it.
    /// </summary>
    public void ContinueAfterWin()
    {
        if (winnerPending)
        {
            winnerPending = false;
            return;
        }
        activity.HandleContinueAfterWin();
    }

    public void Push(Character pusher, Vector3 push) => activity.HandlePush(pusher, push);

    /// <summary>
    /// Rewards a scorer, called from Character.IncreaseVictims with the points of one victim.
    /// </summary>
    public void AddPower(int points)
    {
        maxSpeed -= settings.botCharacterInitialSpeed * settings.characterSpeedBonus * points;
        var scale = Transform.LocalScale;
        float d = settings.characterScaleDelta;
        // The largest size is a cap: a character at it, or past it, grows no more, and growth settles on it.
        if (scale.X < settings.characterMaxScale - 0.01f)
        {
            // The final size is fixed before the tween starts. From scale 1 with a delta of 0.1, 2
            // points give 1.2: after half a second the character swells to 1.4, then settles at
            // 1.2. A cap of 1.15 would lower both, to 1.35 and 1.15.
            var grown = Vector3.Min(scale + new Vector3(d * points), new Vector3(settings.characterMaxScale));
            character.StartGrow();
            Tweens.Sequence()
                .AppendInterval(0.5f)
                .Append(Tweens.Scale(Transform, grown + new Vector3(2f * d), 0.15f))
                .Append(Tweens.Scale(Transform, grown, 0.075f))
                .OnComplete(HandleGrowFinished);
        }
        // Takes a share of the present mass, so gains compound: with a delta of 0.1, a mass of 10
        // becomes 11, then 12.1.
        body.Mass += body.Mass * settings.characterScaleDelta;
        // Added to the animator's present value, so the player's gains build up over successive
        // victims.
        if (character is UserCharacter)
            animator.SetFloat(speedFactorHash, animator.GetFloat(speedFactorHash) + settings.userCharacterSpeedCheatingFactor * points);
    }

    private void HandleGrowFinished() => character.FinishGrow();

    private void HandleHoleEntered()
    {
        if (lastPusher is not null)
        {
            // A victim is worth its own victims plus one, so even a character that pushed nobody
            // out brings 1 point.
            lastPusher.IncreaseVictims(character.victimsTotal + 1);
            lastPusher = null;
        }
        // A replaced activity must not be pulled out of Fall by a late clip event.
        activity.DropAnimationEvents();
        SetActivity(ActivityType.Fall);
        // Raised last, so that listeners already find the character in Fall and the pusher
        // credited.
        OnFallenDown?.Invoke();
    }

    private CharacterActivity Create(ActivityType type) => type switch
    {
        ActivityType.Idle => new IdleActivity(this),
        ActivityType.Move => new MoveActivity(this),
        ActivityType.Pushed => new PushedActivity(this),
        ActivityType.StandUp => new StandUpActivity(this),
        ActivityType.Kick => new KickActivity(this),
        ActivityType.BottomKick => new BottomKickActivity(this),
        ActivityType.Celebrate => new CelebrateActivity(this),
        ActivityType.Fall => new FallActivity(this),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown activity."),
    };
}
