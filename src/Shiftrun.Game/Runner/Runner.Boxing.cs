using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Routines;
using Shiftrun.Game.Bosses;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Runners;

// The boss fight: taps become punches, the boss's fists lower the hearts, and the finishing blow.
public partial class Runner : IBossFightRunner
{
    public const float PunchPulseSeconds = 0.01f;
    public const float HitSeconds = 0.001f;
    public const float FinishWaitSeconds = 1f;
    public const float WinBoxingDelay = 1f;

    /// <summary>Boxing punch parameters, by punch index 0 to 4.</summary>
    static int[] BoxingPunches => RacerAnimatorKeys.BoxingPunches;

    TimerHandle finishRoutine;
    Action<object?> endPunchPulse = null!;
    Action hitLands = null!, finishReady = null!;

    void PrepareBoxingCallbacks()
    {
        endPunchPulse = EndPunchPulse;
        hitLands = HitLands;
        finishReady = FinishReady;
    }

    bool IBossFightRunner.isBonusTime => isBonusTime;

    /// <summary>A tap on the tap button: a punch while the exchange runs, else the finishing blow with the needle's force.</summary>
    public void Tap()
    {
        var boss = gameController?.Boss;
        if (boss == null) return;
        if (boss.isBoxingState)
        {
            NormalPunch();
            return;
        }
        var ui = GameManager.Instance.UiController;
        var bar = ui.Hud?.ForceBar;
        float force = 1f;
        if (bar != null)
        {
            bar.StopMove();
            force = bar.GetForce();
        }
        if (dataGame != null) boss.ForceFinish = BossFinish.ForceFinish(dataGame, force);
        ui.OpenUiForceBar(false);
        ComboPunch();
    }

    /// <summary>One of the five punches at random, the bool on for a moment.</summary>
    public void NormalPunch()
    {
        int punch = World.Random.Range(0, BoxingPunches.Length);
        SetBool(BoxingPunches[punch], true);
        StartTimer(PunchPulseSeconds, endPunchPulse, PunchIndices[punch]);
    }

    /// <summary>The finishing blow: the same random punch.</summary>
    public void ComboPunch() => NormalPunch();

    /// <summary>The punch indices as objects, for the timers that end each punch's pulse.</summary>
    static readonly object[] PunchIndices = [0, 1, 2, 3, 4];

    void EndPunchPulse(object? punch) => SetBool(BoxingPunches[(int)punch!], false);

    /// <summary>The boss's left fist landed.</summary>
    public override void HitByLeftHand() => TakeHit();

    /// <summary>The boss's right fist landed.</summary>
    public override void HitByRightHand() => TakeHit();

    void TakeHit()
    {
        Sound?.PlayPunchBody();
        Sound?.PlayBodyImpact();
        SetBool(RacerAnimatorKeys.Hit1, true);
        for (int i = 0; i < BoxingPunches.Length; i++) SetBool(BoxingPunches[i], false);
        StartTimer(HitSeconds, hitLands);
    }

    /// <summary>The hearts drop; when the runner's are gone (and the boss still has some) the boss has won.</summary>
    void HitLands()
    {
        var ui = GameManager.Instance.UiController;
        if (dataGame != null) ui.DamageToPlayer(dataGame.DamageBoss, dataGame.HeartPlayer);
        var hearts = ui.Hud?.HeartBar;
        if (hearts != null && hearts.IsPlayerEmpty && !hearts.IsBossEmpty)
        {
            Die();
            ui.TapBtn(false);
            gameController?.Boss?.Win();
        }
        SetBool(RacerAnimatorKeys.Hit1, false);
    }

    /// <summary>The boss's hearts are gone: the force bar opens and, after a moment framing the boss, the finishing blow may be struck.</summary>
    public void SetWhenComboBoxing()
    {
        Sound?.PlayBoxing_finish_him();
        var ui = GameManager.Instance.UiController;
        ui.OpenUiForceBar(true);
        finishRoutine.Stop();
        FinishHim();
        var tap = ui.Hud?.TapButton;
        if (tap != null && tap.Text != null) tap.Text.Value = TapButton.FinishText;
        ui.ShowHeart(false);
    }

    void FinishHim()
    {
        var gameManager = GameManager.Instance;
        var ui = gameManager.UiController;
        ui.TapBtn(false);
        ui.OpenUiForceBar(true);
        gameManager.MainCamera?.SetCamWhenBossLose(gameController?.Boss?.Hips);
        finishRoutine = StartTimer(FinishWaitSeconds, finishReady);
    }

    void FinishReady()
    {
        var ui = GameManager.Instance.UiController;
        isBonusTime = true;
        ui.Hud?.TapButton.EnableTap(true);
        ui.TapBtn(true);
    }

    /// <summary>The finishing blow landed: the winner's pose and the win sequence after 1 s.</summary>
    public void WinBoxing()
    {
        SetBool(RacerAnimatorKeys.Win, true);
        var ui = GameManager.Instance.UiController;
        ui.TapBtn(false);
        ui.ShowHeart(false);
        Win(WinBoxingDelay);
    }
}
