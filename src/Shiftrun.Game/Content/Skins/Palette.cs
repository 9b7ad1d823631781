using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>Builds the character-to-colour maps that <see cref="PixelPattern"/> pictures are drawn with.</summary>
public static class Palette
{
    public static IReadOnlyDictionary<char, Color32> Of(params (char Key, Color32 Color)[] entries)
    {
        var map = new Dictionary<char, Color32>(entries.Length);
        foreach (var (k, c) in entries) map[k] = c;
        return map;
    }
}
