using Shiftrun.Engine;

namespace Shiftrun.Game.UI;

/// <summary>
/// The UI root: holds every screen and offers one operation per thing the game opens or toggles.
/// The boss-fight widgets, shop, top bar, reward popups and lucky wheel join it with their own work.
/// </summary>
public sealed class UiController : Behaviour
{
    public UiMainLobby UiMainLobby = null!;
    public UiLose UiLose = null!;
    public UiWin UiWin = null!;
    /// <summary>Full-screen loading cover.</summary>
    public SceneObject Loading = null!;
    /// <summary>No-connection cover.</summary>
    public SceneObject? PopupCheckInternet;
    public UiPrestart UiPrestart = null!;
    /// <summary>The on-screen stick object; no code uses it.</summary>
    public SceneObject? ObjJoyStick;

    /// <summary>Will reset the boss-fight heads-up (tap button, hearts, force bar); those widgets do not exist yet.</summary>
    public void Init() { }

    public void OpenUiLose() => UiLose.Show(true, true);

    public void OpenUiWin(int gold)
    {
        UiWin.Show(true, true);
        UiWin.Init(gold);
    }

    public void OpenLoading(bool isLoading) => Loading.SetActive(isLoading);

    /// <summary>Does nothing (the tutorial hand is not used).</summary>
    public void ActiveTutHand(bool isActive) { _ = isActive; }
}
