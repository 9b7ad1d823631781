/*
 * Renders the look check scene and judges it by measured colours instead of a stored picture. The
 * test steps the world, draws it, and samples the sky, the red box, the pillar's shadow and the
 * sparks at points projected by the scene's own camera. It then turns off shadow receiving and the
 * sparks and draws again without stepping, so the second picture serves as the reference for both
 * effects. The sky helpers pick a cloudless pixel and pair it with the colour the sky material
 * computes for that ray.
 */
using System.Numerics;
using Shiftrun.Desktop.Rendering;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public class LookCheckTests
{
    const string ShotPath = "/tmp/shiftrun-render-check.png";

    [WindowFact]
    public void The_look_check_scene_shows_sky_gradient_shaded_blocks_shadows_and_glowing_sparks()
    {
        var scene = new LookCheckScene();
        using var renderer = new WorldRenderer();
        // Twelve steps of 1/60 make 0.2 seconds: the sparks have spread, yet none has reached its
        // shortest life of 1.2 seconds.
        FrameDrawing.Run(scene.World, 12);
        var shot = FrameDrawing.Draw(scene.World, renderer, ShotPath);
        var camera = scene.Camera;

        // Sky: matches the sky material's gradient, bluer at the top than at the horizon.
        var top = SkySample(scene, shot, 6);
        // Slightly above the horizon, at 0.8 degrees, so the ray still meets sky and not the
        // distant ground.
        var horizon = SkySample(scene, shot, ScreenYAtElevation(camera, 0.8f));
        AssertClose(top.Expected, top.Actual, 0.06f, "top of the sky");
        AssertClose(horizon.Expected, horizon.Actual, 0.06f, "sky at the horizon");
        // Blue minus red measures how blue a sample is whatever its brightness.
        Assert.True(top.Actual.Z - top.Actual.X > horizon.Actual.Z - horizon.Actual.X + 0.3f, $"top {top.Actual} is not bluer than the horizon {horizon.Actual}");

        // The red box sits where the engine camera projects it, its sunlit top brighter than its shaded front.
        var c = LookCheckScene.RedBoxCenter;
        float h = LookCheckScene.RedBoxSize / 2;
        var boxTop = shot.AtScreen(camera.WorldToScreenPoint(c + new Vector3(0, h, 0)));
        // The front faces negative Z, the way the sunlight travels, so it gets no direct sun and
        // shows ambient light only.
        var boxFront = shot.AtScreen(camera.WorldToScreenPoint(c + new Vector3(0, 0, -h)));
        Assert.True(boxTop.X > 0.6f && boxTop.X > boxTop.Y + 0.35f && boxTop.X > boxTop.Z + 0.35f, $"top of the red box is {boxTop}");
        Assert.True(boxFront.X > boxFront.Y + 0.25f, $"front of the red box is {boxFront}");
        Assert.True(Screenshot.Luminance(boxTop) > Screenshot.Luminance(boxFront) * 1.2f, $"top {boxTop} is not brighter than the front {boxFront}");
        Assert.True(Screenshot.Luminance(boxFront) > 0.08f, $"the shaded front {boxFront} should still get ambient light");

        // The pillar's shadow is darker than the ground beside it, and than the same ground not receiving shadows.
        var inShadow = camera.WorldToScreenPoint(LookCheckScene.PillarShadowMiddle());
        var beside = camera.WorldToScreenPoint(LookCheckScene.BesidePillarShadow());
        float shadowed = Screenshot.Luminance(shot.AtScreen(inShadow));
        float lit = Screenshot.Luminance(shot.AtScreen(beside));
        Assert.True(shadowed < lit * 0.8f, $"shadow {shadowed} is not darker than the lit ground {lit}");

        // Additive sparks brighten what is behind them.
        var sparks = camera.WorldToScreenPoint(LookCheckScene.SparksCenter);
        float withSparks = shot.BrightnessAround(sparks, 10);

        // Both switches are made with no step in between, so camera and remaining particles stay
        // put and the same screen points can be compared.
        scene.Track.ReceiveShadows = false;
        scene.Sparks.Object.SetActive(false);
        var plain = FrameDrawing.Draw(scene.World, renderer);
        float unshadowed = Screenshot.Luminance(plain.AtScreen(inShadow));
        Assert.True(shadowed < unshadowed * 0.8f, $"shadow {shadowed} is not darker than the same ground without shadows {unshadowed}");
        float withoutSparks = plain.BrightnessAround(sparks, 10);
        // A radius of 10 gives a square of 21 by 21, or 441 pixels, so the sum must rise by 44.1,
        // an average of 0.1 per pixel.
        Assert.True(withSparks > withoutSparks + 0.1f * 21 * 21, $"sparks did not brighten the picture: {withSparks} vs {withoutSparks}");
    }

    static (Vector3 Expected, Vector3 Actual) SkySample(LookCheckScene scene, Screenshot shot, int imageY)
    {
        // The first column whose ray misses every cloud.
        for (int x = 20; x < shot.Width - 20; x += 10)
        {
            // Image rows count from the top and engine screen points from the bottom, so the row
            // is flipped for the ray while the pixel is read with imageY itself.
            var screen = new Vector3(x, shot.Height - 1 - imageY, 0);
            var ray = scene.Camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            if (NearCloud(scene.Sky, ray.Direction)) continue;
            var e = scene.Sky.Evaluate(ray.Direction);
            return (new Vector3(e.R, e.G, e.B), shot.At(x, imageY));
        }
        // Fails loudly when no column is clear, since a cloud pixel would not match the gradient.
        throw new InvalidOperationException($"Clouds cover image row {imageY}.");
    }

    static bool NearCloud(SkyMaterial sky, Vector3 direction)
    {
        float azimuth = MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
        // The clamp keeps a rounding error just past 1 from turning Asin into NaN.
        float elevation = MathF.Asin(Math.Clamp(direction.Y / direction.Length(), -1f, 1f)) * 180f / MathF.PI;
        for (int i = 0; i < sky.CloudCount; i++)
        {
            var cloud = sky.GetCloud(i);
            // Shortest way round the circle: for azimuths 170 and -170, (340 + 540) % 360 - 180 is
            // -20, so they are 20 degrees apart, not 340.
            float da = MathF.Abs((azimuth - cloud.Azimuth + 540f) % 360f - 180f);
            // Raises a low cloud until its lower edge is 1.5 degrees above the horizon: with
            // height 6 and elevation 2 the centre used is 4.5.
            float lifted = MathF.Max(cloud.Elevation, cloud.Height * 0.5f + 1.5f);
            // Wider than the cloud's half width and half height, so pixels near its edge are
            // rejected too.
            if (da < cloud.Width * 0.6f + 2f && MathF.Abs(elevation - lifted) < cloud.Height + 2f) return true;
        }
        return false;
    }

    static int ScreenYAtElevation(Camera camera, float degrees)
    {
        var f = camera.Transform.Forward;
        // Drops the camera's tilt so that the angle is measured from the horizon; the camera must
        // not look straight up or down, or there is no length to normalize.
        var flat = Vector3.Normalize(new Vector3(f.X, 0, f.Z));
        float r = degrees * MathF.PI / 180f;
        var direction = flat * MathF.Cos(r) + Vector3.UnitY * MathF.Sin(r);
        var screen = camera.WorldToScreenPoint(camera.Transform.Position + direction * 1000f);
        // Turns the bottom-up screen height into a top-down image row, as SkySample expects.
        return WindowFixture.Height - 1 - (int)MathF.Round(screen.Y);
    }

    static void AssertClose(Vector3 expected, Vector3 actual, float tolerance, string what)
    {
        var d = Vector3.Abs(expected - actual);
        Assert.True(d.X <= tolerance && d.Y <= tolerance && d.Z <= tolerance, $"{what}: expected about {expected}, got {actual}");
    }
}
