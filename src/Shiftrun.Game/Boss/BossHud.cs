using Shiftrun.Engine;

namespace Shiftrun.Game.Bosses;

/// <summary>
/// The boss fight's heads-up as the UI root holds it: the heart bars, the tap button and the force bar, with the
/// operations the runner and the boss reach through the UI root.
/// </summary>
public sealed class BossHud : Behaviour
{
    public HeartBar HeartBar = null!;
    public TapButton TapButton = null!;
    public ForceBar ForceBar = null!;

    /// <summary>
    /// Ready for a new fight: button and hearts hidden, hearts full, force fill empty, label reset, the button
    /// taking taps again, force bar stopped and closed with its container hidden.
    /// </summary>
    public void Init()
    {
        TapButton.Show(false);
        HeartBar.Show(false);
        HeartBar.Refill();
        HeartBar.FillBar.FillAmount = 0f;
        TapButton.Text.Value = TapButton.TapText;
        TapButton.EnableTap(true);
        ForceBar.isMove = false;
        OpenUiForceBar(false);
        HeartBar.ShowForceBar(false);
    }

    public void TapBtn(bool open) => TapButton.Show(open);

    public void ShowHeart(bool isShow) => HeartBar.Show(isShow);

    /// <summary>Opening shows the force bar with its container (which a won fight hides) and starts the needle; closing hides the bar.</summary>
    public void OpenUiForceBar(bool open)
    {
        if (open) HeartBar.ShowForceBar(true);
        ForceBar.Object.SetActive(open);
        if (open) ForceBar.StartMove();
    }

    /// <summary>The runner loses <paramref name="lost"/> hearts out of <paramref name="max"/>.</summary>
    public void DamageToPlayer(int lost, int max) => HeartBar.HitPlayer(lost, max);

    /// <summary>The boss loses <paramref name="lost"/> hearts out of <paramref name="max"/>.</summary>
    public void DamageToBoss(int lost, int max) => HeartBar.HitBoss(lost, max);
}
