using System.Numerics;
using System.Text.Json.Serialization;

namespace Ringout.Game.Arena;

/// <summary>One level's arena as its content file describes it. Positions on the ground are [x, z];
/// the floor's top is at height 0.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class LevelLayout
{
    public int botCount;
    /// <summary>"sky" or "water" for a level that always uses that environment; absent otherwise.</summary>
    public string? environment;
    public FloorPiece[] floor = [];
    public FenceLine[] fences = [];
    public FenceGroup[] fenceGroups = [];
    public Obstacle[] obstacles = [];
    /// <summary>The player's start points in the order the player spawner cycles through them.</summary>
    public Vector2[] playerStarts = [];
    /// <summary>Where bots may be placed.</summary>
    public Vector2[] spawnPoints = [];
}

public enum FloorShape { Box, Round }

public enum FloorSurface { Ground, Path, Sand, Street }

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class FloorPiece
{
    public FloorShape shape = FloorShape.Box;
    public FloorSurface surface = FloorSurface.Ground;
    public Vector2 center;
    /// <summary>Width (x) and length (z); for a round piece both are its diameter.</summary>
    public Vector2 size;
    /// <summary>How far the piece reaches down below its top.</summary>
    public float depth = 1f;
    /// <summary>Turn about the vertical axis in degrees.</summary>
    public float yaw;

    /// <summary>Whether a ground point lies on the piece's top at least <paramref name="margin"/> inside its edge.</summary>
    public bool Contains(Vector2 point, float margin = 0f)
    {
        var local = Ground.ToLocal(point - center, yaw);
        if (shape == FloorShape.Round) return local.Length() <= size.X / 2f - margin;
        return MathF.Abs(local.X) <= size.X / 2f - margin && MathF.Abs(local.Y) <= size.Y / 2f - margin;
    }
}

/// <summary>A straight fence between two ground points.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class FenceLine
{
    public Vector2 from;
    public Vector2 to;
}

/// <summary>Fences that turn together about a pivot, in the timed steps of a fence rotator.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class FenceGroup
{
    public Vector2 pivot;
    public RotationStep[] rotationSteps = [];
    /// <summary>Fence ends in world ground coordinates, as placed before any turn.</summary>
    public FenceLine[] fences = [];
}

public enum ObstacleKind { Building, Palm, Rock }

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class Obstacle
{
    public ObstacleKind kind = ObstacleKind.Building;
    public Vector2 center;
    /// <summary>Width, height and length of its footprint box; a palm or rock uses width as its diameter.</summary>
    public Vector3 size = Vector3.One;
    public float yaw;
}
