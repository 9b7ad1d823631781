/*
 * Exercises what a renderer reads from a world: its live lists of renderers and lights, ambient
 * light, fog and sky. Scene objects are made without naming a world, yet their components turn up
 * in the world built just before, so each scene test creates its World first. Scene tests change
 * an object's or component's state and then read the same list or light again. Settings and sky
 * tests set colours and ranges, then compare evaluated values with ones worked out by hand.
 */
using System.Numerics;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Engine.Tests.Rendering;

public class RenderWorldTests
{
    [Fact]
    public void Renderers_are_listed_only_while_active_and_enabled()
    {
        var world = new World();
        var o = new SceneObject("Wall");
        var renderer = o.AddComponent<MeshRenderer>();
        // Fetched once and read after every change below, so the test also requires this to be a
        // live view, not a snapshot.
        var list = world.Render.Renderers;
        Assert.True(list.Contains(renderer));

        renderer.Enabled = false;
        Assert.False(list.Contains(renderer));
        renderer.Enabled = true;
        // A count of one shows that enabling again does not list the renderer twice.
        Assert.Equal(1, list.Count);
        Assert.Same(renderer, list[0]);

        o.SetActive(false);
        Assert.Equal(0, list.Count);
        o.SetActive(true);
        Assert.Equal(1, list.Count);

        o.Destroy();
        // The check comes after a whole frame, so the test leaves open whether a destroyed
        // object's renderer goes at once or during the frame.
        FrameLoop.RunFrame(world, 1f / 60f);
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void Renderers_built_in_a_scene_builder_are_listed_once_the_build_ends()
    {
        var world = new World();
        var renderer = world.Build(() =>
        {
            var r = new SceneObject("Coin").AddComponent<MeshRenderer>();
            // Inside the build callback the component exists but is not yet listed, so a
            // half-built scene does not show up in the render lists.
            Assert.Equal(0, world.Render.Renderers.Count);
            return r;
        });
        Assert.True(world.Render.Renderers.Contains(renderer));
    }

    [Fact]
    public void Removing_keeps_the_order_of_the_rest()
    {
        var world = new World();
        var renderers = new MeshRenderer[5];
        for (int i = 0; i < renderers.Length; i++) renderers[i] = new SceneObject($"R{i}").AddComponent<MeshRenderer>();
        renderers[1].Enabled = false;
        renderers[3].Enabled = false;
        // Disabling indices 1 and 3 must close the gaps in order; moving the last entry into a
        // hole would give 0, 4, 2 after the first removal.
        Assert.Equal([renderers[0], renderers[2], renderers[4]], world.Render.Renderers.AsSpan().ToArray());
        // Three of five remain, so index 3 is the first past the end and must throw even though it
        // was valid before the removals.
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Render.Renderers[3]);
    }

    [Fact]
    public void World_bounds_follow_the_transform()
    {
        // The world is not used by name, but it has to exist before the object is created.
        _ = new World();
        var o = new SceneObject("Block");
        o.Transform.Position = new Vector3(10, 0, 0);
        o.Transform.LocalScale = new Vector3(2, 1, 1);
        o.Transform.EulerAngles = new Vector3(0, 90, 0);
        var renderer = o.AddComponent<MeshRenderer>();
        // Without a mesh the bounds still centre on the object's position.
        Assert.Equal(new Vector3(10, 0, 0), renderer.WorldBounds.Center);
        // The mesh is assigned after the bounds were first read, so a result cached from that read
        // would fail the checks below.
        renderer.Mesh = MeshBuilder.Box(new Vector3(1, 2, 3));
        var b = renderer.WorldBounds;
        Assert.True(Vector3.Distance(new Vector3(10, 0, 0), b.Center) < 1e-4f);
        // Scaled 2 along its x, then turned a quarter: x size 2 lies along z, z size 3 along x.
        Assert.True(Vector3.Distance(new Vector3(3, 2, 2), b.Size) < 1e-4f, $"size {b.Size}");
    }

    [Fact]
    public void The_main_light_is_the_first_enabled_one_and_shines_along_its_forward()
    {
        var world = new World();
        Assert.Null(world.Render.MainLight);
        var sun = new SceneObject("Sun");
        // A pitch of 90 degrees turns the forward from level to straight down, hence the expected
        // direction of minus y.
        sun.Transform.EulerAngles = new Vector3(90, 0, 0);
        var light = sun.AddComponent<Light>();
        var fill = new SceneObject("Fill").AddComponent<Light>();
        Assert.Same(light, world.Render.MainLight);
        Assert.True(Vector3.Distance(-Vector3.UnitY, light.Direction) < 1e-5f);
        light.Enabled = false;
        // The fill light was added second, so it takes over only once the sun is disabled.
        Assert.Same(fill, world.Render.MainLight);
    }

    [Fact]
    public void Ambient_blends_sky_equator_and_ground_by_the_normal()
    {
        var s = new World().Render.Settings;
        s.AmbientSkyColor = Color.Blue; s.AmbientEquatorColor = Color.Gray; s.AmbientGroundColor = Color.Black;
        // The normal has length 3, so the result must not overshoot the sky colour when the input
        // is not normalised.
        Assert.Equal(Color.Blue, s.EvaluateAmbient(Vector3.UnitY * 3));
        Assert.Equal(Color.Gray, s.EvaluateAmbient(Vector3.UnitX));
        Assert.Equal(Color.Black, s.EvaluateAmbient(-Vector3.UnitY));
        // The blend is linear in the normal's y. Here y is about 0.7071, so blue goes from the
        // equator's 0.5 towards the sky's 1 and reaches about 0.8536.
        Assert.Equal(0.5f + 0.5f * MathF.Sqrt(0.5f), s.EvaluateAmbient(Vector3.Normalize(new Vector3(1, 1, 0))).B, 4);
        s.AmbientMode = AmbientMode.Flat;
        s.AmbientColor = Color.Red;
        s.AmbientIntensity = 0.5f;
        // The same upward normal would give blue in gradient mode; flat mode returns the single
        // colour instead. Intensity halves red from 1 to 0.5 but leaves alpha at 1.
        Assert.Equal(new Color(0.5f, 0, 0, 1), s.EvaluateAmbient(Vector3.UnitY));
    }

    /// <summary>
    /// With start 10 and end 50, distance 30 gives (30 - 10) / (50 - 10) = 0.5. Distances 5 and 80
    /// are held to 0 and 1, and with fog off even the end distance gives 0.
    /// </summary>
    [Theory]
    [InlineData(false, 50f, 0f)]
    [InlineData(true, 5f, 0f)]
    [InlineData(true, 10f, 0f)]
    [InlineData(true, 30f, 0.5f)]
    [InlineData(true, 80f, 1f)]
    public void Fog_grows_linearly_from_start_to_end(bool enabled, float distance, float expected)
    {
        var s = new World().Render.Settings;
        s.FogEnabled = enabled; s.FogStart = 10; s.FogEnd = 50;
        Assert.Equal(expected, s.FogAmount(distance), 4);
    }

    [Fact]
    public void Sky_runs_from_horizon_to_zenith_and_down_to_the_ground()
    {
        var sky = new SkyMaterial { ZenithColor = Color.Blue, HorizonColor = Color.White, GroundColor = Color.Black };
        Assert.Equal(Color.Blue, sky.Evaluate(Vector3.UnitY));
        Assert.Equal(Color.White, sky.Evaluate(Vector3.UnitZ));
        Assert.Equal(Color.Black, sky.Evaluate(-Vector3.UnitY));
        // At 45 degrees up, red lies strictly between the horizon's 1 and the zenith's 0. The
        // exact curve is left free.
        var halfway = sky.Evaluate(Vector3.Normalize(new Vector3(0, 1, 1)));
        Assert.True(halfway.R < 1f && halfway.R > 0f);
    }

    [Fact]
    public void Clouds_are_laid_out_by_the_seed()
    {
        var a = new SkyMaterial { CloudsEnabled = true, CloudCount = 6, CloudSeed = 3, CloudMaxElevation = 30 };
        var b = new SkyMaterial { CloudsEnabled = true, CloudCount = 6, CloudSeed = 3, CloudMaxElevation = 30 };
        var c = new SkyMaterial { CloudsEnabled = true, CloudCount = 6, CloudSeed = 4, CloudMaxElevation = 30 };
        bool differs = false;
        for (int i = 0; i < 6; i++)
        {
            var cloud = a.GetCloud(i);
            Assert.Equal(cloud, b.GetCloud(i));
            // One differing cloud is enough, so a chance match between the two seeds at some index
            // does not fail the test.
            differs |= cloud != c.GetCloud(i);
            Assert.InRange(cloud.Azimuth, 0f, 360f);
            Assert.InRange(cloud.Elevation, 0f, 30f);
            Assert.True(cloud.Width > 0 && cloud.Height > 0);
        }
        Assert.True(differs, "another seed gives another sky");
        // Valid indices run from 0 to 5, so the cloud count itself is the first one rejected.
        Assert.Throws<ArgumentOutOfRangeException>(() => a.GetCloud(6));
    }
}
