/*
 * Checks the camera's conversions between world, viewport and screen space, its matrices, and how
 * a world picks and orders its cameras. MakeCamera puts a posed camera into the world a test
 * created, Near compares vectors within a tolerance, and Poses feeds a position, angles and a
 * world point to three theories. The expected pixels rest on a default screen of 540 by 960, with
 * viewport (0, 0) at the lower left and z holding the depth along the view.
 */
using System.Numerics;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Engine.Tests.Rendering;

public class CameraTests
{
    static Camera MakeCamera(World world, Vector3 position, Vector3 euler, float fov = 60f)
    {
        var o = new SceneObject(world, "Camera");
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = fov;
        return camera;
    }

    /// <summary>
    /// Compares by distance, since points that go through rotations and a projection come back with
    /// rounding errors.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each row is camera position, Euler angles and a world point. The point must lie in front of
    /// that camera, or the round trip fails its depth check.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero, new Vector3(1, 2, 10) },
        { new Vector3(0, 6, -8), new Vector3(25, 0, 0), new Vector3(-1.5f, 0.5f, 4) },
        { new Vector3(3, 1, 2), new Vector3(10, 130, 15), new Vector3(5, -2, -3) },
        { new Vector3(-4, 2, 0), new Vector3(-30, 270, 0), new Vector3(-9, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void World_to_screen_and_back_returns_the_point(Vector3 position, Vector3 euler, Vector3 point)
    {
        var world = new World();
        var camera = MakeCamera(world, position, euler);
        var screen = camera.WorldToScreenPoint(point);
        Assert.True(screen.Z > 0, "the test point must be in front");
        Near(point, camera.ScreenToWorldPoint(screen));
        // The ray through that pixel passes through the point.
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // Projecting onto the ray gives its closest point only because the direction has unit
        // length. If the ray missed the point, GetPoint would land beside it.
        float along = Vector3.Dot(point - ray.Origin, ray.Direction);
        Near(point, ray.GetPoint(along));
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_point_straight_ahead_lands_in_the_centre_at_its_distance(Vector3 position, Vector3 euler, Vector3 unused)
    {
        _ = unused;
        var world = new World();
        var camera = MakeCamera(world, position, euler);
        var ahead = position + camera.Transform.Forward * 7f;
        Near(new Vector3(0.5f, 0.5f, 7f), camera.WorldToViewportPoint(ahead));
        // Half of 540 by 960 is (270, 480). The tolerance is wider because the error is now in
        // pixels.
        Near(new Vector3(270, 480, 7f), camera.WorldToScreenPoint(ahead), 0.05f);
        var ray = camera.ScreenPointToRay(new Vector2(270, 480));
        Near(camera.Transform.Forward, ray.Direction);
        // The ray starts on the near plane, not at the camera's position.
        Near(position + camera.Transform.Forward * camera.NearClip, ray.Origin);
    }

    [Fact]
    public void Right_and_up_in_the_world_are_right_and_up_on_screen()
    {
        var world = new World();
        world.Screen.SetSize(800, 400);
        var camera = MakeCamera(world, Vector3.Zero, Vector3.Zero, fov: 90f);
        // With a 90 degree vertical view and aspect 2, the viewport edges at distance 1 are x = ±2, y = ±1.
        Near(new Vector3(1, 0.5f, 1), camera.WorldToViewportPoint(new Vector3(2, 0, 1)));
        Near(new Vector3(0.5f, 1, 1), camera.WorldToViewportPoint(new Vector3(0, 1, 1)));
        Near(new Vector3(0, 0, 1), camera.WorldToViewportPoint(new Vector3(-2, -1, 1)));
        // At depth 4 the half-width is 8, so x = 4 is viewport 0.5 + 4/16 = 0.75, and 0.75 × 800 =
        // 600 pixels.
        Near(new Vector3(600, 200, 4), camera.WorldToScreenPoint(new Vector3(4, 0, 4)));
        Assert.True(camera.WorldToViewportPoint(new Vector3(0, 0, -3)).Z < 0, "a point behind has negative depth");
    }

    [Fact]
    public void The_viewport_rect_places_the_picture_on_screen()
    {
        var world = new World();
        var camera = MakeCamera(world, Vector3.Zero, Vector3.Zero);
        camera.Viewport = new Rect(0.5f, 0f, 0.5f, 0.5f);
        Assert.Equal(new Rect(270, 0, 270, 480), camera.PixelRect);
        Assert.Equal(270f / 480f, camera.Aspect, 5);
        // The picture covers x 270 to 540 and y 0 to 480, so its centre is (270 + 135, 240).
        Near(new Vector3(405, 240, 3), camera.WorldToScreenPoint(new Vector3(0, 0, 3)), 0.05f);
        Near(new Vector3(0, 0, 3), camera.ScreenToWorldPoint(new Vector3(405, 240, 3)));
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void View_and_projection_matrices_agree_with_the_conversions(Vector3 position, Vector3 euler, Vector3 point)
    {
        var world = new World();
        var camera = MakeCamera(world, position, euler);
        camera.NearClip = 0.5f; camera.FarClip = 50f;
        Near(Vector3.Zero, Vector3.Transform(position, camera.ViewMatrix));
        Near(Vector3.UnitZ * 2, Vector3.Transform(position + camera.Transform.Forward * 2, camera.ViewMatrix));

        var clip = Vector4.Transform(new Vector4(point, 1), camera.ViewProjectionMatrix);
        var viewport = camera.WorldToViewportPoint(point);
        // Clip w carries the view depth, which is what makes the division by w below a perspective
        // divide.
        Assert.Equal(viewport.Z, clip.W, 3);
        // Clip x and y run from −1 to 1 after the divide; halving and adding 0.5 brings them to
        // the viewport's 0 to 1.
        Near(new Vector3(viewport.X, viewport.Y, 0), new Vector3(clip.X / clip.W * 0.5f + 0.5f, clip.Y / clip.W * 0.5f + 0.5f, 0));

        var nearClip = Vector4.Transform(new Vector4(position + camera.Transform.Forward * 0.5f, 1), camera.ViewProjectionMatrix);
        var farClip = Vector4.Transform(new Vector4(position + camera.Transform.Forward * 50f, 1), camera.ViewProjectionMatrix);
        // Depth after the divide runs from 0 at the near plane to 1 at the far plane, not from −1.
        Assert.Equal(0f, nearClip.Z / nearClip.W, 4);
        Assert.Equal(1f, farClip.Z / farClip.W, 4);
    }

    [Fact]
    public void Main_is_the_enabled_camera_tagged_MainCamera_else_the_first()
    {
        var world = new World();
        Assert.Null(Camera.Main);
        var ui = MakeCamera(world, Vector3.Zero, Vector3.Zero);
        // The lower depth sorts this camera first, so the tag has to beat the order for the next
        // check to pass, and the fallback has to return this one.
        ui.Depth = -1;
        var follow = MakeCamera(world, Vector3.Zero, Vector3.Zero);
        follow.Object.Tag = Camera.MainCameraTag;
        Assert.Same(follow, Camera.Main);

        follow.Enabled = false;
        Assert.Same(ui, Camera.Main);
        follow.Enabled = true;
        Assert.Same(follow, world.Render.MainCamera);
        follow.Object.SetActive(false);
        Assert.Same(ui, Camera.Main);
    }

    [Fact]
    public void Cameras_are_listed_by_depth_and_resorted_when_it_changes()
    {
        var world = new World();
        var a = MakeCamera(world, Vector3.Zero, Vector3.Zero);
        var b = MakeCamera(world, Vector3.Zero, Vector3.Zero);
        var c = MakeCamera(world, Vector3.Zero, Vector3.Zero);
        a.Depth = 5; c.Depth = -2;
        // The untouched b lies between −2 and 5.
        Assert.Equal([c, b, a], world.Render.Cameras.AsSpan().ToArray());
        c.Depth = 10;
        FrameLoop.RunFrame(world, 1f / 60f);
        Assert.Equal([b, a, c], world.Render.Cameras.AsSpan().ToArray());
        b.Enabled = false;
        Assert.Equal([a, c], world.Render.Cameras.AsSpan().ToArray());
        // Equal depths keep the order the cameras were enabled in.
        var d = MakeCamera(world, Vector3.Zero, Vector3.Zero);
        d.Depth = 5;
        Assert.Equal([a, d, c], world.Render.Cameras.AsSpan().ToArray());
    }
}
