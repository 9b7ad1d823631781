using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.Routines;
using Shiftrun.Engine.Tweening;
using Shiftrun.Game.Course;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.Bots;

// The timed moves of the hero powers: the rope, the ice, the punch and the hammer.
public sealed partial class Bot
{
    public const float RopeGrowSeconds = 0.5f;
    public const float FreezeSeconds = 0.7f;
    public const float PunchFxDelay = 0.2f;
    public const float PunchFxSeconds = 0.5f;
    public const float ThunderDelay = 0.3f;
    public const float ThunderSeconds = 1f;

    Runners.RopeThrow ropeThrow = null!;
    TimerHandle iceRoutine, punchFxRoutine;
    int strikeParameter;
    Action? frozen, punchGlowOn, punchGlowOff, thunderOn, thunderOff, endStrike;

    void PreparePowerCallbacks()
    {
        frozen = Frozen;
        punchGlowOn = PunchGlowOn;
        punchGlowOff = PunchGlowOff;
        thunderOn = ThunderOn;
        thunderOff = ThunderOff;
        endStrike = EndStrike;
    }

    /// <summary>The rope climber's throw with the usual half second (also reachable from an animation event).</summary>
    public void RopeAnimation() => WaitRope(BotClimbRopeAction.RopeThrowSeconds);

    /// <summary>The rope is thrown for <paramref name="a"/> seconds, then grows; the bot climbs once it has grown.</summary>
    public void WaitRope(float a) => ropeThrow.Throw(a);

    /// <summary>The freezer turns the section's water to ice (for every racer, for the rest of the level), then runs across.</summary>
    public void SetFxFrost()
    {
        iceRoutine.Stop();
        SetBool(BotAnimatorKeys.Frozen, true);
        PlayAll(FxFrost);
        CourseSection?.ShowIce();
        iceRoutine = StartTimer(Yielders.Get(FreezeSeconds).Seconds, frozen!);
    }

    void Frozen()
    {
        SetBool(BotAnimatorKeys.Frozen, false);
        StopAll(FxFrost);
        isIce = true;
    }

    /// <summary>The punch: "Punch" for <paramref name="a"/> seconds, then back to the run; the fist glows in between.</summary>
    public void Punch(float a)
    {
        SetBool(BotAnimatorKeys.Punch, true);
        StartStrikeEnd(BotAnimatorKeys.Punch, a);
        punchFxRoutine.Stop();
        punchFxRoutine = StartTimer(Yielders.Get(PunchFxDelay).Seconds, punchGlowOn!);
    }

    void PunchGlowOn()
    {
        var on = PunchFx();
        if (on != null) Switch(on, true);
        punchFxRoutine = StartTimer(Yielders.Get(PunchFxSeconds).Seconds, punchGlowOff!);
    }

    void PunchGlowOff()
    {
        var off = PunchFx();
        if (off != null) Switch(off, false);
    }

    List<ParticleSystem>? PunchFx() => heroForm switch
    {
        (int)HeroForm.Brute => FxBrute,
        (int)HeroForm.Boulder => FxBoulder,
        _ => null,
    };

    /// <summary>The hammer strike: "Attack" for <paramref name="a"/> seconds, then back to the run; thunder in between.</summary>
    public void Storm(float a)
    {
        SetBool(BotAnimatorKeys.Attack, true);
        StartStrikeEnd(BotAnimatorKeys.Attack, a);
        punchFxRoutine.Stop();
        punchFxRoutine = StartTimer(Yielders.Get(ThunderDelay).Seconds, thunderOn!);
    }

    void ThunderOn()
    {
        SetFxStorm(true);
        punchFxRoutine = StartTimer(Yielders.Get(ThunderSeconds).Seconds, thunderOff!);
    }

    void ThunderOff() => SetFxStorm(false);

    void StartStrikeEnd(int parameter, float time)
    {
        PunchDelay.Stop();
        strikeParameter = parameter;
        PunchDelay = StartTimer(Yielders.Get(time).Seconds, endStrike!);
    }

    void EndStrike()
    {
        SetBool(strikeParameter, false);
        botFSM.ChangeState(BotState.Run);
    }
}
