using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ringout.Engine.Loop;

/// <summary>Named resources of the game's content: JSON files under the content's resources folder.</summary>
public static class Resources
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(), new Vector2Converter(), new Vector3Converter() },
    };

    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "content", "resources");

    public static string PathOf(string name) => Path.Combine(Root, name + ".json");

    /// <summary>The resource read as <typeparamref name="T"/>, or null when no resource has that name. A damaged one
    /// throws an <see cref="InvalidDataException"/> that names its file.</summary>
    public static T? Load<T>(string name) where T : class
    {
        var path = PathOf(name);
        if (!File.Exists(path)) return null;
        using var stream = File.OpenRead(path);
        try
        {
            return JsonSerializer.Deserialize<T>(stream, Options)
                   ?? throw new InvalidDataException($"Resource '{name}' at {path} is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Resource '{name}' at {path} cannot be read: {Describe(e)}", e);
        }
    }

    /// <summary>The reader's complaint with the place in the file it was made, which a converter's own message lacks.</summary>
    public static string Describe(JsonException e) =>
        e.Path is { } at && !e.Message.Contains($"Path: {at}", StringComparison.Ordinal)
            ? $"{e.Message} Path: {at} | LineNumber: {e.LineNumber} | BytePositionInLine: {e.BytePositionInLine}."
            : e.Message;

    /// <summary>Reads any JSON content file with the same conventions as resources.</summary>
    public static T ReadJson<T>(string path) where T : class
    {
        using var stream = File.OpenRead(path);
        return JsonSerializer.Deserialize<T>(stream, Options)
               ?? throw new InvalidDataException($"Content file {path} is empty.");
    }
}
