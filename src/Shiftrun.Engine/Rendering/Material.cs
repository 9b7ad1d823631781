using System.Numerics;

namespace Shiftrun.Engine.Rendering;

/// <summary>
/// The look of a surface. The typed fields are what the host reads; the named properties let game code
/// address them (and any extra float, colour, vector or texture) by name or by <see cref="ShaderProperty"/> id.
/// "_MainTex", "_Color", "_EmissionColor", "_MainTex_ST" and "_Cutoff" are the typed fields.
/// </summary>
public sealed class Material
{
    readonly Dictionary<int, float> floats = new();
    readonly Dictionary<int, Color> colors = new();
    readonly Dictionary<int, Vector4> vectors = new();
    readonly Dictionary<int, Texture2D?> textures = new();

    public string Name { get; set; }
    public Color Color { get; set; } = Color.White;
    public Texture2D? MainTexture { get; set; }
    public Vector2 MainTextureOffset { get; set; }
    public Vector2 MainTextureScale { get; set; } = Vector2.One;
    /// <summary>Light the surface gives off by itself, added after lighting. Black is none.</summary>
    public Color EmissionColor { get; set; } = Color.Black;
    public MaterialRenderMode RenderMode { get; set; } = MaterialRenderMode.Opaque;
    /// <summary>Alpha below which a cutout surface shows a hole.</summary>
    public float AlphaCutoff { get; set; } = 0.5f;
    /// <summary>Shaded by the light and ambient; false draws the colour as it is (sky, effects).</summary>
    public bool Lit { get; set; } = true;
    /// <summary>Drawn from both sides (no back-face culling).</summary>
    public bool DoubleSided { get; set; }

    public Material(string name = "Material") => Name = name;

    /// <summary>A copy of <paramref name="source"/> (own property tables; textures are shared).</summary>
    public Material(Material source)
    {
        Name = source.Name; Color = source.Color; MainTexture = source.MainTexture;
        MainTextureOffset = source.MainTextureOffset; MainTextureScale = source.MainTextureScale;
        EmissionColor = source.EmissionColor; RenderMode = source.RenderMode; AlphaCutoff = source.AlphaCutoff;
        Lit = source.Lit; DoubleSided = source.DoubleSided;
        foreach (var kv in source.floats) floats[kv.Key] = kv.Value;
        foreach (var kv in source.colors) colors[kv.Key] = kv.Value;
        foreach (var kv in source.vectors) vectors[kv.Key] = kv.Value;
        foreach (var kv in source.textures) textures[kv.Key] = kv.Value;
    }

    public static Material Unlit(Color color, string name = "Unlit") => new(name) { Color = color, Lit = false };

    public void SetFloat(string name, float value) => SetFloat(ShaderProperty.ToId(name), value);
    public void SetFloat(int id, float value)
    {
        if (id == ShaderProperty.Cutoff) AlphaCutoff = value;
        else floats[id] = value;
    }

    /// <summary>The float, or 0 when the material has none of that name.</summary>
    public float GetFloat(string name) => GetFloat(ShaderProperty.ToId(name));
    public float GetFloat(int id) => id == ShaderProperty.Cutoff ? AlphaCutoff : floats.GetValueOrDefault(id);

    public void SetColor(string name, Color value) => SetColor(ShaderProperty.ToId(name), value);
    public void SetColor(int id, Color value)
    {
        if (id == ShaderProperty.Color) Color = value;
        else if (id == ShaderProperty.EmissionColor) EmissionColor = value;
        else colors[id] = value;
    }

    /// <summary>The colour, or transparent black when the material has none of that name.</summary>
    public Color GetColor(string name) => GetColor(ShaderProperty.ToId(name));
    public Color GetColor(int id) =>
        id == ShaderProperty.Color ? Color : id == ShaderProperty.EmissionColor ? EmissionColor : colors.GetValueOrDefault(id);

    public void SetVector(string name, Vector4 value) => SetVector(ShaderProperty.ToId(name), value);
    public void SetVector(int id, Vector4 value)
    {
        if (id == ShaderProperty.MainTexST)
        {
            MainTextureScale = new Vector2(value.X, value.Y);
            MainTextureOffset = new Vector2(value.Z, value.W);
        }
        else vectors[id] = value;
    }

    public Vector4 GetVector(string name) => GetVector(ShaderProperty.ToId(name));
    public Vector4 GetVector(int id) =>
        id == ShaderProperty.MainTexST ? new Vector4(MainTextureScale, MainTextureOffset.X, MainTextureOffset.Y) : vectors.GetValueOrDefault(id);

    public void SetTexture(string name, Texture2D? value) => SetTexture(ShaderProperty.ToId(name), value);
    public void SetTexture(int id, Texture2D? value)
    {
        if (id == ShaderProperty.MainTex) MainTexture = value;
        else textures[id] = value;
    }

    public Texture2D? GetTexture(string name) => GetTexture(ShaderProperty.ToId(name));
    public Texture2D? GetTexture(int id) => id == ShaderProperty.MainTex ? MainTexture : textures.GetValueOrDefault(id);

    public void SetTextureOffset(string name, Vector2 offset) => SetTextureOffset(ShaderProperty.ToId(name), offset);
    public void SetTextureOffset(int textureId, Vector2 offset)
    {
        int st = ShaderProperty.TransformIdOf(textureId);
        var v = HasProperty(st) ? GetVector(st) : new Vector4(1, 1, 0, 0);
        SetVector(st, new Vector4(v.X, v.Y, offset.X, offset.Y));
    }

    public Vector2 GetTextureOffset(string name) => GetTextureOffset(ShaderProperty.ToId(name));
    public Vector2 GetTextureOffset(int textureId)
    {
        int st = ShaderProperty.TransformIdOf(textureId);
        if (!HasProperty(st)) return Vector2.Zero;
        var v = GetVector(st);
        return new Vector2(v.Z, v.W);
    }

    public void SetTextureScale(string name, Vector2 scale) => SetTextureScale(ShaderProperty.ToId(name), scale);
    public void SetTextureScale(int textureId, Vector2 scale)
    {
        int st = ShaderProperty.TransformIdOf(textureId);
        var v = HasProperty(st) ? GetVector(st) : new Vector4(1, 1, 0, 0);
        SetVector(st, new Vector4(scale.X, scale.Y, v.Z, v.W));
    }

    public Vector2 GetTextureScale(string name) => GetTextureScale(ShaderProperty.ToId(name));
    public Vector2 GetTextureScale(int textureId)
    {
        int st = ShaderProperty.TransformIdOf(textureId);
        if (!HasProperty(st)) return Vector2.One;
        var v = GetVector(st);
        return new Vector2(v.X, v.Y);
    }

    /// <summary>True for the typed properties and for every name that has been set.</summary>
    public bool HasProperty(string name) => HasProperty(ShaderProperty.ToId(name));
    public bool HasProperty(int id) =>
        id <= ShaderProperty.Cutoff || floats.ContainsKey(id) || colors.ContainsKey(id) || vectors.ContainsKey(id) || textures.ContainsKey(id);
}
