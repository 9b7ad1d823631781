/*
 * Checks how a canvas turns the window size into a scale factor, and how its rect follows. Each
 * test builds a UiScene for one window, sets the canvas mode, then reads back the factor or the
 * rects that depend on it. Canvas sizes are in units of a 1080x1920 layout and world rects in
 * window pixels; the factor converts the first to the second.
 */
using System.Numerics;
using Shiftrun.Engine.UI;

namespace Shiftrun.Engine.Tests.UI;

public class CanvasScaleTests
{
    /// <summary>
    /// The two ratios are width / 1080 and height / 1920. Blend 0 takes the first and blend 1 the
    /// second, while FitInside takes the smaller: 540x1200 gives 0.5 and 0.625, hence 0.5.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaleMode.WidthHeightBlend, 0.5f, 540, 960, 0.5f)]
    [InlineData(CanvasScaleMode.WidthHeightBlend, 0.5f, 1080, 1920, 1f)]
    [InlineData(CanvasScaleMode.WidthHeightBlend, 0f, 1920, 1080, 1.77778f)]
    [InlineData(CanvasScaleMode.WidthHeightBlend, 1f, 1920, 1080, 0.5625f)]
    [InlineData(CanvasScaleMode.WidthHeightBlend, 0.5f, 1920, 1080, 1f)] // geometric mean of 1.78 and 0.56
    [InlineData(CanvasScaleMode.FitInside, 0.5f, 1920, 1080, 0.5625f)]
    [InlineData(CanvasScaleMode.FitInside, 0.5f, 540, 1200, 0.5f)]
    public void Scale_factor_follows_the_mode_and_the_window(CanvasScaleMode mode, float match, int width, int height, float expected)
    {
        var ui = new UiScene(width, height);
        ui.Canvas.ScaleMode = mode;
        ui.Canvas.WidthHeightBlend = match;
        Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
    }

    [Fact]
    public void Constant_pixel_size_ignores_the_window()
    {
        var ui = new UiScene(800, 600);
        ui.Canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        ui.Canvas.ConstantScale = 2f;
        Assert.Equal(2f, ui.Canvas.ScaleFactor);
        // At 2 pixels per unit, 800x600 pixels hold 400x300 units.
        Assert.Equal(new Vector2(400, 300), ui.Canvas.Size);
    }

    [Fact]
    public void The_canvas_rect_covers_the_screen_and_follows_a_resize()
    {
        var ui = new UiScene();
        Assert.Equal(new Rect(0, 0, 540, 960), ui.Canvas.Rect.GetWorldRect());
        Assert.Equal(new Vector2(1080, 1920), ui.Canvas.Rect.Size);

        ui.World.Screen.SetSize(1080, 1920);
        Assert.Equal(new Rect(0, 0, 1080, 1920), ui.Canvas.Rect.GetWorldRect());
        Assert.Equal(1f, ui.Canvas.ScaleFactor);
    }

    [Theory]
    [InlineData(CanvasScaleMode.WidthHeightBlend, 1f)]
    [InlineData(CanvasScaleMode.FitInside, 0.5f)]
    public void On_a_wide_window_matching_height_or_fitting_inside_keeps_a_full_height_panel_on_screen(CanvasScaleMode mode, float match)
    {
        var ui = new UiScene(1920, 1080);
        ui.Canvas.ScaleMode = mode;
        ui.Canvas.WidthHeightBlend = match;
        // The scale is 1080 / 1920 = 0.5625, so the panel becomes 607.5x1080 pixels and spans x
        // from 656.25 to 1263.75.
        var panel = ui.Box("Panel", new Vector2(1080, 1920));
        var r = panel.GetWorldRect();
        Assert.Equal(0f, r.Y, 3);
        Assert.Equal(1080f, r.YMax, 3);
        Assert.True(r.X >= 0 && r.XMax <= 1920);
    }
}
