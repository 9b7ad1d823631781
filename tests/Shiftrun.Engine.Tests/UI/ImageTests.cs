/*
 * Checks the parts of Image that decide how much of a picture is shown and how large: fill amount,
 * fill rect, radial sweep, native size and preserved aspect. Most tests set properties on one
 * image and read the result from the image itself. The aspect test goes through the canvas draw
 * list instead, because that is where the fitted rect appears.
 */
using System.Numerics;
using Shiftrun.Engine.UI;

namespace Shiftrun.Engine.Tests.UI;

public class ImageTests
{
    readonly UiScene ui = new();

    /// <summary>
    /// Values out of range are clamped by the setter, and NaN becomes 0. A clamp made of plain
    /// comparisons would let NaN through, since comparisons with it are false.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_amount_is_kept_between_zero_and_one(float set, float expected)
    {
        var image = ui.ImageBox("Bar", new Vector2(100, 10));
        image.FillAmount = set;
        Assert.Equal(expected, image.FillAmount);
    }

    /// <summary>
    /// A quarter of a 100x20 rect is 25 wide or 5 high. Filling from the right starts at 100 - 25 =
    /// 75 and from the top at 20 - 5 = 15. A radial fill keeps the whole rect, as its share is
    /// expressed as an angle.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0, 0, 25, 20)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 75, 0, 25, 20)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0, 0, 100, 5)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0, 15, 100, 5)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 0, 0, 100, 20)]
    public void A_filled_image_shows_the_share_from_its_origin(FillMethod method, FillOrigin origin, float x, float y, float w, float h)
    {
        var image = ui.ImageBox("Bar", new Vector2(100, 20));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;
        Assert.Equal(new Rect(x, y, w, h), image.GetFillRect(new Rect(0, 0, 100, 20)));
    }

    /// <summary>
    /// Angles are in degrees, counterclockwise from the right: right is 0, top 90, bottom 270. The
    /// sweep is 0.25 * 360 = 90, negative when clockwise.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, true, 90f, -90f)]
    [InlineData(FillOrigin.Bottom, false, 270f, 90f)]
    [InlineData(FillOrigin.Right, true, 0f, -90f)]
    public void A_radial_fill_sweeps_from_its_origin_edge(FillOrigin origin, bool clockwise, float start, float sweep)
    {
        var image = ui.ImageBox("Cooldown", new Vector2(100, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = 0.25f;
        image.GetRadialFill(out float s, out float w);
        Assert.Equal((start, sweep), (s, w));

        image.Type = ImageType.Simple; // not filled: the whole disc
        image.GetRadialFill(out _, out w);
        // Only the size of the sweep matters for a full disc, so its sign is dropped.
        Assert.Equal(360f, MathF.Abs(w));
    }

    [Fact]
    public void Set_native_size_brings_the_anchors_together_and_sizes_the_rect()
    {
        var image = ui.ImageBox("Icon", new Vector2(10, 10));
        var rect = image.Rect;
        // The anchors start apart, so the rect stretches with its parent and its size is not
        // SizeDelta alone. Bringing them together is what lets the native size hold whatever the
        // parent's size.
        rect.AnchorMin = new Vector2(0.2f, 0.2f);
        rect.AnchorMax = new Vector2(0.8f, 0.4f);
        image.NativeSize = new Vector2(128, 64);
        image.SetNativeSize();
        Assert.Equal(rect.AnchorMin, rect.AnchorMax);
        Assert.Equal(new Vector2(128, 64), rect.Size);
    }

    [Fact]
    public void Preserve_aspect_draws_the_picture_as_large_as_fits_without_changing_its_shape()
    {
        var image = ui.ImageBox("Portrait", new Vector2(400, 200));
        image.NativeSize = new Vector2(100, 100);
        // Setting NativeSize alone changes nothing: the 400x200 unit box is filled as 200x100 px.
        Assert.Equal(new Rect(170, 430, 200, 100), ui.World.Ui.GetDrawList(ui.Canvas)[0].Rect);
        image.PreserveAspect = true;
        // The square picture is limited by the height of 100 px and centred in the box, so its
        // left edge is 270 - 50 = 220.
        Assert.Equal(new Rect(220, 430, 100, 100), ui.World.Ui.GetDrawList(ui.Canvas)[0].Rect);
    }
}
