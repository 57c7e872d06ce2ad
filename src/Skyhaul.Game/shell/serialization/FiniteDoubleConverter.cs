using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skyhaul.Game.Shell.Serialization;

/// <summary>
/// Reads a 64-bit float only when it is finite. The reader turns a number past the range (1e400) into infinity,
/// which the writer then refuses: one such balance would make every later save of the file fail.
/// </summary>
internal sealed class FiniteDoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var value = reader.GetDouble();
        return double.IsFinite(value) ? value : throw new JsonException("A number past the range of a 64-bit float.");
    }

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
