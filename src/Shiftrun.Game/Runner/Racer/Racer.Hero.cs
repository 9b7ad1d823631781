using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.Routines;
using Shiftrun.Engine.Tweening;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Runners;

// Hero pick-ups, form changes and the effect switches.
public abstract partial class Racer
{
    /// <summary>How long the form-change pop and burst last.</summary>
    public const float ChangeFormSeconds = 0.5f;
    /// <summary>Overshoot of the form-change pop.</summary>
    public const float PopOvershoot = 1.6f;

    Tween? popTween;
    TimerHandle changeBurst;
    Action endChangeBurst = null!;
    float popScale = 1f;
    Func<float>? popGetter;
    Action<float>? popSetter;

    void PrepareHeroCallbacks()
    {
        endChangeBurst = EndChangeBurst;
        PreparePop();
    }

    /// <summary>The hero form whose pick-up carries <paramref name="tag"/>, or -1.</summary>
    protected int PickupForm(string tag) => dataGame == null ? -1 : dataGame.HeroTags.IndexOf(tag);

    /// <summary>
    /// Takes the row's pick-up of <paramref name="form"/>: another form than the own one changes form, the own one
    /// changes nothing but still counts. No bumps until the trap, the revive point goes back to the last marker.
    /// </summary>
    protected void TakePickup(int form, SceneObject pickup)
    {
        ChangeHero = true;
        idHuman = form;
        if (idHuman != type_owner)
        {
            HeroFormChange = idHuman;
            ChangeState(characterState.ChangeHero);
        }
        CanBump = false;
        PositionRevive = PositionStartBeforeTrap;
        SetActiveFalseLoot(pickup);
    }

    /// <summary>Hides a taken pick-up (for both racers); its slot is no longer a target for the bot.</summary>
    public void SetActiveFalseLoot(SceneObject GOJ)
    {
        GOJ.SetActive(false);
        var slot = GOJ.Transform.Parent;
        if (CourseSection != null && slot != null) CourseSection.target.Remove(slot);
    }

    /// <summary>Tells the event stream the form now shown.</summary>
    protected void ReportHeroChanged()
    {
        if (World.Events.Enabled)
            World.Events.Emit("hero_changed", ("racer", RacerName), ("form", (HeroForm)heroForm));
    }

    /// <summary>The models scale from 0 to full size with a slight overshoot.</summary>
    protected void Pop()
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

    /// <summary>Shows the change burst for half a second.</summary>
    protected void ShowChangeBurst()
    {
        if (FXChangeCharacter == null) return;
        changeBurst.Stop();
        FXChangeCharacter.SetActive(false);
        FXChangeCharacter.SetActive(true);
        changeBurst = StartTimer(ChangeFormSeconds, endChangeBurst);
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

    internal static void Switch(List<ParticleSystem> list, bool isTrue)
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
