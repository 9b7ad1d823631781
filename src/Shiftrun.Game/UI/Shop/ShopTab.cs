using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.UI.Shop;

/// <summary>
/// One content tab of the shop: cards laid out in pages side by side inside a snap-scrolling view. Cards get the
/// catalogue's entries in order; cards with no entry, and pages with no card shown, are hidden.
/// </summary>
public sealed class ShopTab : Behaviour
{
    public TypeEquipment kind;
    /// <summary>The page rectangles, in order, each holding <see cref="CardsPerPage"/> cards.</summary>
    public List<RectTransform> listPageItems = [];
    /// <summary>The scrolled content, its width a whole number of pages.</summary>
    public RectTransform? rectTransParent;
    public ScrollRect? scrollViewController;
    public List<ShopCard> listItems = [];
    public ShopScreen? shop;
    public int currentIndex, maxIndex;
    public int CardsPerPage = 6;
    public float PageWidth = 1000f;

    /// <summary>Pages holding at least one shown card.</summary>
    public int PageCount => maxIndex;

    protected override void OnStart() => scrollViewController?.PageChanged.AddListener(ChangeTab);

    /// <summary>Sets the cards up from <paramref name="listData"/>; <paramref name="isRestPosTab"/> also goes back to the first page.</summary>
    public void Init(List<DataShop> listData, bool isRestPosTab)
    {
        int shown = Math.Min(listData.Count, listItems.Count);
        for (int i = 0; i < listItems.Count; i++)
        {
            bool on = i < shown;
            listItems[i].Object.SetActive(on);
            if (on) listItems[i].Init(listData[i]);
        }
        maxIndex = Math.Max(1, (shown + CardsPerPage - 1) / CardsPerPage);
        for (int p = 0; p < listPageItems.Count; p++) listPageItems[p].Object.SetActive(p < maxIndex);
        if (rectTransParent != null) rectTransParent.SizeDelta = new Vector2(maxIndex * PageWidth, rectTransParent.SizeDelta.Y);
        if (isRestPosTab)
        {
            if (rectTransParent != null) rectTransParent.AnchoredPosition = Vector2.Zero;
            currentIndex = 0;
        }
    }

    /// <summary>Back to the first page, with the dots to match.</summary>
    public void Reset()
    {
        if (rectTransParent != null) rectTransParent.AnchoredPosition = Vector2.Zero;
        scrollViewController?.GoToPage(0, animate: false);
        currentIndex = 0;
        shop?.SetupTabBottom(0, PageCount);
    }

    /// <summary>Scrolls to <paramref name="page"/> (the page dots call it).</summary>
    public void GoToPage(int page)
    {
        if (scrollViewController != null) scrollViewController.GoToPage(page);
        else ChangeTab(page);
    }

    void ChangeTab(int index)
    {
        if (index == currentIndex) return;
        currentIndex = index;
        shop?.SetupTabBottom(index, PageCount);
    }

    /// <summary>The card showing item <paramref name="id"/>, or null.</summary>
    public ShopCard? CardOf(int id)
    {
        for (int i = 0; i < listItems.Count; i++)
            if (listItems[i].Object.ActiveSelf && listItems[i].dataShop?.idSkin == id) return listItems[i];
        return null;
    }
}
