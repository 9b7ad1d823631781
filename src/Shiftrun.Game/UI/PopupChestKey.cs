using Shiftrun.Game.Data;

namespace Shiftrun.Game.UI;

/// <summary>The key chest room; will let each key open a chest of coins, one of them holding the room's prize.</summary>
public sealed class PopupChestKey : UICanvas
{
    /// <summary>The prize the room was opened with.</summary>
    public RewardEndGame? reward;

    public void Init(RewardEndGame _reward) => reward = _reward;
}
