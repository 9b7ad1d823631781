/*
 * Sends a racer in a chosen form into a trap and judges the outcome by its state, its position and
 * the logged trap_passed and trap_failed events. Most tests get the racer and the trap from
 * RacerRig.AtTrap, whose optional callback adds a wall, an enemy group or an ice section to the
 * trap. They then step time with Until or Seconds, because moves, falls and exits spread over many
 * frames. The theory rows are pairs of trap kind and form, which ForBoth repeats for the runner
 * and the bot.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Course;
using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Tests.Runners;

/// <summary>Every trap kind met by either racer in a passing and in a failing form, through a pick-up and the trap's gates.</summary>
public class RacerTrapTests
{
    static readonly string[] Racers = [RacerRig.Runner, RacerRig.Bot];

    /// <summary>Each row once for each racer, the racer first.</summary>
    static TheoryData<string, TypeTrap, HeroForm> ForBoth(params (TypeTrap, HeroForm)[] rows)
    {
        var data = new TheoryData<string, TypeTrap, HeroForm>();
        // The racer is the outer loop, so the five rows of SwimmersAndFlyers become ten cases, the
        // runner's five before the bot's five.
        foreach (var racer in Racers)
            foreach (var (kind, form) in rows) data.Add(racer, kind, form);
        return data;
    }

    /// <summary>
    /// The move each form must make at each trap kind. A pair of kind and form may stand here only
    /// once, because the passing test finds its move with Single, which throws on a duplicate; a
    /// form may still appear under two kinds, as Brute does under Wall and Enemy.
    /// </summary>
    static readonly (TypeTrap Kind, HeroForm Form, characterState Move)[] Moves =
    [
        (TypeTrap.Water, HeroForm.Diver, characterState.Swim),
        (TypeTrap.Water, HeroForm.Shark, characterState.SwimShark),
        (TypeTrap.Water, HeroForm.Frost, characterState.Freeze),
        (TypeTrap.HighWall, HeroForm.Crawler, characterState.Climb),
        (TypeTrap.HighWall, HeroForm.Gecko, characterState.Climb),
        (TypeTrap.HighWall, HeroForm.Ninja, characterState.Climb),
        (TypeTrap.HighWall, HeroForm.Mantis, characterState.Climb),
        (TypeTrap.HighWall, HeroForm.Grappler, characterState.ClimbRope),
        (TypeTrap.HighWall, HeroForm.Lynx, characterState.ClimbClaws),
        (TypeTrap.Wall, HeroForm.Brute, characterState.Punch),
        (TypeTrap.Wall, HeroForm.Boulder, characterState.PunchStone),
        (TypeTrap.Wall, HeroForm.Storm, characterState.StrikeStorm),
        (TypeTrap.Enemy, HeroForm.Brute, characterState.Punch),
        (TypeTrap.Enemy, HeroForm.Boulder, characterState.PunchStone),
        (TypeTrap.Enemy, HeroForm.Storm, characterState.StrikeStorm),
        (TypeTrap.Abyss, HeroForm.Comet, characterState.Fly),
        (TypeTrap.Abyss, HeroForm.Jet, characterState.FlyJet),
        (TypeTrap.Abyss, HeroForm.Mystic, characterState.FlyMystic),
    ];

    /// <summary>
    /// Rows carry only kind and form; the expected move is looked up again inside the test.
    /// </summary>
    public static TheoryData<string, TypeTrap, HeroForm> PassingMoves => ForBoth(Moves.Select(m => (m.Kind, m.Form)).ToArray());

    [Theory]
    [MemberData(nameof(PassingMoves))]
    public void A_right_form_makes_its_move_crosses_and_comes_out_in_the_own_form(string racer, TypeTrap kind, HeroForm form)
    {
        var move = Moves.Single(m => m.Kind == kind && m.Form == form).Move;
        var (rig, trap) = RacerRig.AtTrap(racer, kind, form);
        // A deconstructed tuple cannot be declared with using, so this second variable is what
        // disposes the rig when the test ends.
        using var _ = rig;
        // Waits for the state instead of a fixed time, since swimmers and flyers stay in Run until
        // they reach the move point while other forms start sooner or later.
        rig.Until(() => rig.State == move, 120);

        // Single returns the event and also fails if the pass was logged twice or not at all.
        var passed = Assert.Single(rig.Events("trap_passed"));
        Assert.Equal(kind.ToString(), passed.GetProperty("trap").GetString());
        Assert.Equal(form.ToString(), passed.GetProperty("form").GetString());
        Assert.Empty(rig.Events("trap_failed"));
        Assert.False(rig.Racer.ChangeHero);

        // The exit ends the borrowed form: once isExit is set the racer must already be Kid again,
        // hold no trap kind and be able to bump.
        rig.Until(() => rig.Racer.isExit, 600);
        Assert.Equal((int)HeroForm.Kid, rig.Racer.heroForm);
        Assert.Equal((int)TypeTrap.None, rig.Racer.typeTrap);
        Assert.True(rig.Racer.CanBump);
        // The exit comes before the landing, so the base speed is checked only when the racer runs
        // beyond the landing point.
        rig.Until(() => rig.State == characterState.Run && rig.Position.Z > trap.LandingPoint.Z, 240);
        Assert.Equal(rig.Data.BaseSpeed, rig.Racer.Speed);
        // Asked a second time to catch a failure logged during the exit or the landing.
        Assert.Empty(rig.Events("trap_failed"));
    }

    /// <summary>A wrong form at each trap kind; what a death means differs by racer (TrapPassTests, BotTrapTests).</summary>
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

    public static TheoryData<string, TypeTrap, HeroForm> SwimmersAndFlyers => ForBoth(
        (TypeTrap.Water, HeroForm.Diver), (TypeTrap.Water, HeroForm.Shark),
        (TypeTrap.Abyss, HeroForm.Comet), (TypeTrap.Abyss, HeroForm.Jet), (TypeTrap.Abyss, HeroForm.Mystic));

    [Theory]
    [MemberData(nameof(SwimmersAndFlyers))]
    public void Swimmers_and_flyers_first_move_to_the_move_point_keeping_their_x(string racer, TypeTrap kind, HeroForm form)
    {
        var (rig, trap) = RacerRig.AtTrap(racer, kind, form);
        using var _ = rig;
        float x = rig.Position.X;
        Assert.Equal(characterState.Run, rig.State);
        // The trip to the move point takes jumpTime, so 0.05 seconds more is enough to find the
        // racer in its move.
        rig.Seconds(rig.Data.jumpTime + 0.05f);
        Assert.NotEqual(characterState.Run, rig.State);
        Assert.Equal(x, rig.Position.X, 3);
        Assert.Equal(trap.MovePoint.Y, rig.Position.Y, 1);
    }

    public static TheoryData<string, TypeTrap, HeroForm> Falls => ForBoth((TypeTrap.Water, HeroForm.Kid), (TypeTrap.Abyss, HeroForm.Kid));

    [Theory]
    [MemberData(nameof(Falls))]
    public void A_wrong_form_falls_face_down_to_the_die_point_and_only_then_dies(string racer, TypeTrap kind, HeroForm form)
    {
        var (rig, trap) = RacerRig.AtTrap(racer, kind, form);
        using var _ = rig;
        float x = rig.Position.X;
        // Failing is not yet dying: the run animation stops at once, but the state must not be Die
        // here nor half a jumpTime later.
        Assert.NotEqual(characterState.Die, rig.State);
        Assert.False(rig.Racer.GetBool(RacerAnimatorKeys.Run));
        rig.Seconds(rig.Data.jumpTime * 0.5f);
        Assert.NotEqual(characterState.Die, rig.State);
        rig.Until(() => rig.State == characterState.Die, 60);
        Assert.Equal(x, rig.Position.X, 2);
        Assert.Equal(trap.DiePoint.Z, rig.Position.Z, 1);
        // Turns the model's forward axis into world space. Facing straight down gives Y = -1, so
        // the limit of -0.95 allows about 18 degrees of tilt.
        var down = Vector3.Transform(Vector3.UnitZ, rig.Racer.transformCharacter.Rotation);
        Assert.True(down.Y < -0.95f, $"facing {down}");
    }

    /// <summary>
    /// Brute at a wall and Storm at an enemy would strike an unbroken one, so these rows show that
    /// a broken trap skips the move even for a form that has one.
    /// </summary>
    public static TheoryData<string, TypeTrap, HeroForm> BrokenTraps => ForBoth(
        (TypeTrap.Wall, HeroForm.Kid), (TypeTrap.Wall, HeroForm.Brute), (TypeTrap.Enemy, HeroForm.Diver), (TypeTrap.Enemy, HeroForm.Storm));

    [Theory]
    [MemberData(nameof(BrokenTraps))]
    public void A_broken_wall_or_enemy_lets_every_form_run_through(string racer, TypeTrap kind, HeroForm form)
    {
        var (rig, _) = RacerRig.AtTrap(racer, kind, form, (r, trap) =>
        {
            // The controllers clear their flag when they start.
            var wall = kind == TypeTrap.Wall ? trap.Root.AddComponent<BreakableWall>() : null;
            var enemy = kind == TypeTrap.Enemy ? trap.Root.AddComponent<EnemyGroup>() : null;
            // This frame lets the new controller start. With the flag set before it, the start
            // would clear the flag and the trap would count as unbroken.
            r.Frames(1);
            if (wall != null) wall.isBrooked = true;
            if (enemy != null) enemy.isBrooked = true;
        });
        using var __ = rig;
        rig.Seconds(0.3f);
        Assert.Equal(characterState.Run, rig.State);
        // The pass is logged although the racer never left Run for a move.
        Assert.Single(rig.Events("trap_passed"));
        Assert.Empty(rig.Events("trap_failed"));
        rig.Until(() => rig.Racer.isExit, 120);
        Assert.Equal((int)HeroForm.Kid, rig.Racer.heroForm);
    }

    [Theory]
    [InlineData(RacerRig.Runner)]
    [InlineData(RacerRig.Bot)]
    public void The_rope_climber_throws_its_rope_and_climbs_once_it_has_grown(string racer)
    {
        var (rig, _) = RacerRig.AtTrap(racer, TypeTrap.HighWall, HeroForm.Grappler);
        using var __ = rig;
        rig.Until(() => rig.State == characterState.ClimbRope, 60);
        var rope = rig.Racer.rope!.Transform;
        // The height at which the climb state begins; the racer must hold it until the rope has
        // grown.
        float y = rig.Position.Y;
        Assert.True(rig.Racer.FxRope[0].IsPlaying);
        // Just past the throw: the thrown rope's effect is switched off, yet the racer has not
        // risen.
        rig.Seconds(Racer.RopeThrowSeconds + 0.05f);
        Assert.False(rig.Racer.FxRope[0].Object.ActiveSelf);
        Assert.Equal(y, rig.Position.Y, 3);
        // Throw, growth and the 0.05 seconds from before have now passed, so the rope must be at
        // full scale, and only then may the height change.
        rig.Seconds(Racer.RopeGrowSeconds);
        Assert.Equal(1f, rope.LocalScale.X, 2);
        rig.Seconds(0.2f);
        Assert.True(rig.Position.Y > y + 0.5f);
        rig.Until(() => rig.Racer.isExit, 120);
        // The exit shrinks the rope back to nothing, so it does not stay stretched after the
        // climb.
        Assert.Equal(0f, rope.LocalScale.X);
    }

    [Theory]
    [InlineData(RacerRig.Runner)]
    [InlineData(RacerRig.Bot)]
    public void An_entry_gate_with_no_trap_kind_seen_does_nothing(string racer)
    {
        using var rig = RacerRig.Standing(racer);
        var trap = TrackFixture.Trap(rig.Rig.World, rig.Data, TypeTrap.Water, rig.Position.Z + 4f);
        // The tag is what tells a racer the trap kind. Only the volume loses it, so the entry gate
        // still stands in the way with no kind to act on.
        trap.Volume.Tag = "NotATrap";
        rig.Go();
        rig.Until(() => rig.Racer.isMove, 90);
        rig.Seconds(0.5f);
        Assert.Equal(characterState.Run, rig.State);
        Assert.Empty(rig.Events("trap_passed"));
        Assert.Empty(rig.Events("trap_failed"));
    }

    /// <summary>
    /// The freezer stands while the ice forms, then runs across; the ice stays for the level, so the runner then
    /// crosses the same water in a wrong form, after its own freeze or after the bot's.
    /// </summary>
    [Theory]
    [InlineData(RacerRig.Runner)]
    [InlineData(RacerRig.Bot)]
    public void A_freezers_ice_stands_for_the_freeze_and_lets_the_runner_cross_it_later_in_any_form(string freezer)
    {
        var (rig, trap) = RacerRig.AtTrap(freezer, TypeTrap.Water, HeroForm.Frost, (r, t) =>
        {
            var map = t.Root.AddComponent<CourseSection>();
            // Hidden at first, so that finding it active later proves the freeze showed it.
            map.Ice = new SceneObject(t.Root.World, "Ice", t.Root.Transform, active: false);
            r.Frames(1);
            r.Racer.CourseSection = map;
        });
        using var _ = rig;
        var section = trap.Root.GetComponent<CourseSection>()!;
        rig.Until(() => rig.State == characterState.Freeze, 30);
        float z = rig.Position.Z;
        // Stops 0.1 seconds short of the freeze's end: the ice already shows, but the racer must
        // not have moved.
        rig.Seconds(Racer.FreezeSeconds - 0.1f);
        Assert.Equal(z, rig.Position.Z, 3);
        Assert.True(section.Ice!.ActiveSelf);
        Assert.True(section.isIce);
        // Goes 0.2 seconds beyond the end of the freeze, in which the racer must cover more than 1
        // unit at the hero speed.
        rig.Seconds(0.3f);
        Assert.True(rig.Position.Z > z + 1f);
        Assert.Equal(rig.Data.speedHero, rig.Racer.Speed);

        // The runner in its own form meets the same frozen water.
        var runner = rig.Rig.Runner;
        rig.Until(() => rig.State == characterState.Run && !rig.Racer.isExit, 240);
        // After its own freeze the runner is already racing; after the bot's it must first be put
        // on clear ground and started.
        if (freezer == RacerRig.Bot)
        {
            rig.Rig.Race.MoveToClearGround();
            rig.Rig.Race.Start();
        }
        // A second water trap, 4 ahead of the runner and without ice of its own. The section given
        // to the runner next, its isIce already set, is what lets a wrong form cross.
        TrackFixture.Trap(rig.Rig.World, rig.Data, TypeTrap.Water, runner.transformCharacter.Position.Z + 4f);
        runner.CourseSection = section;
        // Counts only the player's passes. The runner's own freeze has already logged one, so it
        // needs 2; a pass by the bot is not counted, so 1 is enough.
        rig.Until(() => rig.Rig.Race.EventsNamed("trap_passed").Count(e => e.GetProperty("racer").GetString() == "player")
            == (freezer == RacerRig.Runner ? 2 : 1), 90);
        Assert.Empty(rig.Rig.Race.EventsNamed("trap_failed"));
        Assert.NotEqual(characterState.Die, runner.characterFSM.CurrentState);
    }
}
