using Shiftrun.Game.Data;

namespace Shiftrun.Game.UI;

/// <summary>Hands over an item reward (or coins for an owned item); will offer the end-game gift for a video.</summary>
public sealed class PopupRewardEndGame : UICanvas
{
    /// <summary>The reward shown.</summary>
    public RewardEndGame? _reward;
    public TypeDialogReward type;

    /// <summary>Takes the reward to show; the reward cards and buttons come with the rewards work.</summary>
    public void Init(RewardEndGame reward, TypeDialogReward type)
    {
        _reward = reward;
        this.type = type;
    }
}
