/*
 * Draws the rate popup, the promoted games panel and the settings popup, each in its own new
 * world, through the window the class shares. A test builds its screen, renders a frame, shows the
 * screen and renders again, then judges that second frame. The star test counts pixels in the
 * shot, while the other two read component state and laid-out rectangles. Those rectangles are
 * read after the second render, so they describe the layout that was drawn.
 */
using System.Numerics;
using Raylib_cs;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Services.Promo;
using Shiftrun.Game.UI;
using Shiftrun.Game.UI.Kit;
using Shiftrun.Game.UI.Services;
using RayImage = Raylib_cs.Image;

namespace Shiftrun.Desktop.Tests.Ui;

/// <summary>The services' screens drawn in a real window: the stars, the bundled creatives and the settings rows show.</summary>
public class ServiceScreensDrawingTests(UiWindowFixture window) : IClassFixture<UiWindowFixture>
{
    const int H = UiWindowFixture.Height;

    /// <summary>
    /// Screen size equals window size, so a laid-out rectangle can be used directly as pixel
    /// coordinates. Text is measured by the renderer that also draws it.
    /// </summary>
    World NewWorld()
    {
        var world = new World(1);
        world.Screen.SetSize(UiWindowFixture.Width, H);
        world.Ui.TextMeasurer = window.Renderer.TextMeasurer;
        return world;
    }

    /// <summary>
    /// Strict comparisons let neighbours touch: x spans 0 to 100 and 100 to 200 do not overlap.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    static Rect Box(Component c) => c.Object.GetComponent<RectTransform>()!.GetWorldRect();

    /// <summary>
    /// Counts strongly yellow pixels inside a rectangle. The engine's y runs up and the image's
    /// runs down, so engine row 0 reads image row 959. The blue limit keeps white out of the count.
    /// </summary>
    static int Gold(RayImage shot, Rect area)
    {
        int n = 0;
        for (int y = (int)area.Y; y < (int)area.YMax; y++)
            for (int x = (int)area.X; x < (int)area.XMax; x++)
            {
                var c = Raylib.GetImageColor(shot, x, H - 1 - y);
                if (c.R > 220 && c.G > 150 && c.B < 90) n++;
            }
        return n;
    }

    [WindowFact]
    public void Chosen_stars_are_drawn_full_and_the_rest_empty()
    {
        var world = NewWorld();
        var popup = PopupRateGameBuilder.Build(world, () => false);
        window.Render(world);
        popup.Show();
        // The argument is a count, not an index: 3 fills the stars at indexes 0, 1 and 2.
        popup.OnClickStar(3);
        var shot = window.Render(world);
        UiWindowFixture.MaybeSave(shot, "/tmp/rate-popup.png");

        var gold = popup.listImgStar.Select(s => Gold(shot, Box(s))).ToArray();
        Raylib.UnloadImage(shot);
        Assert.All(gold[..3], g => Assert.True(g > 200, $"a chosen star shows {g} gold pixels"));
        Assert.All(gold[3..], g => Assert.True(g < 20, $"an empty star shows {g} gold pixels"));
    }

    [WindowFact]
    public void The_bundled_games_show_their_painted_pictures()
    {
        var world = NewWorld();
        var more = MoreGamePanelBuilder.Build(world);
        window.Render(world);
        more.data = PromoList.Parse(File.ReadAllText(Path.Combine(Game.Data.GameContent.DefaultDirectory, "Promo.json")), false, out _);
        more.Show();
        var shot = window.Render(world);
        UiWindowFixture.MaybeSave(shot, "/tmp/more-games.png");
        Raylib.UnloadImage(shot);

        // The shot is already released here; these checks read the slots themselves.
        Assert.All(more.listGames, slot =>
        {
            Assert.True(slot.gAds.ActiveSelf);
            Assert.NotNull(slot.Icon.Sprite);
            Assert.NotEqual("", slot.title.Value);
        });
    }

    [WindowFact]
    public void The_settings_popup_shows_the_service_rows_inside_its_card()
    {
        var world = NewWorld();
        var canvas = UiCanvases.Create(world, "Canvas", 0).Transform;
        var setting = UiSettingBuilder.Build(canvas);
        window.Render(world);
        setting.Object.SetActive(true);
        var shot = window.Render(world);
        UiWindowFixture.MaybeSave(shot, "/tmp/settings.png");
        Raylib.UnloadImage(shot);

        Button[] rows = [setting.btnMusic!, setting.btnSound!, setting.btnAnalytics!, setting.btnNotifications!,
            setting.btnMoreGames!, setting.btnResetIds!, setting.btnResetProgress!];
        var boxes = rows.Select(Box).ToArray();
        for (int i = 0; i < boxes.Length; i++)
        {
            Assert.True(boxes[i].Y >= 0 && boxes[i].YMax <= H, $"{rows[i].Name} at {boxes[i]} is off the screen");
            // Starting at i + 1 compares each pair once and no row with itself: 7 rows give 21
            // pairs.
            for (int j = i + 1; j < boxes.Length; j++)
                Assert.False(Overlap(boxes[i], boxes[j]), $"{rows[i].Name} overlaps {rows[j].Name}");
        }
        // Opening the settings must not open the reset confirmation with it.
        Assert.False(setting.confirmReset!.ActiveSelf);
    }
}
