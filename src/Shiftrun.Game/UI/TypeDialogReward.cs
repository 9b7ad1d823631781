namespace Shiftrun.Game.UI;

/// <summary>Why the reward popup opens: an item the wheel (or gift box) already gave, or the end-game gift.</summary>
public enum TypeDialogReward
{
    LUCKY_WHEEL = 0,
    END_GAME = 1,
}
