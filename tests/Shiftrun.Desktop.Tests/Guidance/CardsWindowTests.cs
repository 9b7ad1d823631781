/*
 * Plays three scenes in a ScriptedWindow and looks at the card each one ends on. The callback
 * given to Run acts as a small state machine: frame numbers such as startAt stay -1 until their
 * step is reached, later steps are timed from them, and returning true ends the run. What the card
 * shows is copied into locals inside the callback and asserted after Run, so a scene that stalls
 * fails with its own message.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Flow;
using Shiftrun.Game.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Desktop.Tests.Guidance;

/// <summary>The race's cards in the real window, reached as a player reaches them: pause, a loss at a trap, a two-player loss.</summary>
public class CardsWindowTests
{
    /// <summary>
    /// Looked up at each use and not stored, since every test starts a game of its own.
    /// </summary>
    static GameManager Game => GameManager.Instance;
    static UiController Ui => Game.UiController;

    /// <summary>
    /// Meant to be called each frame until it returns true. It clicks in every thirtieth frame
    /// only, which leaves the screens time to react between clicks, and it waits for the level to
    /// load because the race cannot be started before that.
    /// </summary>
    static bool OnToPrestart(ScriptedWindow w)
    {
        if (Ui.UiPrestart.IsShow && !Game.IsLevelLoading) return true;
        if (w.Frame % 30 == 0) w.ClickMainButton();
        return false;
    }

    static Rect Bounds(Component c) => c.GetComponent<RectTransform>()!.GetWorldRect();

    /// <summary>
    /// Allows half a unit on each side for rounding: a left edge at -0.4 still counts as inside a
    /// window that starts at 0.
    /// </summary>
    static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 900)]
    public void Escape_in_a_race_opens_the_pause_card_with_both_switches_and_resume_inside_the_window(int width, int height)
    {
        using var w = new ScriptedWindow(ScriptedWindow.NewDataDir("pause"), frames: 500, shot: $"pause-{width}x{height}", width: width, height: height);
        int startAt = -1, escapeAt = -1;
        bool open = false, inside = false;
        w.Run(w =>
        {
            if (startAt < 0)
            {
                if (!OnToPrestart(w)) return false;
                startAt = w.Frame;
                w.Click(Ui.UiPrestart.btnTapToPlay!);
                return false;
            }
            // Escape comes 60 frames into the race and the card is read 40 frames later: a start
            // in frame 200 gives 260 and 300.
            if (escapeAt < 0 && w.Frame == startAt + 60) { escapeAt = w.Frame; w.Key(Shiftrun.Engine.Input.Key.Escape); }
            if (escapeAt < 0 || w.Frame < escapeAt + 40) return false;
            var pause = Ui.UiPause!;
            // The card must show and the game's time must stand still; a card over a running race
            // fails.
            open = pause.IsShow && Game.World.Time.Scale == 0f;
            var window = new Rect(0, 0, width, height);
            inside = Inside(Bounds(pause.btnResume!), window) && Inside(Bounds(pause.btnSound!), window) && Inside(Bounds(pause.btnMusic!), window);
            return true;
        });
        Assert.True(open, "Escape did not pause the race");
        Assert.True(inside, "a pause card button leaves the window");
    }

    [Fact]
    public void Missing_the_pick_ups_loses_at_the_trap_and_after_the_countdown_the_card_closes_up_around_retry()
    {
        // Starting at a level means the callback can simply wait for the prestart screen, with no
        // lobby to click through.
        using var w = new ScriptedWindow(ScriptedWindow.NewDataDir("lose"), frames: 1500, shot: "lose-after-countdown", level: 2);
        int startAt = -1, lostAt = -1;
        float fullHeight = 0f, closedHeight = 0f;
        string reason = "";
        bool reviveGone = false, retryInCard = false;
        w.Run(w =>
        {
            if (startAt < 0)
            {
                if (!Ui.UiPrestart.IsShow || Game.IsLevelLoading) return false;
                startAt = w.Frame;
                w.Click(Ui.UiPrestart.btnTapToPlay!);
                return false;
            }
            int t = w.Frame - startAt;
            // Steer hard to the left edge, away from every pick-up, and stay there: the runner meets the trap as it is.
            if (t >= 10 && t < 40) w.Mouse(new Vector2(270f - (t - 10) * 8f, 700f), true);
            // Lets go at the end of the drag, which moves 8 to the left per frame, from x 270 at t
            // 10 to 38 at t 39.
            if (t == 40) w.Mouse(new Vector2(30f, 700f), false);
            var stack = Ui.UiLose.stack!;
            if (lostAt < 0)
            {
                if (Ui.UiLose.IsShow) { lostAt = w.Frame; }
                return false;
            }
            // Measured while the countdown still runs, once the card has had 30 frames to open;
            // this is the height the closed card is compared with.
            if (w.Frame == lostAt + 30) fullHeight = stack.card!.SizeDelta.Y;
            // Turns the countdown into frames at 60 a second and adds 40 for the card to close up;
            // a countdown of 5 seconds would mean 340 frames.
            if (w.Frame < lostAt + (int)(UiLose.ReviveSeconds * 60f) + 40) return false;
            closedHeight = stack.card!.SizeDelta.Y;
            reason = Ui.UiLose.txtReason!.Value;
            reviveGone = !Ui.UiLose.btnSkipLevel!.Object.ActiveSelf;
            retryInCard = Inside(Bounds(Ui.UiLose.btnRetry!), stack.card.GetWorldRect());
            return true;
        });
        Assert.True(lostAt > 0, "the runner never lost");
        Assert.Contains(" can't ", reason);
        Assert.True(reviveGone);
        Assert.True(retryInCard);
        // The card must shrink by more than the revive button's own height, so hiding the button
        // without closing the gap fails.
        Assert.True(closedHeight < fullHeight - UiLoseBuilder.ReviveSize.Y, $"the card stayed {closedHeight} tall (was {fullHeight})");
    }

    [Fact]
    public void A_two_player_race_the_bot_wins_says_so_on_the_card_with_try_again()
    {
        using var w = new ScriptedWindow(ScriptedWindow.NewDataDir("duel"), frames: 2400, shot: "two-player-loss", level: 3);
        int startAt = -1, lostAt = -1;
        string reason = "", retry = "";
        bool onlyRetry = false;
        w.Run(w =>
        {
            if (startAt < 0)
            {
                if (!Ui.UiPrestart.IsShow || Game.IsLevelLoading) return false;
                startAt = w.Frame;
                w.Click(Ui.UiPrestart.btnTapToPlay!);
                return false;
            }
            // The runner stops on the start line; the bot reaches the ring a little later.
            var level = Game.CurrentLevelManager;
            // Repeated in each frame so that nothing else can set the runner going again, and
            // stopped once the race is decided, so the loss can play out.
            if (w.Frame >= startAt + 5 && level?.player != null && level.result == LevelResult.NotDecided)
                level.player.characterFSM.ChangeState(Shiftrun.Game.Runners.characterState.Idle);
            // Sends the bot to the ring directly, in one frame only, so the result does not hang
            // on how well it runs.
            if (w.Frame == startAt + 120 && level?.bot != null) level.bot.MoveToBoxing();
            if (lostAt < 0)
            {
                if (Ui.UiLose.IsShow) lostAt = w.Frame;
                return false;
            }
            // Gives the card 60 frames to fill in and settle before its texts are read.
            if (w.Frame < lostAt + 60) return false;
            reason = Ui.UiLose.txtReason!.Value;
            retry = Ui.UiLose.txtRetry!.Value;
            onlyRetry = !Ui.UiLose.btnSkipLevel!.Object.ActiveSelf;
            return true;
        });
        Assert.True(lostAt > 0, "the bot never won");
        // Both texts are compared with the game's own constants, so rewording them there does not
        // break the test.
        Assert.Equal(LossReason.BotFirst, reason);
        Assert.Equal(UiLose.TryAgainLabel, retry);
        Assert.True(onlyRetry);
    }
}
