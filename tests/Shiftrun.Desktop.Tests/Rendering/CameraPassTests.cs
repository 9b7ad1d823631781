/*
 * Draws one white box through three cameras in a single frame and reads pixels back to check that
 * depth sets the drawing order and that viewports and clear modes are kept. The cameras and the
 * box are made inside Build, FrameDrawing.Draw renders them, and the cameras then project the
 * points to sample. The box is unlit and the two cleared backgrounds are plain blue and green, so
 * each sample has one exact expected colour.
 */
using System.Numerics;
using Shiftrun.Desktop.Rendering;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public class CameraPassTests
{
    [WindowFact]
    public void Cameras_draw_in_depth_order_into_their_viewports_with_their_clear_modes()
    {
        var world = new World();
        Camera back = null!, inset = null!, overlay = null!;
        world.Build(() =>
        {
            // Made in the reverse of their depth order: the renderer must sort them.
            overlay = SceneKit.AddCamera(world, new Vector3(3, 0, -10), new Vector3(3, 0, 0), depth: 2, tag: "Untagged");
            overlay.ClearMode = CameraClearMode.DepthOnly;
            inset = SceneKit.AddCamera(world, new Vector3(0, 0, -10), Vector3.Zero, depth: 1, tag: "Untagged");
            inset.ClearMode = CameraClearMode.SolidColor;
            inset.BackgroundColor = new Color(0, 1, 0);
            // Spans 0.55 to 1 of the width and height, so the picture's centre and its lower left
            // stay with the back camera.
            inset.Viewport = new Rect(0.55f, 0.55f, 0.45f, 0.45f);
            back = SceneKit.AddCamera(world, new Vector3(0, 0, -10), Vector3.Zero, depth: 0);
            back.ClearMode = CameraClearMode.SolidColor;
            back.BackgroundColor = new Color(0, 0, 1);
            SceneKit.AddBox(world, "Box", Vector3.Zero, Vector3.One, Material.Unlit(Color.White));
            return 0;
        });
        using var renderer = new WorldRenderer();
        var shot = FrameDrawing.Draw(world, renderer);

        var white = Vector3.One;
        AssertColor(new Vector3(0, 0, 1), shot.AtScreen(new Vector3(20, 20, 0)), "the back camera's background outside the inset");
        AssertColor(white, shot.AtScreen(back.WorldToScreenPoint(Vector3.Zero)), "the box seen by the back camera");
        AssertColor(new Vector3(0, 1, 0), shot.AtScreen(inset.ViewportToScreenPoint(new Vector3(0.95f, 0.95f, 0))), "the inset's own background");
        AssertColor(white, shot.AtScreen(inset.WorldToScreenPoint(Vector3.Zero)), "the box at the centre of the inset");
        // The overlay keeps the picture and draws the box where it sees it: left of the centre, over blue.
        var overlayBox = overlay.WorldToScreenPoint(Vector3.Zero);
        // The inset starts at 0.55 of the width and the back camera has its box in the middle, so
        // white this far left comes from the overlay.
        Assert.True(overlayBox.X < WindowFixture.Width * 0.3f);
        AssertColor(white, shot.AtScreen(overlayBox), "the box seen by the depth-only overlay");
    }

    static void AssertColor(Vector3 expected, Vector3 actual, string what)
    {
        // Compares per channel; 0.02 allows about 5 of 255 steps for rounding.
        var d = Vector3.Abs(expected - actual);
        Assert.True(d.X < 0.02f && d.Y < 0.02f && d.Z < 0.02f, $"{what}: expected {expected}, got {actual}");
    }
}
