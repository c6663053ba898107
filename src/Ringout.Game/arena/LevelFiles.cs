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

    /// <summary>The largest size and distance from the middle a level may use: the bots' path grid covers the whole
    /// floor in quarter units, and a much larger arena takes too long to build or breaks the physics.</summary>
    public const float Reach = 50f;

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
            throw new InvalidDataException($"Level file {path} is not a valid level: {Resources.Describe(e)}", e);
        }
        var problem = FindProblem(layout, safeRadius);
        if (problem is null) return layout;
        // Only the spawn point check depends on the radius: a level that plays at the game's own radius is not at fault.
        if (FindProblem(layout, new GameSettings().userCharacterSafeRadius) is null)
            throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture,
                $"GameSettings file {GameSettingsFile.PathOf()}: userCharacterSafeRadius {safeRadius} is too large for level file {path}: {problem}"));
        throw new InvalidDataException($"Level file {path}: {problem}");
    }

    /// <summary>The first thing that makes the layout unplayable, or null.</summary>
    public static string? FindProblem(LevelLayout layout, float safeRadius)
    {
        if (layout.environment is not null && layout.environment != Environments.Sky && layout.environment != Environments.Water)
            return $"environment \"{layout.environment}\" is neither \"sky\" nor \"water\".";
        if (layout.botCount < 0) return $"botCount is {layout.botCount}; it cannot be negative.";
        if (FindNull(layout) is { } missing) return missing;
        if (layout.floor.Length == 0) return "it has no floor pieces.";
        for (int i = 0; i < layout.floor.Length; i++)
        {
            var piece = layout.floor[i];
            if (piece.size.X <= 0f || piece.size.Y <= 0f || piece.depth <= 0f || piece.size.X > Reach || piece.size.Y > Reach || piece.depth > Reach)
                return string.Create(CultureInfo.InvariantCulture,
                    $"floor piece {i} has size {Show(piece.size)} and depth {piece.depth}; both must be above zero and at most {Reach}.");
            if (!Near(piece.center)) return $"floor piece {i} has its center at {Show(piece.center)}, {Beyond}";
        }
        foreach (var (fence, i) in AllFences(layout).Select((f, i) => (f, i)))
        {
            if (!Near(fence.from) || !Near(fence.to)) return $"fence {i} runs from {Show(fence.from)} to {Show(fence.to)}, {Beyond}";
            if (Vector2.Distance(fence.from, fence.to) < 0.01f) return $"fence {i} starts and ends at {Show(fence.from)}.";
        }
        for (int i = 0; i < layout.fenceGroups.Length; i++)
        {
            if (layout.fenceGroups[i].fences.Length == 0) return $"fence group {i} has no fences.";
            if (!Near(layout.fenceGroups[i].pivot)) return $"fence group {i} has its pivot at {Show(layout.fenceGroups[i].pivot)}, {Beyond}";
        }
        for (int i = 0; i < layout.obstacles.Length; i++)
        {
            var size = layout.obstacles[i].size;
            if (size.X <= 0f || size.Y <= 0f || size.Z <= 0f || size.X > Reach || size.Y > Reach || size.Z > Reach)
                return string.Create(CultureInfo.InvariantCulture,
                    $"obstacle {i} has size [{size.X}, {size.Y}, {size.Z}]; every side must be above zero and at most {Reach}.");
            if (!Near(layout.obstacles[i].center)) return $"obstacle {i} has its center at {Show(layout.obstacles[i].center)}, {Beyond}";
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

    /// <summary>A list left null, or a null entry in one: the reader lets both through.</summary>
    private static string? FindNull(LevelLayout layout)
    {
        if (layout.playerStarts is null) return "playerStarts is null; it must be a list of [x, z] points.";
        if (layout.spawnPoints is null) return "spawnPoints is null; it must be a list of [x, z] points.";
        var lists = new (string Name, object?[]? Entries)[]
        {
            ("floor", layout.floor), ("fences", layout.fences), ("fenceGroups", layout.fenceGroups), ("obstacles", layout.obstacles),
        };
        foreach (var (name, entries) in lists)
            if (NullIn(name, entries) is { } problem) return problem;
        for (int i = 0; i < layout.fenceGroups.Length; i++)
        {
            var group = layout.fenceGroups[i];
            if ((NullIn($"fenceGroups[{i}].fences", group.fences) ?? NullIn($"fenceGroups[{i}].rotationSteps", group.rotationSteps)) is { } problem)
                return problem;
        }
        return null;
    }

    private static string? NullIn(string name, object?[]? entries)
    {
        if (entries is null) return $"{name} is null; it must be a list.";
        int at = Array.IndexOf(entries, null);
        return at < 0 ? null : $"{name}[{at}] is null.";
    }

    /// <summary>Whether a ground point lies within <see cref="Reach"/> of the middle on both axes.</summary>
    private static bool Near(Vector2 point) => MathF.Abs(point.X) <= Reach && MathF.Abs(point.Y) <= Reach;

    private static readonly string Beyond = $"farther than {Reach} from the middle on an axis.";

    public static bool OnFloor(LevelLayout layout, Vector2 point, float margin = 0f) =>
        layout.floor.Any(piece => piece.Contains(point, margin));

    public static IEnumerable<FenceLine> AllFences(LevelLayout layout) =>
        layout.fences.Concat(layout.fenceGroups.SelectMany(group => group.fences));

    private static string Show(Vector2 point) => string.Create(CultureInfo.InvariantCulture, $"[{point.X}, {point.Y}]");
}
