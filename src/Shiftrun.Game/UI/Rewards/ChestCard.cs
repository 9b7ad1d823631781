/*
 * Switches one chest slot between a closed button, a coin find and a prize find by turning its
 * scene objects on and off. Init puts the slot back to closed, and PopupChestKey then calls
 * ShowCoins or ShowPrize when the chest is tapped. Neither of these clears all that the other
 * shows, so Init has to come between two finds.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Tweening;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI;

/// <summary>One chest of the room: closed until opened, then what it held.</summary>
public sealed class ChestCard
{
    public const string CoinFormat = "+{0}";

    public Button? btnChest;
    public Image? imgIconReward;
    public SceneObject? objRewardCoin;
    public Text? txtAmountCoin;

    /// <summary>
    /// The button's own active flag is the only open state kept, so a card without a button reads
    /// as closed.
    /// </summary>
    public bool IsOpen => btnChest != null && !btnChest.Object.ActiveSelf;

    public void Init()
    {
        btnChest?.Object.SetActive(true);
        objRewardCoin?.SetActive(false);
        txtAmountCoin?.Object.SetActive(false);
        imgIconReward?.Object.SetActive(false);
    }

    public void ShowCoins(int coins)
    {
        btnChest?.Object.SetActive(false);
        objRewardCoin?.SetActive(true);
        ShowAmount(coins);
        Pop(objRewardCoin?.Transform);
    }

    public void ShowPrize(Engine.Rendering.Sprite picture, int coins)
    {
        btnChest?.Object.SetActive(false);
        objRewardCoin?.SetActive(false);
        if (imgIconReward != null)
        {
            imgIconReward.Sprite = picture;
            imgIconReward.Object.SetActive(true);
            Pop(imgIconReward.Transform);
        }
        // With no coins the amount stays hidden, as Init left it.
        if (coins > 0) ShowAmount(coins);
    }

    void ShowAmount(int coins)
    {
        if (txtAmountCoin == null) return;
        txtAmountCoin.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, CoinFormat, coins);
        txtAmountCoin.Object.SetActive(true);
    }

    static void Pop(Transform? t)
    {
        if (t == null) return;
        // Shrunk first, so the find grows from 0.3, overshoots and settles at 1.
        t.LocalScale = new System.Numerics.Vector3(0.3f);
        t.ScaleTo(new System.Numerics.Vector3(1f), 0.35f).WithEase(Ease.OutBack).WithUnscaledTime().WithTarget(t);
    }
}
