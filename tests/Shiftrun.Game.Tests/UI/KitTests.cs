/*
 * Checks the building blocks of the interface: the button that sinks when pressed, its colours,
 * the generated sprites and icons, the polygon distance and the text label. The button test drives
 * real pointer input through a `UiRig` frame by frame. The sprite and icon tests read pixels
 * straight from the textures, using alpha for shape and colour sums for outline and fill. The
 * remaining tests call the kit's functions directly and compare results.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.Tests.UI;

public class KitTests
{
    [Fact]
    public void A_held_button_sinks_its_face_over_the_edge_and_comes_back_up_on_release()
    {
        var rig = new UiRig();
        var button = UiKit.Button(rig.Ui.Transform, "Play", "PLAY", ButtonStyle.Primary, UiIcon.Video);
        int clicks = 0;
        button.Button.OnClick.AddListener(() => clicks++);
        rig.Frame();
        // The resting box is kept because the face moves while held; press and release both use
        // its centre.
        var faceAtRest = button.Face.Rect.GetWorldRect();
        var at = faceAtRest.Center;

        rig.World.Input.FeedPointer(at, true);
        rig.Frame();
        Assert.True(button.Sink.IsSunk);
        // Y grows upwards, so sinking lowers it, here by more than one unit. The next check limits
        // the travel to the bottom of the edge.
        Assert.True(button.Face.Rect.GetWorldRect().Y < faceAtRest.Y - 1f);
        Assert.True(button.Face.Rect.GetWorldRect().Y >= button.Edge.Rect.GetWorldRect().Y, "the face stays above the edge's bottom");

        rig.World.Input.FeedPointer(at, false);
        rig.Frame();
        Assert.False(button.Sink.IsSunk);
        Assert.Equal(faceAtRest, button.Face.Rect.GetWorldRect());
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(ButtonStyle.Primary)]
    [InlineData(ButtonStyle.Gold)]
    [InlineData(ButtonStyle.Secondary)]
    public void A_button_edge_is_darker_than_its_face(ButtonStyle style)
    {
        var (face, edge) = UiTheme.ButtonColors(style);
        // Compares summed channels: a face summing to 2.0 needs an edge below 1.6.
        Assert.True(edge.R + edge.G + edge.B < (face.R + face.G + face.B) * 0.8f);
    }

    [Fact]
    public void The_rounded_rect_is_solid_inside_clear_in_its_corners_and_sliced_at_the_corner_size()
    {
        var sprite = UiSprites.RoundedRect;
        var t = sprite.Texture;
        Assert.Equal(255, t.GetPixel(t.Width / 2, t.Height / 2).A);
        // Two pixels from the bottom is solid halfway along but clear near the corners, so the
        // clear corners come from rounding and not from an empty margin.
        Assert.Equal(255, t.GetPixel(t.Width / 2, 2).A);
        Assert.Equal(0, t.GetPixel(1, 1).A);
        Assert.Equal(0, t.GetPixel(t.Width - 2, t.Height - 2).A);
        // The one-argument `Vector4` puts the same border on all four sides.
        Assert.Equal(new Vector4(UiSprites.RoundedBorderPixels), sprite.Border);
        Assert.True(sprite.Border.X + sprite.Border.Z < t.Width, "a stretchable middle is left");
        // Clear pixels carry white so filtering does not darken the rim.
        Assert.Equal(255, t.GetPixel(0, 0).R);
    }

    [Fact]
    public void The_shadow_fades_out_from_its_middle_to_its_rim()
    {
        var t = UiSprites.Shadow.Texture;
        byte middle = t.GetPixel(t.Width / 2, t.Height / 2).A;
        // Samples about halfway through the blur, where alpha must be neither nearly clear nor
        // nearly solid.
        byte half = t.GetPixel(t.Width / 2, UiSprites.ShadowBlurPixels / 2 + 1).A;
        byte rim = t.GetPixel(t.Width / 2, 0).A;
        Assert.Equal(255, middle);
        Assert.InRange(half, (byte)20, (byte)235);
        Assert.True(rim < 5);
    }

    /// <summary>
    /// Built from the enum, so a new icon is tested as soon as its value exists.
    /// </summary>
    public static TheoryData<UiIcon> Icons => new(Enum.GetValues<UiIcon>());

    [Theory]
    [MemberData(nameof(Icons))]
    public void Every_icon_is_painted_with_an_outline_and_a_clear_rim(UiIcon icon)
    {
        var t = UiIcons.Get(icon).Texture;
        Assert.Equal((UiIcons.Size, UiIcons.Size), (t.Width, t.Height));
        int opaque = 0, dark = 0, colourful = 0;
        foreach (var p in t.Pixels)
        {
            // Counts only nearly solid pixels, leaving soft rims out of the tallies.
            if (p.A < 250) continue;
            opaque++;
            // A pixel of (40, 40, 60) sums to 140 and counts as dark, but its spread of 20 is not
            // colourful. One of (255, 200, 0) sums to 455 with a spread of 255, so it is colourful
            // only. The gear is excused from the colour count.
            if (p.R + p.G + p.B < 260) dark++;
            if (Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) > 60) colourful++;
        }
        Assert.InRange(opaque, t.Pixels.Length / 6, t.Pixels.Length * 4 / 5);
        Assert.True(dark > 300, $"{icon} has {dark} outline pixels");
        Assert.True(colourful > 500 || icon == UiIcon.Gear, $"{icon} has {colourful} coloured pixels");
        Assert.Equal(0, t.GetPixel(0, 0).A);
        // A second request must hand back the same texture object and not paint a new one.
        Assert.Same(t, UiIcons.Get(icon).Texture);
    }

    [Fact]
    public void Icons_differ_from_each_other()
    {
        var seen = new HashSet<string>();
        foreach (var icon in Enum.GetValues<UiIcon>())
        {
            var t = UiIcons.Get(icon).Texture;
            var mask = new System.Text.StringBuilder();
            // Reduces the icon to solid or clear at every eighth pixel. Colour is ignored, so two
            // icons with the same silhouette fail even if tinted differently.
            for (int y = 4; y < t.Height; y += 8)
                for (int x = 4; x < t.Width; x += 8)
                    mask.Append(t.GetPixel(x, y).A > 128 ? '#' : '.');
            Assert.True(seen.Add(mask.ToString()), $"{icon} looks like another icon");
        }
    }

    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(2f, 0f, 1f)]
    [InlineData(0.5f, 0.5f, -0.5f)]
    public void A_polygon_distance_is_negative_inside_and_positive_outside(float x, float y, float expected)
    {
        // A square of side 2 around the origin: its centre is 1 from the nearest side, hence -1,
        // and (0.5, 0.5) is half a unit inside.
        ReadOnlySpan<Vector2> square = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        Assert.Equal(expected, Sdf.Polygon(new Vector2(x, y), square), 4);
    }

    [Fact]
    public void A_label_of_the_kit_is_bold_and_outlined_when_asked()
    {
        var world = new World();
        var root = new SceneObject(world, "Canvas").AddComponent<Canvas>();
        var plain = UiKit.Label(root.Transform, "Ink", "Hello", 50f, UiTheme.Ink);
        var loud = UiKit.Label(root.Transform, "Loud", "Hello", 50f, Color.White, outline: true);
        Assert.True(plain.Bold && loud.Bold);
        Assert.False(plain.Outline);
        // Asking for the outline brings the shadow with it.
        Assert.True(loud.Outline && loud.Shadow);
        Assert.False(plain.RaycastTarget);
    }
}
