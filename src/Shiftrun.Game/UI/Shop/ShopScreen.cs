using Shiftrun.Engine;
using Shiftrun.Engine.Input;
using Shiftrun.Engine.Routines;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Data;
using Shiftrun.Game.Equipment;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Lobby;
using Shiftrun.Game.Services;

namespace Shiftrun.Game.UI.Shop;

/// <summary>
/// The character shop: four content tabs (skins, pets, hats, skills) of paged item cards under their tab buttons,
/// a preview model in the equipped look with its pet, and the "not enough coins" notice. Rebuilt from the saved
/// values every time it opens; closing it in the classroom re-dresses the teacher.
/// </summary>
public sealed partial class ShopScreen : UICanvas
{
    public const float NoticeSeconds = 1.5f;

    /// <summary>Content tabs by <see cref="TypeEquipment"/>: skins, pets, hats, skills.</summary>
    public List<ShopTab> listContents = [];
    /// <summary>Tab buttons, one per content tab, in the same order.</summary>
    public List<ShopTopTab> listTabsTop = [];
    public DataShopSkin? dataShopSkin;
    /// <summary>The preview model (skins) and what it wears (hats, skill gear).</summary>
    public BlockSkin? skinCharacterController;
    public FigureGear? previewGear;
    public ShopPreview? preview;
    public List<PageDot> listObjTabBottom = [];
    public SceneObject? notEnoughGold;
    public Button? btnClose;
    /// <summary>The rewarded-video request (callback, placement, auto-log); none means no video to show.</summary>
    public Func<Action<int>, string, bool, RewardAdStatus>? showAdsReward = RewardedVideos.Show;
    /// <summary>Whether SPIN can open a lucky wheel; until one exists the button says "Soon" and only clicks.</summary>
    public bool wheelOpens;

    Transform? noticeHome;
    TimerHandle noticeTimer;
    Action? hideNotice;
    int noticeFrame = -1;
    bool hidLobby;

    public BlockSkin? SkinCharacterController => skinCharacterController;

    /// <summary>The content tab shown now, or null.</summary>
    public ShopTab? OpenTab { get; private set; }

    protected override void OnCreate()
    {
        hideNotice = HideNotEnoughGold;
        petAction = PetTick;
        noticeHome = notEnoughGold?.Transform.Parent;
        btnClose?.OnClick.AddListener(OnBackPressed);
    }

    public override void Show(bool _isShown, bool isHideMain)
    {
        bool was = isShow;
        base.Show(_isShown, isHideMain);
        if (isShow == was) return;
        if (isShow)
        {
            HideMainLobby();
            Init();
            return;
        }
        HideNotEnoughGold();
        preview?.Object.SetActive(false);
        StopPetSchedule();
        var game = Game;
        if (game?.CurrentLevelManager is LobbyManager lobby && lobby.teacherLobby.IsAlive()) lobby.teacherLobby!.SetSkin();
        if (hidLobby && game != null && game.UiController.UiMainLobby.IsAlive()) game.UiController.UiMainLobby.Show(true, true);
        hidLobby = false;
    }

    /// <summary>The preview shows through the screen, so the lobby under it steps aside while the shop is open.</summary>
    void HideMainLobby()
    {
        var lobby = Game?.UiController.UiMainLobby;
        hidLobby = lobby.IsAlive() && lobby!.IsShow;
        if (hidLobby) lobby!.Show(false, true);
    }

    public override void OnBackPressed()
    {
        base.OnBackPressed();
        UiSound.Button();
    }

    /// <summary>The opening set-up: every tab from the catalogue, the skins tab first, the preview in the equipped look.</summary>
    public void Init()
    {
        var shop = dataShopSkin;
        if (shop != null)
            for (int i = 0; i < listContents.Count && i < ShopKinds.All.Length; i++)
                listContents[i].Init(shop.GetList(ShopKinds.All[i]), true);
        for (int i = 0; i < listTabsTop.Count; i++) listTabsTop[i].shopController = this;
        ActiveContentTab(0);
        preview?.Object.SetActive(true);
        if (skinCharacterController != null)
        {
            skinCharacterController.dataTextureSkin ??= Game?.dataTextureSkin;
            skinCharacterController.Init();
        }
        previewGear?.WearEquipped();
        InitPet();
    }

    /// <summary>Shows content tab <paramref name="idTab"/> at its first page; the other tabs hide.</summary>
    public void ActiveContentTab(int idTab)
    {
        HideNotEnoughGold();
        for (int i = 0; i < listContents.Count; i++) listContents[i].Object.SetActive(false);
        for (int i = 0; i < listTabsTop.Count; i++) listTabsTop[i].SetActive(false);
        OpenTab = null;
        if (idTab < 0 || idTab >= listContents.Count) return;
        var tab = listContents[idTab];
        tab.Object.SetActive(true);
        tab.Reset();
        OpenTab = tab;
        if (idTab < listTabsTop.Count) listTabsTop[idTab].SetActive(true);
    }

    public ShopTab? TabOf(TypeEquipment kind) => (int)kind < listContents.Count ? listContents[(int)kind] : null;

    /// <summary>Sets the kind's tab up again from the catalogue, keeping its scroll position.</summary>
    public void ReloadLayout(TypeEquipment kind)
    {
        if (dataShopSkin != null) TabOf(kind)?.Init(dataShopSkin.GetList(kind), false);
    }

    public void ReloadLayoutShopSkin() => ReloadLayout(TypeEquipment.SKIN);
    public void ReloadLayoutShopPet() => ReloadLayout(TypeEquipment.PET);
    public void ReloadLayoutShopHat() => ReloadLayout(TypeEquipment.HAT);
    public void ReloadLayoutShopSkill() => ReloadLayout(TypeEquipment.SKILL);

    /// <summary>The first <paramref name="countTab"/> dots show, dot <paramref name="currentTab"/> as the page shown.</summary>
    public void SetupTabBottom(int currentTab, int countTab)
    {
        for (int i = 0; i < listObjTabBottom.Count; i++)
        {
            var dot = listObjTabBottom[i];
            bool on = i < countTab;
            dot.Object.SetActive(on);
            dot.SetCurrent(on && i == currentTab);
            // The dots shown sit centred under the cards.
            if (on && dot.GetComponent<RectTransform>() is { } rect)
                rect.AnchoredPosition = new System.Numerics.Vector2((i - (countTab - 1) / 2f) * ShopScreenBuilder.DotSpacing, 0f);
        }
    }

    /// <summary>Shows the notice on the card at <paramref name="trans"/> for a moment (until the next tap at most).</summary>
    public void ShowNotEnoughGold(Transform trans)
    {
        if (notEnoughGold == null) return;
        notEnoughGold.Transform.SetParent(trans, false);
        notEnoughGold.Transform.LocalPosition = default;
        if (notEnoughGold.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = default;
        notEnoughGold.Transform.SetAsLastSibling();
        notEnoughGold.SetActive(true);
        noticeFrame = World.Time.FrameCount;
        noticeTimer.Stop();
        noticeTimer = StartTimer(NoticeSeconds, hideNotice!);
    }

    public void HideNotEnoughGold()
    {
        noticeTimer.Stop();
        if (notEnoughGold == null || !notEnoughGold.ActiveSelf) return;
        notEnoughGold.SetActive(false);
        if (noticeHome != null) notEnoughGold.Transform.SetParent(noticeHome, false);
    }

    public bool IsNoticeShown => notEnoughGold != null && notEnoughGold.ActiveInHierarchy;

    protected override void OnUpdate()
    {
        if (isShow && IsBackPressed() && IsOnTop()) { OnBackPressed(); return; }
        if (notEnoughGold == null || !notEnoughGold.ActiveSelf || World.Time.FrameCount == noticeFrame) return;
        var input = World.Input;
        for (int i = 0; i < input.TouchCount; i++)
            if (input.GetTouch(i).Phase == TouchPhase.Began) { HideNotEnoughGold(); return; }
    }

    bool IsBackPressed() => World.Input.WasKeyPressed(Key.Escape) || World.Input.WasGamepadButtonPressed(GamepadButton.Start);

    /// <summary>No screen shown after this one and no overlay up: Escape is the shop's to take.</summary>
    bool IsOnTop()
    {
        if (WaitingCanvas.Instance is { isShow: true } || PopupDialogCanvas.Instance is { isShow: true }) return false;
        if (Game?.UiController is { } ui && ui.BackKeyHandledFrame == World.Time.FrameCount) return false;
        var parent = Transform.Parent;
        if (parent == null) return true;
        for (int i = Transform.SiblingIndex + 1; i < parent.ChildCount; i++)
            if (parent.GetChild(i).Object.GetComponent<UICanvas>() is { IsShow: true }) return false;
        return true;
    }

    GameManager? Game => LiveGame.Of(World);
    PlayerDataManager? Data => Game?.playerDataManager;
}
