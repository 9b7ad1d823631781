/*
 * Assembles the win screen in code and returns its UiWin component with the widget references
 * filled in. Build works from back to front under one inactive root: the dim layer, the shine, the
 * card with its contents, and the celebration last. BuildGift and BuildProgress write their
 * widgets straight into the UiWin they are given, while BuildShine and BuildFx return what they
 * make for Build to connect. The shine sits behind the card but is driven by the WinCelebration in
 * front of it, so it is made early and passed on to BuildFx.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>
/// The win screen: a white card over a dimmed window with the next gift's picture filling up, its progress bar,
/// the green video button for the multiplied coins and the gold Collect button; coins burst around the card.
/// </summary>
public static class UiWinBuilder
{
    public const string Title = "YOU WIN!";
    public const string GiftCaption = "NEXT GIFT";
    public static readonly Vector2 PanelSize = new(900f, 1160f);
    static readonly Vector2 GiftSize = new(300f, 300f);
    static readonly Vector2 BarSize = new(700f, 80f);
    static readonly Vector2 VideoSize = new(640f, 190f);
    static readonly Vector2 CollectSize = new(560f, 150f);

    public static UiWin Build(Transform parent)
    {
        var root = UiKit.Rect(parent, "UiWin", active: false).Fill();
        UiKit.Dim(root.Transform);
        var win = root.Object.AddComponent<UiWin>();
        var shine = BuildShine(root.Transform);

        var panel = UiKit.Panel(root.Transform, "Panel", PanelSize);
        UiKit.Header(panel, Title, UiTheme.Gold);
        var content = panel.Content.Transform;

        var caption = UiKit.Label(content, "TxtGift", GiftCaption, 56f, UiTheme.InkSoft);
        // Offsets from the top edge step down by each height plus a gap: 110 + 80 = 190 before the
        // gift at 200, 200 + 300 = 500 before the coin text at 510, 510 + 90 = 600 before the bar
        // at 620. A changed height means moving everything below it.
        caption.Rect.Place(new Vector2(0.5f, 1), new Vector2(700f, 80f), new Vector2(0, -110f));
        BuildGift(content, win);
        BuildProgress(content, win);

        var video = UiKit.Button(content, "BtnX3Coin", string.Format(UiWin.BonusFormat, 200), ButtonStyle.Primary, UiIcon.Video, VideoSize);
        video.Root.Place(new Vector2(0.5f, 0), VideoSize, new Vector2(0, 250f));
        win.btnX3Coin = video.Button;
        win.txtCoinBonus = video.Label;

        var collect = UiKit.Button(content, "BtnCollectGold", string.Format(UiWin.CollectFormat, 100), ButtonStyle.Gold, size: CollectSize);
        collect.Root.Place(new Vector2(0.5f, 0), CollectSize, new Vector2(0, 60f));
        collect.Button.Object.Tag = "MainButton";
        win.btnCollectGold = collect.Button;
        win.txtCoin = collect.Label;
        win.objFx = BuildFx(root.Transform, shine);
        return win;
    }

    static void BuildGift(Transform content, UiWin win)
    {
        var holder = UiKit.Rect(content, "Gift").Place(new Vector2(0.5f, 1), GiftSize, new Vector2(0, -200f));
        // The same picture at 30% opacity lies under the filling one, so the part not yet filled
        // still shows faintly.
        var bg = Picture(holder.Transform, "IconRewardBg", new Color(1f, 1f, 1f, 0.3f));
        var icon = Picture(holder.Transform, "IconReward", Color.White);
        // Reveals the picture from the bottom up: a FillAmount of 0.25 shows its lowest quarter.
        icon.Type = ImageType.Filled;
        icon.FillMethod = FillMethod.Vertical;
        icon.FillOrigin = FillOrigin.Bottom;
        icon.FillAmount = 0f;
        win.iconRewardBg = bg;
        win.iconReward = icon;

        var coins = UiKit.Label(content, "TxtCoinReward", string.Format(UiWin.BonusFormat, 0), 64f, UiTheme.Gold, outline: true);
        coins.Rect.Place(new Vector2(0.5f, 1), new Vector2(500f, 90f), new Vector2(0, -510f));
        coins.Object.SetActive(false);
        win.txtCoinReward = coins;
    }

    static Image Picture(Transform parent, string name, Color tint)
    {
        var image = UiKit.Rect(parent, name).Fill().Object.AddComponent<Image>();
        image.Sprite = UiIcons.IconLock;
        image.PreserveAspect = true;
        image.Color = tint;
        image.RaycastTarget = false;
        return image;
    }

    static void BuildProgress(Transform content, UiWin win)
    {
        var track = UiKit.Rounded(content, "ProcessBar", UiTheme.PanelInset, 40f);
        track.Rect.Place(new Vector2(0.5f, 1), BarSize, new Vector2(0, -620f));
        track.RaycastTarget = false;
        var fill = UiKit.Rect(track.Transform, "ImgProcessReward").Fill(8f).Object.AddComponent<Image>();
        fill.Color = UiTheme.Green;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        win.imgProcessReward = fill;

        // A child of the track, not of the fill, and added after it, so the text lies over the bar
        // at any fill amount.
        var percent = UiKit.Label(track.Transform, "TxtProcessReward", string.Format(UiWin.PercentFormat, 0), 52f, UiTheme.TextLight, outline: true);
        percent.Rect.Fill(10f, 4f, 10f, 4f);
        percent.Wrap = false;
        win.txtProcessReward = percent;
    }

    /// <summary>Rays turning behind the card's title, shown with the celebration.</summary>
    static RectTransform BuildShine(Transform parent)
    {
        // Its centre is 1160 / 2 - 40 = 540 above the middle. As a sibling of ObjFx it does not
        // follow that object's active state; WinCelebration switches it on and off itself.
        var shine = UiKit.Rect(parent, "Shine", active: false).Center(new Vector2(1000f), new Vector2(0f, PanelSize.Y / 2f - 40f));
        var image = shine.Object.AddComponent<Image>();
        image.Sprite = HintSprites.Shine;
        image.Color = new Color(1f, 0.92f, 0.55f, 0.9f);
        image.RaycastTarget = false;
        return shine;
    }

    static readonly Color[] ConfettiColors =
        [Color.FromHex("#F0504A"), Color.FromHex("#FFC01E"), Color.FromHex("#3C9CF2"), Color.FromHex("#4CC83C"), Color.FromHex("#B45CF0"), Color.White];

    /// <summary>The celebration in front of the card: a burst of coins and confetti, shown a moment after the screen opens.</summary>
    static SceneObject BuildFx(Transform parent, RectTransform shine)
    {
        // Must stay inactive until the lists below are full: WinCelebration.OnEnable sizes its
        // motion arrays from them, and a piece added later would have no entry when OnUpdate reads
        // it.
        var fx = UiKit.Rect(parent, "ObjFx", active: false).Fill();
        var party = fx.Object.AddComponent<WinCelebration>();
        party.shine = shine;
        party.burstFrom = new Vector2(0f, PanelSize.Y / 2f - 60f);
        for (int i = 0; i < 14; i++)
            party.burst.Add(UiKit.Icon(fx.Transform, UiIcon.Coin, 90f, "BurstCoin" + i).Rect);
        for (int i = 0; i < 40; i++)
        {
            // Needs no starting place, since WinCelebration scatters the chips each time it is
            // enabled.
            var chip = UiKit.Rect(fx.Transform, "Confetti" + i).Center(new Vector2(34f, 20f));
            var image = chip.Object.AddComponent<Image>();
            image.Sprite = HintSprites.Chip;
            // Cycles through the six colours, so chips 0 and 6 are both red.
            image.Color = ConfettiColors[i % ConfettiColors.Length];
            // Chips drift in front of the buttons and must not catch their touches.
            image.RaycastTarget = false;
            party.confetti.Add(chip);
        }
        return fx.Object;
    }
}
