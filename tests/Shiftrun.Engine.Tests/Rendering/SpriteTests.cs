/*
 * Checks how a sprite turns a pixel rectangle on a texture into UVs and a size in units, and which
 * arguments creation refuses.
 */
using System.Numerics;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Engine.Tests.Rendering;

public class SpriteTests
{
    [Fact]
    public void A_sprite_knows_its_uv_rect_and_size_in_units()
    {
        var texture = new Texture2D(128, 64, "Atlas");
        var sprite = Sprite.Create(texture, new Rect(32, 16, 64, 32), new Vector2(0.5f, 0), 32, new Vector4(4, 4, 4, 4));
        // On the 128x64 texture, 32/128 and 16/64 both give 0.25. At 32 pixels per unit, 64x32
        // pixels become 2x1 units.
        Assert.Equal(new Rect(0.25f, 0.25f, 0.5f, 0.5f), sprite.UvRect);
        Assert.Equal(new Vector2(2, 1), sprite.Size);
        Assert.True(sprite.HasBorder);
        Assert.Equal("Atlas", sprite.Name);

        var whole = Sprite.Create(texture);
        Assert.Equal(new Rect(0, 0, 1, 1), whole.UvRect);
        Assert.Equal(new Vector2(0.5f, 0.5f), whole.Pivot);
        Assert.False(whole.HasBorder);
    }

    /// <summary>
    /// In order: negative x, right edge at 70 of 64, zero width, zero scale, borders of 6 + 5
    /// across 10 pixels, negative border.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 10, 10, 100, 0, 0)]
    [InlineData(60, 0, 10, 10, 100, 0, 0)]
    [InlineData(0, 0, 0, 10, 100, 0, 0)]
    [InlineData(0, 0, 10, 10, 0, 0, 0)]
    [InlineData(0, 0, 10, 10, 100, 6, 5)]
    [InlineData(0, 0, 10, 10, 100, -1, 0)]
    public void Create_rejects_rects_scales_and_borders_that_do_not_fit(float x, float y, float w, float h, float ppu, float left, float right)
    {
        var texture = new Texture2D(64, 64);
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            Sprite.Create(texture, new Rect(x, y, w, h), Vector2.Zero, ppu, new Vector4(left, 0, right, 0)));
    }
}
