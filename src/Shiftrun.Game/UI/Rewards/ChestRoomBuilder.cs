/*
 * Lays out the chest room and hands its parts to the PopupChestKey it returns. Build adds the
 * prize, the key row, the chests and the buttons in turn, and BuildChest makes each closed
 * ChestCard. The popup reaches these parts through the fields and lists filled here, and its
 * OnCreate attaches the clicks from them, so they must be filled by then. A chest's place in
 * listChest is the number its click passes on.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>The chest room: the prize on show, the row of keys held, nine chests, and the video, Done and Close buttons.</summary>
public static class ChestRoomBuilder
{
    public const string Title = "TREASURE ROOM";
    public const string VideoLabel = "+3 KEYS", DoneLabel = "DONE";
    /// <summary>
    /// KeySlots caps the icons, not the keys: with 12 keys held, SetLayoutKey shows nine icons.
    /// </summary>
    public const int Chests = 9, KeySlots = 9;
    public static readonly Vector2 PanelSize = new(980f, 1560f);

    public static PopupChestKey Build(Transform parent)
    {
        var room = PopupBuilder.Build<PopupChestKey>(parent, "PopupChestKey", PanelSize, out var panel);
        room.btnBG = null;
        panel.Root.AnchoredPosition = new Vector2(0, -110f);
        UiKit.Header(panel, Title, UiTheme.PanelHeader);
        var content = panel.Content.Transform;

        var caption = UiKit.Label(content, "TxtPrize", "PRIZE", 44f, UiTheme.InkSoft);
        caption.Rect.Place(new Vector2(0.5f, 1), new Vector2(400f, 60f), new Vector2(0, -100f));
        var prizeBg = UiKit.Rounded(content, "PrizeBg", UiTheme.PanelInset, 40f);
        prizeBg.Rect.Place(new Vector2(0.5f, 1), new Vector2(220f, 220f), new Vector2(0, -165f));
        var prize = UiKit.Rect(prizeBg.Transform, "ImgIconReward").Fill(16f).Object.AddComponent<Image>();
        prize.PreserveAspect = true;
        prize.RaycastTarget = false;
        room.imgIconReward = prize;

        var keys = UiKit.Rect(content, "Keys").Place(new Vector2(0.5f, 1), new Vector2(KeySlots * PopupChestKey.KeySpacing, 90f), new Vector2(0, -405f));
        for (int i = 0; i < KeySlots; i++)
        {
            var key = UiKit.Icon(keys.Transform, UiIcon.Key, 76f, "Key" + i);
            // Only a starting place: SetLayoutKey rewrites each position to centre the held keys,
            // so three of them stand at -82, 0 and 82. It leaves the anchor alone, so the centre
            // anchor set here must stay.
            key.Rect.Center(new Vector2(76f), new Vector2(i * PopupChestKey.KeySpacing, 0));
            room.listObjKeys.Add(key);
        }

        for (int i = 0; i < Chests; i++)
        {
            int row = i / 3, column = i % 3;
            // Three to a row, with the middle column at x 0: chest 5 is row 1, column 2, at (280,
            // -790). Slots of 240 by 230 leave gaps of 40 across and 20 down.
            var at = new Vector2((column - 1) * 280f, -540f - row * 250f);
            room.listChest.Add(BuildChest(content, i, at));
        }

        var video = UiKit.Button(content, "BtnVideo", VideoLabel, ButtonStyle.Primary, UiIcon.Video, new Vector2(520f, 160f));
        video.Root.Place(new Vector2(0.5f, 0), new Vector2(520f, 160f), new Vector2(0, 60f));
        room.btnVideo = video.Button;

        // Done takes the very place of the video button; SetLayoutKey turns each of them on or
        // off.
        var done = UiKit.Button(content, "BtnDone", DoneLabel, ButtonStyle.Gold, size: new Vector2(520f, 160f));
        done.Root.Place(new Vector2(0.5f, 0), new Vector2(520f, 160f), new Vector2(0, 60f));
        room.btnDone = done.Button;

        var close = UiKit.Button(panel.Root.Transform, "BtnClose", "X", ButtonStyle.Secondary, size: new Vector2(120f, 120f));
        close.Root.Place(new Vector2(1, 1), new Vector2(120f, 120f), new Vector2(-10f, 10f));
        room.btnClose = close.Button;
        return room;
    }

    static ChestCard BuildChest(Transform content, int index, Vector2 at)
    {
        var slot = UiKit.Rounded(content, "Chest" + index, UiTheme.PanelInset, 36f);
        slot.Rect.Place(new Vector2(0.5f, 1), new Vector2(240f, 230f), at);
        slot.RaycastTarget = false;

        // The button, coin, picture and amount are siblings under the slot because opening the
        // chest deactivates the button's object, which would hide a find placed inside it.
        var chestRect = UiKit.Rect(slot.Transform, "BtnChest").Fill(10f);
        var chestImage = chestRect.Object.AddComponent<Image>();
        chestImage.Sprite = ChestPicture.Closed;
        chestImage.PreserveAspect = true;
        var button = chestRect.Object.AddComponent<Button>();
        button.TargetGraphic = chestImage;

        var coin = UiKit.Icon(slot.Transform, UiIcon.Coin, 120f, "ObjRewardCoin");
        coin.Rect.Center(new Vector2(120f), new Vector2(0, 26f));
        var found = UiKit.Rect(slot.Transform, "ImgIconReward").Center(new Vector2(150f), new Vector2(0, 20f)).Object.AddComponent<Image>();
        found.PreserveAspect = true;
        found.RaycastTarget = false;
        var amount = UiKit.Label(slot.Transform, "TxtAmountCoin", "+0", 46f, UiTheme.Gold, outline: true);
        amount.Rect.Place(new Vector2(0.5f, 0), new Vector2(220f, 60f), new Vector2(0, 14f));
        var card = new ChestCard { btnChest = button, imgIconReward = found, objRewardCoin = coin.Object, txtAmountCoin = amount };
        // Hides the find's parts, which would otherwise show over the closed chest;
        // PopupChestKey.Init repeats this for each visit.
        card.Init();
        return card;
    }
}
