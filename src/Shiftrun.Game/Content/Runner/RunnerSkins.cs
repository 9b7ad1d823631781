using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Content.Runner;

/// <summary>The skin textures the skin appliers dress with: every hero form's body, and the emblems of the forms that wear one.</summary>
public static class RunnerSkins
{
    public static DataTextureSkin Create()
    {
        var data = new DataTextureSkin();
        for (int i = 0; i < HeroSkins.FormCount; i++)
        {
            var form = (TypeHuman)i;
            data.dictTextureSkin[form] = HeroSkins.Get(form);
            var emblem = HeroSkins.GetEmblem(form);
            if (emblem != null) data.dictTextureIcons[form] = emblem;
        }
        return data;
    }
}
