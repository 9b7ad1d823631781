/*
 * Tests the more-games panel and its slots in a bare world, without a download. Panel builds and
 * shows it with an empty list; a test then hands games to OnLoadList, or works one slot by hand. A
 * slot's generation number ties a picture to the load that asked for it, and also lets a test
 * count reshuffles.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Services.Promo;
using Shiftrun.Game.UI.Services;

namespace Shiftrun.Game.Tests.Services;

/// <summary>The more-games slots: one game per slot per reshuffle, stale pictures ignored, a sane reshuffle period.</summary>
public class MoreGamePanelTests
{
    readonly World world = new(1);

    static PromotionConfig Game(string package, CreativeType type = CreativeType.Image, string creative = "") =>
        new(1, 1, package, "Name " + package, "", "https://s.example/" + package, creative, type);

    MoreGamePanel Panel()
    {
        var panel = MoreGamePanelBuilder.Build(world);
        // One frame runs before the list is emptied and the panel shown.
        Frames(1);
        panel.data = [];
        panel.Show();
        return panel;
    }

    void Frames(int n) { for (int i = 0; i < n; i++) FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds); }

    /// <summary>
    /// Reads config on active slots alone, as a hidden one may have none.
    /// </summary>
    static string[] Filled(MoreGamePanel p) => p.listGames.Where(s => s.Object.ActiveSelf).Select(s => s.config!.PackageName).ToArray();

    /// <summary>
    /// The panel has room for three: 5 games fill 3 slots, 2 fill 2, and none leave them hidden.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    public void Slots_take_distinct_games_up_to_the_list_length(int games, int filled)
    {
        var panel = Panel();
        panel.OnLoadList(Enumerable.Range(0, games).Select(i => Game("com.g" + i)).ToList());

        var shown = Filled(panel);
        Assert.Equal(filled, shown.Length);
        Assert.Equal(shown.Length, shown.Distinct().Count());
    }

    [Theory]
    [InlineData(CreativeType.Gif)]
    [InlineData(CreativeType.Video)]
    public void A_slot_without_a_picture_to_show_stays_hidden(CreativeType type)
    {
        var panel = Panel();
        panel.OnLoadList([Game("com.shiftrun.skyhop", type)]);
        Assert.False(panel.listGames[0].gAds.ActiveSelf);
    }

    [Fact]
    public void A_picture_for_the_slot_s_earlier_game_is_ignored()
    {
        var panel = Panel();
        var requests = new List<int>();
        var slot = panel.listGames[0];
        // Records the generation instead of fetching, so the test can deliver pictures itself, in
        // the order it wants.
        slot.RequestImage = (_, generation) => requests.Add(generation);
        slot.Object.SetActive(true);

        slot.LoadInfo(Game("com.a", creative: "https://c.example/a.png"), TypeMoreGamePanel.SceneMainHome);
        slot.LoadInfo(Game("com.b", creative: "https://c.example/b.png"), TypeMoreGamePanel.SceneMainHome);
        var picture = Sprite.Create(new Texture2D(2, 2), 100f);
        // The answer to the first request arrives after the slot has moved on to com.b. Its
        // generation is out of date, so the picture is dropped, while the title already belongs to
        // com.b.
        slot.OnLoadImageComplete(picture, requests[0]);

        Assert.False(slot.gAds.ActiveSelf);
        Assert.Equal("Name com.b", slot.title.Value);
        slot.OnLoadImageComplete(picture, requests[1]);
        Assert.True(slot.gAds.ActiveSelf);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    public void A_zero_or_negative_period_reshuffles_at_most_once_a_second(float period)
    {
        var panel = Panel();
        panel.timeToLoadPromo = period;
        panel.OnLoadList([Game("com.shiftrun.skyhop")]);
        var slot = panel.listGames[0];
        // Taken after the list has filled the slot, so just the reshuffles that follow are
        // counted.
        int before = slot.Generation;
        // 59 frames fall short of a second and 61 pass it, so exactly one reshuffle is due.
        // Without a lower bound, a period of 0 would reshuffle far more often.
        Frames(59);
        Assert.Equal(0, slot.Generation - before);
        Frames(2);
        Assert.Equal(1, slot.Generation - before);
    }
}
