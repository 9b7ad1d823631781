using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Content.Boss;

/// <summary>The boss's villain looks: their skins (when the game has none to hand over) and the metal of their gloves.</summary>
public static class BossLooks
{
    public static Color Glove(TypeHuman look) => look switch
    {
        TypeHuman.Thanos => new Color(0.72f, 0.52f, 0.18f),
        TypeHuman.Green_Goblin => new Color(0.45f, 0.20f, 0.55f),
        TypeHuman.Doctor_octopus => new Color(0.12f, 0.45f, 0.46f),
        _ => throw new ArgumentOutOfRangeException(nameof(look), look, "Not a villain look."),
    };

    /// <summary>The three villain skins, for a boss built where the game manager's textures are not at hand.</summary>
    public static DataTextureSkin Skins()
    {
        var data = new DataTextureSkin();
        foreach (var look in Game.Boss.BossControll.Looks) data.dictTextureSkin[look] = HeroSkins.Get(look);
        return data;
    }
}
