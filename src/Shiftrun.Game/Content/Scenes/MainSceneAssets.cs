/*
 * Loads the main scene's shared art into three existing objects: textures keyed by form go to the
 * game manager, icons to the saved-data store, and pet templates, map textures and skies to the
 * storage.
 */
using Shiftrun.Game.Content.Course;
using Shiftrun.Game.Content.Pets;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.Content.Scenes;

/// <summary>The shared art of the main scene: skin and emblem textures, item icons, pet templates, course textures and race skies.</summary>
public static class MainSceneAssets
{
    public static void Fill(GameManager gameManager, PlayerDataManager playerData, PrefabStorage storage)
    {
        var skins = new DataTextureSkin();
        foreach (var form in HeroSkins.Forms)
        {
            skins.dictTextureSkin[form] = HeroSkins.Get(form);
            var emblem = HeroSkins.GetEmblem(form);
            if (emblem != null) skins.dictTextureIcons[form] = emblem;
        }
        gameManager.dataTextureSkin = skins;

        var icons = playerData.DataTexture;
        foreach (var form in HeroSkins.Forms) icons.ListIconSkins.Add(SkinIcons.Get(form));
        // Icons and templates are appended in id order, so on lists that start empty the index
        // equals the pet id. Calling Fill twice would append everything again.
        for (int id = 0; id < PetLooks.All.Count; id++)
        {
            icons.ListIconPets.Add(PetIcons.Get(id));
            storage.Pets.Add(PetBuilder.Template(id));
        }
        storage.textures_map.AddRange(CourseTextures.CreateMapTextures());
        storage.skyboxes = RaceSkies.Create();
    }
}
