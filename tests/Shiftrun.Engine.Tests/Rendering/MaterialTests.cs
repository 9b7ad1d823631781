/*
 * Checks how materials store named properties, how a property block overrides them, and how a mesh
 * renderer combines the two. Well-known names reach the material's typed fields, while other names
 * go to values kept beside them. SurfaceLook.Resolve merges a material with a block, taking the
 * block's value where one is set; a renderer's GetLook gives the same kind of result from its own
 * material slots and its stored block.
 */
using System.Numerics;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Well_known_names_address_the_typed_fields()
    {
        var texture = new Texture2D(2, 2);
        var m = new Material();
        m.SetColor("_Color", Color.Red);
        m.SetColor("_EmissionColor", Color.Gray);
        m.SetTexture("_MainTex", texture);
        m.SetTextureOffset("_MainTex", new Vector2(0.25f, 0.5f));
        m.SetTextureScale("_MainTex", new Vector2(2, 3));
        m.SetFloat("_Cutoff", 0.3f);
        Assert.Equal(Color.Red, m.Color);
        Assert.Equal(Color.Gray, m.EmissionColor);
        Assert.Same(texture, m.MainTexture);
        Assert.Equal(new Vector2(0.25f, 0.5f), m.MainTextureOffset);
        Assert.Equal(new Vector2(2, 3), m.MainTextureScale);
        // The _ST vector packs the scale in x and y and the offset in z and w.
        Assert.Equal(new Vector4(2, 3, 0.25f, 0.5f), m.GetVector("_MainTex_ST"));
        Assert.Equal(0.3f, m.AlphaCutoff);

        // The packed form works in the other direction too: one write replaces both scale and
        // offset.
        m.SetVector(ShaderProperty.MainTexST, new Vector4(1, 1, 0.1f, 0.2f));
        Assert.Equal(new Vector2(0.1f, 0.2f), m.GetTextureOffset(ShaderProperty.MainTex));
        Assert.Equal(Vector2.One, m.GetTextureScale("_MainTex"));
    }

    [Fact]
    public void Other_names_are_kept_apart_and_default_when_unset()
    {
        var m = new Material();
        Assert.False(m.HasProperty("_Glow"));
        Assert.Equal(0f, m.GetFloat("_Glow"));
        // An unset scale reads as one, unlike an unset float, which reads as zero.
        Assert.Equal(Vector2.One, m.GetTextureScale("_DetailTex"));
        m.SetFloat("_Glow", 2f);
        m.SetColor("_Rim", Color.Blue);
        m.SetTextureOffset("_DetailTex", new Vector2(0.5f, 0));
        Assert.True(m.HasProperty("_Glow"));
        Assert.Equal(2f, m.GetFloat(ShaderProperty.ToId("_Glow")));
        Assert.Equal(Color.Blue, m.GetColor("_Rim"));
        // Setting _Rim and _DetailTex must not leak into the material's main colour or main
        // texture offset.
        Assert.Equal(Color.White, m.Color);
        Assert.Equal(new Vector2(0.5f, 0), m.GetTextureOffset("_DetailTex"));
        Assert.Equal(Vector2.One, m.GetTextureScale("_DetailTex"));
        Assert.Equal(Vector2.Zero, m.MainTextureOffset);
    }

    [Fact]
    public void Property_ids_are_stable_per_name()
    {
        Assert.Equal(ShaderProperty.MainTex, ShaderProperty.ToId("_MainTex"));
        Assert.Equal(ShaderProperty.Color, ShaderProperty.ToId("_Color"));
        Assert.Equal(ShaderProperty.EmissionColor, ShaderProperty.ToId("_EmissionColor"));
        int id = ShaderProperty.ToId("_Wobble");
        Assert.Equal(id, ShaderProperty.ToId("_Wobble"));
        Assert.NotEqual(id, ShaderProperty.ToId("_Wobble2"));
        Assert.Equal("_Wobble", ShaderProperty.NameOf(id));
        // A texture's transform id is simply the id of its name with _ST added.
        Assert.Equal(ShaderProperty.ToId("_Wobble_ST"), ShaderProperty.TransformIdOf(id));
    }

    [Fact]
    public void A_copied_material_changes_on_its_own()
    {
        var original = new Material("Track") { Color = Color.Green, RenderMode = MaterialRenderMode.Transparent, DoubleSided = true };
        // _Glow has no typed field, so this shows that the copy gets its own store of named values
        // instead of sharing the first one's.
        original.SetFloat("_Glow", 1f);
        var copy = new Material(original);
        copy.Color = Color.Red;
        copy.SetFloat("_Glow", 5f);
        Assert.Equal(Color.Green, original.Color);
        Assert.Equal(1f, original.GetFloat("_Glow"));
        Assert.Equal(5f, copy.GetFloat("_Glow"));
        Assert.Equal(MaterialRenderMode.Transparent, copy.RenderMode);
        Assert.True(copy.DoubleSided);
    }

    [Fact]
    public void The_block_wins_where_it_sets_a_value_and_the_material_shows_elsewhere()
    {
        var baseTexture = new Texture2D(2, 2, "Base");
        var skin = new Texture2D(2, 2, "Skin");
        var m = new Material { Color = Color.Red, EmissionColor = Color.Black, MainTexture = baseTexture, MainTextureOffset = new Vector2(0.5f, 0) };
        var block = new MaterialPropertyBlock();

        // An empty block changes nothing, so the look is the material's own.
        var plain = SurfaceLook.Resolve(m, block);
        Assert.Equal(Color.Red, plain.Color);
        Assert.Same(baseTexture, plain.MainTexture);
        Assert.Equal(new Vector2(0.5f, 0), plain.TextureOffset);

        block.SetTexture("_MainTex", skin);
        block.SetColor("_EmissionColor", new Color(0.7f, 0.7f, 0.7f));
        var dressed = SurfaceLook.Resolve(m, block);
        Assert.Same(skin, dressed.MainTexture);
        Assert.Equal(new Color(0.7f, 0.7f, 0.7f), dressed.EmissionColor);
        Assert.Equal(Color.Red, dressed.Color);
        // Overriding the texture alone leaves the material's offset in force; each value is
        // overridden separately.
        Assert.Equal(new Vector2(0.5f, 0), dressed.TextureOffset);

        block.SetTextureOffset("_MainTex", new Vector2(0, 0.25f));
        var scrolled = SurfaceLook.Resolve(m, block);
        Assert.Equal(new Vector2(0, 0.25f), scrolled.TextureOffset);
        // Neither the material nor the block was given a scale, so it stays one.
        Assert.Equal(Vector2.One, scrolled.TextureScale);

        block.Clear();
        Assert.True(block.IsEmpty);
        Assert.Same(baseTexture, SurfaceLook.Resolve(m, block).MainTexture);
    }

    [Fact]
    public void A_block_can_override_the_texture_with_none()
    {
        var m = new Material { MainTexture = new Texture2D(1, 1) };
        var block = new MaterialPropertyBlock();
        // Null is a value here: the block records that the texture is set, so it is not empty and
        // hides the material's texture.
        block.SetTexture(ShaderProperty.MainTex, null);
        Assert.False(block.IsEmpty);
        Assert.Null(SurfaceLook.Resolve(m, block).MainTexture);
    }

    [Fact]
    public void A_renderer_keeps_a_copy_of_the_block_it_was_given()
    {
        // The object below names no world, so one is created first.
        _ = new World();
        var renderer = new SceneObject("Runner").AddComponent<MeshRenderer>();
        renderer.Material = new Material { Color = Color.White };
        var block = new MaterialPropertyBlock();

        // Read, change, write back: the way skins are put on.
        renderer.GetPropertyBlock(block);
        Assert.True(block.IsEmpty);
        block.SetColor("_Color", Color.Blue);
        renderer.SetPropertyBlock(block);
        // Changed after the hand-over, so the renderer must still show blue from its own copy.
        block.SetColor("_Color", Color.Green);
        Assert.Equal(Color.Blue, renderer.GetLook().Color);

        var read = new MaterialPropertyBlock();
        // A leftover value shows that GetPropertyBlock replaces the target's contents and does not
        // merge into them.
        read.SetFloat("_Stale", 1f);
        renderer.GetPropertyBlock(read);
        Assert.Equal(Color.Blue, read.GetColor("_Color"));
        Assert.False(read.HasProperty("_Stale"));

        // Passing null takes the override off, and the material's white shows again.
        renderer.SetPropertyBlock(null);
        Assert.False(renderer.HasPropertyBlock);
        Assert.Equal(Color.White, renderer.GetLook().Color);
    }

    [Fact]
    public void Material_is_the_first_of_the_slots()
    {
        _ = new World();
        var renderer = new SceneObject("Coin").AddComponent<MeshRenderer>();
        // With no slots filled, Material reads as null and does not throw.
        Assert.Null(renderer.Material);
        Assert.Empty(renderer.Materials);
        var gold = new Material("Gold");
        var glow = new Material("Glow") { RenderMode = MaterialRenderMode.Additive };
        renderer.Materials = [gold, glow];
        Assert.Same(gold, renderer.Material);
        Assert.Equal(MaterialRenderMode.Additive, renderer.GetLook(1).RenderMode);
        // Assigning Material replaces the whole list, not just slot 0: two slots become one.
        renderer.Material = glow;
        Assert.Equal([glow], renderer.Materials);
    }
}
