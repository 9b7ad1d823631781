using Shiftrun.Game.UI;

namespace Shiftrun.Game.Runner;

/// <summary>Stand-ins for the boss-fight heads-up until the UI root offers it; they do nothing.</summary>
public static class UiControllerStandins
{
    public static void TapBtn(this UiController ui, bool open) { }
    public static void ShowHeart(this UiController ui, bool isShow) { }
}
