using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>
/// The top bar: the coin counter at the top right and the key row, which waits above the top edge and slides down
/// to the top centre when the keys change. Its settings button does nothing and stays hidden. Hidden until a screen shows it.
/// </summary>
public static class TopBarBuilder
{
    public const int KeySlots = KeyIcons.MaxShown;
    public const float KeyRowX = -160f;
    static readonly Color Pill = UiTheme.Outline.WithAlpha(0.55f);

    public static UiTop Build(Transform parent)
    {
        var bar = UiKit.Rect(parent, "UiTop", active: false).Fill();
        var top = bar.Object.AddComponent<UiTop>();

        var setting = UiKit.Button(bar.Transform, "BtnSetting", "", ButtonStyle.Secondary, UiIcon.Gear, new Vector2(140f, 140f));
        setting.Root.Place(new Vector2(0, 1), new Vector2(140f, 140f), new Vector2(40f, -50f));
        setting.Root.Object.SetActive(false);
        top.btnSetting = setting.Button;

        var coins = UiKit.Rounded(bar.Transform, "Coins", Pill, 44f);
        coins.Rect.Place(new Vector2(1, 1), new Vector2(340f, 96f), new Vector2(-40f, -72f));
        coins.RaycastTarget = false;
        var coin = UiKit.Icon(coins.Transform, UiIcon.Coin, 120f, "CoinIcon");
        coin.Rect.Place(new Vector2(0, 0.5f), new Vector2(120f), new Vector2(-40f, 0));
        top.transCoin = coin.Transform;
        var gold = UiKit.Label(coins.Transform, "TxtGold", "0", 60f, UiTheme.TextLight, TextAnchor.MiddleRight, outline: true);
        gold.Rect.Fill(90f, 4f, 28f, 4f);
        gold.Wrap = false;
        gold.BestFit = true;
        gold.BestFitMin = 24f;
        gold.BestFitMax = 60f;
        top.txtGold = gold;

        var keys = UiKit.Rounded(bar.Transform, "Keys", Pill, 44f);
        // Left of centre, so the row and its count badge clear the coin counter's icon.
        keys.Rect.Place(new Vector2(0.5f, 1), new Vector2(320f, 100f), new Vector2(KeyRowX, UiTop.KeysHiddenY));
        keys.RaycastTarget = false;
        top.objKey = keys.Rect;
        for (int i = 0; i < KeySlots; i++)
        {
            var key = UiKit.Icon(keys.Transform, UiIcon.Key, 84f, "Key" + i);
            key.Rect.Place(new Vector2(0.5f), new Vector2(84f), new Vector2((i - 1) * 100f, 0));
            top.listImgKeys.Add(key);
        }
        var badge = UiKit.Rounded(keys.Transform, "KeyCount", UiTheme.Gold, 30f);
        badge.Rect.Place(new Vector2(1, 0.5f), new Vector2(104f, 64f), new Vector2(30f, -26f));
        badge.RaycastTarget = false;
        var count = UiKit.Label(badge.Transform, "TxtKeyCount", "×4", 44f, UiTheme.TextLight, TextAnchor.MiddleCenter, outline: true);
        count.Rect.Fill(4f, 4f, 4f, 4f);
        count.Wrap = false;
        top.objKeyCount = badge.Object;
        top.txtKeyCount = count;
        badge.Object.SetActive(false);
        return top;
    }
}
