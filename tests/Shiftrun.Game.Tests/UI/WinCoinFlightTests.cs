/*
 * Plays the win screen's coin flight and celebration frame by frame, then a single coin icon
 * without the win screen. The flight test claims the gold, samples the counter and the visible
 * coins after every frame until none is in flight, and judges the recorded series afterwards. The
 * saved gold and the shown counter are separate values: the first jumps at once, the second
 * catches up as coins land.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.UI;

public class WinCoinFlightTests
{
    [Fact]
    public void Collected_coins_fly_to_the_counter_which_ticks_up_as_they_land_and_the_screen_waits_for_them()
    {
        using var s = new EndScreensRun();
        // The top bar starts hidden, so it is switched on and given two frames before its counter
        // is read as the base for the later sums.
        s.Ui.UiTop.Object.SetActive(true);
        s.Frames(2);
        var top = s.Ui.UiTop;
        int before = top.tmpCoin;
        s.Ui.OpenUiWin(100);
        s.Frames(1);

        s.Win.OnClickBtnNoThank();
        Assert.Equal(before + 100, s.Gold); // saved at once, whatever happens to the flight
        var shown = new List<int>();
        int mostInAir = 0;
        var window = new Rect(0, 0, s.World.Screen.Width, s.World.Screen.Height);
        // The cap of 300 frames ends the loop if a coin never lands, so the checks below fail
        // instead of the test hanging.
        while (s.Win.coinShower!.InFlight > 0 && shown.Count < 300)
        {
            s.Frames(1);
            shown.Add(top.tmpCoin);
            int inAir = 0;
            foreach (var coin in s.Win.coinShower.coins)
            {
                if (!coin.Object.ActiveInHierarchy) continue;
                inAir++;
                var r = coin.GetComponent<RectTransform>()!.GetWorldRect();
                // Only the coin's centre is held to the window, so a coin may overlap the edge by
                // half its size.
                Assert.True(r.Center.X >= window.X && r.Center.X <= window.XMax && r.Center.Y >= window.Y && r.Center.Y <= window.YMax,
                    $"a coin at {r} left the window");
            }
            mostInAir = Math.Max(mostInAir, inAir);
        }

        Assert.True(mostInAir >= 4, $"only {mostInAir} coins were in the air at once");
        Assert.Equal(before, shown[0]); // the counter waits for the first coin to land
        Assert.True(shown.Distinct().Count() >= 4, "the counter ticks up coin by coin, not in one jump");
        // A series equal to its own sorted copy has no step down, while repeated values are
        // allowed for frames in which no coin lands.
        Assert.Equal(shown.OrderBy(v => v), shown); // never down
        Assert.True(s.Win.IsShow, "the screen stays until the coins have landed");
        // The screen leaves only LeaveSeconds after the landing, so the closing checks wait that
        // long plus a margin.
        s.Seconds(UiWin.LeaveSeconds + 0.4f);
        Assert.Equal(before + 100, top.tmpCoin);
        Assert.False(s.Win.IsShow);
    }

    [Fact]
    public void The_celebration_keeps_moving_and_stays_on_screen()
    {
        using var s = new EndScreensRun();
        s.Ui.OpenUiWin(100);
        // Sampling starts a little after FxSeconds, so the celebration is in full swing when the
        // first positions are taken.
        s.Seconds(UiWin.FxSeconds + 0.3f);
        var party = s.Win.objFx!.GetComponent<WinCelebration>()!;
        Assert.True(party.shine!.Object.ActiveInHierarchy);
        var first = party.confetti.Select(c => c.AnchoredPosition).ToList();
        float turn = party.shine.Transform.LocalEulerAngles.Z;
        s.Seconds(3f);
        var later = party.confetti.Select(c => c.AnchoredPosition).ToList();
        // Zip pairs each piece with itself three seconds later. The number of changed pairs must
        // equal the number of pieces, so one frozen piece is enough to fail.
        Assert.True(first.Zip(later).Count(p => p.First != p.Second) == first.Count, "every piece of confetti moves");
        Assert.NotEqual(turn, party.shine.Transform.LocalEulerAngles.Z);
        // The height limit has 400 units to spare beyond the half height and the width limit has
        // none, so pieces may pass the top or bottom edge but not the sides.
        Assert.All(later, p => Assert.True(MathF.Abs(p.X) <= WinCelebration.HalfWidth && MathF.Abs(p.Y) <= WinCelebration.HalfHeight + 400f, $"confetti at {p}"));
        Assert.Contains(party.confetti, c => c.Object.ActiveInHierarchy);
    }

    [Fact]
    public void A_coin_icon_made_on_its_own_flies_to_the_counter_and_hides()
    {
        var rig = new UiRig();
        var coin = new SceneObject(rig.World, "Coin", rig.CoinParent).AddComponent<MoveCoinUI>();
        // The target is set before the first frame runs. Nothing here starts the flight, so the
        // coin has to set off by itself within the next two frames.
        coin.finishPosition = rig.CoinCounter;
        rig.Frame(2);
        Assert.True(coin.IsFlying);
        // One flight is the burst followed by the fly stage, and 0.1 s is added so that the last
        // frame surely falls after the landing.
        rig.Seconds(MoveCoinUI.BurstSeconds + MoveCoinUI.FlySeconds + 0.1f);
        Assert.False(coin.IsFlying);
        Assert.False(coin.Object.ActiveSelf);
    }
}
