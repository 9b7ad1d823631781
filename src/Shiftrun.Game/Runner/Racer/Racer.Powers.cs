using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.Routines;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Runners;

// The timed moves of the hero powers: the rope, the ice, the punch and the hammer.
public abstract partial class Racer
{
    public const float RopeThrowSeconds = 0.5f;
    public const float RopeGrowSeconds = 0.5f;
    public const float FreezeSeconds = 0.7f;
    public const float PunchFxDelay = 0.2f;
    public const float PunchFxSeconds = 0.5f;
    public const float ThunderDelay = 0.3f;
    public const float ThunderSeconds = 1f;
    /// <summary>How long a punch or a hammer strike holds its pose before the run goes on.</summary>
    public const float StrikeSeconds = 1f;

    RopeThrow ropeThrow = null!;
    protected TimerHandle iceRoutine, punchFxRoutine;
    List<ParticleSystem>? punchFx;
    int strikeParameter;
    bool strikeMainOnly;
    Action frozen = null!, punchGlowOn = null!, punchGlowOff = null!, thunderOn = null!, thunderOff = null!, endStrike = null!;

    /// <summary>The rope's growth of the last throw.</summary>
    public Engine.Tweening.Tween? RopeGrowth => ropeThrow.Growth;

    void PreparePowerCallbacks()
    {
        frozen = Frozen;
        punchGlowOn = PunchGlowOn;
        punchGlowOff = PunchGlowOff;
        thunderOn = ThunderOn;
        thunderOff = ThunderOff;
        endStrike = EndStrike;
    }

    /// <summary>The rope climber throws its rope; it climbs once the rope has grown (1 s after the start).</summary>
    public void RopeAnimation()
    {
        ropeThrow.Throw(RopeThrowSeconds);
        Sound?.PlayRopeLoop(true);
    }

    /// <summary>Stops a rope throw under way, so it never makes a dead or revived racer climb.</summary>
    protected void StopRopeThrow() => ropeThrow.StopThrow();

    /// <summary>The freezer turns the section's water to ice (for every racer, for the rest of the level), then runs across it.</summary>
    public void SetFxFrost()
    {
        iceRoutine.Stop();
        Sound?.PlayIce();
        SetMainBool(RacerAnimatorKeys.Frozen, true);
        PlayAll(FxFrost);
        CourseSection?.ShowIce();
        iceRoutine = StartTimer(FreezeSeconds, frozen);
    }

    void Frozen()
    {
        SetMainBool(RacerAnimatorKeys.Frozen, false);
        StopAll(FxFrost);
        isIce = true;
    }

    /// <summary>The punch: "Punch" for <paramref name="time"/> seconds, then back to the run; the fist glows in between.</summary>
    public void Punch(float time)
    {
        SetBool(RacerAnimatorKeys.Punch, true);
        StartStrikeEnd(RacerAnimatorKeys.Punch, time, mainOnly: false);
        // The glow that goes on is the one that goes off, whatever the form is by then.
        punchFx = heroForm == (int)HeroForm.Brute ? FxBrute : heroForm == (int)HeroForm.Boulder ? FxBoulder : null;
        punchFxRoutine.Stop();
        punchFxRoutine = StartTimer(PunchFxDelay, punchGlowOn);
    }

    void PunchGlowOn()
    {
        if (punchFx != null) Switch(punchFx, true);
        punchFxRoutine = StartTimer(PunchFxSeconds, punchGlowOff);
    }

    void PunchGlowOff()
    {
        if (punchFx != null) Switch(punchFx, false);
    }

    /// <summary>The hammer strike: "Attack" for <paramref name="time"/> seconds, then back to the run; thunder in between.</summary>
    public void Storm(float time)
    {
        SetMainBool(RacerAnimatorKeys.Attack, true);
        StartStrikeEnd(RacerAnimatorKeys.Attack, time, mainOnly: true);
        punchFxRoutine.Stop();
        punchFxRoutine = StartTimer(ThunderDelay, thunderOn);
    }

    void ThunderOn()
    {
        Sound?.PlayStormThunder();
        SetFxStorm(true);
        punchFxRoutine = StartTimer(ThunderSeconds, thunderOff);
    }

    void ThunderOff() => SetFxStorm(false);

    void StartStrikeEnd(int parameter, float time, bool mainOnly)
    {
        PunchDelay.Stop();
        strikeParameter = parameter;
        strikeMainOnly = mainOnly;
        PunchDelay = StartTimer(time, endStrike);
    }

    void EndStrike()
    {
        if (strikeMainOnly) SetMainBool(strikeParameter, false);
        else SetBool(strikeParameter, false);
        ChangeState(characterState.Run);
    }
}
