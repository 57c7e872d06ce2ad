/*
 * Converts between a Vector3 and a JSON array of exactly three numbers. Read rejects other shapes
 * with a JsonException rather than filling in missing parts, and Write produces the form that Read
 * accepts.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skyhaul.Game.Content;

/// <summary>Reads and writes a point as a three-number array, [x, y, z], the way designers type it.</summary>
internal sealed class Vector3Converter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("A point is written as [x, y, z].");
        }

        Span<float> values = stackalloc float[3];
        var count = 0;
        // Stops on the closing bracket and leaves the reader there, as the serializer expects of a
        // converter.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Checked before storing, so a fourth element raises a JSON error instead of running
            // past the three-slot buffer.
            if (count == 3)
            {
                throw new JsonException("A point has three numbers, [x, y, z].");
            }

            values[count++] = reader.GetSingle();
        }

        // Catches short arrays: [1, 2] ends the loop with a count of 2.
        if (count != 3)
        {
            throw new JsonException("A point has three numbers, [x, y, z].");
        }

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
