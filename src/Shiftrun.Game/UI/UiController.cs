using Shiftrun.Game.Bosses;
using Shiftrun.Engine;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.UI;

/// <summary>
/// The UI root: holds every screen and the boss fight's heads-up, and offers one operation per thing the game
/// opens or toggles. Built by <see cref="UiRootBuilder"/>; the game manager keeps it.
/// </summary>
public sealed class UiController : Behaviour
{
    public const string TapText = "TAP TAP TAP";

    public UiMainLobby UiMainLobby = null!;
    /// <summary>The race's pause popup (Escape).</summary>
    public UiPause? UiPause;
    public UiLose UiLose = null!;
    public UiWin UiWin = null!;
    public TapButton TapButton = null!;
    public HeartBar HeartBar = null!;
    /// <summary>The frame in which Escape last closed or opened something, so no other screen takes the same press.</summary>
    public int BackKeyHandledFrame { get; set; } = -1;

    public Shop.ShopScreen ShopScreen = null!;
    public ForceBar ForceBar = null!;
    public UiTop UiTop = null!;
    public PopupRewardEndGame PopupRewardEndGame = null!;
    public PopupChestKey PopupChestKey = null!;
    public LuckyWheel LuckyWheelScreen = null!;
    /// <summary>Full-screen loading cover.</summary>
    public SceneObject Loading = null!;
    /// <summary>No-connection cover, switched by the game manager's connectivity check.</summary>
    public SceneObject? PopupCheckInternet;
    public UiPrestart UiPrestart = null!;
    /// <summary>The on-screen stick object; no code uses it.</summary>
    public SceneObject? ObjJoyStick;

    /// <summary>The boss fight's heads-up that the operations below forward to.</summary>
    public BossHud? Hud;

    /// <summary>Resets the boss fight's heads-up: tap button and hearts hidden, hearts full, force empty, needle stopped.</summary>
    public void Init() => Hud?.Init(); // a root built without the heads-up has nothing to reset

    public void TapBtn(bool open) => Hud?.TapBtn(open);

    public void ShowHeart(bool isShow) => Hud?.ShowHeart(isShow);

    public void OpenUiForceBar(bool open) => Hud?.OpenUiForceBar(open);

    public void DamageToPlayer(int lost, int max) => Hud?.DamageToPlayer(lost, max);

    public void DamageToBoss(int lost, int max) => Hud?.DamageToBoss(lost, max);

    public void OpenUiLose() => UiLose.Show(true, true);

    public void OpenUiWin(int gold)
    {
        UiWin.Show(true, true);
        UiWin.Init(gold);
    }

    public void OpenShopCharacter() => ShopScreen.Show(true, true);

    /// <summary>Shows the reward popup with a reward; a reward offered while it is open is dropped.</summary>
    public void OpenPopupReward(RewardEndGame reward, TypeDialogReward type)
    {
        if (PopupRewardEndGame.IsShow) return;
        PopupRewardEndGame.Show(true, true);
        PopupRewardEndGame.Init(reward, type);
    }

    public void OpenPopupChestKey(RewardEndGame reward)
    {
        PopupChestKey.Show(true, true);
        PopupChestKey.Init(reward);
    }

    public void OpenLuckyWheel() => LuckyWheelScreen.Show(true, true);

    public void OpenLoading(bool isLoading) => Loading.SetActive(isLoading);

    /// <summary>Does nothing (the tutorial hand is not used).</summary>
    public void ActiveTutHand(bool isActive) { _ = isActive; }
}
