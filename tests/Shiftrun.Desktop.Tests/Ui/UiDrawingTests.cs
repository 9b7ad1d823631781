/*
 * Draws interfaces built from the UI kit into the shared window and checks the pixels that come
 * out. Objects are laid out in canvas units, and a render both runs the layout and returns a shot.
 * Sample points are then taken from the laid-out rectangles and looked up in the shot with y
 * flipped. The last test instead measures the memory the renderer allocates once an interface has
 * settled.
 */
using System.Numerics;
using Raylib_cs;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI;
using Shiftrun.Game.UI.Kit;
using EngineColor = Shiftrun.Engine.Color;
using Image = Shiftrun.Engine.UI.Image;
using RayImage = Raylib_cs.Image;
using Text = Shiftrun.Engine.UI.Text;

namespace Shiftrun.Desktop.Tests.Ui;

/// <summary>The UI drawn in a real window: what lands on which pixels.</summary>
public class UiDrawingTests(UiWindowFixture window) : IClassFixture<UiWindowFixture>
{
    const int W = UiWindowFixture.Width, H = UiWindowFixture.Height;

    /// <summary>
    /// The world takes the window's size so that its coordinates are pixels, and the renderer's own
    /// text measurer so that labels are laid out with the metrics they are drawn with.
    /// </summary>
    static World NewWorld(UiWindowFixture window)
    {
        var world = new World(1);
        world.Screen.SetSize(W, H);
        world.Ui.TextMeasurer = window.Renderer.TextMeasurer;
        return world;
    }

    /// <summary>Screen pixel at a point given in the engine's frame (y up).</summary>
    static Raylib_cs.Color At(RayImage shot, Vector2 engine) => Raylib.GetImageColor(shot, (int)engine.X, H - 1 - (int)engine.Y);

    /// <summary>
    /// Compares red, green and blue separately and ignores alpha. The limit is inclusive: with the
    /// default 24, an expected 100 accepts 76 to 124.
    /// </summary>
    static bool Near(Raylib_cs.Color c, EngineColor expected, int tolerance = 24)
    {
        var (r, g, b, _) = expected.ToBytes();
        return Math.Abs(c.R - r) <= tolerance && Math.Abs(c.G - g) <= tolerance && Math.Abs(c.B - b) <= tolerance;
    }

    /// <summary>
    /// Bounds are truncated and the upper one is left out, so x from 10.7 to 20.2 visits columns 10
    /// to 19. An empty rectangle gives 0.
    /// </summary>
    static int Count(RayImage shot, Rect area, Func<Raylib_cs.Color, bool> match)
    {
        int n = 0;
        for (int y = (int)area.Y; y < (int)area.YMax; y++)
            for (int x = (int)area.X; x < (int)area.XMax; x++)
                if (match(Raylib.GetImageColor(shot, x, H - 1 - y))) n++;
        return n;
    }

    static Rect Box(Component c) => c.Object.GetComponent<RectTransform>()!.GetWorldRect();

    /// <summary>
    /// One large scene covers many drawing paths in a single frame. The panel is 880 units wide and
    /// the window only 540 pixels, so checks start from measured rectangles, not from the sizes
    /// given here.
    /// </summary>
    [WindowFact]
    public void A_panel_a_quarter_radial_fill_labels_buttons_and_icons_land_where_laid_out()
    {
        var world = NewWorld(window);
        var canvas = UiCanvases.Create(world, "Canvas", 0).Transform;
        var top = TopBarBuilder.Build(canvas);
        top.Object.SetActive(true);
        top.txtGold!.Value = "1,250";

        var panel = UiKit.Panel(canvas, "Panel", new Vector2(880, 1080));
        panel.Root.Center(new Vector2(880, 1080), new Vector2(0, 60));
        UiKit.Header(panel, "DAILY GIFT");
        var body = panel.Content.Transform;

        var icons = UiKit.Rect(body, "Icons").TopBand(120, 120, 40);
        var kinds = Enum.GetValues<UiIcon>();
        // Each icon is centred in an equal slice of the band; with four kinds the anchors would be
        // 0.125, 0.375, 0.625 and 0.875.
        for (int i = 0; i < kinds.Length; i++)
            UiKit.Icon(icons.Transform, kinds[i], 104).Rect.Place(new Vector2((i + 0.5f) / kinds.Length, 0.5f), new Vector2(104));

        // Track and fill use the same disc sprite, and the fill stretches over the track, so where
        // the fill is absent the inset colour shows through.
        var track = UiKit.Rect(body, "Track").Center(new Vector2(380, 380), new Vector2(0, 90)).Object.AddComponent<Image>();
        track.Sprite = UiSprites.Disc;
        track.Color = UiTheme.PanelInset;
        var radial = UiKit.Rect(track.Transform, "Fill").Fill().Object.AddComponent<Image>();
        radial.Sprite = UiSprites.Disc;
        radial.Color = UiTheme.Gold;
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        radial.FillOrigin = FillOrigin.Top;
        // A quarter starting at the top covers the top right quadrant, which the four samples
        // below rely on.
        radial.FillAmount = 0.25f;

        var label = UiKit.Label(body, "Progress", "A quarter done!", 64, UiTheme.Ink);
        label.Rect.Center(new Vector2(760, 100), new Vector2(0, -170));
        var collect = UiKit.Button(body, "Collect", "COLLECT", ButtonStyle.Gold, UiIcon.Coin, new Vector2(560, 170));
        collect.Root.Place(new Vector2(0.5f, 0), new Vector2(560, 170), new Vector2(0, 60));
        var play = UiKit.Button(canvas, "Play", "PLAY", ButtonStyle.Primary, UiIcon.Video, new Vector2(640, 190));
        play.Root.Place(new Vector2(0.5f, 0), new Vector2(640, 190), new Vector2(0, 70));

        var shot = window.Render(world);
        // A failed assertion throws, so the shot's native memory is released in the finally block.
        try
        {
            UiWindowFixture.MaybeSave(shot, "/tmp/shiftrun-ui-check.png");

            var card = Box(panel.Body);
            // Just inside the left edge at mid height, with a tight tolerance because the panel is
            // a flat colour.
            Assert.True(Near(At(shot, new Vector2(card.X + 24, card.Center.Y)), UiTheme.Panel, 6), "the panel is white");
            // These are the bytes of the fixture's sky colour, which must remain visible right of
            // the panel.
            Assert.True(Near(At(shot, new Vector2(W - 4, H * 0.5f)), new EngineColor(140 / 255f, 200 / 255f, 1f), 6), "the sky shows beside it");
            // One pixel in from the top left corner of the rectangle: a square-cornered panel
            // would be white here.
            Assert.False(Near(At(shot, new Vector2(card.X + 1, card.YMax - 1)), UiTheme.Panel, 30), "the panel's corner is rounded off");

            var disc = Box(track);
            var c = disc.Center;
            // Moving a quarter of the width along both axes lands about 0.35 widths from the
            // centre, inside the radius of 0.5 and well within one quadrant.
            float d = disc.Width * 0.25f;
            Assert.True(Near(At(shot, c + new Vector2(d, d)), UiTheme.Gold), "the first quarter (top right) is filled");
            // Here the distance is about 0.65 widths, outside the disc but still inside its
            // square, so a fill that ignored the sprite's shape would show gold.
            Assert.False(Near(At(shot, c + new Vector2(disc.Width * 0.46f, disc.Width * 0.46f)), UiTheme.Gold, 60), "the fill keeps the disc's round edge");
            Assert.True(Near(At(shot, c + new Vector2(-d, d)), UiTheme.PanelInset, 8), "top left is not");
            Assert.True(Near(At(shot, c + new Vector2(-d, -d)), UiTheme.PanelInset, 8), "bottom left is not");
            Assert.True(Near(At(shot, c + new Vector2(d, -d)), UiTheme.PanelInset, 8), "bottom right is not");

            // Text is checked by amount of colour rather than at points, since where glyph strokes
            // fall depends on the font.
            int ink = Count(shot, Box(label), p => Near(p, UiTheme.Ink, 40));
            Assert.True(ink > 400, $"the label draws {ink} ink pixels");

            var face = Box(play.Label!);
            // White is the lettering and the dark pixels are its outline; both are counted within
            // the label's rectangle, so a label drawn without either one fails.
            int white = Count(shot, face, p => p.R > 235 && p.G > 235 && p.B > 235);
            int outline = Count(shot, face, p => p.R < 90 && p.G < 140 && p.B < 90);
            Assert.True(white > 300 && outline > 200, $"PLAY shows {white} white and {outline} outline pixels");
            Assert.True(Near(At(shot, new Vector2(Box(play.Face).X + 30, Box(play.Face).Y + 12)), UiTheme.Green, 40), "the play face is green");
            Assert.True(Near(At(shot, new Vector2(Box(play.Edge).Center.X, Box(play.Edge).Y + 3)), UiTheme.GreenEdge, 30), "its bottom edge is darker");

            var coin = Box(collect.Icon!);
            Assert.True(Count(shot, coin, p => Near(p, UiTheme.Gold, 30)) > 200, "the coin icon is gold");
        }
        finally { Raylib.UnloadImage(shot); }
    }

    /// <summary>
    /// Three renderer duties share one scene: noticing changed texture pixels, clipping children to
    /// a mask and drawing rotated rectangles.
    /// </summary>
    [WindowFact]
    public void Changed_textures_are_uploaded_again_clips_cut_and_turned_rects_turn()
    {
        var world = NewWorld(window);
        var canvas = UiCanvases.Create(world, "Canvas", 0).Transform;

        // The texture is kept in a variable because its pixels are changed after the first shot.
        var texture = Textures.Solid(4, 4, new Color32(230, 30, 30), "Swatch");
        var swatch = UiKit.Rect(canvas, "Swatch").Place(new Vector2(0, 1), new Vector2(200, 200), new Vector2(40, -40)).Object.AddComponent<Image>();
        swatch.Sprite = Sprite.Create(texture);

        var mask = UiKit.Rect(canvas, "Mask").Center(new Vector2(200, 200), new Vector2(0, 0));
        mask.Object.AddComponent<RectMask>();
        // The child is three times as wide as its mask, so 200 units should be cut off on each
        // side.
        var inside = UiKit.Rect(mask.Transform, "Wide").Center(new Vector2(600, 600)).Object.AddComponent<Image>();
        inside.Color = UiTheme.Green;

        var turned = UiKit.Rect(canvas, "Turned").Center(new Vector2(300, 300), new Vector2(0, -600)).Object.AddComponent<Image>();
        turned.Color = UiTheme.Blue;
        turned.Transform.LocalEulerAngles = new Vector3(0, 0, 45);

        var shot = window.Render(world);
        // This rectangle also serves the second shot, as nothing moves the swatch in between.
        var swatchBox = Box(swatch);
        var maskBox = Box(mask.Object.GetComponent<RectTransform>()!);
        var turnedCenter = Box(turned).Center;
        try
        {
            Assert.True(Near(At(shot, swatchBox.Center), EngineColor.FromBytes(230, 30, 30), 6));
            Assert.True(Near(At(shot, maskBox.Center), UiTheme.Green, 6));
            Assert.False(Near(At(shot, new Vector2(maskBox.XMax + 20, maskBox.Center.Y)), UiTheme.Green, 30), "the mask cuts the wide child");
            Assert.True(Near(At(shot, turnedCenter), UiTheme.Blue, 6));
            // 45 degrees: the unturned square's corner is empty, a point beyond its side along the axis is covered.
            Assert.False(Near(At(shot, turnedCenter + new Vector2(68, 68)), UiTheme.Blue, 30), "the corner has turned away");
            // A square turned by 45 degrees covers points whose |x| + |y| is below half its
            // diagonal: 95 + 0 falls inside, while the 68 + 68 = 136 of the check before falls
            // outside.
            Assert.True(Near(At(shot, turnedCenter + new Vector2(95, 0)), UiTheme.Blue, 6), "a corner now points sideways");
        }
        finally { Raylib.UnloadImage(shot); }

        // Only the pixels change; sprite and image stay the same objects. A renderer that kept its
        // first upload would still show red.
        texture.Fill(new Color32(30, 30, 230));
        texture.Apply();
        shot = window.Render(world);
        try { Assert.True(Near(At(shot, swatchBox.Center), EngineColor.FromBytes(30, 30, 230), 6), "the new pixels are shown"); }
        finally { Raylib.UnloadImage(shot); }
    }

    /// <summary>
    /// Shows the top bar, the tap button, the hearts and a dialog together, so the measurement
    /// covers a busy screen.
    /// </summary>
    [WindowFact]
    public void Drawing_a_steady_interface_allocates_nothing()
    {
        var world = NewWorld(window);
        var ui = UiRootBuilder.Build(world, out _, out _);
        ui.UiTop.Object.SetActive(true);
        ui.TapBtn(true);
        ui.ShowHeart(true);
        PopupDialogCanvas.Instance!.Show(PopupDialogCanvas.NoInternet);
        // Lets uploads and other first-use work happen before measuring. Each of these shots is
        // released at once.
        for (int i = 0; i < 30; i++) Raylib.UnloadImage(window.Render(world));

        // Only drawing is measured: the frame loop and the screenshot, which the fixture's render
        // would add, are left out.
        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 4; i++)
            {
                Raylib.BeginDrawing();
                window.Renderer.Draw(world);
                Raylib.EndDrawing();
            }
        });

        Assert.Equal(0, allocated);
        // Guards the zero above, which a renderer that drew nothing would also reach.
        Assert.True(window.Renderer.TextureCount >= 4, "panels, shadows, icons and the spinner are on the GPU");
    }
}
