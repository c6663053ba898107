/*
 * Converts vectors between JSON number arrays and their numeric types. Both converters read
 * through VectorReading.ReadArray, which insists on the exact number of elements, and write the
 * components in the order they are read back, so a written vector can be read again.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ringout.Engine.Loop;

/// <summary>Vectors in content files are arrays of numbers: [x, y] and [x, y, z].</summary>
internal sealed class Vector2Converter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Leaves the reader on the closing bracket, where the serializer expects a converter to
        // stop.
        var values = VectorReading.ReadArray(ref reader, 2);
        return new Vector2(values[0], values[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteEndArray();
    }
}

internal sealed class Vector3Converter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var values = VectorReading.ReadArray(ref reader, 3);
        return new Vector3(values[0], values[1], values[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }
}

internal static class VectorReading
{
    public static float[] ReadArray(ref Utf8JsonReader reader, int count)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"Expected an array of {count} numbers.");
        var values = new float[count];
        int i = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Checked before storing: with a count of 2, [1, 2, 3] fails here at the third element
            // instead of running past the array.
            if (i >= count) throw new JsonException($"Expected an array of {count} numbers.");
            values[i++] = reader.GetSingle();
        }
        // Catches arrays that are too short, such as [1] for a count of 2, which would otherwise
        // leave zeros in the missing places.
        if (i != count) throw new JsonException($"Expected an array of {count} numbers.");
        return values;
    }
}
