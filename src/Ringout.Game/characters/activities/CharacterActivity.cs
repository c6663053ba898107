using System.Numerics;
using Ringout.Engine.Maths;
using Ringout.Engine.Physics;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Game.Arena;

namespace Ringout.Game.Characters.Activities;

/// <summary>One state of a character's activity machine. The base holds the contact rules that apply in
/// every activity; each rule ends in a virtual call that the activity answers.</summary>
public abstract class CharacterActivity
{
    private event Action? OnHoleEntered;

    protected CharacterActivity(CharacterPhysics physics) => this.physics = physics;

    public CharacterPhysics physics { get; }

    public abstract void HandleWinner();
    public virtual bool AllowsAttack => true;
    public virtual void FrameTick() { }
    public virtual void PhysicsTick() { }

    public virtual void HandlePush(Character? pusher, Vector3 push) => pusher?.HandleKickAtVictim();

    public virtual void HandleContinueAfterWin() { }
    public virtual void HandleWater() { }
    public virtual void HandleFog() { }

    /// <summary>Called when the hole rule replaces this activity, so late clip events reach nobody.</summary>
    internal virtual void DropAnimationEvents() { }

    public void AddHoleEnteredListener(Action listener) => OnHoleEntered += listener;

    protected SceneObject self => physics.Object;
    protected bool isUser => IsUser(self);
    protected int frame => physics.Time.FrameCount;

    private static bool IsUser(SceneObject obj) => obj.Name.Contains("User", StringComparison.Ordinal);

    /// <summary>Rolls the spin a kick gives a bot: an axis index and a power; the player's character never spins.</summary>
    protected void RollSpin(ref int spinAxisIndex, ref float spinPower)
    {
        var settings = physics.settings;
        if (settings.kickUp_Spin_Axis.Length > 0)
        {
            spinPower = physics.Random.Range(settings.kickUp_Spin_Power.X, settings.kickUp_Spin_Power.Y);
            spinAxisIndex = physics.Random.Range(0, settings.kickUp_Spin_Axis.Length);
        }
        if (isUser) spinPower = 0f;
    }

    protected void ApplySpin(int spinAxisIndex, float spinPower)
    {
        if (spinPower > 0f)
            physics.body.AddRelativeTorque(physics.settings.kickUp_Spin_Axis[spinAxisIndex] * spinPower, ForceMode.Impulse);
    }

    /// <summary>Turns the body about the vertical axis so that its forward axis points along <paramref name="direction"/>.</summary>
    protected void TurnToward(Vector3 direction)
    {
        var forward = physics.Transform.Forward;
        float angle = Vectors.Angle(direction, forward);
        float cross = direction.Z * forward.X - direction.X * forward.Z;
        float yaw = physics.Transform.EulerAngles.Y + (cross < 0 ? angle : -angle);
        // Turning the object, not the body: the body follows before the physics step, and nothing asks the
        // simulation about characters before then, so refitting it at once in the simulation's tree is wasted.
        physics.body.Transform.Rotation = Rotations.Euler(0, yaw, 0);
    }

    public void HandleCollision(Collision collision)
    {
        var other = collision.Object;
        if (other.CompareTag("Fence"))
        {
            if (frame < physics.lastFenceContactFrame + 2) return;
            physics.lastFenceContactFrame = frame;
            var normal = collision.GetContact(0).Normal;
            float force = isUser ? physics.settings.userFencePush : other.GetComponent<Fence>()!.pushForce;
            HandlePush(null, normal * force);
        }
        else if (other.CompareTag("Character"))
        {
            var otherCharacter = other.GetComponent<Character>()!;
            if (!otherCharacter.knockedDown || !physics.knockedDown) return;
            HandlePush(otherCharacter, Vector3.Normalize(physics.Transform.Position - other.Transform.Position));
        }
    }

    public void HandleTrigger(Collider trigger)
    {
        var tagged = trigger.Object;
        if (tagged.CompareTag("Hole"))
        {
            OnHoleEntered?.Invoke();
        }
        else if (tagged.CompareTag("Leg"))
        {
            if (frame < physics.lastLegContactFrame + 2) return;
            physics.lastLegContactFrame = frame;
            var kicker = tagged.GetComponentInParent<Character>()!;
            var fwd = kicker.Transform.Forward;
            float lift = physics.knockedDown ? ComputeKickDownLift(kicker.Object) : ComputeKickUpLift(kicker.Object);
            float force = kicker.kickForce;
            var push = new Vector3(-fwd.X * force, lift * force, -fwd.Z * force);
            if (!isUser && IsCameraKick(kicker.Object) && Camera.MainOf(physics.Scene) is { } camera)
            {
                var direction = Vector3.Normalize(camera.Transform.Position - kicker.Transform.Position);
                var power = IsUser(kicker.Object) ? physics.settings.user_camKick_Power : physics.settings.bot_camKick_Power;
                push = direction * MathF.Abs(physics.Random.Range(power.X, power.Y));
            }
            HandlePush(kicker, push);
        }
        else if (tagged.CompareTag("Water"))
        {
            HandleWater();
        }
        else if (tagged.CompareTag("Fog"))
        {
            HandleFog();
        }
    }

    private bool IsCameraKick(SceneObject kicker)
    {
        var settings = physics.settings;
        bool userKicker = IsUser(kicker);
        if (settings.bot_camKick_Frequency > physics.Random.Range(0, 100) && !userKicker) return true;
        return settings.user_camKick_Frequency > physics.Random.Range(0, 100) && userKicker;
    }

    public float ComputeKickDownLift(SceneObject kicker)
    {
        var settings = physics.settings;
        float lift = isUser ? settings.userkickDown : physics.Random.Range(settings.kickDown_Random.X, settings.kickDown_Random.Y);
        if (IsUser(kicker)) lift = physics.Random.Range(settings.userkickDown_Random.X, settings.userkickDown_Random.Y);
        if (isUser) return lift;
        TurnKickedBot(kicker, settings.kickDown_Rotation, faceKicker: false);
        return lift;
    }

    public float ComputeKickUpLift(SceneObject kicker)
    {
        var settings = physics.settings;
        float lift = isUser ? settings.botkickUp_user : physics.Random.Range(settings.botxbot_kickUp_Random.X, settings.botxbot_kickUp_Random.Y);
        if (IsUser(kicker)) lift = physics.Random.Range(settings.userkickbot_Up_Random.X, settings.userkickbot_Up_Random.Y);
        if (isUser) return lift;
        TurnKickedBot(kicker, settings.kickUp_Rotation, faceKicker: true);
        return lift;
    }

    /// <summary>A kicked bot turns by the authored offset; one kicked standing first turns its face to the kicker
    /// (one lying keeps its pose, so that the kick does not stand it up).</summary>
    private void TurnKickedBot(SceneObject kicker, Vector3 offset, bool faceKicker)
    {
        var victim = physics.Transform;
        if (physics.settings.kick_lookAt && faceKicker)
        {
            var away = victim.Position - kicker.Transform.Position;
            away.Y = 0;
            if (!Vectors.IsZero(away)) victim.Rotation = Rotations.LookRotation(away);
        }
        victim.LocalRotation = Rotations.Euler(victim.LocalEulerAngles + offset);
    }
}
