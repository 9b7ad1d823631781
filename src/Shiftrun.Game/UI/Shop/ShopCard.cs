using System.Globalization;
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.UI.Shop;

/// <summary>
/// One item card of the shop: the item's picture and name and the buttons its saved state calls for (owned and
/// equipped: REMOVE on the equipped background; owned: USE; not owned: one button per unlock flag). Shown buttons
/// stack from the card's bottom, so the card closes up around the ones hidden.
/// </summary>
public sealed partial class ShopCard : Behaviour
{
    public const float ButtonSlot = 76f, ButtonBottom = 12f;

    public TypeEquipment kind;
    public Image? icon;
    /// <summary>The five action buttons, by <see cref="ShopButton"/>.</summary>
    public List<Button> listBtnBehavior = [];
    public Button? btnView;
    public Text? txtVideo, txtCoin, txtName, txtSpin;
    public Image? imgBg;
    public DataShop? dataShop;
    public ShopScreen? shopCharacter;
    public Color normalBg = Color.White, equippedBg = new(0.72f, 0.93f, 0.6f);

    // The texts last written, so a card set up again with the same values makes no new strings.
    int shownPrice = int.MinValue, shownWatched = int.MinValue, shownNeeded = int.MinValue;

    public Image? ImgBg => imgBg ??= GetComponent<Image>();

    protected override void OnStart()
    {
        btnView?.OnClick.AddListener(OnClickBtnView);
        for (int i = 0; i < listBtnBehavior.Count; i++)
        {
            int id = i;
            listBtnBehavior[i].OnClick.AddListener(() => OnClickBtnBehaviour(id));
        }
        shopCharacter ??= LiveGame.Of(World)?.UiController.ShopScreen;
    }

    /// <summary>Sets the card up for <paramref name="data"/> from the saved values alone.</summary>
    public void Init(DataShop data)
    {
        dataShop = data;
        for (int i = 0; i < listBtnBehavior.Count; i++) listBtnBehavior[i].Object.SetActive(false);
        // A request stopped with the screen (closed mid-wait) leaves no dead button behind.
        SetVideoButton(!IsAskingForVideo);
        SetPrice(data.numberCoinUnlock);
        var game = LiveGame.Of(World);
        var saved = game?.playerDataManager;
        if (icon != null)
        {
            icon.Sprite = ShopKinds.Icon(saved?.DataTexture, kind, data.idSkin);
            icon.Object.SetActive(icon.Sprite != null);
        }
        if (txtName != null) txtName.Value = ShopKinds.Name(kind, data.idSkin);
        if (txtSpin != null) txtSpin.Value = shopCharacter is { wheelOpens: true } ? SpinLabel : SoonLabel;
        bool paints = kind != TypeEquipment.SKILL;
        if (paints && ImgBg != null) ImgBg.Color = normalBg;
        if (saved == null) { LayOut(); return; }

        if (saved.GetUnlockSkin(kind, data.idSkin))
        {
            if (saved.GetIdEquipSkin(kind) == data.idSkin)
            {
                ShowButton(ShopButton.REMOVE);
                if (paints && ImgBg != null) ImgBg.Color = equippedBg;
            }
            else ShowButton(ShopButton.USE);
            LayOut();
            return;
        }
        if ((data.typeUnlock & TypeUnlockSkin.SPIN) != 0) ShowButton(ShopButton.SPIN);
        if ((data.typeUnlock & TypeUnlockSkin.COIN) != 0) ShowButton(ShopButton.UNLOCK_BY_COIN);
        if ((data.typeUnlock & TypeUnlockSkin.VIDEO) != 0)
        {
            ShowButton(ShopButton.UNLOCK_BY_VIDEO);
            SetVideoProgress(saved.GetNumberWatchVideoSkin(kind, data.idSkin), data.numberVideoUnlock);
        }
        LayOut();
    }

    public const string SpinLabel = "SPIN", SoonLabel = "Soon";

    /// <summary>The button of <paramref name="which"/>, or null when the card has none there.</summary>
    public Button? ButtonOf(ShopButton which) => (int)which < listBtnBehavior.Count ? listBtnBehavior[(int)which] : null;

    public bool Shows(ShopButton which) => ButtonOf(which) is { } b && b.Object.ActiveSelf;

    void ShowButton(ShopButton which) => ButtonOf(which)?.Object.SetActive(true);

    void SetPrice(int price)
    {
        if (txtCoin == null || price == shownPrice) return;
        shownPrice = price;
        txtCoin.Value = price.ToString(CultureInfo.InvariantCulture);
    }

    void SetVideoProgress(int watched, int needed)
    {
        if (txtVideo == null || (watched == shownWatched && needed == shownNeeded)) return;
        shownWatched = watched;
        shownNeeded = needed;
        txtVideo.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", watched, needed);
    }

    /// <summary>Stacks the shown buttons from the bottom of the card up.</summary>
    void LayOut()
    {
        int slot = 0;
        for (int i = 0; i < listBtnBehavior.Count; i++)
        {
            var b = listBtnBehavior[i];
            if (!b.Object.ActiveSelf || b.GetComponent<RectTransform>() is not { } rect) continue;
            var p = rect.AnchoredPosition;
            rect.AnchoredPosition = new Vector2(p.X, ButtonBottom + slot * ButtonSlot);
            slot++;
        }
    }

    /// <summary>Tapping the picture: tries the item on the preview.</summary>
    public void OnClickBtnView()
    {
        UiSound.Button();
        if (dataShop != null) shopCharacter?.Preview(kind, dataShop.idSkin);
    }

    /// <summary>One of the five action buttons; ids above 4 only click.</summary>
    public void OnClickBtnBehaviour(int idBehaviour)
    {
        UiSound.Button();
        var shop = shopCharacter;
        if (dataShop == null || shop == null) return;
        switch ((ShopButton)idBehaviour)
        {
            case ShopButton.SPIN: shop.Spin(); break;
            case ShopButton.UNLOCK_BY_COIN: shop.BuyWithCoins(this); break;
            case ShopButton.UNLOCK_BY_VIDEO: StartVideo(); break;
            case ShopButton.REMOVE: shop.Remove(this); break;
            case ShopButton.USE: shop.Use(this); break;
        }
    }
}
