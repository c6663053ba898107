/*
 * Keeps a character's score and kick force, and passes movement on to its CharacterPhysics. Awake
 * fetches the physics, subscribes to its fall event and takes the starting force from the
 * settings, which differ for player and bot. Credit for a fall arrives from the victim's side: its
 * physics calls IncreaseVictims on the last pusher, then raises the event that HandleFallenDown
 * passes on.
 */
using System.Numerics;
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Game.Player;
using Ringout.Game.Flow;

namespace Ringout.Game.Characters;

/// <summary>A character as the rest of the game sees it: name, eyes, colour, counters, kick force and crown.
/// Every movement is delegated to the <see cref="CharacterPhysics"/> of the same object.</summary>
public abstract class Character : Component
{
    public MeshRenderer head = null!;
    public CharacterName characterName = null!;
    public VictimAddedAnimation? victimAddedAnimation;
    public SceneObject characterEyes = null!;

    private float baseKickForce;
    private float currentKickForce;
    private CharacterAppearance appearance = null!;

    /// <summary>Raised with this character when it falls into a hole.</summary>
    public event Action<Character>? OnFallenDown;

    /// <summary>Raised with this character when it is taken out of the level without a fall.</summary>
    public event Action<Character>? OnRemovedFromLevel;

    public GameSettings settings { get; private set; } = null!;
    public CharacterPhysics physics { get; private set; } = null!;
    public int victimsTotal { get; private set; }
    public int pointsTotal { get; private set; }

    /// <summary>
    /// Answered by the current activity, so it can be read only once both this Awake and the one of
    /// the physics have run.
    /// </summary>
    public bool alive => physics.attackAllowed;
    public bool knockedDown => physics.knockedDown;
    public Vector3 velocity => physics.velocity;

    public virtual float kickForce => currentKickForce;
    public abstract bool fireKickActivated { get; }
    public abstract bool isCrownVisible { get; }
    public abstract void ShowCrown(bool visible, bool instantly);

    protected override void Awake()
    {
        appearance = GetComponent<CharacterAppearance>()!;
        physics = GetComponent<CharacterPhysics>()!;
        physics.OnFallenDown += HandleFallenDown;
        settings = GameSettings.instance;
        ShowName(false);
        baseKickForce = this is UserCharacter ? settings.userCharacterInitialKickPower : settings.botCharacterInitialKickPower;
        currentKickForce = baseKickForce;
    }

    protected virtual void HandleFallenDown() => OnFallenDown?.Invoke(this);

    /// <summary>
    /// Called on the pusher. One call counts one victim, however many points it brings: pushing out
    /// a character that has 3 victims adds 1 to victimsTotal and 4 to pointsTotal.
    /// </summary>
    public virtual void IncreaseVictims(int points)
    {
        victimsTotal++;
        pointsTotal += points;
        // The bonus is a share of the starting force, so it doesn't compound: base 10, bonus 0.1
        // and 4 points add 4 each time.
        currentKickForce += baseKickForce * settings.characterKickBonus * points;
        physics.AddPower(points);
        victimAddedAnimation?.Show(points);
    }

    public virtual void SetWinner() => physics.SetWinner();

    /// <summary>
    /// AddPower calls StartGrow before the growth tween and FinishGrow when it completes; a
    /// character already at the size cap gets neither call.
    /// </summary>
    public virtual void StartGrow() { }
    public virtual void FinishGrow() { }
    public virtual void HandleKickAtVictim() { }
    public virtual void HandleKickStart() { }

    public void SetName(string name) => characterName.Set(name);
    public void ShowName(bool show) => characterName.Object.SetActive(show);
    public void ShowEyes(bool show) => characterEyes.SetActive(show);
    public void SetColor(Material material) => head.Material = material;
    public void SetEnvironment(string environment) => appearance.SetEnvironment(environment);
    public void LetMove() => physics.SetActivity(ActivityType.Move);
    public void ContinueAfterWin() => physics.ContinueAfterWin();

    public void RemoveFromLevel()
    {
        // The label has detached itself from the character's hierarchy, so destroying the
        // character alone would leave it behind.
        characterName.Object.Destroy();
        Object.Destroy();
        OnRemovedFromLevel?.Invoke(this);
    }
}
