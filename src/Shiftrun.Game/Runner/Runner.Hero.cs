using System.Collections;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.Routines;
using Shiftrun.Engine.Tweening;
using Shiftrun.Game.Course;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Runners;

// Hero pick-ups, form changes and the effect switches.
public partial class Runner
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

    /// <summary>
    /// A trigger the runner entered: when its tag is a hero pick-up's and no pick-up of this row was taken yet,
    /// the runner takes it (another form than its own changes form; its own form changes nothing but still counts).
    /// </summary>
    public void CompareHerosTag(string tag, SceneObject HeroLoot)
    {
        if (ChangeHero || dataGame == null) return;
        int form = dataGame.HeroTags.IndexOf(tag);
        if (form < 0) return;

        idHuman = form;
        if (idHuman != type_owner)
        {
            HeroFormChange = idHuman;
            characterFSM.ChangeState(characterState.ChangeHero);
        }
        Sound?.PlayChangeHero();
        CanBump = false;
        ChangeHero = true;
        PositionRevive = PositionStartBeforeTrap;
        SetActiveFalseLoot(HeroLoot);
        StopSword();
        StopSpeedDown();
    }

    /// <summary>Hides a taken pick-up; its slot is no longer a target for the bot.</summary>
    public void SetActiveFalseLoot(SceneObject GOJ)
    {
        GOJ.SetActive(false);
        var slot = GOJ.Transform.Parent;
        if (CourseSection != null && slot != null) CourseSection.target.Remove(slot);
    }

    /// <summary>Puts on form <paramref name="_heroForm"/>: new clothes with a pop, and a burst when the form really changes.</summary>
    public void SetHero(int _heroForm)
    {
        idHuman = _heroForm;
        TurnOnNewCloths(false, _heroForm);
        if (_heroForm == heroForm) return;
        heroForm = _heroForm;
        ShowChangeBurst();
        if (World.Events.Enabled)
            World.Events.Emit("hero_changed", ("racer", "player"), ("form", (HeroForm)heroForm));
    }

    /// <summary>
    /// The own form shows the lobby character's model; every hero form is worn by the plain model. The models pop
    /// from nothing back to full size, and the form's skin goes on.
    /// </summary>
    public void TurnOnNewCloths(bool isTrue, int _heroForm)
    {
        _ = isTrue;
        bool special = HasSpecialModel;
        if (_heroForm == type_owner)
        {
            skinCharacter?.ChangeTypeCharacter(characterType);
            if (special)
            {
                ragdollSecond?.ActiveBox(true);
                ragdoll?.ActiveBox(false);
            }
        }
        else
        {
            skinCharacter?.ChangeTypeCharacter((int)TypeCharacter.Teacher);
            ragdollSecond?.ActiveBox(false);
            ragdoll?.ActiveBox(true);
        }
        Pop();
        skinCharacter?.ChangeSkin(_heroForm);
    }

    /// <summary>The models scale from 0 to full size with a slight overshoot.</summary>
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

    void PrepareHeroCallbacks()
    {
        endChangeBurst = EndChangeBurst;
        PreparePop();
    }

    void SetPopScale(float scale)
    {
        popScale = scale;
        var s = new System.Numerics.Vector3(scale);
        for (int i = 0; i < popTargets.Count; i++) popTargets[i].LocalScale = s;
    }

    /// <summary>Shows the change burst for half a second.</summary>
    void ShowChangeBurst()
    {
        if (FXChangeCharacter == null) return;
        changeBurst.Stop();
        FXChangeCharacter.SetActive(false);
        FXChangeCharacter.SetActive(true);
        changeBurst = StartTimer(ChangeFormSeconds, endChangeBurst);
    }

    void EndChangeBurst() => FXChangeCharacter?.SetActive(false);

    // ---- effect lists ----

    public void SetFxDiver(bool isTrue) => Switch(FxDiver, isTrue);
    public void SetFxRope(bool isTrue) => Switch(FxRope, isTrue);
    public void SetFxBrute(bool isTrue) => Switch(FxBrute, isTrue);
    public void SetFxBoulder(bool isTrue) => Switch(FxBoulder, isTrue);
    public void SetFxClimb(bool isTrue) => Switch(FxClimb, isTrue);
    public void SetFxComet(bool isTrue) => Switch(FxComet, isTrue);
    public void SetFxStorm(bool isTrue) => Switch(FxStorm, isTrue);
    public void SetFxLynx(bool isTrue) => Switch(FxLynx, isTrue);
    public void SetFxMystic(bool isTrue) => Switch(FxMystic, isTrue);
    public void SetFxStormHammer(bool isTrue) => Switch(FxStormHammer, isTrue);

    /// <summary>The jets stop before their objects go.</summary>
    public void SetFxJet(bool isTrue)
    {
        for (int i = 0; i < FxJet.Count; i++)
        {
            var fx = FxJet[i];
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
    }

    public void SetSlowFx(bool isTrue)
    {
        if (Slow != null) Switch(Slow, isTrue);
    }

    static void Switch(List<ParticleSystem> list, bool isTrue)
    {
        for (int i = 0; i < list.Count; i++) Switch(list[i], isTrue);
    }

    static void Switch(ParticleSystem fx, bool isTrue)
    {
        if (isTrue)
        {
            fx.Object.SetActive(true);
            fx.Play();
        }
        else
        {
            fx.Object.SetActive(false);
            fx.Stop();
        }
    }
}
