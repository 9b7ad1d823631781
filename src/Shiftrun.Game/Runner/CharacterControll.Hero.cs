using System.Collections;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.Routines;
using Shiftrun.Engine.Tweening;
using Shiftrun.Game.Course;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Runner;

// Hero pick-ups, form changes and the effect switches.
public partial class CharacterControll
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
        int form = dataGame.TagHuman.IndexOf(tag);
        if (form < 0) return;

        idHuman = form;
        if (idHuman != type_owner)
        {
            TypeHumanChange = idHuman;
            characterFSM.ChageState(characterState.ChangeHero);
        }
        Sound?.PlayChangeHero();
        CanVacham = false;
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
        if (MapControll != null && slot != null) MapControll.target.Remove(slot);
    }

    /// <summary>Puts on form <paramref name="_typeHuman"/>: new clothes with a pop, and a burst when the form really changes.</summary>
    public void SetHero(int _typeHuman)
    {
        idHuman = _typeHuman;
        TurnOnNewCloths(false, _typeHuman);
        if (_typeHuman == typeHuman) return;
        typeHuman = _typeHuman;
        ShowChangeBurst();
        if (World.Events.Enabled)
            World.Events.Emit("hero_changed", ("racer", "player"), ("form", (TypeHuman)typeHuman));
    }

    /// <summary>
    /// The own form shows the lobby character's model; every hero form is worn by the plain model. The models pop
    /// from nothing back to full size, and the form's skin goes on.
    /// </summary>
    public void TurnOnNewCloths(bool isTrue, int _typeHuman)
    {
        _ = isTrue;
        bool special = HasSpecialModel;
        if (_typeHuman == type_owner)
        {
            skinCharacter?.ChangeTypeCharacter(typeCharater);
            if (special)
            {
                rigiRagdollSecond?.ActiveBox(true);
                rigiRagdoll?.ActiveBox(false);
            }
        }
        else
        {
            skinCharacter?.ChangeTypeCharacter((int)TypeCharacter.Teacher);
            rigiRagdollSecond?.ActiveBox(false);
            rigiRagdoll?.ActiveBox(true);
        }
        Pop();
        skinCharacter?.ChangeSkin(_typeHuman);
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

    public void SetFxAquaMan(bool isTrue) => Switch(FxAquaMan, isTrue);
    public void SetFxBatMan(bool isTrue) => Switch(FxBatMan, isTrue);
    public void SetFxHulk(bool isTrue) => Switch(FxHulk, isTrue);
    public void SetFxRockMan(bool isTrue) => Switch(FxRockMan, isTrue);
    public void SetFxSpiderMan(bool isTrue) => Switch(FxSpiderMan, isTrue);
    public void SetFxSuperMan(bool isTrue) => Switch(FxSuperMan, isTrue);
    public void SetFxThor(bool isTrue) => Switch(FxThor, isTrue);
    public void SetFxBlackPanther(bool isTrue) => Switch(FxBlackPanther, isTrue);
    public void SetFxDoctorStrange(bool isTrue) => Switch(FxDoctorStrange, isTrue);
    public void SetFxHammerThor(bool isTrue) => Switch(FxHammerThor, isTrue);

    /// <summary>The jets stop before their objects go.</summary>
    public void SetFxIronMan(bool isTrue)
    {
        for (int i = 0; i < FxIronMan.Count; i++)
        {
            var fx = FxIronMan[i];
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
