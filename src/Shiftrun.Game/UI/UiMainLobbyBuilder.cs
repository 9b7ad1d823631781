/*
 * Creates the lobby's objects in code and stores the buttons, the lesson label and the key icons
 * in the fields of UiMainLobby. Build makes the inactive root and calls BuildLessonCard and
 * SideButton for the repeated or larger pieces. The lobby itself adds the click handlers in
 * OnStart and fills in the lesson and keys in Init. Build leaves uiSetting, uiTop and dataShopSkin
 * unset: without them the settings button only clicks, no top bar is shown and every gift is
 * coins.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>
/// The main lobby: the settings button top left (where the top bar leaves room), the lesson card with the key
/// row under the coins, the side buttons (wheel and shop left, gift and zoo right) and the big green Play at the bottom.
/// All four side buttons show.
/// </summary>
public static class UiMainLobbyBuilder
{
    public const string PlayLabel = "PLAY";
    public const string SpinLabel = "SPIN", ShopLabel = "SHOP", GiftLabel = "GIFT", ZooLabel = "ZOO";
    public static readonly Vector2 SideButtonSize = new(300f, 150f);
    static readonly Color CardColor = UiTheme.Outline.WithAlpha(0.55f);

    public static UiMainLobby Build(Transform parent)
    {
        var root = UiKit.Rect(parent, "UiMainLobby", active: false).Fill();
        var lobby = root.Object.AddComponent<UiMainLobby>();

        var setting = UiKit.Button(root.Transform, "BtnSetting", "", ButtonStyle.Secondary, UiIcon.Gear, new Vector2(140f, 140f));
        setting.Root.Place(new Vector2(0, 1), new Vector2(140f, 140f), new Vector2(40f, -50f));
        lobby.btnSetting = setting.Button;

        BuildLessonCard(root.Transform, lobby);

        // Both columns use the heights 120 and -80: 200 apart with buttons 150 high, which leaves
        // a gap of 50. The right column mirrors the 40 margin as -40.
        lobby.btnLuckySpin = SideButton(root.Transform, "BtnLuckySpin", SpinLabel, UiIcon.Wheel, new Vector2(0, 0.5f), new Vector2(40f, 120f));
        lobby.btnLuckySpin.Object.SetActive(true);
        lobby.btnSkin = SideButton(root.Transform, "BtnSkin", ShopLabel, UiIcon.Cart, new Vector2(0, 0.5f), new Vector2(40f, -80f));
        lobby.btnSkin.Object.SetActive(true);
        lobby.btnGift = SideButton(root.Transform, "BtnGift", GiftLabel, UiIcon.Video, new Vector2(1, 0.5f), new Vector2(-40f, 120f));
        // Only the starting state: UiMainLobby.Show sets it again from giftOffered at each
        // opening, and a gift received hides it.
        lobby.btnGift.Object.SetActive(true);
        lobby.btnGoZoo = SideButton(root.Transform, "BtnGoZoo", ZooLabel, UiIcon.Paw, new Vector2(1, 0.5f), new Vector2(-40f, -80f));
        lobby.btnGoZoo.Object.SetActive(true);

        var play = UiKit.Button(root.Transform, "BtnPlay", PlayLabel, ButtonStyle.Primary, size: new Vector2(640f, 220f));
        play.Root.Place(new Vector2(0.5f, 0), new Vector2(640f, 220f), new Vector2(0, 240f));
        play.Button.Object.Tag = "MainButton";
        // Play lives in btnHide; the lobby's click handler, its pulse and BtnPlay all go through
        // that field.
        lobby.btnHide = play.Button;
        return lobby;
    }

    static void BuildLessonCard(Transform parent, UiMainLobby lobby)
    {
        var card = UiKit.Rounded(parent, "LessonCard", CardColor, 56f);
        card.Rect.Place(new Vector2(0.5f, 1), new Vector2(640f, 300f), new Vector2(0, -240f));
        card.RaycastTarget = false;

        var lesson = UiKit.Label(card.Transform, "TxtCurrentLevel", string.Format(UiMainLobby.LessonFormat, 1), 104f, UiTheme.Gold, outline: true);
        // Leaves 140 free at the bottom for the key row, which reaches 24 + 110 = 134, so the text
        // has 300 - 140 - 16 = 144 of height.
        lesson.Rect.Fill(30f, 140f, 30f, 16f);
        lesson.Wrap = false;
        lesson.BestFit = true;
        lesson.BestFitMin = 30f;
        lesson.BestFitMax = 104f;
        lobby.txtCurrentLevel = lesson;

        var keys = UiKit.Rect(card.Transform, "Keys").Place(new Vector2(0.5f, 0), new Vector2(360f, 110f), new Vector2(0, 24f));
        for (int i = 0; i < KeyIcons.MaxShown; i++)
        {
            var key = UiKit.Icon(keys.Transform, UiIcon.Key, 104f, "Key" + i);
            // Centred for three icons: i = 0, 1, 2 gives -124, 0, 124, with 20 between icons 104
            // wide. A different KeyIcons.MaxShown would need another offset and perhaps a wider
            // row.
            key.Rect.Place(new Vector2(0.5f), new Vector2(104f), new Vector2((i - 1) * 124f, 0));
            lobby.listImgKeys.Add(key);
        }
    }

    static Button SideButton(Transform parent, string name, string label, UiIcon? icon, Vector2 anchor, Vector2 position)
    {
        var button = UiKit.Button(parent, name, label, ButtonStyle.Secondary, icon, SideButtonSize);
        button.Root.Place(anchor, SideButtonSize, position);
        // Starts hidden, so a caller must activate the button it gets back, as Build does for each
        // one.
        button.Root.Object.SetActive(false);
        return button.Button;
    }
}
