/*
 * Grows one level by stretching its x and z coordinates about the origin, leaving heights alone.
 * Write first copies the shipped JSON files and edits the copy as a JSON tree, so fields it does
 * not touch are carried over. It then saves and reads the file back as a LevelLayout, whose floor
 * and fences decide where new spawn points fit. The finished file is checked before its folder is
 * returned.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Ringout.Engine.Loop;
using Ringout.Game.Arena;
using Ringout.Game.Flow;

namespace Ringout.Bench;

/// <summary>Writes a copy of the shipped levels in which one level is grown on the ground, so that many more
/// characters stand on it as closely as its own number does, with spawn points enough for all its bots.</summary>
public static class CrowdedLevel
{
    private const float SpawnSpacing = 1.1f;
    private const float FenceClearance = 0.6f;

    /// <returns>The folder to read levels from.</returns>
    public static string Write(string shippedFolder, string levelName, int characters, string folder)
    {
        Directory.CreateDirectory(folder);
        // Overwriting makes a second run on the same folder start from the shipped level, not from
        // one already grown.
        foreach (var file in Directory.GetFiles(shippedFolder, "*.json")) File.Copy(file, Path.Combine(folder, Path.GetFileName(file)), true);
        var path = Path.Combine(folder, levelName + ".json");
        var level = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        // The player counts as a character but not as a bot.
        int ownCharacters = (int)level["botCount"]! + 1;
        // Area grows with the square of length, so the root keeps the area per character. Going
        // from 11 to 100 gives a scale of about 3.02 and 9.09 times the floor.
        float scale = MathF.Sqrt(characters / (float)ownCharacters);

        foreach (var piece in Items(level, "floor"))
        {
            ScalePoint(piece!["center"], scale);
            ScalePoint(piece["size"], scale);
        }
        foreach (var fence in Items(level, "fences")) ScaleLine(fence, scale);
        foreach (var group in Items(level, "fenceGroups"))
        {
            ScalePoint(group!["pivot"], scale);
            foreach (var fence in Items(group, "fences")) ScaleLine(fence, scale);
        }
        foreach (var obstacle in Items(level, "obstacles"))
        {
            ScalePoint(obstacle!["center"], scale);
            // The size is x, height, z; the height at index 1 stays as it is.
            var size = obstacle["size"]!.AsArray();
            size[0] = (float)size[0]! * scale;
            size[2] = (float)size[2]! * scale;
        }
        foreach (var point in Items(level, "playerStarts")) ScalePoint(point, scale);
        level["botCount"] = characters - 1;
        // Saved before the spawn points are made, because the layout below is read from this file.
        File.WriteAllText(path, level.ToJsonString());

        // Spawn points on a grid over the grown floor, clear of fences, in place of the level's own.
        var layout = Resources.ReadJson<LevelLayout>(path);
        var spawnPoints = new JsonArray();
        // The bounds are ground-plane vectors, so their Y is the level's z.
        var (min, max) = Ringout.Game.Bots.LevelBots.FloorBounds(layout);
        for (float x = min.X; x <= max.X; x += SpawnSpacing)
        for (float z = min.Y; z <= max.Y; z += SpawnSpacing)
        {
            var point = new Vector2(x, z);
            if (!LevelFiles.OnFloor(layout, point, FenceClearance)) continue;
            if (LevelFiles.AllFences(layout).Any(f => DistanceToLine(point, f.from, f.to) < FenceClearance)) continue;
            spawnPoints.Add(new JsonArray(x, z));
        }
        level["spawnPoints"] = spawnPoints;
        File.WriteAllText(path, level.ToJsonString());

        var problem = LevelFiles.FindProblem(Resources.ReadJson<LevelLayout>(path), GameSettings.instance.userCharacterSafeRadius);
        if (problem is not null) throw new InvalidOperationException($"The crowded {levelName} is not playable: {problem}");
        return folder;
    }

    /// <summary>
    /// A section missing from the level yields an empty list, so it is skipped.
    /// </summary>
    private static IEnumerable<JsonNode?> Items(JsonNode node, string name) => node[name]?.AsArray() ?? new JsonArray();

    private static void ScaleLine(JsonNode? line, float scale)
    {
        ScalePoint(line!["from"], scale);
        ScalePoint(line["to"], scale);
    }

    private static void ScalePoint(JsonNode? point, float scale)
    {
        var xz = point!.AsArray();
        xz[0] = (float)xz[0]! * scale;
        xz[1] = (float)xz[1]! * scale;
    }

    /// <summary>
    /// Distance to the segment, not the endless line: t is held between the two ends. From (6, 0)
    /// to the segment (0, 0)-(4, 0), t is 1.5, held to 1, and the distance is 2. The ends must
    /// differ, since the squared length divides.
    /// </summary>
    private static float DistanceToLine(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
