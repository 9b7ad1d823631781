using System.Numerics;

namespace Shiftrun.Engine.Rendering;

/// <summary>
/// Per-renderer overrides of material properties, addressed like <see cref="Material"/>'s named properties.
/// Only what was set overrides; everything else comes from the material. Made once and reused: a renderer
/// copies the block on <see cref="MeshRenderer.SetPropertyBlock"/>, so the caller may keep changing its own.
/// </summary>
public sealed class MaterialPropertyBlock
{
    readonly Dictionary<int, float> floats = new();
    readonly Dictionary<int, Color> colors = new();
    readonly Dictionary<int, Vector4> vectors = new();
    readonly Dictionary<int, Texture2D?> textures = new();

    public bool IsEmpty => floats.Count == 0 && colors.Count == 0 && vectors.Count == 0 && textures.Count == 0;

    public void Clear()
    {
        floats.Clear(); colors.Clear(); vectors.Clear(); textures.Clear();
    }

    /// <summary>Room for this many overrides of each kind, so setting them later allocates nothing.</summary>
    public void EnsureCapacity(int floatCount, int colorCount, int vectorCount, int textureCount)
    {
        floats.EnsureCapacity(floatCount);
        colors.EnsureCapacity(colorCount);
        vectors.EnsureCapacity(vectorCount);
        textures.EnsureCapacity(textureCount);
    }

    /// <summary>Makes this block hold exactly what <paramref name="other"/> holds.</summary>
    public void CopyFrom(MaterialPropertyBlock other)
    {
        if (ReferenceEquals(other, this)) return;
        Clear();
        foreach (var kv in other.floats) floats[kv.Key] = kv.Value;
        foreach (var kv in other.colors) colors[kv.Key] = kv.Value;
        foreach (var kv in other.vectors) vectors[kv.Key] = kv.Value;
        foreach (var kv in other.textures) textures[kv.Key] = kv.Value;
    }

    public void SetFloat(string name, float value) => floats[ShaderProperty.ToId(name)] = value;
    public void SetFloat(int id, float value) => floats[id] = value;
    public void SetColor(string name, Color value) => colors[ShaderProperty.ToId(name)] = value;
    public void SetColor(int id, Color value) => colors[id] = value;
    public void SetVector(string name, Vector4 value) => vectors[ShaderProperty.ToId(name)] = value;
    public void SetVector(int id, Vector4 value) => vectors[id] = value;
    /// <summary>Overrides a texture; setting null overrides it with no texture.</summary>
    public void SetTexture(string name, Texture2D? value) => textures[ShaderProperty.ToId(name)] = value;
    public void SetTexture(int id, Texture2D? value) => textures[id] = value;

    /// <summary>Overrides the offset of a texture's "_ST" vector; a block without one starts from scale 1.</summary>
    public void SetTextureOffset(string name, Vector2 offset) => SetTextureOffset(ShaderProperty.ToId(name), offset);
    public void SetTextureOffset(int textureId, Vector2 offset)
    {
        int st = ShaderProperty.TransformIdOf(textureId);
        var v = vectors.TryGetValue(st, out var old) ? old : new Vector4(1, 1, 0, 0);
        vectors[st] = new Vector4(v.X, v.Y, offset.X, offset.Y);
    }

    public bool TryGetFloat(int id, out float value) => floats.TryGetValue(id, out value);
    public bool TryGetColor(int id, out Color value) => colors.TryGetValue(id, out value);
    public bool TryGetVector(int id, out Vector4 value) => vectors.TryGetValue(id, out value);
    public bool TryGetTexture(int id, out Texture2D? value) => textures.TryGetValue(id, out value);

    /// <summary>The float, or 0 when the block does not override it.</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(ShaderProperty.ToId(name));
    public float GetFloat(int id) => floats.GetValueOrDefault(id);
    public Color GetColor(string name) => colors.GetValueOrDefault(ShaderProperty.ToId(name));
    public Color GetColor(int id) => colors.GetValueOrDefault(id);
    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(ShaderProperty.ToId(name));
    public Vector4 GetVector(int id) => vectors.GetValueOrDefault(id);
    public Texture2D? GetTexture(string name) => textures.GetValueOrDefault(ShaderProperty.ToId(name));
    public Texture2D? GetTexture(int id) => textures.GetValueOrDefault(id);

    public bool HasProperty(string name) => HasProperty(ShaderProperty.ToId(name));
    public bool HasProperty(int id) => floats.ContainsKey(id) || colors.ContainsKey(id) || vectors.ContainsKey(id) || textures.ContainsKey(id);
}
