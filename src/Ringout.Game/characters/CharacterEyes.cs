/*
 * Searches a sphere for colliders on the Character layer, climbs from each to its Character and
 * leaves out its own. The public methods either pick one of the results at random, null when there
 * are none, or return them as a list. Each search refills the same buffer and list.
 */
using Ringout.Engine.Maths;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;
using Ringout.Game.Flow;

namespace Ringout.Game.Characters;

/// <summary>Finds the other characters near this one, and those in front of it, on demand.</summary>
public sealed class CharacterEyes : Component
{
    /// <summary>
    /// Upper limit on the colliders that one search can take in.
    /// </summary>
    private const int BufferSize = 100;

    /// <summary>Centre of the search sphere.</summary>
    public Transform origin = null!;

    private Transform own = null!;
    private int characterMask;

    // Reused: the bots look every frame while they wait for a target.
    private readonly Collider[] hits = new Collider[BufferSize];
    private readonly List<Transform> found = new();

    protected override void Awake()
    {
        own = Transform;
        characterMask = Layers.Mask("Character");
    }

    public Transform? FindTargetInsideFieldOfView(float radius) => PickRandomTarget(radius, false);

    public Transform? FindTargetAround(float radius) => PickRandomTarget(radius, true);

    /// <summary>
    /// Copied, since the shared list is cleared by the next search while the caller may still hold
    /// the result.
    /// </summary>
    public IReadOnlyList<Transform> FindAllTargetInsideFieldOfView(float radius) => CollectTargets(radius, true).ToArray();

    private Transform? PickRandomTarget(float radius, bool skipFieldOfView)
    {
        var targets = CollectTargets(radius, skipFieldOfView);
        return targets.Count == 0 ? null : targets[Random.Range(0, targets.Count)];
    }

    private List<Transform> CollectTargets(float radius, bool skipFieldOfView)
    {
        int count = Physics.OverlapSphere(origin.Position, radius, hits, characterMask);
        found.Clear();
        for (int i = 0; i < count; i++)
        {
            // The collider may sit on a child object, so the character is looked up through the
            // parents. One with two colliders in the sphere is listed twice.
            var character = hits[i].Object.GetComponentInParent<Character>();
            if (character is null || ReferenceEquals(character.Object, Object)) continue;
            if (skipFieldOfView || IsInsideFieldOfView(character.Transform)) found.Add(character.Transform);
        }
        return found;
    }

    private bool IsInsideFieldOfView(Transform target)
    {
        // Characters run along the reverse of their forward axis, so that is where they look. The
        // setting is the full angle: 90 accepts targets up to 45 degrees to either side.
        var facing = -own.Forward;
        return Vectors.Angle(target.Position - own.Position, facing) <= GameSettings.instance.characterFieldOfView * 0.5f;
    }
}
