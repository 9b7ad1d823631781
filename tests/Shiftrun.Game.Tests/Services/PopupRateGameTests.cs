/*
 * Tests the rate popup by invoking its buttons, and the browser link by catching what it would
 * launch. Shown builds the popup with a callback that counts review requests and answers whether a
 * page is set. The link test swaps the static BrowserLink.Launch, so no browser starts.
 */
using System.Diagnostics;
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Game.Services.Net;
using Shiftrun.Game.UI.Services;

namespace Shiftrun.Game.Tests.Services;

/// <summary>The rate popup: only five stars and Confirm lead to the review page; a missing page is thanked in the game.</summary>
public class PopupRateGameTests
{
    readonly World world = new(1);
    int reviews;

    /// <summary>
    /// The popup must stay hidden through its first frame, until Show is called.
    /// </summary>
    PopupRateGame Shown(bool pageSet)
    {
        var popup = PopupRateGameBuilder.Build(world, () => { reviews++; return pageSet; });
        FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
        Assert.False(popup.Object.ActiveSelf);
        popup.Show();
        return popup;
    }

    /// <summary>
    /// With five stars and no page the popup stays up with its thanks. Zero stars stands for
    /// pressing No thanks.
    /// </summary>
    [Theory]
    [InlineData(5, true, 1, false)]
    [InlineData(5, false, 1, true)]
    [InlineData(4, true, 0, false)]
    [InlineData(1, true, 0, false)]
    [InlineData(0, true, 0, false)]
    public void Confirm_leads_on_only_from_five_stars(int stars, bool pageSet, int reviewsAsked, bool thanked)
    {
        var popup = Shown(pageSet);
        // Stars count from 1 and the list from 0: four stars is index 3.
        if (stars > 0) popup.listBtnStar[stars - 1].OnClick.Invoke();
        if (stars > 0) Assert.True(popup.btnConfirm.Object.ActiveSelf);

        if (stars > 0) popup.btnConfirm.OnClick.Invoke();
        else popup.btnNoThanks.OnClick.Invoke();

        Assert.Equal(reviewsAsked, reviews);
        // ActiveSelf ignores the parent, so the popup and its thanks are both checked.
        Assert.Equal(thanked, popup.Object.ActiveSelf && popup.thanks.Object.ActiveSelf);
        Assert.True(popup.isShow);
    }

    [Fact]
    public void A_later_star_changes_the_rating_and_the_stars_shown()
    {
        var popup = Shown(true);
        popup.listBtnStar[4].OnClick.Invoke();
        // Index 1 is the second star, so the rating drops from 5 to 2 and three stars go empty
        // again.
        popup.listBtnStar[1].OnClick.Invoke();

        Assert.Equal(2, popup.star);
        Assert.Equal([true, true, false, false, false], popup.listImgStar.Select(i => i.Sprite == StarSprites.Full));
        Assert.False(popup.btnNoThanks.Object.ActiveSelf);
    }

    [Theory]
    [InlineData("https://store.example/app?id=1&x=y", true)]
    [InlineData("http://store.example/a b", true)]
    [InlineData("ftp://store.example/app", false)]
    [InlineData("file:///etc/passwd", false)]
    public void The_browser_gets_only_http_addresses_as_one_argument(string url, bool opened)
    {
        var launched = new List<ProcessStartInfo>();
        // Launch is shared by the whole process, so the finally block puts it back even when the
        // assertion fails.
        var before = BrowserLink.Launch;
        BrowserLink.Launch = i => { launched.Add(i); return true; };
        try
        {
            Assert.Equal(opened, BrowserLink.Open(new Uri(url)));
        }
        finally { BrowserLink.Launch = before; }

        if (!opened) { Assert.Empty(launched); return; }
        var info = Assert.Single(launched);
        // No shell reads the command, so "&" and spaces in an address cannot split it. AbsoluteUri
        // also escapes: "a b" becomes "a%20b".
        Assert.False(info.UseShellExecute);
        Assert.Equal(new Uri(url).AbsoluteUri, info.ArgumentList[^1]);
    }
}
