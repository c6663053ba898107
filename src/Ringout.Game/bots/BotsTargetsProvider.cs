using Ringout.Engine.Scenes;
using Ringout.Game.Characters;
using Ringout.Game.Player;

namespace Ringout.Game.Bots;

/// <summary>The level's bots seen as targets: how many are still in play, and whom a bot should go after.
/// The player's character joins the choice only when few bots stand or once it has been spared long enough.</summary>
public sealed class BotsTargetsProvider : Component
{
    public UserCharacter userCharacter = null!;
    public float userAttackCooldown = 5f;

    private readonly List<Character> targets = new();
    private readonly List<Character> standing = new();
    private float firstSelectionTime;

    /// <summary>Bots that fell or left the level since the last selection still count until the next one drops them.</summary>
    public int targetsTotal => targets.Count;

    protected override void Awake()
    {
        // Runs while every bot is still active: the spawner hides them only before its first frame.
        foreach (var bot in Scene.FindComponents<BotCharacter>()) targets.Add(bot);
    }

    /// <summary>Another character for <paramref name="requester"/> to go after, or its own character when there is none.</summary>
    public Character SelectRandomFor(SceneObject requester)
    {
        if (firstSelectionTime < 0.1f) firstSelectionTime = Time.Time;
        for (int k = targets.Count - 1; k >= 0; k--)
            if (!targets[k].alive || targets[k].Object.IsDestroyed) targets.RemoveAt(k);

        standing.Clear();
        foreach (var target in targets)
            if (!target.knockedDown) standing.Add(target);
        var candidates = standing;
        bool fewLeft = candidates.Count <= 1 && userCharacter.alive;
        bool userSpared = Time.Time - firstSelectionTime > userAttackCooldown && userCharacter.alive && !userCharacter.knockedDown;
        if (fewLeft || userSpared) candidates.Add(userCharacter);
        if (candidates.Count <= 1) candidates = targets;
        if (candidates.Count < 2) return requester.GetComponent<Character>()!;

        int i = Random.Range(0, candidates.Count);
        if (!ReferenceEquals(candidates[i].Object, requester)) return candidates[i];
        return i > 0 ? candidates[i - 1] : candidates[1];
    }
}
