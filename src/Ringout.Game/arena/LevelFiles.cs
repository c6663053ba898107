using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Ringout.Engine.Loop;
using Ringout.Game.Flow;

namespace Ringout.Game.Arena;

/// <summary>Reads the level content files, content/levels/&lt;level name&gt;.json, and refuses a file that
/// would make a broken level, naming the file and what is wrong with it.</summary>
public static class LevelFiles
{
    public static string Folder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content", "levels");

    public static string PathOf(string levelName) => Path.Combine(Folder, levelName + ".json");

    /// <param name="safeRadius">How far from the player's start a bot must be placed.</param>
    public static LevelLayout Load(string levelName, float safeRadius)
    {
        var path = PathOf(levelName);
        if (!File.Exists(path)) throw new InvalidDataException($"Level file {path} does not exist.");
        LevelLayout layout;
        try
        {
            layout = Resources.ReadJson<LevelLayout>(path);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Level file {path} is not a valid level: {e.Message}", e);
        }
        var problem = FindProblem(layout, safeRadius);
        if (problem is not null) throw new InvalidDataException($"Level file {path}: {problem}");
        return layout;
    }

    /// <summary>The first thing that makes the layout unplayable, or null.</summary>
    public static string? FindProblem(LevelLayout layout, float safeRadius)
    {
        if (layout.environment is not null && layout.environment != Environments.Sky && layout.environment != Environments.Water)
            return $"environment \"{layout.environment}\" is neither \"sky\" nor \"water\".";
        if (layout.botCount < 0) return $"botCount is {layout.botCount}; it cannot be negative.";
        if (layout.floor.Length == 0) return "it has no floor pieces.";
        for (int i = 0; i < layout.floor.Length; i++)
        {
            var piece = layout.floor[i];
            if (piece.size.X <= 0f || piece.size.Y <= 0f || piece.depth <= 0f)
                return string.Create(CultureInfo.InvariantCulture, $"floor piece {i} has size {Show(piece.size)} and depth {piece.depth}; both must be above zero.");
        }
        foreach (var (fence, i) in AllFences(layout).Select((f, i) => (f, i)))
            if (Vector2.Distance(fence.from, fence.to) < 0.01f) return $"fence {i} starts and ends at {Show(fence.from)}.";
        for (int i = 0; i < layout.fenceGroups.Length; i++)
            if (layout.fenceGroups[i].fences.Length == 0) return $"fence group {i} has no fences.";
        for (int i = 0; i < layout.obstacles.Length; i++)
        {
            var size = layout.obstacles[i].size;
            if (size.X <= 0f || size.Y <= 0f || size.Z <= 0f)
                return string.Create(CultureInfo.InvariantCulture, $"obstacle {i} has size [{size.X}, {size.Y}, {size.Z}]; every side must be above zero.");
        }
        if (layout.playerStarts.Length == 0) return "it has no player start points.";
        for (int i = 0; i < layout.playerStarts.Length; i++)
            if (!OnFloor(layout, layout.playerStarts[i])) return $"player start {i} at {Show(layout.playerStarts[i])} is not on the floor.";
        for (int i = 0; i < layout.spawnPoints.Length; i++)
            if (!OnFloor(layout, layout.spawnPoints[i])) return $"spawn point {i} at {Show(layout.spawnPoints[i])} is not on the floor.";
        // Bots are drawn until a free point far enough from the player turns up; too few would draw forever.
        for (int i = 0; i < layout.playerStarts.Length; i++)
        {
            var start = layout.playerStarts[i];
            int far = layout.spawnPoints.Count(p => Vector2.Distance(p, start) >= safeRadius);
            if (far < layout.botCount)
                return string.Create(CultureInfo.InvariantCulture,
                    $"only {far} spawn points lie {safeRadius} or farther from player start {i} at {Show(start)}, but the level has {layout.botCount} bots.");
        }
        return null;
    }

    public static bool OnFloor(LevelLayout layout, Vector2 point, float margin = 0f) =>
        layout.floor.Any(piece => piece.Contains(point, margin));

    public static IEnumerable<FenceLine> AllFences(LevelLayout layout) =>
        layout.fences.Concat(layout.fenceGroups.SelectMany(group => group.fences));

    private static string Show(Vector2 point) => string.Create(CultureInfo.InvariantCulture, $"[{point.X}, {point.Y}]");
}
