/*
 * Lays out the whole shop screen in code and wires its parts to the ShopScreen component, which
 * runs them afterwards. Build makes the root and the 3D stage, then header, window, panel, tabs,
 * dots and notice, each helper storing what it makes in the screen's fields or lists. Those lists
 * are matched by index, so the order in which tabs, pages, cards and dots are added is part of the
 * contract. Item data is not read here: only card counts are, and ShopScreen.Init fills the tabs
 * when the shop opens.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Data;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI.Shop;

/// <summary>
/// Builds the shop screen, hidden: a header with the close button and the title, the preview window the stage shows
/// through, and the panel with the four tab buttons, the paged cards of each tab and the page dots.
/// </summary>
public static class ShopScreenBuilder
{
    public const string Title = "SHOP", NoticeText = "Not enough coins!";
    public const float PanelHeight = 1150f, HeaderHeight = 200f;
    public static readonly Vector2 CardSize = new(310f, 410f), ButtonSize = new(280f, 70f);
    public const int Columns = 3, Rows = 2, CardsPerPage = Columns * Rows;
    /// <summary>
    /// The height is two card rows with a gap of 20 between them: 2 * 410 + 20 = 840. Changing
    /// CardSize or Rows means changing it too.
    /// </summary>
    public const float PageWidth = 1000f, PageHeight = 840f;
    /// <summary>
    /// Used here to place the dots and again by ShopScreen.SetupTabBottom to re-centre those in
    /// use, so both agree.
    /// </summary>
    public const float DotSpacing = 72f;
    /// <summary>
    /// Matched by index to ShopKinds.All; a kind added there without a label here would index past
    /// the end in BuildTabs.
    /// </summary>
    static readonly string[] TabLabels = ["SKINS", "PETS", "HATS", "SKILLS"];
    static readonly Color TabOpen = UiTheme.Gold, TabClosed = UiTheme.Blue;
    static readonly Color DotCurrent = UiTheme.Gold, DotOther = UiTheme.InkSoft.WithAlpha(0.45f);
    static readonly Color NoticeColor = Color.FromHex("#e5484d");

    public static ShopScreen Build(Transform parent)
    {
        // Inactive while it is being filled: ShopScreen.OnCreate reads btnClose and notEnoughGold,
        // so both have to be set before it runs.
        var root = UiKit.Rect(parent, "ShopCharacter", active: false).Fill();
        var screen = root.Object.AddComponent<ShopScreen>();
        // Has to come before BuildWindow, which uses screen.preview without a null check.
        ShopPreviewBuilder.Build(parent.Object.World, screen);

        BuildHeader(root.Transform, screen);
        BuildWindow(root.Transform, screen);
        var panel = UiKit.Rounded(root.Transform, "Panel", UiTheme.PanelInset, 64f);
        // The band is 64 taller than PanelHeight and pushed down by 64, the corner radius, so the
        // lower rounded corners drop out of view and the top edge stays at 1150, where the preview
        // window ends.
        panel.Rect.BottomBand(PanelHeight + 64f, -64f);
        BuildTabs(panel.Transform, screen);
        BuildDots(panel.Transform, screen);
        BuildNotice(root.Transform, screen);
        return screen;
    }

    static void BuildHeader(Transform root, ShopScreen screen)
    {
        var header = UiKit.Gradient(root, "Header", UiTheme.CoverBottom, UiTheme.CoverTop);
        header.Rect.TopBand(HeaderHeight, 0f);
        // Left of centre: the top bar's coin counter holds the right of the header.
        var title = UiKit.Label(header.Transform, "Title", Title, 96f, UiTheme.Gold, TextAnchor.MiddleLeft, outline: true);
        title.Rect.Place(new Vector2(0f, 0.5f), new Vector2(420f, 130f), new Vector2(220f, -10f));
        var close = UiKit.Button(header.Transform, "BtnClose", "", ButtonStyle.Secondary, null, new Vector2(140f, 140f));
        close.Root.Place(new Vector2(0, 1), new Vector2(140f, 140f), new Vector2(40f, -36f));
        var x = UiKit.Label(close.Face.Transform, "X", "X", 72f, UiTheme.TextLight, outline: true);
        x.Rect.Fill();
        // The built-in player leaves the shop through it when it has shopped.
        close.Button.Object.Tag = "MainButton";
        // No click handler is attached here; ShopScreen.OnCreate adds OnBackPressed to this
        // button.
        screen.btnClose = close.Button;
    }

    /// <summary>The see-through band between header and panel: the stage's camera draws there, and drags turn the model.</summary>
    static void BuildWindow(Transform root, ShopScreen screen)
    {
        // Inset by the panel's height below and the header's above. ShopPreview turns this
        // rectangle into the camera's viewport, so the stage follows any change to either height.
        var window = UiKit.Rect(root, "PreviewWindow").Fill(0f, PanelHeight, 0f, HeaderHeight);
        var catcher = window.Object.AddComponent<Image>();
        // Fully transparent, so the stage stays visible while the image gives touches a surface to
        // land on for PreviewDrag.
        catcher.Color = Color.White.WithAlpha(0f);
        window.Object.AddComponent<PreviewDrag>().preview = screen.preview;
        screen.preview!.window = window;
    }

    static void BuildTabs(Transform panel, ShopScreen screen)
    {
        var kinds = ShopKinds.All;
        float width = 236f, gap = 12f;
        // Centres the row in a width of 1080: four tabs take 4 * 236 + 3 * 12 = 980, which leaves
        // 50 on each side.
        float left = (1080f - kinds.Length * width - (kinds.Length - 1) * gap) / 2f;
        for (int i = 0; i < kinds.Length; i++)
        {
            var button = UiKit.Button(panel, "Tab" + TabLabels[i], TabLabels[i], ButtonStyle.Secondary, size: new Vector2(width, 110f));
            button.Root.Place(new Vector2(0, 1), new Vector2(width, 110f), new Vector2(left + i * (width + gap), -24f));
            var top = button.Root.Object.AddComponent<ShopTopTab>();
            top.type = kinds[i];
            top.btnTab = button.Button;
            top.imgButton = button.Face;
            top.activeColor = TabOpen;
            top.inactiveColor = TabClosed;
            top.shopController = screen;
            screen.listTabsTop.Add(top);
            // Adding button and content in the same pass keeps both lists parallel, as
            // ActiveContentTab expects. TabOf indexes listContents by the enum value, so
            // ShopKinds.All must also follow TypeEquipment's order.
            screen.listContents.Add(BuildTab(panel, screen, kinds[i]));
        }
    }

    static ShopTab BuildTab(Transform panel, ShopScreen screen, TypeEquipment kind)
    {
        // All tabs occupy the same place and start hidden; ActiveContentTab shows one at a time.
        var viewport = UiKit.Rect(panel, "Tab" + kind, active: false)
            .Place(new Vector2(0.5f, 1), new Vector2(PageWidth, PageHeight), new Vector2(0f, -160f));
        viewport.Object.AddComponent<RectMask>();
        // An invisible surface, so a swipe that starts in a gap between cards can still reach the
        // scroll view.
        viewport.Object.AddComponent<Image>().Color = Color.White.WithAlpha(0f);
        var scroll = viewport.Object.AddComponent<ScrollRect>();
        scroll.Horizontal = true;
        scroll.Paging = true;

        var content = UiKit.Rect(viewport.Transform, "Content");
        content.Set(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 1), new Vector2(PageWidth, 0f));
        scroll.Content = content;

        var tab = viewport.Object.AddComponent<ShopTab>();
        tab.kind = kind;
        tab.rectTransParent = content;
        tab.scrollViewController = scroll;
        tab.shop = screen;
        tab.CardsPerPage = CardsPerPage;
        tab.PageWidth = PageWidth;

        int cards = ShopKinds.CardCount(kind);
        // Division rounded up: 6 cards give 11 / 6 = 1 page, 7 give 12 / 6 = 2, and none give 0.
        int pages = (cards + CardsPerPage - 1) / CardsPerPage;
        for (int p = 0; p < pages; p++)
        {
            var page = UiKit.Rect(content.Transform, "Page" + p);
            page.Set(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 1), new Vector2(PageWidth, 0f), new Vector2(p * PageWidth, 0f));
            tab.listPageItems.Add(page);
            // The second test cuts the last page short: with 8 cards, page 1 gets only slots 0 and
            // 1, which are cards 6 and 7. Cards join listItems in running order across pages.
            for (int slot = 0; slot < CardsPerPage && p * CardsPerPage + slot < cards; slot++)
                tab.listItems.Add(BuildCard(page.Transform, kind, p * CardsPerPage + slot, slot, screen));
        }
        return tab;
    }

    static ShopCard BuildCard(Transform page, TypeEquipment kind, int index, int slot, ShopScreen screen)
    {
        int col = slot % Columns, row = slot / Columns;
        // Space left over is shared among the gaps and both margins: (1000 - 3 * 310) / 4 = 17.5.
        // Slot 4 is column 1, row 1, so its card sits at x 17.5 + 327.5 = 345 and y -430.
        float gapX = (PageWidth - Columns * CardSize.X) / (Columns + 1);
        var bg = UiKit.Rounded(page, "Card" + index, Color.White, 36f);
        bg.Rect.Place(new Vector2(0, 1), CardSize, new Vector2(gapX + col * (CardSize.X + gapX), -row * (CardSize.Y + 20f)));
        var card = bg.Object.AddComponent<ShopCard>();
        card.kind = kind;
        card.imgBg = bg;
        card.shopCharacter = screen;

        var view = UiKit.Rounded(bg.Transform, "BtnView", UiTheme.Panel.WithAlpha(0.0f), 28f);
        view.Rect.Place(new Vector2(0.5f, 1), new Vector2(290f, 178f), new Vector2(0f, -8f));
        card.btnView = view.Object.AddComponent<Button>();
        var icon = UiKit.Rect(view.Transform, "Icon").Center(new Vector2(168f)).Object.AddComponent<Image>();
        icon.PreserveAspect = true;
        // Lets taps on the picture through to the view button behind it.
        icon.RaycastTarget = false;
        card.icon = icon;

        var name = UiKit.Label(bg.Transform, "TxtName", "", 34f, UiTheme.Ink);
        name.Rect.Place(new Vector2(0.5f, 1), new Vector2(290f, 38f), new Vector2(0f, -188f));
        // A long name stays on one line and shrinks, down to size 18, instead of wrapping into the
        // buttons' space.
        name.Wrap = false;
        name.BestFit = true;
        name.BestFitMin = 18f;
        name.BestFitMax = 34f;
        card.txtName = name;

        var spin = CardButton(bg.Transform, "BtnSpin", ShopCard.SoonLabel, ButtonStyle.Secondary, UiIcon.Wheel);
        var coin = CardButton(bg.Transform, "BtnCoin", "0", ButtonStyle.Gold, UiIcon.Coin);
        var video = CardButton(bg.Transform, "BtnVideo", "0/0", ButtonStyle.Secondary, UiIcon.Video);
        var remove = CardButton(bg.Transform, "BtnRemove", "REMOVE", ButtonStyle.Secondary, null);
        var use = CardButton(bg.Transform, "BtnUse", "USE", ButtonStyle.Primary, null);
        // The order sets each button's index: spin 0, coin 1, video 2, remove 3, use 4. Append new
        // ones rather than reordering.
        card.listBtnBehavior.AddRange([spin.Button, coin.Button, video.Button, remove.Button, use.Button]);
        card.txtSpin = spin.Label;
        card.txtCoin = coin.Label;
        card.txtVideo = video.Label;
        return card;
    }

    static UiButton CardButton(Transform card, string name, string label, ButtonStyle style, UiIcon? icon)
    {
        var button = UiKit.Button(card, name, label, style, icon, ButtonSize);
        button.Root.Place(new Vector2(0.5f, 0), ButtonSize, new Vector2(0f, ShopCard.ButtonBottom));
        // All of a card's buttons share one position, so they start hidden and two shown together
        // would overlap.
        button.Root.Object.SetActive(false);
        return button;
    }

    static void BuildDots(Transform panel, ShopScreen screen)
    {
        int most = 0;
        // One row of dots serves all tabs, so it is sized for the tab with the most pages;
        // SetupTabBottom hides the surplus for shorter ones.
        foreach (var kind in ShopKinds.All) most = Math.Max(most, (ShopKinds.CardCount(kind) + CardsPerPage - 1) / CardsPerPage);
        var row = UiKit.Rect(panel, "Dots").Place(new Vector2(0.5f, 0), new Vector2(most * DotSpacing, 70f), new Vector2(0f, 112f));
        for (int i = 0; i < most; i++)
        {
            var image = UiKit.Rounded(row.Transform, "Dot" + i, DotOther, 22f);
            // Spreads the dots evenly about the row's middle: three of them land at -72, 0 and 72.
            image.Rect.Place(new Vector2(0.5f), new Vector2(46f), new Vector2((i - (most - 1) / 2f) * DotSpacing, 0f));
            var dot = image.Object.AddComponent<PageDot>();
            dot.imgIcon = image;
            dot.button = image.Object.AddComponent<Button>();
            dot.page = i;
            dot.shop = screen;
            dot.currentColor = DotCurrent;
            dot.otherColor = DotOther;
            screen.listObjTabBottom.Add(dot);
        }
    }

    static void BuildNotice(Transform root, ShopScreen screen)
    {
        var notice = UiKit.Rounded(root, "NotEnoughGold", NoticeColor, 30f);
        // Narrower than a card's 310, because ShowNotEnoughGold moves the notice onto the card
        // that was tapped. This root is its home, to which HideNotEnoughGold returns it.
        notice.Rect.Center(new Vector2(290f, 96f));
        // Keeps the notice's background from blocking taps meant for the card beneath.
        notice.RaycastTarget = false;
        var text = UiKit.Label(notice.Transform, "Text", NoticeText, 36f, UiTheme.TextLight, outline: true);
        text.Rect.Fill(12f);
        text.BestFit = true;
        text.BestFitMin = 18f;
        text.BestFitMax = 36f;
        notice.Object.SetActive(false);
        screen.notEnoughGold = notice.Object;
    }
}
