using Shiftrun.Engine.UI;
using Shiftrun.Game.Data;
using Shiftrun.Game.Rewards;

namespace Shiftrun.Game.UI;

/// <summary>One sector of the wheel: the prize's icon and, for coins, the amount.</summary>
public sealed class WheelSectorView
{
    public Image? iconReward;
    public Text? txtNumberCoin;

    public void Init(PlayerDataManager data, DataRewardLuckyWheel prize)
    {
        txtNumberCoin?.Object.SetActive(true);
        bool coins = WheelPrize.ShowsCoins(data, prize);
        if (iconReward != null)
            iconReward.Sprite = coins ? RewardIcons.Coin(data.DataTexture) : RewardIcons.Item(data.DataTexture, CatalogueRules.EquipmentOf(prize.Type), prize.IdType);
        if (txtNumberCoin == null) return;
        if (prize.Type == TypeGift.GOLD) txtNumberCoin.Value = prize.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        else if (coins) txtNumberCoin.Value = prize.NumberCoinReplace.ToString(System.Globalization.CultureInfo.InvariantCulture);
        else txtNumberCoin.Object.SetActive(false);
    }

    /// <summary>Turns the sector's icon and text back by the wheel's angle, so they stay upright while it turns.</summary>
    public void KeepUpright(float wheelDegrees)
    {
        // The icon and its amount turn together about the sector's centre, so the amount stays under the icon.
        var holder = iconReward?.Transform.Parent ?? txtNumberCoin?.Transform.Parent;
        if (holder != null) holder.LocalEulerAngles = new System.Numerics.Vector3(0, 0, -wheelDegrees);
    }
}
