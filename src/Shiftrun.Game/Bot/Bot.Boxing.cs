using System.Collections;
using Shiftrun.Engine.Routines;
using Shiftrun.Game.Bosses;
using Shiftrun.Game.Runners;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.Bots;

// The boss's fists and the boxing moves. A two-player race never starts a boss fight for the bot; these answer
// fists that reach it anyway and animation events.
public sealed partial class Bot
{
    public const float HitSeconds = 0.001f;
    public const float PunchBoolSeconds = 0.01f;
    public const float ComboForce = 0.05f;

    Routine? hitRoutine, punchRoutine;

    /// <summary>The boss's left fist landed.</summary>
    public override void HitByLeftHand() => TakeHit(RacerAnimatorKeys.Hit);

    /// <summary>The boss's right fist landed.</summary>
    public override void HitByRightHand() => TakeHit(RacerAnimatorKeys.Hit1);

    void TakeHit(int hitBool)
    {
        SetBool(hitBool, true);
        for (int i = 0; i < RacerAnimatorKeys.BoxingPunches.Length; i++) SetBool(RacerAnimatorKeys.BoxingPunches[i], false);
        hitRoutine?.Stop();
        hitRoutine = StartRoutine(HitEnd(hitBool));
    }

    /// <summary>The hit lowers the player's hearts; when they are gone the bot dies and the boss has won.</summary>
    IEnumerator HitEnd(int hitBool)
    {
        yield return Wait.Seconds(HitSeconds);
        var ui = Manager?.UiController;
        if (ui != null && dataGame != null)
        {
            ui.DamageToPlayer(dataGame.DamageBoss, dataGame.HeartPlayer);
            var hearts = ui.Hud?.HeartBar;
            if (hearts != null && hearts.IsPlayerEmpty && !isDead)
            {
                Die();
                ui.TapBtn(false);
                gameController?.Boss?.Win();
            }
        }
        SetBool(hitBool, false);
    }

    /// <summary>A tap in the ring: a normal punch while the boss exchanges punches, else a combo punch.</summary>
    public void Tap()
    {
        var boss = gameController?.Boss;
        if (boss != null && boss.isBoxingState) NormalPunch();
        else ComboPunch();
    }

    /// <summary>One of the five boxing punches, chosen at random, for an instant.</summary>
    public void NormalPunch() => Pulse(RacerAnimatorKeys.BoxingPunches[World.Random.Range(0, RacerAnimatorKeys.BoxingPunches.Length)]);

    /// <summary>The combo punch fills the force bar a little.</summary>
    public void ComboPunch()
    {
        Manager?.UiController.Hud?.HeartBar.FillForce(ComboForce);
        Pulse(RacerAnimatorKeys.PunchComboBoxing);
    }

    void Pulse(int parameter)
    {
        SetBool(parameter, true);
        punchRoutine?.Stop();
        punchRoutine = StartRoutine(PulseEnd(parameter));
    }

    IEnumerator PulseEnd(int parameter)
    {
        yield return Yielders.Get(PunchBoolSeconds);
        SetBool(parameter, false);
    }

    /// <summary>The boss is beaten: the force bar shows and the tap button asks for fast taps; the hearts go.</summary>
    public void SetWhenComboBoxing()
    {
        var ui = Manager?.UiController;
        if (ui == null) return;
        ui.Hud?.HeartBar.ShowForceBar(true);
        var tap = ui.Hud?.TapButton;
        if (tap != null && tap.Text != null) tap.Text.Value = TapButton.FastTapText;
        ui.ShowHeart(false);
    }

    /// <summary>The finishing blow landed: the win pose, with the tap button and hearts gone.</summary>
    public void WinBoxing()
    {
        SetBool(RacerAnimatorKeys.Win, true);
        var ui = Manager?.UiController;
        ui?.TapBtn(false);
        ui?.ShowHeart(false);
        Win(1f);
    }

    public void Swim() => SetBool(RacerAnimatorKeys.Swim, !GetBool(RacerAnimatorKeys.Swim));

    public void Fly() => SetBool(RacerAnimatorKeys.Fly, !GetBool(RacerAnimatorKeys.Fly));

    /// <summary>An animation event with nothing to do.</summary>
    public void Dazed() { }

    /// <summary>An animation event with nothing to do.</summary>
    public void BtnChangeRun() { }
}
