using System.Numerics;
using Ringout.Engine.Scenes;
using Ringout.Game.Flow;

namespace Ringout.Game.Player;

/// <summary>Places the player on one of the level's start points, the next one each time the level was completed.</summary>
public sealed class UserSpawner : Component
{
    public Transform[] spawnPoints = Array.Empty<Transform>();
    public UserCharacter userCharacter = null!;
    public LevelSelector levelSelector = null!;
    public Profile profile = null!;

    /// <summary>The start point for this try of the level.</summary>
    public static Transform PointFor(IReadOnlyList<Transform> points, Profile profile, string levelName) =>
        points[profile.GetLevelsTotalAt(levelName) % points.Count];

    protected override void Start()
    {
        var point = PointFor(spawnPoints, profile, levelSelector.currentLevelName).Position;
        var character = userCharacter.Transform;
        character.Position = new Vector3(point.X, character.Position.Y, point.Z);
    }
}
