/*
 * Stores a vector as a compact JSON array, and rejects any other shape with a JsonException
 * instead of filling in missing components.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Shiftrun.Game.Data;

/// <summary>Reads and writes a vector as a JSON list of three numbers: [x, y, z].</summary>
public sealed class Vector3ArrayConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("A vector must be a list of three numbers [x, y, z].");
        Span<float> parts = stackalloc float[3];
        int n = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Testing n before the store keeps the index within the three slots: in [1, 2, 3, 4]
            // the fourth number arrives with n at 3 and throws. Nested lists, strings and nulls
            // fail the token test.
            if (reader.TokenType != JsonTokenType.Number || n == 3)
                throw new JsonException("A vector must be a list of three numbers [x, y, z].");
            parts[n++] = reader.GetSingle();
        }
        // Catches short lists: [1, 2] ends with n at 2.
        if (n != 3) throw new JsonException("A vector must be a list of three numbers [x, y, z].");
        return new Vector3(parts[0], parts[1], parts[2]);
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
