/*
 * Checks the boss and ring that BossRingBuilder puts together: size and pose, tags, villain look,
 * wiring to the heads-up, and the level checks that report a missing part. Most tests take a
 * finished BossFight, whose constructor has already run one frame, so start-up work is done when
 * they look. One builds a world by hand to leave the heads-up out. The last two measure memory
 * allocated per frame, and run warm-up frames first so that one-off work stays out of the count.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Bosses;
using Shiftrun.Game.Content.Bosses;
using Shiftrun.Game.Content.Rigs;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;
using Shiftrun.Game.Tests.Flow;

namespace Shiftrun.Game.Tests.Bosses;

public class BossRingTests
{
    [Fact]
    public void The_boss_stands_twice_a_runner_tall_facing_the_landing_point_on_the_stage()
    {
        var fight = new BossFight();
        var boss = fight.Boss;
        var win = fight.Ring.PositionWin;

        // The head's position is in world units and already scaled, while HeadSize is not and has
        // to be multiplied by BossScale. Taking away the boss's own height leaves out the stage it
        // stands on.
        float height = fight.Ring.Figure.Head.Position.Y + FigureRig.HeadSize.Y * BossRingBuilder.BossScale - boss.Transform.Position.Y;
        Assert.InRange(height / FigureBones.Height, 1.8f, 2.2f);
        Assert.Equal(Vector3.One, fight.Ring.Figure.Model.LocalScale); // the scale sits on a parent
        Assert.Equal(BossRingBuilder.StageHeight, win.Position.Y, 3);
        Assert.Equal(win.Position.Y, boss.Transform.Position.Y, 3);
        var toRunner = Vector3.Normalize(win.Position - boss.Transform.Position);
        // A dot product above 0.99 allows about 8 degrees off the line to the landing point.
        Assert.True(Vector3.Dot(boss.Transform.Forward, toRunner) > 0.99f);
        Assert.Same(fight.Ring.Figure.Hips, boss.Hips);
    }

    [Fact]
    public void The_fists_are_tagged_triggers_under_the_hands_and_the_body_is_tagged_boss()
    {
        var fight = new BossFight();
        var figure = fight.Ring.Figure;

        Assert.Equal(BossTags.BossLeftHand, figure.FistL.Tag);
        Assert.Equal(BossTags.BossRightHand, figure.FistR.Tag);
        // As children of the hands, the fist triggers follow them through the punch animations.
        Assert.Same(figure.HandL, figure.FistL.Transform.Parent);
        Assert.Equal(FigureBones.HandL, figure.HandL.Object.Name);
        Assert.Equal(FigureBones.HandR, figure.FistR.Transform.Parent!.Object.Name);
        Assert.True(figure.FistL.GetComponent<BoxCollider>()!.IsTrigger);
        var body = fight.Boss.RigidbodiesRagdoll[0];
        Assert.Equal(BossTags.Boss, body.Object.Tag);
        foreach (var bone in new[] { FigureBones.Body, FigureBones.Head, FigureBones.ArmL, FigureBones.ArmR, FigureBones.LegL, FigureBones.LegR })
            Assert.NotNull(figure.Model.FindDeep(bone));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_boss_wears_one_villain_look_with_its_own_pieces_and_keeps_it_through_init(int seed)
    {
        // The world's seed drives the choice of look, so the rows try several rolls.
        var fight = new BossFight(seed: seed);
        var boss = fight.Boss;
        var look = boss.Look;

        Assert.Contains(look, Boss.Looks);
        Assert.True(boss.isRandom);
        var block = new MaterialPropertyBlock();
        // The texture is read from the renderer's property block, where the look is applied, and
        // not from the material.
        boss.skin!.GetPropertyBlock(block);
        Assert.Same(HeroSkins.Get(look), block.GetTexture("_MainTex"));
        Assert.Equal(look, fight.Ring.Figure.Parts.ExtrasForm);
        // Gloves exist for several looks at once; the set of the chosen look is active and the
        // others are off.
        foreach (var (owner, gloves) in fight.Ring.Figure.Gloves)
            Assert.All(gloves, g => Assert.Equal(owner == look, g.ActiveSelf));
        // The flash must include the gloves, or they would stay dark while the body lights up.
        Assert.Contains(fight.Ring.Figure.Gloves[look][0].GetComponent<MeshRenderer>()!, boss.hitFlash!.renderers);

        // Init runs again for a new fight and must not roll another look.
        boss.Init();
        boss.Init();

        Assert.Equal(look, boss.Look);
    }

    [Fact]
    public void A_skin_texture_for_the_look_is_worn_in_place_of_the_tints()
    {
        var fight = new BossFight();
        var boss = fight.Boss;
        var skin = new Texture2D(64, 64, "VillainSkin");
        boss.data = new Shiftrun.Game.Data.DataTextureSkin();
        boss.data.dictTextureSkin[HeroForm.Glider] = skin;

        // The look is applied by hand because the boss was already dressed, without this data,
        // when the fight was built.
        boss.ApplyLook(HeroForm.Glider);

        var block = new MaterialPropertyBlock();
        boss.skin!.GetPropertyBlock(block);
        Assert.Same(skin, block.GetTexture("_MainTex"));
    }

    [Fact]
    public void In_a_two_player_level_the_boss_hides_at_start_up()
    {
        // The player count has to be known before the constructor's first frame, since the boss
        // hides at start-up.
        var fight = new BossFight(numberPlayer: 2);

        Assert.False(fight.Boss.Object.ActiveSelf);
    }

    [Fact]
    public void A_boss_level_without_a_boss_is_reported_and_the_others_pass_quietly()
    {
        using var log = new LogCapture();

        // A missing boss matters in a one-player level. With two players the boss may be absent,
        // so Level 4 must log nothing.
        Assert.False(BossLevelCheck.CheckBoss(1, null, "Level 3"));
        Assert.True(BossLevelCheck.CheckBoss(2, null, "Level 4"));
        Assert.True(BossLevelCheck.CheckBoss(1, new BossFight().Boss, "Level 5"));

        var line = Assert.Single(log.Lines);
        Assert.Contains("Level 3", line);
        Assert.Contains("without a boss", line);
    }

    [Fact]
    public void A_level_built_by_the_ring_builder_passes_its_checks_in_silence()
    {
        // The capture starts before the build, so lines logged during construction count too.
        using var log = new LogCapture();
        var fight = new BossFight();

        Assert.True(BossLevelCheck.CheckFight(fight.Boss));
        Assert.Empty(log.Lines);
        // BossFight does not connect these itself, so the boss and the wall must have found the
        // heads-up and its force bar on their own.
        Assert.Same(fight.Hud, fight.Boss.Hud);
        Assert.Same(fight.Hud.ForceBar, fight.Ring.Wall.ForceBar);
    }

    [Fact]
    public void A_boss_without_a_heads_up_is_reported_at_start_and_its_hits_do_not_crash()
    {
        // BossFight builds a heads-up in its constructor, so this world is put together by hand.
        var world = new World(1);
        using var log = new LogCapture();
        var ring = BossRingBuilder.Build(new SceneObject(world, "End").Transform, new Shiftrun.Game.Data.DataGame { HeartBoss = 100, DamagePlayer = 50, TimeBossHit = 5 });
        Engine.Hosting.FrameLoop.RunFrame(world, BossFight.Frame);
        ring.Boss.isBoxing = ring.Boss.isBoxingState = true;
        var fist = new SceneObject(world, "Fist") { Tag = BossTags.RightHand };
        fist.AddComponent<BoxCollider>().IsTrigger = true;
        fist.AddComponent<Rigidbody>().IsKinematic = true;
        fist.Transform.Position = ring.Boss.Transform.TransformPoint(BossHitVolume.Center);

        // The fist stays in the hit volume for 30 frames, and the wait between punches is just 5,
        // so both sides of the fight get time to run without a heads-up.
        for (int i = 0; i < 30; i++) Engine.Hosting.FrameLoop.RunFrame(world, BossFight.Frame);

        Assert.Contains(log.Lines, l => l.Contains("no heads-up"));
    }

    [Fact]
    public void A_frame_of_the_exchange_allocates_nothing_between_punches()
    {
        // A wait of 100,000 frames keeps punches out of the measured stretch.
        var fight = new BossFight(timeBossHit: 100000f);
        fight.BeginExchange();
        fight.Hud.OpenUiForceBar(true);
        // The stance's taunt roll schedules a timer at each entry of the state: that is the rig's, not the fight's frame.
        fight.Boss.animator!.Enabled = false;
        fight.Frames(120); // warm up, needle legs included

        long allocated = Allocations.Fewest(() => fight.Frames(50)); // past several ends of the needle's sweep

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Hit_flash_and_shake_allocate_nothing_per_frame_and_settle_back()
    {
        var fight = new BossFight();
        var flash = fight.Boss.hitFlash!;
        var pivot = flash.shakePivot!;
        var rest = pivot.LocalPosition;
        flash.Play();
        fight.Frames(2);
        // The second Play comes while the first shake is still running. The pivot must later
        // return to the rest position read before both, not to a shaken one.
        flash.Play();

        // The counter covers this thread alone, so tests running in parallel do not add to it. It
        // is read after Play, so the five frames are measured and the call is not.
        long before = GC.GetAllocatedBytesForCurrentThread();
        fight.Frames(5);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        fight.Seconds(0.5f);

        Assert.Equal(0, allocated);
        Assert.Equal(rest, pivot.LocalPosition);
        var block = new MaterialPropertyBlock();
        fight.Boss.skin!.GetPropertyBlock(block);
        // Black emission means that the flash has left no glow behind.
        Assert.Equal(Engine.Color.Black, block.GetColor("_EmissionColor"));
    }
}
