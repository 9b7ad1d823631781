using System.Collections;
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.Routines;
using Shiftrun.Engine.Tweening;
using Shiftrun.Game.Course;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.Bots;

// Hero pick-ups, form changes and the effect switches.
public sealed partial class Bot
{
    /// <summary>How long the form-change pop and burst last.</summary>
    public const float ChangeFormSeconds = 0.5f;
    public const float PopOvershoot = 1.6f;

    Tween? popTween;
    TimerHandle changeBurst;
    Action? endChangeBurst;

    void PrepareHeroCallbacks()
    {
        endChangeBurst = EndChangeBurst;
        PreparePop();
    }
    float popScale = 1f;
    Func<float>? popGetter;
    Action<float>? popSetter;

    /// <summary>
    /// A trigger the detector entered: a hero pick-up's tag. The first of a row changes the form (unless it is the
    /// own one) and is taken; every one, first or later, ends the slide, the slow-down and the sword.
    /// </summary>
    public void CompareHerosTag(string tag, SceneObject HeroLoot)
    {
        if (dataGame == null) return;
        int form = dataGame.HeroTags.IndexOf(tag);
        if (form < 0) return;
        if (!ChangeHero)
        {
            ChangeHero = true;
            idHuman = form;
            if (idHuman != type_owner)
            {
                HeroFormChange = idHuman;
                botFSM.ChangeState(BotState.ChangeHero);
            }
            CanBump = false;
            PositionRevive = PositionStartBeforeTrap;
            SetActiveFalseLoot(HeroLoot);
        }
        hasTarget = false;
        Move_X?.Pause();
        Move_X = null;
        StopSpeedDown();
        StopSword();
    }

    /// <summary>The detector left a pick-up: the row counts again.</summary>
    public void ExitHeroTag(string tag, SceneObject HeroLoot)
    {
        _ = HeroLoot;
        if (ChangeHero && dataGame != null && dataGame.HeroTags.Contains(tag)) ChangeHero = false;
    }

    /// <summary>Hides a taken pick-up (for the runner too); its slot is no longer a right target.</summary>
    public void SetActiveFalseLoot(SceneObject GOJ)
    {
        GOJ.SetActive(false);
        var slot = GOJ.Transform.Parent;
        if (CourseSection != null && slot != null) CourseSection.target.Remove(slot);
    }

    /// <summary>Puts on form <paramref name="_heroForm"/> with a pop and the burst, also when it is the form already shown.</summary>
    public void SetHero(int _heroForm)
    {
        idHuman = _heroForm;
        Pop();
        skinCharacter?.ChangeSkin(_heroForm);
        if (_heroForm != heroForm)
        {
            heroForm = _heroForm;
            if (World.Events.Enabled)
                World.Events.Emit("hero_changed", ("racer", "bot"), ("form", (HeroForm)heroForm));
        }
        ShowChangeBurst();
    }

    /// <summary>The model scales from 0 to full size with a slight overshoot.</summary>
    void Pop()
    {
        SetPopScale(0f);
        // Made once, kept at its end and replayed from 0.
        if (popTween is not { IsActive: true }) PreparePop();
        popTween!.Restart();
    }

    /// <summary>The pop's tween, made paused and kept for every change of form.</summary>
    void PreparePop()
    {
        popGetter ??= () => popScale;
        popSetter ??= SetPopScale;
        popTween = World.Tweens.To(popGetter, popSetter, 1f, ChangeFormSeconds).From(0f).WithEase(Ease.OutBack, PopOvershoot)
            .KeepAlive().WithTarget(this);
        popTween.Pause();
    }

    void SetPopScale(float scale)
    {
        popScale = scale;
        var s = new Vector3(scale);
        for (int i = 0; i < popTargets.Count; i++) popTargets[i].LocalScale = s;
    }

    void ShowChangeBurst()
    {
        if (FXChangeCharacter == null) return;
        changeBurst.Stop();
        FXChangeCharacter.SetActive(false);
        FXChangeCharacter.SetActive(true);
        changeBurst = StartTimer(Yielders.Get(ChangeFormSeconds).Seconds, endChangeBurst!);
    }

    void EndChangeBurst() => FXChangeCharacter?.SetActive(false);

    // ---- effect lists ----

    /// <summary>Every effect off.</summary>
    public void InitFx()
    {
        StopAll(FxFrost);
        SetFxDiver(false);
        SetFxRope(false);
        SetFxBrute(false);
        SetFxJet(false);
        SetFxBoulder(false);
        SetFxClimb(false);
        SetFxComet(false);
        SetFxStorm(false);
        SetFxLynx(false);
        SetFxMystic(false);
        SetFxStormHammer(false);
        FxSword?.Stop();
        SetSlowFx(false);
    }

    public void SetFxDiver(bool isTrue) => Switch(FxDiver, isTrue);
    public void SetFxRope(bool isTrue) => Switch(FxRope, isTrue);
    public void SetFxBrute(bool isTrue) => Switch(FxBrute, isTrue);
    public void SetFxJet(bool isTrue) => Switch(FxJet, isTrue);
    public void SetFxBoulder(bool isTrue) => Switch(FxBoulder, isTrue);
    public void SetFxClimb(bool isTrue) => Switch(FxClimb, isTrue);
    public void SetFxComet(bool isTrue) => Switch(FxComet, isTrue);
    public void SetFxStorm(bool isTrue) => Switch(FxStorm, isTrue);
    public void SetFxLynx(bool isTrue) => Switch(FxLynx, isTrue);
    public void SetFxMystic(bool isTrue) => Switch(FxMystic, isTrue);
    public void SetFxStormHammer(bool isTrue) => Switch(FxStormHammer, isTrue);

    public void SetSlowFx(bool isTrue)
    {
        if (Slow != null) Switch(Slow, isTrue);
    }

    static void Switch(List<ParticleSystem> list, bool isTrue)
    {
        for (int i = 0; i < list.Count; i++) Switch(list[i], isTrue);
    }

    /// <summary>On: the object shows and plays. Off: it stops and hides.</summary>
    static void Switch(ParticleSystem fx, bool isTrue)
    {
        if (isTrue)
        {
            fx.Object.SetActive(true);
            fx.Play();
        }
        else
        {
            fx.Stop();
            fx.Object.SetActive(false);
        }
    }

    static void PlayAll(List<ParticleSystem> list)
    {
        for (int i = 0; i < list.Count; i++) list[i].Play();
    }

    static void StopAll(List<ParticleSystem> list)
    {
        for (int i = 0; i < list.Count; i++) list[i].Stop();
    }
}
