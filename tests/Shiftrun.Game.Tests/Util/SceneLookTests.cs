/*
 * Runs visual components through real frames and reads back what they leave in transforms,
 * materials, property blocks and the pool. Frames advances a world by fixed steps of 1/60 s, which
 * makes the expected values computable by hand, and Renderer supplies the mesh and material that
 * the material modifiers act on. Where a component's fields must be in place before it is created,
 * the object is assembled inside World.Build. The last test needs no world and only checks how
 * DataTexture picks sprites.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Data;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.Tests.Util;

public class SceneLookTests
{
    static void Frames(World w, int n) { for (int i = 0; i < n; i++) FrameLoop.RunFrame(w, 1f / 60f); }

    /// <summary>
    /// Returns the renderer so that a test can add its modifier to the same object.
    /// </summary>
    static MeshRenderer Renderer(World w, Material material)
    {
        var o = new SceneObject(w, "thing");
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = MeshBuilder.Box(Vector3.One);
        r.Materials = new[] { material };
        return r;
    }

    [Fact]
    public void Jumper_bounces_between_its_heights_and_pauses_when_disabled()
    {
        var w = new World();
        var jumper = w.Build(() =>
        {
            var o = new SceneObject(w, "coin");
            o.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
            var j = o.AddComponent<Jumper>();
            j.jumpHeight = 2f;
            j.time = 0.5f;
            j.shadow = new SceneObject(w, "shadow", o.Transform);
            return j;
        });
        float top = float.MinValue, bottom = float.MaxValue, smallestShadow = float.MaxValue;
        // 150 frames of 1/60 s cover 2.5 s, five times the jumper's time, so both ends of the
        // movement are reached.
        for (int i = 0; i < 150; i++)
        {
            Frames(w, 1);
            float y = jumper.Transform.LocalPosition.Y;
            top = MathF.Max(top, y);
            // The object starts at 0.5, which is also the expected bottom. Skipping the early
            // frames means that the minimum has to come from a later descent and not from the
            // starting height.
            if (i > 40) bottom = MathF.Min(bottom, y);
            smallestShadow = MathF.Min(smallestShadow, jumper.shadow!.Transform.LocalScale.X);
        }
        Assert.Equal(2f, top, 2);
        Assert.Equal(0.5f, bottom, 2);
        Assert.Equal(0.3f, smallestShadow, 2);
        jumper.Enabled = false;
        float frozen = jumper.Transform.LocalPosition.Y;
        Frames(w, 20);
        Assert.Equal(frozen, jumper.Transform.LocalPosition.Y);
    }

    [Fact]
    public void Material_value_snaps_to_its_minimum_and_turns_back_at_any_frame_rate()
    {
        var w = new World();
        var material = new Material();
        // Starts below valueMin on purpose: 0.1 + 0.05 = 0.15 is under 0.5, so the first frame
        // snaps to 0.5.
        material.SetFloat("_Glow", 0.1f);
        var r = Renderer(w, material);
        var m = r.AddComponent<MaterialValueModifier>();
        m.propertyName = "_Glow";
        m.speed = 0.05f;
        m.valueMin = 0.5f;
        m.valueMax = 0.8f;
        Frames(w, 1);
        Assert.Equal(0.5f, material.GetFloat("_Glow"), 4);
        // The snap reversed the step downwards; the next frame snaps again and turns back up.
        FrameLoop.RunFrame(w, 1f / 60f);
        Assert.Equal(0.5f, material.GetFloat("_Glow"), 4);
        FrameLoop.RunFrame(w, 1f / 60f);
        Assert.Equal(0.55f, material.GetFloat("_Glow"), 4);
        // Half the frame rate, the same pace per second.
        FrameLoop.RunFrame(w, 1f / 30f);
        Assert.Equal(0.65f, material.GetFloat("_Glow"), 4);
    }

    [Fact]
    public void Material_modifier_keeps_saturation_and_value_of_a_random_hue()
    {
        var w = new World(7);
        var r = w.Build(() =>
        {
            var rr = Renderer(w, new Material());
            var mod = rr.AddComponent<MaterialModifier>();
            mod.mainColor = Color.FromHsv(0.1f, 0.6f, 0.8f);
            return rr;
        });
        // The tint is read from the renderer's property block, which is where the modifier writes
        // it, and not from the material.
        var tint = r.PropertyBlock.GetColor("_Color");
        // The hue is random and therefore discarded; only saturation and value must still match
        // mainColor.
        Color.ToHsv(tint, out _, out float s, out float v);
        Assert.Equal(0.6f, s, 3);
        Assert.Equal(0.8f, v, 3);

        var fixedOne = w.Build(() =>
        {
            var rr = Renderer(w, new Material());
            var mod = rr.AddComponent<MaterialModifier>();
            // With isRandom off, mainColor is applied exactly as given.
            mod.isRandom = false;
            mod.mainColor = Color.Red;
            return rr;
        });
        Assert.Equal(Color.Red, fixedOne.PropertyBlock.GetColor("_Color"));
    }

    [Fact]
    public void Effect_returns_to_the_pool_when_its_particles_are_done()
    {
        var w = new World();
        var template = new Template("Puff", (world, parent) =>
        {
            var o = new SceneObject(world, "Puff", parent);
            var ps = o.AddComponent<ParticleSystem>();
            // One burst of five particles at time 0, each living 0.2 s, with no looping, leaves
            // nothing alive after about 12 frames. The 60 frames run below give AutoDestructorFX
            // ample time to return the object.
            ps.Looping = false;
            ps.Duration = 0.2f;
            ps.StartLifetime = 0.2f;
            ps.Bursts.Add(new ParticleBurst(0f, 5));
            o.AddComponent<AutoDestructorFX>();
            return o;
        });
        var puff = SimplePool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        // A copy in use does not count as free; the count rises only once the effect has switched
        // itself off.
        Assert.Equal(0, SimplePool.FreeCount(template));
        Frames(w, 60);
        Assert.False(puff.ActiveSelf);
        Assert.Equal(1, SimplePool.FreeCount(template));
    }

    [Fact]
    public void Texture_lookups_by_id()
    {
        var tex = new Texture2D(4, 4);
        // Each list entry gets its own Sprite.Create call, so that Assert.Same can tell the
        // positions apart.
        Sprite S() => Sprite.Create(tex);
        var data = new DataTexture();
        data.ListIconSkills.AddRange(new[] { S(), S() });
        data.ListIconSkins.Add(S());
        data.ListIconSprKey.AddRange(new[] { S(), S() });
        // The lookups differ at the edges: a skill id of -1 falls back to the first icon, whereas
        // a skin id past the end or an empty pet list gives null. For keys, true selects entry 0
        // and false entry 1.
        Assert.Same(data.ListIconSkills[0], data.GetIconSkill(-1));
        Assert.Null(data.GetIconSkin(1));
        Assert.Null(data.GetIconPet(0));
        Assert.Same(data.ListIconSprKey[0], data.GetIconKey(true));
        Assert.Same(data.ListIconSprKey[1], data.GetIconKey(false));
    }
}
