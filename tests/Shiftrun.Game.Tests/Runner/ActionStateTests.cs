/*
 * Tests the runner's state machine on a RaceRig: each state must undo on leaving what it switched
 * on when entered, such as speed, animator bool, effects, looping sound and fists. Most tests
 * start from Running, switch with ChageState, step frames or seconds, and compare with values
 * noted beforehand. The rig exposes two readings, State for what was asked last and ActiveState
 * for what is in force, and they differ after a form change. The strikers also depend on time,
 * since a timer ends their pose and sends them back to Run.
 */
using Shiftrun.Engine.Audio;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Course;
using Shiftrun.Game.Runner;

namespace Shiftrun.Game.Tests.Runner;

/// <summary>The runner's action states: what each turns on when entered and turns off again when left.</summary>
public class ActionStateTests
{
    /// <summary>
    /// Moving to clear ground keeps the course from interfering, as an obstacle near the start
    /// could change the state or speed during a test. The caller disposes the rig.
    /// </summary>
    static RaceRig Running()
    {
        var rig = new RaceRig();
        rig.Start();
        rig.MoveToClearGround();
        return rig;
    }

    /// <summary>A hero state, the animator bool it holds, its effect list and its looping sound (null where it has none).</summary>
    public sealed record HeroState(characterState State, string Bool, Func<CharacterControll, List<ParticleSystem>?> Fx, Func<SoundManager, AudioSource>? Loop)
    {
        /// <summary>
        /// Gives each theory case a short name; the record's default text would include its
        /// delegates.
        /// </summary>
        public override string ToString() => State.ToString();
    }

    /// <summary>
    /// One row per hero state. Several rows share a sound or effect list, such as the three flying
    /// states with superman_fly, so leaving one of them must stop the shared loop as well.
    /// </summary>
    public static TheoryData<HeroState> HeroStates => new()
    {
        new HeroState(characterState.Climb, "Climb", c => c.FxSpiderMan, s => s.spiderman_climb),
        new HeroState(characterState.ClimbBatMan, "Swing", c => c.FxBatMan, s => s.Batman_role_loop),
        new HeroState(characterState.ClimbBlackPanther, "Climb1", c => c.FxBlackPanther, s => s.spiderman_climb),
        new HeroState(characterState.Fly, "Fly", c => c.FxSuperMan, s => s.superman_fly),
        new HeroState(characterState.FlyIronMan, "Fly1", c => c.FxIronMan, s => s.superman_fly),
        new HeroState(characterState.FlyDoctorStrange, "Fly2", c => c.FxDoctorStrange, s => s.superman_fly),
        new HeroState(characterState.Swim, "Swim", c => c.FxAquaMan, s => s.swim),
        new HeroState(characterState.SwimKingShark, "Swim1", c => c.FxAquaMan, s => s.swim),
        new HeroState(characterState.FrozenMan, "Frozen", c => null, null),
        new HeroState(characterState.Punch, "Punch", c => null, null),
        new HeroState(characterState.PunchRockMan, "Punch", c => null, null),
        new HeroState(characterState.AttackThor, "Attack", c => c.FxHammerThor, null),
    };

    [Theory]
    [MemberData(nameof(HeroStates))]
    public void A_hero_state_pairs_its_enter_and_exit(HeroState hero)
    {
        using var rig = Running();
        var runner = rig.Runner;
        var sound = SoundManager.Instance!;
        int flag = Engine.Animation.Animator.StringToHash(hero.Bool);
        // Noted while running, before any hero state replaces it with speedHero, so it is the
        // value that leaving must bring back.
        float baseSpeed = runner.Speed;

        runner.characterFSM.ChageState(hero.State);
        rig.Frames(1);
        Assert.Equal(rig.Data.speedHero, runner.Speed);
        Assert.True(runner.GetBool(flag));
        var fx = hero.Fx(runner);
        // ClimbBatMan is exempt from the check on entry, but its effects must still be off after
        // leaving, as tested further down.
        if (fx != null && hero.State != characterState.ClimbBatMan) Assert.All(fx, p => Assert.True(p.IsPlaying && p.Object.ActiveSelf));
        if (hero.Loop != null) Assert.True(hero.Loop(sound).IsPlaying);
        // These three strike with the fists, whose colliding parts are enabled during the state
        // and must be disabled again for any state left.
        if (hero.State is characterState.Punch or characterState.PunchRockMan or characterState.AttackThor)
            Assert.All(runner.fists, f => Assert.True(f.Enabled));

        // Set to true by hand so that an exit which clears it can be told from one that never
        // touched it.
        runner.isMove = true;
        runner.characterFSM.ChageState(characterState.Run);
        // The strikers' bools end with their 1 s timer, which runs on after the state is left.
        rig.Seconds(1.1f);
        Assert.Equal(baseSpeed, runner.Speed);
        Assert.False(runner.GetBool(flag));
        if (fx != null) Assert.All(fx, p => Assert.False(p.Object.ActiveSelf));
        if (hero.Loop != null) Assert.False(hero.Loop(sound).IsPlaying);
        Assert.All(runner.fists, f => Assert.False(f.Enabled));
        // The five states listed are exempt because this test makes no demand on isMove after
        // them; the others must have cleared it.
        if (hero.State is not (characterState.Fly or characterState.FlyIronMan or characterState.FlyDoctorStrange or characterState.ClimbBatMan or characterState.FrozenMan))
            Assert.False(runner.isMove);
    }

    [Fact]
    public void Two_hero_states_in_a_row_never_lose_the_base_speed()
    {
        using var rig = Running();
        var runner = rig.Runner;
        float baseSpeed = runner.Speed;
        // Swim raises the speed and Fly follows without a Run in between. If Fly took the raised
        // speed for the base, the final Run would be left at speedHero.
        runner.characterFSM.ChageState(characterState.Swim);
        runner.characterFSM.ChageState(characterState.Fly);
        runner.characterFSM.ChageState(characterState.Run);
        Assert.Equal(baseSpeed, runner.Speed);
    }

    [Fact]
    public void Entering_the_current_state_again_exits_and_enters_it()
    {
        using var rig = Running();
        var sound = SoundManager.Instance!;
        Assert.True(sound.isPlayFootStep);
        // Silencing the footsteps by hand means they can play again only if Run is really entered
        // anew; a state machine that skipped a change to the same state would leave them stopped.
        sound.fxSoundFootStep.Stop();
        rig.Runner.characterFSM.ChageState(characterState.Run);
        Assert.True(sound.fxSoundFootStep.IsPlaying);
    }

    [Fact]
    public void The_form_change_state_never_stays_current_but_is_what_was_asked_last()
    {
        using var rig = Running();
        // The wanted form has to be set first, because ChangeHero reads it on entry and hands over
        // to another state within the same call.
        rig.Runner.TypeHumanChange = (int)TypeHuman.Thor;
        rig.Runner.characterFSM.ChageState(characterState.ChangeHero);
        Assert.Equal(characterState.ChangeHero, rig.State);
        Assert.Equal(characterState.Run, rig.ActiveState);
        Assert.Equal((int)TypeHuman.Thor, rig.Runner.typeHuman);
    }

    [Fact]
    public void A_value_outside_the_table_changes_nothing()
    {
        using var rig = Running();
        // The cast makes a value with no state behind it. The request must be dropped before
        // anything is recorded, so both readings stay at Run.
        rig.Runner.characterFSM.ChageState((characterState)42);
        Assert.Equal(characterState.Run, rig.State);
        Assert.Equal(characterState.Run, rig.ActiveState);
    }

    [Theory]
    [InlineData(characterState.Punch, TypeHuman.Hulk)]
    [InlineData(characterState.PunchRockMan, TypeHuman.Rock_Man)]
    [InlineData(characterState.AttackThor, TypeHuman.Thor)]
    public void Strikers_stand_for_a_second_glow_in_between_and_run_on(characterState strike, TypeHuman form)
    {
        using var rig = Running();
        var runner = rig.Runner;
        // The form goes on before the strike, since the glow that follows is chosen by the hero
        // worn: Hulk, Rock_Man or Thor.
        runner.SetHero((int)form);
        runner.characterFSM.ChageState(strike);
        float z = rig.Position.Z;
        var glow = form switch
        {
            TypeHuman.Hulk => runner.FxHulk,
            TypeHuman.Rock_Man => runner.FxRockMan,
            _ => runner.FxThor,
        };
        float glowAt = form == TypeHuman.Thor ? CharacterControll.ThunderDelay : CharacterControll.PunchFxDelay;
        // The glow starts after a delay that depends on the form; the extra 0.05 s steps safely
        // past it.
        rig.Seconds(glowAt + 0.05f);
        Assert.All(glow, p => Assert.True(p.Object.ActiveSelf));
        // Brings the total to (glowAt + 0.05) + (0.9 - glowAt) = 0.95 s for each form, just short
        // of the 1 s at which the strike ends.
        rig.Seconds(0.9f - glowAt);
        // Exact equality is meant: the runner must not creep forward at all during the strike.
        Assert.Equal(z, rig.Position.Z);
        Assert.Equal(strike, rig.State);
        // At 1.05 s the timer has fired, so the runner is back in Run without a call from the
        // test.
        rig.Seconds(0.1f);
        Assert.Equal(characterState.Run, rig.State);
        Assert.False(runner.GetBool(form == TypeHuman.Thor ? RunnerAnimatorKeys.Attack : RunnerAnimatorKeys.Punch));
        // The glow outlasts the strike, so it is checked at 1.55 s, by which time the runner must
        // also have moved on.
        rig.Seconds(0.5f);
        Assert.All(glow, p => Assert.False(p.Object.ActiveSelf));
        Assert.True(rig.Position.Z > z);
    }

    [Fact]
    public void Idle_turns_the_run_off_while_the_race_is_undecided()
    {
        using var rig = Running();
        Assert.True(rig.Runner.GetBool(RunnerAnimatorKeys.Run));
        rig.Runner.characterFSM.ChageState(characterState.Idle);
        Assert.False(rig.Runner.GetBool(RunnerAnimatorKeys.Run));
        float z = rig.Position.Z;
        // Ten frames give a runner that still moves time to show it in Z.
        rig.Frames(10);
        Assert.Equal(z, rig.Position.Z);
    }

    [Fact]
    public void Every_effect_is_off_after_set_up()
    {
        using var rig = new RaceRig();
        var r = rig.Runner;
        var lists = new[] { r.FxIronMan, r.FxSuperMan, r.FxHulk, r.FxRockMan, r.FxSpiderMan, r.FxBatMan, r.FxAquaMan, r.FxThor, r.FxBlackPanther, r.FxDoctorStrange, r.FxHammerThor };
        // An empty list would let the next check pass without looking at anything, so each list
        // must hold effects first.
        Assert.All(lists, list => Assert.NotEmpty(list));
        Assert.All(lists.SelectMany(l => l), p => Assert.False(p.Object.ActiveSelf || p.IsPlaying));
        // The frozen effects are checked for not playing but not for being inactive, unlike the
        // lists above.
        Assert.All(r.FxFrozenMan, p => Assert.False(p.IsPlaying));
        Assert.False(r.FxSword!.IsPlaying);
        Assert.False(r.Slow!.Object.ActiveSelf);
    }
}
