using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Bots;
using Shiftrun.Game.Course;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Runners;
using Shiftrun.Game.Tests.Runners;

namespace Shiftrun.Game.Tests.Bots;

/// <summary>Every trap kind met by the bot in a passing and in a failing form, through a pick-up and the trap's gates.</summary>
public class BotTrapTests
{
    /// <summary>Runs the bot (own form Kid) through a pick-up of <paramref name="form"/> into a fixture trap, up to its entry gate.</summary>
    static (BotRig Rig, FixtureTrap Trap) AtTrap(TypeTrap kind, HeroForm form, Action<BotRig, FixtureTrap>? dress = null)
    {
        var rig = new BotRig();
        rig.BotOnClearGround();
        rig.OwnForm(HeroForm.Kid);
        float z = rig.Position.Z;
        if (form != HeroForm.Kid) TrackFixture.HeroPickup(rig.World, rig.Race.Data, form, new Vector3(0f, 0f, z + 2f));
        var trap = TrackFixture.Trap(rig.World, rig.Race.Data, kind, z + 6f);
        dress?.Invoke(rig, trap);
        rig.StartBot();
        rig.Until(() => BotEvents(rig, "trap_passed").Any() || BotEvents(rig, "trap_failed").Any(), 120);
        return (rig, trap);
    }

    static IEnumerable<System.Text.Json.JsonElement> BotEvents(BotRig rig, string name) =>
        rig.Race.EventsNamed(name).Where(e => e.GetProperty("racer").GetString() == "bot");

    public static TheoryData<TypeTrap, HeroForm, characterState> PassingMoves => new()
    {
        { TypeTrap.Water, HeroForm.Diver, characterState.Swim },
        { TypeTrap.Water, HeroForm.Shark, characterState.SwimShark },
        { TypeTrap.Water, HeroForm.Frost, characterState.Freeze },
        { TypeTrap.HighWall, HeroForm.Crawler, characterState.Climb },
        { TypeTrap.HighWall, HeroForm.Mantis, characterState.Climb },
        { TypeTrap.HighWall, HeroForm.Grappler, characterState.ClimbRope },
        { TypeTrap.HighWall, HeroForm.Lynx, characterState.ClimbClaws },
        { TypeTrap.Wall, HeroForm.Brute, characterState.Punch },
        { TypeTrap.Wall, HeroForm.Boulder, characterState.PunchStone },
        { TypeTrap.Enemy, HeroForm.Storm, characterState.StrikeStorm },
        { TypeTrap.Abyss, HeroForm.Comet, characterState.Fly },
        { TypeTrap.Abyss, HeroForm.Jet, characterState.FlyJet },
        { TypeTrap.Abyss, HeroForm.Mystic, characterState.FlyMystic },
    };

    [Theory]
    [MemberData(nameof(PassingMoves))]
    public void A_passing_form_makes_its_move_crosses_and_comes_out_in_its_own_form(TypeTrap kind, HeroForm form, characterState move)
    {
        var (rig, trap) = AtTrap(kind, form);
        using var _ = rig;
        rig.Until(() => rig.State == move, 120);
        var passed = Assert.Single(BotEvents(rig, "trap_passed"));
        Assert.Equal(kind.ToString(), passed.GetProperty("trap").GetString());
        Assert.Equal(form.ToString(), passed.GetProperty("form").GetString());
        Assert.False(rig.Bot.ChangeHero);

        rig.Until(() => rig.Bot.isExit || rig.Bot.typeTrap == (int)TypeTrap.None, 600);
        rig.Until(() => rig.State == characterState.Run && rig.Position.Z > trap.LandingPoint.Z, 240);
        Assert.Equal((int)HeroForm.Kid, rig.Bot.heroForm);
        Assert.Equal(rig.Race.Data.BaseSpeed, rig.Bot.Speed);
        Assert.Empty(rig.Race.EventsNamed("bot_died"));
        Assert.True(rig.Bot.CanBump);
    }

    [Theory]
    [InlineData(TypeTrap.Water, HeroForm.Diver)]
    [InlineData(TypeTrap.Abyss, HeroForm.Jet)]
    public void Swimmers_and_flyers_first_move_to_the_move_point_keeping_their_x(TypeTrap kind, HeroForm form)
    {
        var (rig, trap) = AtTrap(kind, form);
        using var _ = rig;
        float x = rig.Position.X;
        Assert.Equal(characterState.Run, rig.State);
        rig.Seconds(rig.Race.Data.jumpTime + 0.05f);
        Assert.NotEqual(characterState.Run, rig.State);
        Assert.Equal(x, rig.Position.X, 3);
        Assert.Equal(trap.MovePoint.Y, rig.Position.Y, 1);
    }

    [Theory]
    [InlineData(HeroForm.Brute, characterState.Punch)]
    [InlineData(HeroForm.Storm, characterState.StrikeStorm)]
    public void A_striker_stands_at_the_wall_for_its_strike_then_runs_on(HeroForm form, characterState strike)
    {
        var (rig, _) = AtTrap(TypeTrap.Wall, form);
        using var __ = rig;
        rig.Until(() => rig.State == strike, 30);
        Assert.True(rig.Bot.fists[0].Enabled);
        float z = rig.Position.Z;
        rig.Seconds(Racer.StrikeSeconds - 0.1f);
        Assert.Equal(strike, rig.State);
        Assert.Equal(z, rig.Position.Z);
        rig.Seconds(0.2f);
        Assert.Equal(characterState.Run, rig.State);
        Assert.False(rig.Bot.fists[0].Enabled);
        Assert.True(rig.Position.Z > z);
    }

    public static TheoryData<TypeTrap, HeroForm> FailingForms => new()
    {
        { TypeTrap.Water, HeroForm.Brute },
        { TypeTrap.Water, HeroForm.Kid },
        { TypeTrap.HighWall, HeroForm.Diver },
        { TypeTrap.Wall, HeroForm.Grappler },
        { TypeTrap.Enemy, HeroForm.Comet },
        { TypeTrap.Abyss, HeroForm.Crawler },
    };

    [Theory]
    [MemberData(nameof(FailingForms))]
    public void A_failing_form_dies_at_the_trap_and_comes_back_at_its_revive_point_without_deciding_the_race(TypeTrap kind, HeroForm form)
    {
        var (rig, _) = AtTrap(kind, form);
        using var __ = rig;
        var revivePoint = rig.Bot.PositionRevive;
        rig.Until(() => rig.State == characterState.Die, 60);
        var failed = Assert.Single(BotEvents(rig, "trap_failed"));
        Assert.Equal(kind.ToString(), failed.GetProperty("trap").GetString());
        Assert.Equal(form.ToString(), failed.GetProperty("form").GetString());

        rig.Until(() => rig.State == characterState.Run, 150);
        Assert.Equal(LevelResult.NotDecided, rig.Race.Race.result);
        Assert.Equal(characterState.Idle, rig.Runner.characterFSM.CurrentState);
        Assert.Equal((int)HeroForm.Kid, rig.Bot.heroForm);
        Assert.Equal(revivePoint.Z, rig.Position.Z, 0.5f);
    }

    [Theory]
    [InlineData(TypeTrap.Water)]
    [InlineData(TypeTrap.Abyss)]
    public void A_failing_form_falls_face_down_to_the_die_point_and_only_then_dies(TypeTrap kind)
    {
        var (rig, trap) = AtTrap(kind, HeroForm.Kid);
        using var _ = rig;
        float x = rig.Position.X;
        Assert.NotEqual(characterState.Die, rig.State);
        Assert.False(rig.Bot.GetBool(RacerAnimatorKeys.Run));
        rig.Until(() => rig.State == characterState.Die, 60);
        Assert.Equal(x, rig.Position.X, 2);
        Assert.Equal(trap.DiePoint.Z, rig.Position.Z, 1);
        var facing = Vector3.Transform(Vector3.UnitZ, rig.Bot.Transform.Rotation);
        Assert.True(facing.Y < -0.95f, $"facing {facing}");
    }

    [Theory]
    [InlineData(TypeTrap.Wall, HeroForm.Kid)]
    [InlineData(TypeTrap.Enemy, HeroForm.Diver)]
    public void A_wall_or_enemy_the_runner_broke_lets_the_bot_through_in_any_form(TypeTrap kind, HeroForm form)
    {
        var (rig, _) = AtTrap(kind, form, (r, trap) =>
        {
            var wall = kind == TypeTrap.Wall ? trap.Root.AddComponent<BreakableWall>() : null;
            var enemy = kind == TypeTrap.Enemy ? trap.Root.AddComponent<EnemyGroup>() : null;
            r.Frames(1);
            if (wall != null) wall.isBrooked = true;
            if (enemy != null) enemy.isBrooked = true;
        });
        using var __ = rig;
        rig.Seconds(0.3f);
        Assert.Equal(characterState.Run, rig.State);
        Assert.Empty(BotEvents(rig, "trap_failed"));
        rig.Until(() => rig.Bot.isExit, 120);
        Assert.Equal((int)HeroForm.Kid, rig.Bot.heroForm);
    }

    [Fact]
    public void The_bots_freezer_stands_for_the_freeze_then_runs_across_and_the_runner_then_crosses_the_ice_in_any_form()
    {
        var (rig, trap) = AtTrap(TypeTrap.Water, HeroForm.Frost, (r, t) =>
        {
            var map = t.Root.AddComponent<CourseSection>();
            map.Ice = new SceneObject(t.Root.World, "Ice", t.Root.Transform, active: false);
            r.Frames(1);
            r.Bot.CourseSection = map;
        });
        using var _ = rig;
        var section = trap.Root.GetComponent<CourseSection>()!;
        rig.Until(() => rig.State == characterState.Freeze, 30);
        float z = rig.Position.Z;
        rig.Seconds(Bot.FreezeSeconds - 0.1f);
        Assert.Equal(z, rig.Position.Z, 3);
        Assert.True(section.Ice!.ActiveSelf);
        Assert.True(section.isIce);
        rig.Seconds(0.3f);
        Assert.True(rig.Position.Z > z + 1f);
        Assert.Equal(rig.Race.Data.speedHero, rig.Bot.Speed);

        rig.Race.Start();
        rig.Runner.Teleport(new Vector3(-3f, 0f, trap.Root.Transform.Position.Z - 5f));
        rig.Runner.CourseSection = section;
        rig.Until(() => rig.Race.EventsNamed("trap_passed").Any(e => e.GetProperty("racer").GetString() == "player"), 90);
        Assert.Empty(rig.Race.EventsNamed("trap_failed"));
    }

    [Fact]
    public void The_rope_climber_throws_its_rope_and_climbs_once_it_has_grown()
    {
        var (rig, _) = AtTrap(TypeTrap.HighWall, HeroForm.Grappler);
        using var __ = rig;
        rig.Until(() => rig.State == characterState.ClimbRope, 60);
        var rope = rig.Bot.rope!.Transform;
        float y = rig.Position.Y;
        Assert.True(rig.Bot.FxRope[0].IsPlaying);
        rig.Seconds(Racer.RopeThrowSeconds + 0.05f);
        Assert.False(rig.Bot.FxRope[0].Object.ActiveSelf);
        Assert.Equal(y, rig.Position.Y, 3);
        rig.Seconds(Bot.RopeGrowSeconds);
        Assert.Equal(1f, rope.LocalScale.X, 2);
        rig.Seconds(0.2f);
        Assert.True(rig.Position.Y > y + 0.5f);
        rig.Until(() => rig.Bot.isExit, 120);
        Assert.Equal(0f, rope.LocalScale.X);
    }

    [Fact]
    public void An_entry_gate_with_no_trap_kind_seen_does_nothing()
    {
        using var rig = new BotRig();
        rig.BotOnClearGround();
        rig.OwnForm(HeroForm.Kid);
        var trap = TrackFixture.Trap(rig.World, rig.Race.Data, TypeTrap.Water, rig.Position.Z + 4f);
        trap.Volume.Tag = "NotATrap";
        rig.StartBot();
        rig.Until(() => rig.Bot.isMove, 90);
        rig.Seconds(0.5f);
        Assert.Equal(characterState.Run, rig.State);
        Assert.Empty(BotEvents(rig, "trap_passed"));
        Assert.Empty(BotEvents(rig, "trap_failed"));
    }
}
