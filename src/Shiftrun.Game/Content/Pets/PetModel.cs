using Shiftrun.Engine;

namespace Shiftrun.Game.Content.Pets;

/// <summary>The root of a built pet: which look it wears and its parts by name.</summary>
public sealed class PetModel : Component
{
    readonly Dictionary<string, Transform> parts = new();

    public int Id { get; internal set; } = -1;
    public PetLook Look { get; internal set; } = null!;

    public IReadOnlyDictionary<string, Transform> Parts => parts;

    public Transform Part(string name) => parts.TryGetValue(name, out var t) ? t : throw new KeyNotFoundException($"Pet '{Look.Name}' has no part '{name}'.");

    internal void Add(string name, Transform t) => parts[name] = t;
}
