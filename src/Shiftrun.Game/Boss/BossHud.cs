using Shiftrun.Engine;

namespace Shiftrun.Game.Boss;

/// <summary>
/// The boss fight's heads-up as the UI root holds it: the heart bars, the tap button and the force bar, with the
/// operations the runner and the boss reach through the UI root.
/// </summary>
public sealed class BossHud : Behaviour
{
    public HeartControll HeartControll = null!;
    public TapControll TapControll = null!;
    public ForceBar ForceBar = null!;

    /// <summary>
    /// Ready for a new fight: button and hearts hidden, hearts full, force fill empty, label reset, the button
    /// taking taps again, force bar stopped and closed with its container hidden.
    /// </summary>
    public void Init()
    {
        TapControll.Show(false);
        HeartControll.Show(false);
        HeartControll.Refill();
        HeartControll.FillBar.FillAmount = 0f;
        TapControll.Text.Value = TapControll.TapText;
        TapControll.EnableTap(true);
        ForceBar.isMove = false;
        OpenUiForceBar(false);
        HeartControll.ShowForceBar(false);
    }

    public void TapBtn(bool open) => TapControll.Show(open);

    public void ShowHeart(bool isShow) => HeartControll.Show(isShow);

    /// <summary>Opening shows the force bar with its container (which a won fight hides) and starts the needle; closing hides the bar.</summary>
    public void OpenUiForceBar(bool open)
    {
        if (open) HeartControll.ShowForceBar(true);
        ForceBar.Object.SetActive(open);
        if (open) ForceBar.StartMove();
    }

    /// <summary>The runner loses <paramref name="luongmaumatdi"/> hearts out of <paramref name="luongmautoida"/>.</summary>
    public void TruHeartPlayer(int luongmaumatdi, int luongmautoida) => HeartControll.TrumauPlayer(luongmaumatdi, luongmautoida);

    /// <summary>The boss loses <paramref name="luongmaumatdi"/> hearts out of <paramref name="luongmautoida"/>.</summary>
    public void TruHeartBoss(int luongmaumatdi, int luongmautoida) => HeartControll.TrumauBoss(luongmaumatdi, luongmautoida);
}
