/*
 * Checks shadows by comparing the brightness of ground points in rendered frames. Each test builds
 * a grey ground that casts nothing, a sun and one or more casters, then projects ground points
 * through the camera and reads their luminance. Thresholds are ratios to open ground in the same
 * frame, so they do not hang on exact light levels. The last test draws three frames with one
 * renderer, because it also follows the shadow map counters kept from frame to frame.
 */
using System.Numerics;
using Shiftrun.Desktop.Rendering;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Desktop.Tests.Rendering;

/// <summary>What casts a shadow: each kind of caster the shape it shows, and casters out of view whose shadow is in it.</summary>
[Collection(WindowCollection.Name)]
public class ShadowCasterTests
{
    [WindowFact]
    public void Opaque_casters_shade_the_ground_and_cutout_casters_let_light_through_their_holes()
    {
        var world = new World();
        Camera camera = null!;
        // Left half see-through, right half solid.
        var holes = new Texture2D(2, 1, "Holes") { Filter = TextureFilter.Point };
        // Both texels are white and differ only in alpha, so any difference in shadow comes from
        // the cutout test.
        holes.SetPixel(0, 0, new Color32(255, 255, 255, 0));
        holes.SetPixel(1, 0, new Color32(255, 255, 255, 255));
        holes.Apply();
        var cutout = SceneKit.Lit(Color.White, "Cutout");
        cutout.MainTexture = holes;
        cutout.RenderMode = MaterialRenderMode.Cutout;
        // The sheet is a single flat quad, so it must count whichever side is turned to the sun or
        // the camera.
        cutout.DoubleSided = true;
        var opaque = SceneKit.Lit(Color.White, "Opaque");
        world.Build(() =>
        {
            camera = SceneKit.AddCamera(world, new Vector3(0, 9, -7), new Vector3(0, 0, 0));
            camera.ClearMode = CameraClearMode.SolidColor;
            // Almost straight down: from a height of 1.5 a shadow shifts only 0.03 in x and 0.045
            // in z, so it can be sampled right below its caster.
            SceneKit.AddSun(world, new Vector3(0.02f, -1f, 0.03f), Color.White);
            SceneKit.AddMesh(world, "Ground", MeshBuilder.Plane(20, 20), Vector3.Zero, Vector3.One, SceneKit.Lit(new Color(0.8f, 0.8f, 0.8f), "Ground")).CastShadows = false;
            // Drawn opaque, cutout, opaque, so the pass switches caster programs both ways.
            SceneKit.AddBox(world, "Left", new Vector3(-3.5f, 1.5f, 0), new Vector3(1.5f, 0.2f, 1.5f), opaque);
            var sheet = SceneKit.AddMesh(world, "Sheet", MeshBuilder.Quad(3f, 1.5f), new Vector3(0, 1.5f, 0), Vector3.One, cutout);
            // Lays the upright quad flat, so that its 3 by 1.5 face lies across the light.
            sheet.Transform.Rotation = MathX.Euler(90, 0, 0);
            SceneKit.AddBox(world, "Right", new Vector3(3.5f, 1.5f, 0), new Vector3(1.5f, 0.2f, 1.5f), opaque);
            return 0;
        });
        using var renderer = new WorldRenderer();
        var shot = FrameDrawing.Draw(world, renderer);
        // Samples the ground, not the casters above it: the line from the camera to z = 0 passes
        // the height 1.5 at about z = -1.17, in front of their edge at -0.75.
        float Ground(float x, float z) => Screenshot.Luminance(shot.AtScreen(camera.WorldToScreenPoint(new Vector3(x, 0, z))));

        // Three units nearer the camera than the row of casters, whose shadows end near z = -0.75.
        float open = Ground(0, -3f);
        Assert.True(Ground(-3.5f, 0) < open * 0.7f, $"under the left box {Ground(-3.5f, 0)} vs open ground {open}");
        Assert.True(Ground(3.5f, 0) < open * 0.7f, $"under the right box {Ground(3.5f, 0)} vs open ground {open}");
        // The sheet spans x from -1.5 to 1.5, so 0.75 and -0.75 are the middles of its solid and
        // its see-through half.
        Assert.True(Ground(0.75f, 0) < open * 0.7f, $"under the sheet's solid half {Ground(0.75f, 0)} vs open ground {open}");
        Assert.True(Ground(-0.75f, 0) > open * 0.9f, $"under the sheet's holes {Ground(-0.75f, 0)} vs open ground {open}");
    }

    [WindowFact]
    public void A_caster_out_of_view_still_shades_the_ground_in_view()
    {
        var world = new World();
        Camera camera = null!;
        world.Build(() =>
        {
            // The small z offset keeps the view from being exactly vertical, where a look
            // direction parallel to up leaves the camera's roll undefined.
            camera = SceneKit.AddCamera(world, new Vector3(0, 10, -0.01f), Vector3.Zero);
            camera.ClearMode = CameraClearMode.SolidColor;
            // Low from the left: the pillar stands beyond the left edge and its shadow reaches in.
            SceneKit.AddSun(world, new Vector3(1f, -1f, 0f), Color.White);
            SceneKit.AddMesh(world, "Ground", MeshBuilder.Plane(30, 30), Vector3.Zero, Vector3.One, SceneKit.Lit(new Color(0.8f, 0.8f, 0.8f), "Ground")).CastShadows = false;
            // Stands on the ground, 4 high, with its right face at x = -5.5. The light falls at 45
            // degrees, so the shadow reaches 4 further, to x = -1.5.
            SceneKit.AddBox(world, "Pillar", new Vector3(-6f, 2f, 0), new Vector3(1f, 4f, 1f), SceneKit.Lit(Color.White, "Pillar"));
            return 0;
        });
        using var renderer = new WorldRenderer();
        var shot = FrameDrawing.Draw(world, renderer);
        // Guards the setup: the top of the pillar's right face must project left of the first
        // column, or the test would not cover a caster beyond the edge.
        Assert.True(camera.WorldToScreenPoint(new Vector3(-5.5f, 4f, 0)).X < 0, "the pillar should be out of view");

        float Ground(float x) => Screenshot.Luminance(shot.AtScreen(camera.WorldToScreenPoint(new Vector3(x, 0, 0))));
        // x = -2.2 lies inside the shadow that ends at -1.5, and x = 2 lies beyond it.
        Assert.True(Ground(-2.2f) < Ground(2f) * 0.7f, $"the pillar's shadow {Ground(-2.2f)} vs open ground {Ground(2f)}");
    }

    [Fact]
    public void A_still_scene_keeps_its_shadow_map_and_a_moved_caster_is_drawn_again_where_it_went()
    {
        var world = new World();
        Camera camera = null!;
        MeshRenderer block = null!;
        world.Build(() =>
        {
            camera = SceneKit.AddCamera(world, new Vector3(0, 9, -7), Vector3.Zero);
            camera.ClearMode = CameraClearMode.SolidColor;
            SceneKit.AddSun(world, new Vector3(0.02f, -1f, 0.03f), Color.White);
            SceneKit.AddMesh(world, "Ground", MeshBuilder.Plane(20, 20), Vector3.Zero, Vector3.One, SceneKit.Lit(new Color(0.8f, 0.8f, 0.8f), "Ground")).CastShadows = false;
            block = SceneKit.AddBox(world, "Block", new Vector3(-3.5f, 1.5f, 0), new Vector3(1.5f, 0.2f, 1.5f), SceneKit.Lit(Color.White, "Block"));
            return 0;
        });
        using var renderer = new WorldRenderer();
        float Ground(Screenshot shot, float x) => Screenshot.Luminance(shot.AtScreen(camera.WorldToScreenPoint(new Vector3(x, 0, 0))));

        FrameDrawing.Draw(world, renderer);
        // Nothing changed since the first draw, so this frame has to reuse the shadow map.
        var still = FrameDrawing.Draw(world, renderer);
        // The counters add up over frames: the first draw rendered the map and the second skipped
        // it. After the move they read 2 and 1.
        Assert.Equal((1, 1), (renderer.Shadows.Drawn, renderer.Shadows.Skipped));
        // Skipping the map must not lose the shadow, so the kept one is checked in the picture as
        // well.
        Assert.True(Ground(still, -3.5f) < Ground(still, 3.5f) * 0.7f, $"kept map: under the block {Ground(still, -3.5f)} vs open {Ground(still, 3.5f)}");

        block.Transform.Position = new Vector3(3.5f, 1.5f, 0);
        var moved = FrameDrawing.Draw(world, renderer);
        Assert.Equal((2, 1), (renderer.Shadows.Drawn, renderer.Shadows.Skipped));
        // The old place is the bright reference here, so a shadow left behind would fail the test
        // as surely as a missing one.
        Assert.True(Ground(moved, 3.5f) < Ground(moved, -3.5f) * 0.7f, $"after the move: under the block {Ground(moved, 3.5f)} vs where it was {Ground(moved, -3.5f)}");
    }
}
