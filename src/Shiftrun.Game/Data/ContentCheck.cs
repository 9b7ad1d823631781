/*
 * Turns a broken rule into a ContentException that carries the file name given at construction,
 * the field and the fault. The checks all end in That or Fail, so validation stops at the first
 * fault and later checks may rely on earlier ones. The object keeps no results; UniqueTexts
 * records what it has seen in the caller's dictionary.
 */
namespace Shiftrun.Game.Data;

/// <summary>Field checks for one content file; the first failed check throws a <see cref="ContentException"/>.</summary>
public sealed class ContentCheck(string file)
{
    public string File { get; } = file;

    public ContentException Fail(string field, string fault) => new(File, field, fault);

    /// <summary>
    /// The caller builds the fault text even when the condition holds, so its expressions must be
    /// valid for good values too.
    /// </summary>
    public void That(bool condition, string field, string fault)
    {
        if (!condition) throw Fail(field, fault);
    }

    /// <summary>Above 0 and at most <paramref name="max"/>.</summary>
    public void Positive(float value, float max, string field)
    {
        That(float.IsFinite(value) && value > 0, field, $"must be above 0 (is {value})");
        AtMost(value, max, field);
    }

    /// <summary>From 0 to <paramref name="max"/>.</summary>
    public void NotNegative(float value, float max, string field)
    {
        That(float.IsFinite(value) && value >= 0, field, $"must not be negative (is {value})");
        AtMost(value, max, field);
    }

    /// <summary>
    /// Sets no lower bound; NaN fails because an ordered comparison with it is false.
    /// </summary>
    public void AtMost(float value, float max, string field) =>
        That(value <= max, field, $"must be at most {max:0.###} (is {value:0.###})");

    public void InRange(float value, float min, float max, string field) =>
        That(float.IsFinite(value) && value >= min && value <= max, field, $"must lie in {min} .. {max} (is {value})");

    public void Count<T>(IReadOnlyCollection<T> list, int expected, string field) =>
        That(list.Count == expected, field, $"must hold {expected} entries (holds {list.Count})");

    public void NotEmpty<T>(IReadOnlyCollection<T> list, string field) =>
        That(list.Count > 0, field, "must not be empty");

    public void Text(string value, string field) =>
        That(!string.IsNullOrWhiteSpace(value), field, "must not be empty text");

    /// <summary>Each text non-empty and unique within <paramref name="seen"/>, which maps a text to the field that holds it.</summary>
    public void UniqueTexts(IReadOnlyList<string> values, string listField, Dictionary<string, string> seen)
    {
        for (int i = 0; i < values.Count; i++)
        {
            string field = $"{listField}[{i}]";
            Text(values[i], field);
            // Entries already in seen count as well, so passing one dictionary to several calls
            // keeps texts unique across lists.
            if (seen.TryGetValue(values[i], out var other))
                throw Fail(field, $"\"{values[i]}\" is used twice (also at {other})");
            seen.Add(values[i], field);
        }
    }

    /// <summary>
    /// A combination of flags without its own name is not defined, so a flags field needs a mask
    /// test as in CheckShopList.
    /// </summary>
    public void Defined<TEnum>(TEnum value, string field) where TEnum : struct, Enum =>
        That(Enum.IsDefined(value), field, $"{value} is not a {typeof(TEnum).Name}");
}
