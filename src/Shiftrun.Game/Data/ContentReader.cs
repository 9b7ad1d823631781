/*
 * Loads a JSON file in two passes: CheckShape walks the parsed document beside the record type by
 * reflection, then the serializer builds the record. The first pass is needed because the
 * serializer by default skips unknown fields and leaves missing ones at their defaults. It carries
 * a path that grows with each level, so faults point at the exact element. Mismatched values, such
 * as a text in a number field, are left to the second pass, whose JsonException is rewrapped as a
 * ContentException.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Shiftrun.Game.Data;

/// <summary>
/// Reads one content file into a record: the JSON must parse, hold every field of the record (and no unknown
/// ones) and carry values of the right types. Faults name the file and a JSON path such as "ListTrap[3]".
/// </summary>
public static class ContentReader
{
    static readonly JsonSerializerOptions Options = new()
    {
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false), new Vector3ArrayConverter() },
        // The game's own files have build-time readers; any other record is read by reflection.
        TypeInfoResolver = JsonTypeInfoResolver.Combine(GameContentJson.Default, new DefaultJsonTypeInfoResolver()),
    };

    /// <summary>
    /// Only JSON faults are rewrapped; an I/O error while reading passes through to the caller as
    /// it is.
    /// </summary>
    public static T Read<T>(string directory, string fileName) where T : class
    {
        string path = Path.Combine(directory, fileName);
        if (!File.Exists(path)) throw new ContentException(fileName, "$", $"the file is missing (looked for {path})");

        // Tested before ReadAllText so that an oversized file is not loaded into memory; the limit
        // is 1,048,576 bytes.
        long size = new FileInfo(path).Length;
        if (size > ContentLimits.MaxFileBytes)
            throw new ContentException(fileName, "$", $"the file is too large ({size} bytes; at most {ContentLimits.MaxFileBytes})");

        JsonDocument document;
        try { document = JsonDocument.Parse(File.ReadAllText(path)); }
        catch (JsonException e)
        {
            throw new ContentException(fileName, $"line {(e.LineNumber ?? 0) + 1}, position {(e.BytePositionInLine ?? 0) + 1}",
                "not valid JSON", e);
        }

        // The document's elements are usable only until it is disposed, so both passes stay inside
        // this block.
        using (document)
        {
            CheckShape(document.RootElement, typeof(T), "", fileName);
            try
            {
                return document.RootElement.Deserialize<T>(Options)
                    ?? throw new ContentException(fileName, "$", "the file holds no record");
            }
            catch (JsonException e)
            {
                throw new ContentException(fileName, FieldOf(e.Path), FirstSentence(e.Message), e);
            }
        }
    }

    /// <summary>"$.ListTrap[3]" becomes "ListTrap[3]".</summary>
    static string FieldOf(string? jsonPath)
    {
        if (string.IsNullOrEmpty(jsonPath) || jsonPath == "$") return "$";
        return jsonPath.StartsWith("$.", StringComparison.Ordinal) ? jsonPath[2..] : jsonPath.TrimStart('$');
    }

    static string FirstSentence(string message)
    {
        // The serializer appends " Path: ..." and the position to its message; cutting there
        // avoids giving the path twice, since FieldOf already supplies it. A message without the
        // marker is kept whole.
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return "wrong value: " + (cut > 0 ? message[..cut] : message);
    }

    /// <summary>
    /// The root path is the empty string, so a top-level field gets no leading dot; Named shows the
    /// root itself as "$".
    /// </summary>
    static string Join(string path, string member) => path.Length == 0 ? member : $"{path}.{member}";
    static string Named(string path) => path.Length == 0 ? "$" : path;

    static void CheckShape(JsonElement element, Type type, string path, string file)
    {
        // The null and size limits run before the split by type, so they hold for leaves,
        // dictionaries, lists and records alike.
        if (element.ValueKind == JsonValueKind.Null) throw new ContentException(file, Named(path), "must not be null");
        if (element.ValueKind == JsonValueKind.String && element.GetString()!.Length > ContentLimits.MaxTextLength)
            throw new ContentException(file, Named(path), $"must hold at most {ContentLimits.MaxTextLength} characters (holds {element.GetString()!.Length})");
        if (element.ValueKind is JsonValueKind.Array or JsonValueKind.Object && Count(element) > ContentLimits.MaxListLength)
            throw new ContentException(file, Named(path), $"must hold at most {ContentLimits.MaxListLength} entries (holds {Count(element)})");
        if (IsLeaf(type)) return;

        // Keys are data here, so they are not compared with field names; converting them to the
        // key type is the serializer's work.
        if (DictionaryValueType(type) is { } valueType)
        {
            if (element.ValueKind != JsonValueKind.Object) throw new ContentException(file, Named(path), "must be an object");
            foreach (var member in element.EnumerateObject()) CheckShape(member.Value, valueType, Join(path, member.Name), file);
            return;
        }

        if (ListItemType(type) is { } itemType)
        {
            if (element.ValueKind != JsonValueKind.Array) throw new ContentException(file, Named(path), "must be a list");
            int i = 0;
            // Indexes stack for nested lists: the second number in row 2 of ListTrap is
            // "ListTrap[2][1]".
            foreach (var item in element.EnumerateArray()) CheckShape(item, itemType, $"{path}[{i++}]", file);
            return;
        }

        if (element.ValueKind != JsonValueKind.Object) throw new ContentException(file, Named(path), "must be an object");
        var fields = ContentFields(type);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in element.EnumerateObject())
        {
            string field = Join(path, member.Name);
            if (!seen.Add(member.Name)) throw new ContentException(file, field, "is given twice");
            // The comparison is case-sensitive, so "lootAmount" is unknown where the record has
            // LootAmount.
            var property = fields.FirstOrDefault(p => p.Name == member.Name)
                ?? throw new ContentException(file, field, $"unknown field (fields of {type.Name}: {string.Join(", ", fields.Select(p => p.Name))})");
            CheckShape(member.Value, property.PropertyType, field, file);
        }
        foreach (var property in fields)
            if (!seen.Contains(property.Name)) throw new ContentException(file, Join(path, property.Name), "missing field");
    }

    /// <summary>
    /// A settable public property is thereby compulsory in the JSON; one that code fills, such as
    /// DataGame.ListMapTrap1, needs JsonIgnore or loading fails with "missing field".
    /// </summary>
    static List<PropertyInfo> ContentFields(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.CanWrite && p.GetCustomAttribute<JsonIgnoreAttribute>() == null)
            .ToList();

    static int Count(JsonElement element) =>
        element.ValueKind == JsonValueKind.Array ? element.GetArrayLength() : element.EnumerateObject().Count();

    static bool IsLeaf(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type == typeof(Vector3);

    static Type? DictionaryValueType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) ? type.GetGenericArguments()[1] : null;

    /// <summary>
    /// Runs after DictionaryValueType because a Dictionary is enumerable too and would reach the
    /// throw. That throw marks a record type the reader does not support, not a bad file, hence no
    /// ContentException.
    /// </summary>
    static Type? ListItemType(Type type)
    {
        if (type.IsArray) return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
        return typeof(IEnumerable).IsAssignableFrom(type) && type != typeof(string)
            ? throw new NotSupportedException($"Content lists must be List<T> or arrays ({type.Name}).")
            : null;
    }
}
