using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Lobby;
using Shiftrun.Game.Services.Ads;
using Shiftrun.Game.UI.Ads;

namespace Shiftrun.Game.Tests.UI;

/// <summary>With the banner on, the buttons anchored to the bottom of the screen sit above its strip.</summary>
public class BannerRoomTests
{
    static readonly AdSettings Ads = AdSettings.Defaults with { AppOpen = false, LoadSeconds = 0.1 };

    /// <summary>Bottom edges (screen pixels) of the lobby's Play, the classroom's Play and the win screen's Collect, and the strip's top.</summary>
    static (float[] Bottoms, float StripTop) Measure(bool banner)
    {
        using var s = new EndScreensRun(ads: Ads with { Banner = banner });
        s.Seconds(0.5f);
        var classroom = ((LobbyManager)s.Game.CurrentLevelManager!).UiClass;
        Component[] buttons = [s.Ui.UiMainLobby.btnHide!, classroom.btnPlay!, s.Win.btnCollectGold!];
        var bottoms = buttons.Select(b => b.GetComponent<RectTransform>()!.GetWorldRect().Y).ToArray();
        var strip = ((SponsorCard)s.World.FindFirst<HouseAdNetwork>()!.View!).banner!;
        return (bottoms, strip.GetComponent<RectTransform>()!.GetWorldRect().YMax);
    }

    [Fact]
    public void Bottom_anchored_buttons_move_up_by_the_strip_when_the_banner_is_on()
    {
        var off = Measure(banner: false);
        var on = Measure(banner: true);
        float strip = on.StripTop;
        Assert.True(strip > 0f);
        // The classroom's Play sits in the strip's place without the room.
        Assert.True(off.Bottoms[1] < strip, "the classroom's Play was clear of the strip anyway");
        for (int i = 0; i < on.Bottoms.Length; i++)
        {
            Assert.True(on.Bottoms[i] >= strip - 0.5f, $"button {i} reaches into the strip");
            Assert.True(on.Bottoms[i] > off.Bottoms[i], $"button {i} did not move up: {string.Join(",", off.Bottoms)} -> {string.Join(",", on.Bottoms)}, strip {strip}");
        }
        Assert.Equal(strip, on.Bottoms[1] - off.Bottoms[1], 1f);
    }
}
