/*
 * Renders a pet's icon on first request and keeps the sprite for later calls. It reuses
 * PetBuilder's cached meshes, placed by PetLook.Pose, so no scene objects are built.
 */
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;

namespace Shiftrun.Game.Content.Pets;

/// <summary>Shop pictures of the pets, drawn in three-quarter view.</summary>
public static class PetIcons
{
    public const int Size = 128;
    static readonly Sprite?[] icons = new Sprite?[PetLooks.Count];
    static readonly Color32 Outline = Ink.Hex("#231c2e");

    public static Sprite Get(int id)
    {
        // Throws for an id outside the table before icons is indexed.
        var look = PetLooks.Get(id);
        lock (icons)
        {
            if (icons[id] != null) return icons[id]!;
            var raster = new IconRaster(32f, 18f);
            foreach (var box in look.Boxes) raster.Add(PetBuilder.MeshOf(id, box), look.Pose(box));
            return icons[id] = Sprite.Create(raster.Render(Size, Size, $"PetIcon_{look.Name}", Outline, 8));
        }
    }
}
