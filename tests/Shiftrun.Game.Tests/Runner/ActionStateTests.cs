/*
 * Puts the runner into action states through characterFSM.ChangeState and checks what a state
 * switches on, and that leaving it restores the speed, animator bools, effects, looping sounds and
 * fists. Most tests begin with Running, which hands them a started race. HeroStates is the table
 * behind the enter and exit test. The other tests cover a chain of states, re-entering the same
 * state, the timing of the strikes, idling and the effects right after set-up.
 */
using Shiftrun.Engine.Audio;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Course;
using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Tests.Runners;

/// <summary>The runner's action states: what each turns on when entered and turns off again when left.</summary>
public class ActionStateTests
{
    /// <summary>
    /// Gives a runner that is already in Run, on ground chosen to be clear so that the course does
    /// not change its state during a test. The caller disposes the rig.
    /// </summary>
    static RaceRig Running()
    {
        var rig = new RaceRig();
        rig.Start();
        rig.MoveToClearGround();
        return rig;
    }

    /// <summary>A hero state, the animator bool it holds, its effect list and its looping sound (null where it has none).</summary>
    public sealed record HeroState(characterState State, string Bool, Func<Runner, List<ParticleSystem>?> Fx, Func<SoundManager, AudioSource>? Loop)
    {
        /// <summary>
        /// Names the test case after its state. The record's own text would list its delegates as
        /// well.
        /// </summary>
        public override string ToString() => State.ToString();
    }

    /// <summary>
    /// Several rows share a bool, an effect list or a sound, such as the three flights with
    /// fly_loop, so each state must switch the shared part off itself. A null list or sound means
    /// that the test skips that check.
    /// </summary>
    public static TheoryData<HeroState> HeroStates => new()
    {
        new HeroState(characterState.Climb, "Climb", c => c.FxClimb, s => s.climb_loop),
        new HeroState(characterState.ClimbRope, "Swing", c => c.FxRope, s => s.rope_loop),
        new HeroState(characterState.ClimbClaws, "Climb1", c => c.FxLynx, s => s.climb_loop),
        new HeroState(characterState.Fly, "Fly", c => c.FxComet, s => s.fly_loop),
        new HeroState(characterState.FlyJet, "Fly1", c => c.FxJet, s => s.fly_loop),
        new HeroState(characterState.FlyMystic, "Fly2", c => c.FxMystic, s => s.fly_loop),
        new HeroState(characterState.Swim, "Swim", c => c.FxDiver, s => s.swim),
        new HeroState(characterState.SwimShark, "Swim1", c => c.FxDiver, s => s.swim),
        new HeroState(characterState.Freeze, "Frozen", c => null, null),
        new HeroState(characterState.Punch, "Punch", c => null, null),
        new HeroState(characterState.PunchStone, "Punch", c => null, null),
        new HeroState(characterState.StrikeStorm, "Attack", c => c.FxStormHammer, null),
    };

    [Theory]
    [MemberData(nameof(HeroStates))]
    public void A_hero_state_pairs_its_enter_and_exit(HeroState hero)
    {
        using var rig = Running();
        var runner = rig.Runner;
        var sound = SoundManager.Instance!;
        int flag = Engine.Animation.Animator.StringToHash(hero.Bool);
        // Read before the change, because each hero state in the table replaces Speed with
        // speedHero.
        float baseSpeed = runner.Speed;

        runner.characterFSM.ChangeState(hero.State);
        rig.Frames(1);
        Assert.Equal(rig.Data.speedHero, runner.Speed);
        Assert.True(runner.GetBool(flag));
        var fx = hero.Fx(runner);
        // ClimbRope is left out of this check on entry, but its effects must still be off after
        // the exit.
        if (fx != null && hero.State != characterState.ClimbRope) Assert.All(fx, p => Assert.True(p.IsPlaying && p.Object.ActiveSelf));
        if (hero.Loop != null) Assert.True(hero.Loop(sound).IsPlaying);
        // Only the strikers switch the fists on, while after the exit they must be off for every
        // state.
        if (hero.State is characterState.Punch or characterState.PunchStone or characterState.StrikeStorm)
            Assert.All(runner.fists, f => Assert.True(f.Enabled));

        // Set by hand, so that the last check can tell whether the exit cleared it.
        runner.isMove = true;
        runner.characterFSM.ChangeState(characterState.Run);
        // The strikers' bools end with their 1 s timer, which runs on after the state is left.
        rig.Seconds(1.1f);
        Assert.Equal(baseSpeed, runner.Speed);
        Assert.False(runner.GetBool(flag));
        if (fx != null) Assert.All(fx, p => Assert.False(p.Object.ActiveSelf));
        if (hero.Loop != null) Assert.False(hero.Loop(sound).IsPlaying);
        Assert.All(runner.fists, f => Assert.False(f.Enabled));
        // The states listed here are not checked for isMove. For the others the exit must have set
        // it to false.
        if (hero.State is not (characterState.Fly or characterState.FlyJet or characterState.FlyMystic or characterState.ClimbRope or characterState.Freeze))
            Assert.False(runner.isMove);
    }

    /// <summary>
    /// Goes from Swim straight to Fly with no Run in between. If Fly took the current speed as the
    /// one to restore, it would pick up the hero speed and the runner would keep it in Run.
    /// </summary>
    [Fact]
    public void Two_hero_states_in_a_row_never_lose_the_base_speed()
    {
        using var rig = Running();
        var runner = rig.Runner;
        float baseSpeed = runner.Speed;
        runner.characterFSM.ChangeState(characterState.Swim);
        runner.characterFSM.ChangeState(characterState.Fly);
        runner.characterFSM.ChangeState(characterState.Run);
        Assert.Equal(baseSpeed, runner.Speed);
    }

    [Fact]
    public void Entering_the_current_state_again_exits_and_enters_it()
    {
        using var rig = Running();
        var sound = SoundManager.Instance!;
        Assert.True(sound.isPlayFootStep);
        // Stopped by hand, so that the sound can play again only if the state was really entered
        // anew.
        sound.fxSoundFootStep.Stop();
        rig.Runner.characterFSM.ChangeState(characterState.Run);
        Assert.True(sound.fxSoundFootStep.IsPlaying);
    }

    [Theory]
    [InlineData(characterState.Punch, HeroForm.Brute)]
    [InlineData(characterState.PunchStone, HeroForm.Boulder)]
    [InlineData(characterState.StrikeStorm, HeroForm.Storm)]
    public void Strikers_stand_for_a_second_glow_in_between_and_run_on(characterState strike, HeroForm form)
    {
        using var rig = Running();
        var runner = rig.Runner;
        // The hero form is set before the strike because the glow that is checked belongs to the
        // form.
        runner.SetHero((int)form);
        runner.characterFSM.ChangeState(strike);
        // Taken after the strike has begun, so any step forward during it shows as a difference.
        float z = rig.Position.Z;
        var glow = form switch
        {
            HeroForm.Brute => runner.FxBrute,
            HeroForm.Boulder => runner.FxBoulder,
            _ => runner.FxStorm,
        };
        // The storm's glow follows its own delay, and both punches share the other one.
        float glowAt = form == HeroForm.Storm ? Runner.ThunderDelay : Runner.PunchFxDelay;
        rig.Seconds(glowAt + 0.05f);
        Assert.All(glow, p => Assert.True(p.Object.ActiveSelf));
        // With the wait above this comes to 0.95 s, just before the strike's one second is over:
        // the runner has not moved and is still striking.
        rig.Seconds(0.9f - glowAt);
        Assert.Equal(z, rig.Position.Z);
        Assert.Equal(strike, rig.State);
        // Now at 1.05 s, so the timer has sent the runner back to Run.
        rig.Seconds(0.1f);
        Assert.Equal(characterState.Run, rig.State);
        Assert.False(runner.GetBool(form == HeroForm.Storm ? RacerAnimatorKeys.Attack : RacerAnimatorKeys.Punch));
        // The glow may outlast the strike, and is checked at 1.55 s, when the runner must also
        // have moved on.
        rig.Seconds(0.5f);
        Assert.All(glow, p => Assert.False(p.Object.ActiveSelf));
        Assert.True(rig.Position.Z > z);
    }

    [Fact]
    public void Idle_turns_the_run_off_while_the_race_is_undecided()
    {
        using var rig = Running();
        Assert.True(rig.Runner.GetBool(RacerAnimatorKeys.Run));
        rig.Runner.characterFSM.ChangeState(characterState.Idle);
        Assert.False(rig.Runner.GetBool(RacerAnimatorKeys.Run));
        // Ten frames without any movement show that the runner stands still and has not only
        // changed its animation.
        float z = rig.Position.Z;
        rig.Frames(10);
        Assert.Equal(z, rig.Position.Z);
    }

    /// <summary>
    /// The rig is not started here, so what is seen is the state that set-up alone leaves.
    /// </summary>
    [Fact]
    public void Every_effect_is_off_after_set_up()
    {
        using var rig = new RaceRig();
        var r = rig.Runner;
        var lists = new[] { r.FxJet, r.FxComet, r.FxBrute, r.FxBoulder, r.FxClimb, r.FxRope, r.FxDiver, r.FxStorm, r.FxLynx, r.FxMystic, r.FxStormHammer };
        // A check over an empty list would pass without testing anything, so each list must hold
        // effects first.
        Assert.All(lists, list => Assert.NotEmpty(list));
        Assert.All(lists.SelectMany(l => l), p => Assert.False(p.Object.ActiveSelf || p.IsPlaying));
        // The frost effects are only required not to play; whether their objects are active is not
        // checked.
        Assert.All(r.FxFrost, p => Assert.False(p.IsPlaying));
        Assert.False(r.FxSword!.IsPlaying);
        Assert.False(r.Slow!.Object.ActiveSelf);
    }
}
