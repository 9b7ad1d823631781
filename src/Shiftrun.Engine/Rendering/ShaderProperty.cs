namespace Shiftrun.Engine.Rendering;

/// <summary>
/// Material property names turned into integer ids, so code that sets properties every frame can look the
/// id up once. The well-known names map to the typed fields of <see cref="Material"/>.
/// </summary>
public static class ShaderProperty
{
    /// <summary>"_MainTex": <see cref="Material.MainTexture"/>.</summary>
    public const int MainTex = 0;
    /// <summary>"_Color": <see cref="Material.Color"/>.</summary>
    public const int Color = 1;
    /// <summary>"_EmissionColor": <see cref="Material.EmissionColor"/>.</summary>
    public const int EmissionColor = 2;
    /// <summary>"_MainTex_ST": scale (x, y) and offset (z, w) of the main texture.</summary>
    public const int MainTexST = 3;
    /// <summary>"_Cutoff": <see cref="Material.AlphaCutoff"/>.</summary>
    public const int Cutoff = 4;

    static readonly object gate = new();
    static readonly Dictionary<string, int> ids = new() { ["_MainTex"] = MainTex, ["_Color"] = Color, ["_EmissionColor"] = EmissionColor, ["_MainTex_ST"] = MainTexST, ["_Cutoff"] = Cutoff };
    static readonly List<string> names = ["_MainTex", "_Color", "_EmissionColor", "_MainTex_ST", "_Cutoff"];
    static readonly Dictionary<int, int> transformIds = new() { [MainTex] = MainTexST };

    /// <summary>The id of a property name; the same name always gives the same id.</summary>
    public static int ToId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (gate)
        {
            if (ids.TryGetValue(name, out int id)) return id;
            id = names.Count;
            names.Add(name);
            ids.Add(name, id);
            return id;
        }
    }

    public static string NameOf(int id)
    {
        lock (gate) return (uint)id < (uint)names.Count ? names[id] : throw new ArgumentOutOfRangeException(nameof(id), $"No property has id {id}.");
    }

    /// <summary>The id of the "name_ST" vector (scale xy, offset zw) that belongs to texture property <paramref name="textureId"/>.</summary>
    public static int TransformIdOf(int textureId)
    {
        lock (gate)
        {
            if (transformIds.TryGetValue(textureId, out int st)) return st;
        }
        int id = ToId(NameOf(textureId) + "_ST");
        lock (gate) transformIds[textureId] = id;
        return id;
    }
}
