using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Content.Bosses;

/// <summary>The boss's villain looks: their skins (when the game has none to hand over) and the metal of their gloves.</summary>
public static class BossLooks
{
    public static Color Glove(HeroForm look) => look switch
    {
        HeroForm.Titan => new Color(0.42f, 0.45f, 0.5f),
        HeroForm.Glider => new Color(0.95f, 0.5f, 0.12f),
        HeroForm.Octo => new Color(0.12f, 0.45f, 0.46f),
        _ => throw new ArgumentOutOfRangeException(nameof(look), look, "Not a villain look."),
    };

    /// <summary>The three villain skins, for a boss built where the game manager's textures are not at hand.</summary>
    public static DataTextureSkin Skins()
    {
        var data = new DataTextureSkin();
        foreach (var look in Game.Bosses.Boss.Looks) data.dictTextureSkin[look] = HeroSkins.Get(look);
        return data;
    }
}
