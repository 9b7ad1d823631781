using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Course;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Tests.Runners;

/// <summary>Every trap kind met in a passing and in a failing form, through a pick-up and the trap's gates in a running race.</summary>
public class TrapPassTests
{
    /// <summary>Runs the runner through a pick-up of <paramref name="form"/> into a fixture trap of <paramref name="kind"/>, up to its entry gate.</summary>
    static (RaceRig Rig, FixtureTrap Trap) AtTrap(TypeTrap kind, HeroForm form, Action<RaceRig, FixtureTrap>? dress = null)
    {
        var rig = new RaceRig();
        rig.Start();
        rig.MoveToClearGround();
        TrackFixture.HeroPickup(rig.World, rig.Data, form, new Vector3(0f, 0f, rig.Position.Z + 2f));
        var trap = TrackFixture.Trap(rig.World, rig.Data, kind, rig.Position.Z + 6f);
        dress?.Invoke(rig, trap);
        rig.Until(() => rig.EventsNamed("trap_passed").Any() || rig.EventsNamed("trap_failed").Any(), 120);
        return (rig, trap);
    }

    public static TheoryData<TypeTrap, HeroForm, characterState> PassingMoves => new()
    {
        { TypeTrap.Water, HeroForm.Diver, characterState.Swim },
        { TypeTrap.Water, HeroForm.Shark, characterState.SwimShark },
        { TypeTrap.Water, HeroForm.Frost, characterState.Freeze },
        { TypeTrap.HighWall, HeroForm.Crawler, characterState.Climb },
        { TypeTrap.HighWall, HeroForm.Gecko, characterState.Climb },
        { TypeTrap.HighWall, HeroForm.Ninja, characterState.Climb },
        { TypeTrap.HighWall, HeroForm.Mantis, characterState.Climb },
        { TypeTrap.HighWall, HeroForm.Grappler, characterState.ClimbRope },
        { TypeTrap.HighWall, HeroForm.Lynx, characterState.ClimbClaws },
        { TypeTrap.Wall, HeroForm.Brute, characterState.Punch },
        { TypeTrap.Wall, HeroForm.Boulder, characterState.PunchStone },
        { TypeTrap.Wall, HeroForm.Storm, characterState.StrikeStorm },
        { TypeTrap.Enemy, HeroForm.Brute, characterState.Punch },
        { TypeTrap.Enemy, HeroForm.Boulder, characterState.PunchStone },
        { TypeTrap.Enemy, HeroForm.Storm, characterState.StrikeStorm },
        { TypeTrap.Abyss, HeroForm.Comet, characterState.Fly },
        { TypeTrap.Abyss, HeroForm.Jet, characterState.FlyJet },
        { TypeTrap.Abyss, HeroForm.Mystic, characterState.FlyMystic },
    };

    [Theory]
    [MemberData(nameof(PassingMoves))]
    public void A_right_form_makes_its_move_crosses_and_comes_out_in_the_own_form(TypeTrap kind, HeroForm form, characterState move)
    {
        var (rig, trap) = AtTrap(kind, form);
        using var _ = rig;
        rig.Until(() => rig.State == move, 120);

        var passed = Assert.Single(rig.EventsNamed("trap_passed"));
        Assert.Equal(kind.ToString(), passed.GetProperty("trap").GetString());
        Assert.Equal(form.ToString(), passed.GetProperty("form").GetString());
        Assert.Equal("player", passed.GetProperty("racer").GetString());
        Assert.Empty(rig.EventsNamed("trap_failed"));
        Assert.False(rig.Runner.ChangeHero);

        rig.Until(() => rig.Runner.isExit, 600);
        Assert.Equal((int)HeroForm.Kid, rig.Runner.heroForm);
        Assert.Equal((int)TypeTrap.None, rig.Runner.typeTrap);
        rig.Until(() => rig.ActiveState == characterState.Run && rig.Position.Z > trap.LandingPoint.Z, 240);
        Assert.Equal(rig.Data.BaseSpeed, rig.Runner.Speed);
        Assert.NotEqual(characterState.Die, rig.State);
    }

    [Theory]
    [InlineData(TypeTrap.Water, HeroForm.Diver)]
    [InlineData(TypeTrap.Water, HeroForm.Shark)]
    [InlineData(TypeTrap.Abyss, HeroForm.Comet)]
    [InlineData(TypeTrap.Abyss, HeroForm.Jet)]
    [InlineData(TypeTrap.Abyss, HeroForm.Mystic)]
    public void Swimmers_and_flyers_first_move_to_the_move_point_keeping_their_x(TypeTrap kind, HeroForm form)
    {
        var (rig, trap) = AtTrap(kind, form);
        using var _ = rig;
        float x = rig.Position.X;
        Assert.Equal(characterState.ChangeHero, rig.State);
        rig.Seconds(rig.Data.jumpTime + 0.05f);
        Assert.NotEqual(characterState.ChangeHero, rig.State);
        Assert.Equal(x, rig.Position.X, 3);
        Assert.Equal(trap.MovePoint.Y, rig.Position.Y, 1);
    }

    public static TheoryData<TypeTrap, HeroForm> FailingForms => new()
    {
        { TypeTrap.Water, HeroForm.Brute },
        { TypeTrap.Water, HeroForm.Kid },
        { TypeTrap.HighWall, HeroForm.Diver },
        { TypeTrap.Wall, HeroForm.Grappler },
        { TypeTrap.Enemy, HeroForm.Comet },
        { TypeTrap.Abyss, HeroForm.Crawler },
        { TypeTrap.Abyss, HeroForm.Kid },
    };

    [Theory]
    [MemberData(nameof(FailingForms))]
    public void A_wrong_form_dies_at_the_trap_and_the_race_is_lost_a_moment_later(TypeTrap kind, HeroForm form)
    {
        var (rig, trap) = AtTrap(kind, form);
        using var _ = rig;
        rig.Until(() => rig.State == characterState.Die, 60);

        var failed = Assert.Single(rig.EventsNamed("trap_failed"));
        Assert.Equal(kind.ToString(), failed.GetProperty("trap").GetString());
        Assert.Equal(form.ToString(), failed.GetProperty("form").GetString());
        Assert.Empty(rig.EventsNamed("trap_passed"));
        Assert.False(rig.Runner.canMove);
        Assert.False(rig.Runner.ri!.IsKinematic);
        Assert.False(rig.Runner.collider!.IsTrigger);
        Assert.False(rig.Runner.animator!.Enabled);

        rig.Seconds(Runner.LoseDelay - 0.2f);
        Assert.Equal(LevelResult.NotDecided, rig.Race.result);
        rig.Seconds(0.3f);
        Assert.Equal(LevelResult.Lose, rig.Race.result);
        Assert.Equal(GameState.END_GAME, rig.Game.State);
    }

    [Theory]
    [InlineData(TypeTrap.Water)]
    [InlineData(TypeTrap.Abyss)]
    public void A_wrong_form_falls_face_down_to_the_die_point_and_only_then_dies(TypeTrap kind)
    {
        var (rig, trap) = AtTrap(kind, HeroForm.Kid);
        using var _ = rig;
        float x = rig.Position.X;
        Assert.NotEqual(characterState.Die, rig.State);
        Assert.False(rig.Runner.GetBool(RacerAnimatorKeys.Run));
        rig.Seconds(rig.Data.jumpTime * 0.5f);
        Assert.NotEqual(characterState.Die, rig.State);
        rig.Until(() => rig.State == characterState.Die, 60);
        Assert.Equal(x, rig.Position.X, 2);
        Assert.Equal(trap.DiePoint.Z, rig.Position.Z, 1);
        var down = Vector3.Transform(Vector3.UnitZ, rig.Runner.transformCharacter.Rotation);
        Assert.True(down.Y < -0.95f, $"facing {down}");
    }

    [Theory]
    [InlineData(TypeTrap.Wall, HeroForm.Kid)]
    [InlineData(TypeTrap.Wall, HeroForm.Brute)]
    [InlineData(TypeTrap.Enemy, HeroForm.Diver)]
    [InlineData(TypeTrap.Enemy, HeroForm.Storm)]
    public void A_broken_wall_or_enemy_lets_every_form_run_through(TypeTrap kind, HeroForm form)
    {
        var (rig, _) = AtTrap(kind, form, (r, trap) =>
        {
            // The controllers clear their flag when they start.
            var wall = kind == TypeTrap.Wall ? trap.Root.AddComponent<BreakableWall>() : null;
            var enemy = kind == TypeTrap.Enemy ? trap.Root.AddComponent<EnemyGroup>() : null;
            r.Frames(1);
            if (wall != null) wall.isBrooked = true;
            if (enemy != null) enemy.isBrooked = true;
        });
        using var __ = rig;
        rig.Seconds(0.3f);
        Assert.Equal(characterState.Run, rig.ActiveState);
        Assert.Single(rig.EventsNamed("trap_passed"));
        Assert.Empty(rig.EventsNamed("trap_failed"));
        rig.Until(() => rig.Runner.isExit, 120);
        Assert.Equal((int)HeroForm.Kid, rig.Runner.heroForm);
    }

    [Fact]
    public void Frozen_water_stands_still_for_the_freeze_then_runs_across_and_every_later_form_runs_on()
    {
        var (rig, trap) = AtTrap(TypeTrap.Water, HeroForm.Frost, (r, t) =>
        {
            var map = t.Root.AddComponent<CourseSection>();
            map.Ice = new SceneObject(t.Root.World, "Ice", t.Root.Transform, active: false);
            r.Frames(1);
            r.Runner.CourseSection = map;
        });
        using var _ = rig;
        var section = trap.Root.GetComponent<CourseSection>()!;
        rig.Until(() => rig.State == characterState.Freeze, 30);
        float z = rig.Position.Z;
        rig.Seconds(Runner.FreezeSeconds - 0.1f);
        Assert.Equal(z, rig.Position.Z, 3);
        Assert.True(section.Ice!.ActiveSelf);
        Assert.True(section.isIce);
        rig.Seconds(0.3f);
        Assert.True(rig.Position.Z > z + 1f);
        Assert.Equal(rig.Data.speedHero, rig.Runner.Speed);

        // A second water entry of the same section: the wrong form runs over the ice.
        rig.Until(() => rig.ActiveState == characterState.Run && !rig.Runner.isExit, 240);
        TrackFixture.Trap(rig.World, rig.Data, TypeTrap.Water, rig.Position.Z + 4f);
        rig.Runner.CourseSection = section;
        rig.Until(() => rig.EventsNamed("trap_passed").Count() == 2, 90);
        Assert.Empty(rig.EventsNamed("trap_failed"));
        Assert.Equal(characterState.Run, rig.ActiveState);
    }

    [Fact]
    public void An_entry_gate_with_no_trap_kind_seen_does_nothing()
    {
        using var rig = new RaceRig();
        rig.Start();
        rig.MoveToClearGround();
        var trap = TrackFixture.Trap(rig.World, rig.Data, TypeTrap.Water, rig.Position.Z + 4f);
        trap.Volume.Tag = "NotATrap";
        rig.Until(() => rig.Runner.isMove, 90);
        rig.Seconds(0.5f);
        Assert.Equal(characterState.Run, rig.ActiveState);
        Assert.Empty(rig.EventsNamed("trap_passed"));
        Assert.Empty(rig.EventsNamed("trap_failed"));
    }

    [Fact]
    public void The_rope_climber_throws_its_rope_and_climbs_a_second_after_the_move()
    {
        var (rig, _) = AtTrap(TypeTrap.HighWall, HeroForm.Grappler);
        using var __ = rig;
        rig.Until(() => rig.State == characterState.ClimbRope, 60);
        var rope = rig.Runner.rope!.Transform;
        float y = rig.Position.Y;
        Assert.True(rig.Runner.FxRope[0].IsPlaying);
        rig.Seconds(Runner.RopeThrowSeconds + 0.05f);
        Assert.False(rig.Runner.FxRope[0].Object.ActiveSelf);
        Assert.Equal(y, rig.Position.Y, 3);
        rig.Seconds(Runner.RopeGrowSeconds);
        Assert.Equal(1f, rope.LocalScale.X, 2);
        rig.Seconds(0.2f);
        Assert.True(rig.Position.Y > y + 0.5f);
        rig.Until(() => rig.Runner.isExit, 120);
        Assert.Equal(0f, rope.LocalScale.X);
    }
}
