/*
 * Checks the small pictures drawn for hero forms, classmates and pets, and the IconRaster that
 * renders meshes to a texture. Coverage judges an icon by counting pixels, so the tests can tell a
 * drawn figure from an empty or filled square without reference images.
 */
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Pets;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Tests.Skins;

public class IconTests
{
    /// <summary>
    /// Pixels with partial alpha fall into neither count, so the two need not add up to the whole
    /// picture.
    /// </summary>
    static (int Opaque, int Clear) Coverage(Texture2D t)
    {
        var p = t.Pixels.ToArray();
        return (p.Count(c => c.A == 255), p.Count(c => c.A == 0));
    }

    [Fact]
    public void Skin_icons_show_a_figure_on_a_clear_background_and_differ_per_form()
    {
        var icons = HeroSkins.Forms.Select(SkinIcons.Get).ToList();
        foreach (var icon in icons)
        {
            Assert.Equal((SkinIcons.Size, SkinIcons.Size), ((int)icon.Rect.Width, (int)icon.Rect.Height));
            var (opaque, clear) = Coverage(icon.Texture);
            // Integer bounds of a sixth and three quarters of the area; an icon 60 pixels wide
            // would need 600 to 2700 opaque pixels.
            Assert.InRange(opaque, SkinIcons.Size * SkinIcons.Size / 6, SkinIcons.Size * SkinIcons.Size * 3 / 4);
            Assert.True(clear > 0);
            Assert.Equal(0, icon.Texture.GetPixel(0, 0).A);
        }
        // Holds only if Forms lists the forms in enum order and Get returns the same icon each
        // time.
        Assert.Same(icons[5], SkinIcons.Get((HeroForm)5));
        for (int i = 0; i < icons.Count; i++)
            for (int j = i + 1; j < icons.Count; j++)
                Assert.NotEqual(icons[i].Texture.Pixels.ToArray(), icons[j].Texture.Pixels.ToArray());
    }

    [Fact]
    public void Classmate_and_pet_icons_are_drawn_too()
    {
        foreach (var c in Enum.GetValues<TypeCharacter>())
            Assert.True(Coverage(SkinIcons.Get(c).Texture).Opaque > 1000);
        var pets = Enumerable.Range(0, PetLooks.Count).Select(PetIcons.Get).ToList();
        foreach (var p in pets) Assert.True(Coverage(p.Texture).Opaque > 1000, p.Name);
        // Two pets sharing one texture would lower the distinct count.
        Assert.Equal(15, pets.Select(p => p.Texture).Distinct().Count());
    }

    [Fact]
    public void The_raster_keeps_the_nearer_surface_and_shows_the_texture()
    {
        var near = Textures.Solid(2, 2, new Color32(255, 0, 0));
        var far = Textures.Solid(2, 2, new Color32(0, 0, 255));
        var raster = new IconRaster(0, 0);
        raster.Add(MeshBuilder.Box(new System.Numerics.Vector3(1, 1, 1)), System.Numerics.Matrix4x4.CreateTranslation(0, 0, -1), far);
        // This box has half the size and the larger Z, so it covers the middle while the blue one
        // still shows around it.
        raster.Add(MeshBuilder.Box(new System.Numerics.Vector3(0.5f, 0.5f, 0.5f)), System.Numerics.Matrix4x4.CreateTranslation(0, 0, 1), near);
        var t = raster.Render(32, 32, "depth", new Color32(0, 0, 0), 0);
        var centre = t.GetPixel(16, 16);
        var corner = t.GetPixel(2, 2);
        // The threshold of 100 leaves room for shading, but the other box's colour must be wholly
        // absent.
        Assert.True(centre.R > 100 && centre.B == 0, $"centre {centre}");
        Assert.True(corner.B > 100 && corner.R == 0, $"corner {corner}");
    }
}
