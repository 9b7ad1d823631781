using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;

namespace Shiftrun.Game.Content.Equipment;

/// <summary>Shop pictures of the hats and of the skills' gear, drawn in three-quarter view like the pets.</summary>
public static class GearIcons
{
    public const int Size = 128;
    static readonly Color32 Outline = Ink.Hex("#231c2e");
    static readonly Dictionary<GearDesign, Sprite> icons = new();

    public static Sprite Hat(int id) => Get(HatDesigns.All[id]);
    public static Sprite Skill(int id) => Get(SkillDesigns.All[id]);

    static Sprite Get(GearDesign design)
    {
        lock (icons)
        {
            if (icons.TryGetValue(design, out var sprite)) return sprite;
            var raster = new IconRaster(30f, 20f);
            for (int i = 0; i < design.Blocks.Length; i++)
                raster.Add(GearBuilder.MeshOf(design, i), GearBuilder.Pose(design.Blocks[i]));
            return icons[design] = Sprite.Create(raster.Render(Size, Size, "GearIcon_" + design.Name, Outline, 8));
        }
    }

    /// <summary>Every hat and skill picture, in id order, for the shop's icon lists.</summary>
    public static IEnumerable<Sprite> AllHats() { for (int i = 0; i < HatDesigns.Count; i++) yield return Hat(i); }
    public static IEnumerable<Sprite> AllSkills() { for (int i = 0; i < SkillDesigns.Count; i++) yield return Skill(i); }
}
