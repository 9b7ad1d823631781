using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Course;
using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Tests.Runners;

/// <summary>Coins, boost pads, swords, slips and markers met on the track.</summary>
public class PickupAndPadTests
{
    static RaceRig OnClearGround()
    {
        var rig = new RaceRig();
        rig.Start();
        rig.MoveToClearGround();
        return rig;
    }

    static SceneObject PadAhead(RaceRig rig, string tag, float distance = 2f) =>
        TrackFixture.Tagged(rig.World, tag, new Vector3(0f, 0f, rig.Position.Z + distance));

    [Fact]
    public void A_coin_adds_the_in_race_gold_sparkles_and_goes()
    {
        using var rig = OnClearGround();
        var gold = rig.Game.GameManager.Profile.GetGold();
        var coin = TrackFixture.Coin(rig.World, new Vector3(0f, 0f, rig.Position.Z + 2f));
        rig.Until(() => rig.Runner.CoinsInRace == 1, 60);

        Assert.Equal(gold + rig.Data.CoinAddInGame, rig.Game.GameManager.Profile.GetGold());
        Assert.False(coin.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(coin.Transform.GetChild(0).Object.ActiveSelf);
        Assert.True(coin.Transform.GetChild(1).Object.ActiveSelf);
        rig.Seconds(Runner.CoinBurstSeconds + 0.05f);
        Assert.True(coin.IsDestroyed);
        Assert.Equal(gold + rig.Data.CoinAddInGame, rig.Game.GameManager.Profile.GetGold());
    }

    [Fact]
    public void A_speed_up_pad_boosts_for_its_time()
    {
        using var rig = OnClearGround();
        var pad = PadAhead(rig, CourseTags.SpeedUp);
        rig.Until(() => rig.Runner.speedup != 1f, 60);
        Assert.Equal(rig.Data.SpeedUp, rig.Runner.speedup);
        Assert.False(pad.ActiveSelf);
        float z = rig.Position.Z;
        rig.Frames(30);
        Assert.Equal(z + 30 * rig.Data.SpeedUp * rig.Runner.Speed / RaceRig.Fps, rig.Position.Z, 2);

        rig.Seconds(rig.Data.TimeSpeedUp - 0.5f + 0.05f);
        Assert.Equal(1f, rig.Runner.speedup);
    }

    [Fact]
    public void A_slow_down_pad_slows_with_its_effect_for_its_time()
    {
        using var rig = OnClearGround();
        PadAhead(rig, CourseTags.SpeedDown);
        rig.Until(() => rig.Runner.speedup != 1f, 60);
        Assert.Equal(rig.Data.SpeedDown, rig.Runner.speedup);
        Assert.True(rig.Runner.Slow!.IsPlaying);
        rig.Seconds(rig.Data.TimeSpeedDown + 0.05f);
        Assert.Equal(1f, rig.Runner.speedup);
        Assert.False(rig.Runner.Slow.Object.ActiveSelf);
    }

    [Fact]
    public void A_sword_pad_arms_the_runner_with_a_glowing_blade_for_its_time()
    {
        using var rig = OnClearGround();
        PadAhead(rig, CourseTags.Sword);
        rig.Until(() => rig.Runner.hasWeapon, 60);
        Assert.True(rig.Runner.FxSword!.IsPlaying);
        rig.Seconds(rig.Data.TimeSword + 0.05f);
        Assert.False(rig.Runner.hasWeapon);
        Assert.False(rig.Runner.FxSword.Object.ActiveSelf);
    }

    [Theory]
    [InlineData("Banana", Runner.BananaLieSeconds)]
    [InlineData("Puddle", Runner.BananaLieSeconds)]
    [InlineData("Wind", Runner.WindLieSeconds)]
    public void A_slip_lays_the_runner_down_without_steering_then_it_runs_on(string tag, float lieSeconds)
    {
        using var rig = OnClearGround();
        rig.Runner.SetSword();
        rig.Runner.SetSpeedDown();
        PadAhead(rig, tag);
        rig.Until(() => rig.State == characterState.Trap, 60);
        Assert.False(rig.Runner.canMove);
        Assert.False(rig.Runner.hasWeapon);
        Assert.Equal(1f, rig.Runner.speedup);
        var fall = tag == "Wind" ? RacerAnimatorKeys.Fall1 : RacerAnimatorKeys.Fall;
        Assert.True(rig.Runner.GetBool(fall));
        rig.Frames(2);
        Assert.False(rig.Runner.GetBool(fall));
        float z = rig.Position.Z;
        rig.Seconds(lieSeconds - 0.2f);
        Assert.Equal(z, rig.Position.Z);
        Assert.Equal(characterState.Trap, rig.State);
        rig.Seconds(0.3f);
        Assert.Equal(characterState.Run, rig.State);
        Assert.True(rig.Runner.canMove);
    }

    [Fact]
    public void A_second_slip_while_still_inside_the_first_does_nothing()
    {
        using var rig = OnClearGround();
        PadAhead(rig, CourseTags.Banana, 2f);
        rig.Until(() => rig.State == characterState.Trap, 60);
        Assert.True(rig.Runner.isFall);
        TrackFixture.Tagged(rig.World, CourseTags.Banana, rig.Position);
        rig.Seconds(Runner.BananaLieSeconds + 0.1f);
        Assert.Equal(characterState.Run, rig.State);
    }

    [Fact]
    public void A_puddle_splashes_where_the_runner_falls_in()
    {
        using var rig = OnClearGround();
        var puddle = PadAhead(rig, CourseTags.Puddle);
        var control = puddle.Transform.Parent!.Object.AddComponent<Puddle>();
        var splash = new SceneObject(rig.World, "Splash", puddle.Transform).AddComponent<Engine.Rendering.ParticleSystem>();
        control.Water = splash;
        rig.Until(() => rig.State == characterState.Trap, 60);
        Assert.True(splash.IsPlaying);
        Assert.Equal(rig.Position.Z, splash.Transform.Position.Z, 1);
    }

    [Fact]
    public void A_revive_marker_moves_the_revive_point_to_its_height_and_depth_keeping_the_runners_x()
    {
        using var rig = OnClearGround(x: 0f);
        rig.Runner.PositionRevive = new Vector3(1.5f, 0f, 0f);
        var marker = PadAhead(rig, CourseTags.PositionRevive);
        marker.Transform.Position += new Vector3(2f, 0.5f, 0f);
        rig.Until(() => rig.Runner.PositionRevive.Z > 0f, 60);
        Assert.Equal(new Vector3(1.5f, marker.Transform.Position.Y, marker.Transform.Position.Z), rig.Runner.PositionRevive);
        Assert.Equal(rig.Runner.PositionRevive, rig.Runner.PositionStartBeforeTrap);
    }

    [Fact]
    public void A_section_marker_tells_the_runner_which_section_it_is_in()
    {
        using var rig = OnClearGround();
        var marker = PadAhead(rig, CourseTags.SetMap);
        var section = marker.Transform.Parent!.Object.AddComponent<CourseSection>();
        rig.Until(() => rig.Runner.CourseSection != null, 60);
        Assert.Same(section, rig.Runner.CourseSection);
    }

    static RaceRig OnClearGround(float x)
    {
        var rig = new RaceRig();
        rig.Start();
        rig.MoveToClearGround(x);
        return rig;
    }
}
