/*
 * Checks the coins paid for a win from two sides: whole headless runs through Launcher.Run, and a
 * scripted mouse in a real window. The headless tests read the events file back, collect what
 * follows each race's end, and compare the sum of all coin changes with GOLD in the save. That sum
 * can equal the balance because each run gets a new directory with no earlier save. The window
 * test opens the win screen itself and follows one click on the video button through to the
 * payment.
 */
using System.Numerics;
using System.Text.Json;
using Shiftrun.CommandLine;
using Shiftrun.Desktop.Tests.Rendering;
using Shiftrun.Engine.Storage;
using Shiftrun.Engine.UI;
using Shiftrun.Game;
using Shiftrun.Game.Services.Ads;
using Shiftrun.Game.UI;

namespace Shiftrun.Desktop.Tests;

/// <summary>The built-in player takes the win screen's coins video on our ad network: each win pays once, and the save agrees with the events.</summary>
public class EndScreenAdsRunTests
{
    static string TempDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "shiftrun-ads-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        return d;
    }

    [Fact]
    public void Every_offered_coins_video_is_watched_and_pays_one_end_game_payment_and_the_save_is_the_sum_of_the_changes()
    {
        var dir = TempDir();
        var events = Path.Combine(dir, "events.jsonl");
        // Runs in this process with a fixed seed. Code 0 also means that no event write failed
        // during play, and by the time Run returns the session, the log and the folder lock are
        // released, so the files can be opened below.
        Assert.Equal(0, Launcher.Run(OptionsParser.Parse(
            ["--headless", "--autoplay", "--races", "6", "--seed", "3", "--events", events, "--data-dir", dir])));

        var lines = File.ReadAllLines(events).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        string Name(JsonElement e) => e.GetProperty("event").GetString()!;
        int total = 0, wins = 0;
        // Per race: what follows its end up to the next race's start. The run stops in the frame its last race
        // ends, so that race's screen is never played.
        JsonElement? race = null;
        // Cleared at each race_ended, so it also gathers the next race's start and its events, but
        // those come after Check has run.
        var after = new List<JsonElement>();
        void Check()
        {
            // Passes over losses, and the first race_started, when no race has ended yet.
            if (race is not { } r || r.GetProperty("result").GetString() != "Win") return;
            wins++;
            var video = after.FindIndex(e => Name(e) == "ad_shown" && e.GetProperty("placement").GetString() == "video_x3_gold_end_game");
            Assert.True(video >= 0, $"win {wins}: the coins video was not taken");
            Assert.Equal("rewarded", after[video].GetProperty("result").GetString());
            var pays = after.Where(e => Name(e) == "coins_changed" && e.GetProperty("source").GetString() == UiWin.CollectReason).ToList();
            var pay = Assert.Single(pays);
            // Each line was parsed into a document of its own, so IndexOf finds this very event
            // and not one that merely looks the same.
            Assert.True(after.IndexOf(pay) > video, $"win {wins}: paid before the video");
            int delta = pay.GetProperty("delta").GetInt32();
            // A two-player win has a single possible payment, while other wins may pay any of
            // three amounts.
            int[] allowed = r.GetProperty("players").GetInt32() == 2 ? [300] : [200, 300, 500];
            Assert.Contains(delta, allowed);
        }
        // The order of these tests matters. At race_started the finished race is checked while its
        // events are still in the list, then set to null so it is not checked twice. For example,
        // a won race_ended, ad_shown, coins_changed, race_started checks the middle two. With no
        // race_started after it, the sixth race is never checked, but its coin changes still count
        // in the total.
        foreach (var e in lines)
        {
            if (Name(e) == "coins_changed") total += e.GetProperty("delta").GetInt32();
            if (Name(e) == "race_started") { Check(); race = null; }
            if (Name(e) == "race_ended") { race = e; after.Clear(); }
            else after.Add(e);
        }
        // Without a win Check would have asserted nothing, and the test would pass while proving
        // nothing.
        Assert.True(wins > 0, "no race was won");
        using var prefs = SqlitePreferences.OpenIn(dir);
        Assert.Equal(total, prefs.GetInt("GOLD"));
    }

    [Theory]
    [InlineData("""{"ads":{"fillRate":0}}""")]
    [InlineData("""{"ads":{"offline":true}}""")]
    public void With_no_video_to_be_had_no_card_shows_each_win_pays_its_base_coins_once_and_the_save_is_the_sum_of_the_changes(string settings)
    {
        var dir = TempDir();
        // Has to be in place before the run, which takes its ad settings from this directory.
        File.WriteAllText(Path.Combine(dir, "settings.json"), settings);
        var events = Path.Combine(dir, "events.jsonl");
        Assert.Equal(0, Launcher.Run(OptionsParser.Parse(
            ["--headless", "--autoplay", "--races", "4", "--seed", "3", "--events", events, "--data-dir", dir])));

        var lines = File.ReadAllLines(events).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        string Name(JsonElement e) => e.GetProperty("event").GetString()!;
        Assert.DoesNotContain(lines, e => Name(e) == "ad_shown");
        // Shows that the races were really played, so the missing ad_shown above is not just an
        // empty run.
        Assert.Equal(4, lines.Count(e => Name(e) == "race_ended"));
        int wins = 0, total = 0;
        JsonElement? race = null;
        var after = new List<JsonElement>();
        // Assert.Single with a filter fails on no match as well as on two, so a win that is never
        // paid is caught along with one paid twice.
        void Check()
        {
            if (race is not { } r || r.GetProperty("result").GetString() != "Win") return;
            wins++;
            // Collect after the video said no: the base coins, once; a gift would need a video, so none is taken.
            var pay = Assert.Single(after, e => Name(e) == "coins_changed" && e.GetProperty("source").GetString() == UiWin.CollectReason);
            Assert.Equal(100, pay.GetProperty("delta").GetInt32());
        }
        // The same walk as in the test above: each race is checked at the next race_started, so at
        // most three of these four are.
        foreach (var e in lines)
        {
            if (Name(e) == "coins_changed") total += e.GetProperty("delta").GetInt32();
            if (Name(e) == "race_started") { Check(); race = null; }
            if (Name(e) == "race_ended") { race = e; after.Clear(); }
            else after.Add(e);
        }
        Assert.True(wins > 0, "no race was won");
        using var prefs = SqlitePreferences.OpenIn(dir);
        Assert.Equal(total, prefs.GetInt("GOLD"));
        // The settings file is read, not rewritten.
        Assert.Equal(settings, File.ReadAllText(Path.Combine(dir, "settings.json")));
    }

    [WindowFact]
    public void Clicking_the_coins_video_in_the_window_shows_the_card_and_closing_it_counts_the_coins_once()
    {
        // Declared first so that the display is there before the host opens its window and
        // outlives both host and session.
        using var display = new XvfbFixture();
        var dir = TempDir();
        // The app-open card would cover the screen the test clicks on, and the one-second video
        // lets its countdown end well within the 900 frames.
        using var session = GameSession.Start(new GameSessionOptions
        {
            Seed = 1, DataDirectory = dir, Ads = AdSettings.Defaults with { AppOpen = false, RewardedSeconds = 1 },
        });
        var options = OptionsParser.Parse(["--frames", "900", "--mute"]);
        using var host = new DesktopHost(session, options, dir);
        var ui = new Shiftrun.Desktop.Ui.UiRenderer();
        session.World.Ui.TextMeasurer = ui.TextMeasurer;
        host.AddLayer(ui);

        var world = session.World;
        var game = Shiftrun.Game.Flow.GameManager.Instance;
        var network = world.FindFirst<HouseAdNetwork>()!;
        var card = (Shiftrun.Game.UI.Ads.SponsorCard)network.View!;
        var win = game.UiController.UiWin;
        var payments = new List<int>();
        // Subscribed after the session has started, so the list holds just the changes made while
        // the window runs.
        world.Events.Emitted += (name, line) =>
        {
            if (name != "coins_changed") return;
            using var json = JsonDocument.Parse(line);
            payments.Add(json.RootElement.GetProperty("delta").GetInt32());
        };

        Vector2 mouse = default;
        bool down = false;
        // The lambda reads the two locals at each call, so the callback below moves the mouse just
        // by assigning them.
        host.Input.MouseSource = () => (mouse, down);
        int frame = 0, clickAt = -1, expected = 0, startGold = 0;
        bool cardShown = false, closed = false;

        void Click(Button button)
        {
            // World rectangles count y upwards and the mouse counts it downwards: on a screen 960
            // high, a button centred at y 200 is clicked at 760. Only the position is set here;
            // the press follows in the next frame.
            var rect = button.GetComponent<RectTransform>()!.GetWorldRect();
            mouse = new Vector2(rect.Center.X, world.Screen.Height - rect.Center.Y);
            clickAt = frame;
        }

        host.Run(() =>
        {
            frame++;
            // Gives a press of exactly one frame: a click asked for in frame 110 is down in 111
            // and up again in 112.
            if (clickAt >= 0) down = frame == clickAt + 1;
            if (frame == 90)
            {
                // Read before the win screen opens, so the balance at the end can differ from it
                // by the payment alone.
                startGold = game.playerDataManager.GetGold();
                game.UiController.OpenUiWin(100);
            }
            if (frame == 110)
            {
                // Taken in the frame of the click, so the payment is held to what the screen
                // offered at that moment.
                expected = win.gold * win.ratioBonus;
                Click(win.btnX3Coin!);
            }
            // Remembered in a flag, because the card is gone again when the assertions run.
            if (frame > 110 && network.IsShowing) cardShown = true;
            // The wait on clickAt lets the first click be pressed and released before Click
            // overwrites its frame: after a click in frame 110 this can pass from frame 113 on.
            if (cardShown && !closed && network.Card is { CountdownDone: true } && card.btnContinue!.Object.ActiveInHierarchy && clickAt < frame - 2)
            {
                closed = true;
                Click(card.btnContinue!);
            }
            // Done once the screen has left and the counter has settled.
            return closed && !win.IsShow && !network.IsShowing && frame > clickAt + 120;
        });

        Assert.True(cardShown, "the click on the video button brought up no card");
        Assert.True(closed, "the card's countdown never ran out");
        Assert.False(network.IsShowing);
        // Compares the whole list, so a second payment fails here even if the amounts were right.
        Assert.Equal([expected], payments);
        Assert.Equal(startGold + expected, game.playerDataManager.GetGold());
        Assert.Equal(startGold + expected, game.UiController.UiTop.tmpCoin);
    }
}
