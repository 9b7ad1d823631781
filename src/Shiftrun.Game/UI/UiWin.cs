namespace Shiftrun.Game.UI;

/// <summary>The win screen; will pay the race's coins (with the video multipliers) and lead to the zoo.</summary>
public sealed class UiWin : UICanvas
{
    /// <summary>The coins of the race just won.</summary>
    public int gold;

    public void Init(int gold) => this.gold = gold;
}
