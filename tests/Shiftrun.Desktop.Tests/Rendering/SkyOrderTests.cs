/*
 * Checks that an opaque wall hides a cloud behind it, whether near or far, while the sky around it
 * stays visible. The camera looks from the origin straight at the only cloud, and the wall is
 * placed on that same line. One frame without the wall shows that the cloud really is at the
 * sampled point, and a second frame with it shows the wall's red there. A corner pixel is compared
 * with the sky material's own colour in both.
 */
using System.Numerics;
using Shiftrun.Desktop.Rendering;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Desktop.Tests.Rendering;

/// <summary>The sky and its clouds are painted after the opaque world, only where it left the view open.</summary>
[Collection(WindowCollection.Name)]
public class SkyOrderTests
{
    static readonly Vector3 Red = new(1, 0, 0);

    [WindowTheory]
    [InlineData(5f)]     // close in front of the eye
    [InlineData(800f)]   // far out, near the far clip
    public void A_surface_in_front_of_a_cloud_hides_it_and_the_open_sky_around_still_shows(float distance)
    {
        var world = new World();
        var sky = new SkyMaterial("Test") { CloudsEnabled = true, CloudCount = 1, CloudSeed = 4 };
        var cloudDirection = CloudDirection(sky);
        Camera camera = null!;
        MeshRenderer wall = null!;
        world.Build(() =>
        {
            world.Render.Settings.Sky = sky;
            camera = SceneKit.AddCamera(world, Vector3.Zero, cloudDirection);
            // Growing with distance keeps the wall's apparent size equal in both cases: 0.2 wide
            // at 5 and 32 wide at 800, each about 2.3 degrees.
            var size = new Vector3(distance * 0.04f);
            wall = SceneKit.AddBox(world, "Wall", cloudDirection * distance, size, Material.Unlit(Color.Red, "Red"));
            wall.Transform.LookAt(Vector3.Zero);
            return 0;
        });
        using var renderer = new WorldRenderer();
        // The eye is at the origin, so any distance along this direction projects to the same
        // pixel.
        var centre = camera.WorldToScreenPoint(cloudDirection * 100f);
        var corner = new Vector2(12, 12);
        var cornerRay = camera.ScreenPointToRay(corner);
        var e = sky.Evaluate(cornerRay.Direction);
        var openSky = new Vector3(e.R, e.G, e.B);

        wall.Enabled = false;
        var cloudOnly = FrameDrawing.Draw(world, renderer);
        var cloud = cloudOnly.AtScreen(centre);
        // Without this check the wall could pass while covering plain sky.
        Assert.True(Screenshot.Luminance(cloud) > Screenshot.Luminance(openSky) + 0.05f, $"the cloud {cloud} should stand out against the sky {openSky}");
        AssertClose(openSky, cloudOnly.AtScreen(new Vector3(corner, 0)), 0.06f, "open sky beside the cloud");

        wall.Enabled = true;
        var walled = FrameDrawing.Draw(world, renderer);
        AssertClose(Red, walled.AtScreen(centre), 0.03f, $"the wall {distance} m ahead, in front of the cloud");
        AssertClose(openSky, walled.AtScreen(new Vector3(corner, 0)), 0.06f, "open sky beside the wall");
    }

    /// <summary>Where cloud 0 sits as seen from the eye (the middle of its base slab).</summary>
    static Vector3 CloudDirection(SkyMaterial sky)
    {
        var blocks = new Matrix4x4[CloudLayout.MaxBlocks];
        CloudLayout.Blocks(sky.GetCloud(0), 0, blocks);
        // With the eye at the origin, a block's position is also the direction to it once
        // normalized.
        return Vector3.Normalize(blocks[0].Translation);
    }

    static void AssertClose(Vector3 expected, Vector3 actual, float tolerance, string what)
    {
        var d = Vector3.Abs(expected - actual);
        Assert.True(d.X <= tolerance && d.Y <= tolerance && d.Z <= tolerance, $"{what}: expected about {expected}, got {actual}");
    }
}
