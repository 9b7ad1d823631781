using Shiftrun.Game.Autoplay;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.Autoplay;

/// <summary>The boss fight's taps and the finishing blow, on the real heads-up of the main scene.</summary>
public class BossFightTests
{
    /// <summary>A game in its lobby with the lobby screen put away and the boss fight's tap button up, then the player.</summary>
    static AutoRun FightOnScreen(int seed, out List<int> tapFrames)
    {
        var auto = new AutoRun(seed, attach: false);
        auto.Run.RunUntil(() => auto.Run.Lobby != null);
        auto.Ui.UiMainLobby.Show(false, true);
        auto.Ui.ShowHeart(true);
        auto.Ui.TapBtn(true);
        var frames = new List<int>();
        auto.Ui.TapButton.Tapped += () => frames.Add(auto.Run.World.Time.FrameCount);
        tapFrames = frames;
        auto.Attach();
        return auto;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ItTapsAFewTimesASecondWhileTheTapButtonIsUp(int seed)
    {
        using var auto = FightOnScreen(seed, out var taps);
        auto.Frames(300);
        Assert.Equal(AutoPhase.BossTaps, auto.Player.Phase);
        // Five seconds: a tap every 8 to 15 frames.
        Assert.InRange(taps.Count, 300 / 16, 300 / 8 + 1);
        for (int i = 1; i < taps.Count; i++) Assert.InRange(taps[i] - taps[i - 1], BossTapper.MinGapFrames + 2, BossTapper.MaxGapFrames + 2);

        auto.Ui.TapBtn(false);
        auto.Frames(3);
        int before = taps.Count, presses = auto.Presses;
        auto.Frames(60);
        Assert.Equal((before, presses), (taps.Count, auto.Presses));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheFinishingBlowLandsWithTheNeedleNearTheCentre(int seed)
    {
        using var auto = FightOnScreen(seed, out var taps);
        var bar = auto.Ui.ForceBar;
        // As the runner and boss do on the finishing blow: the needle stops where it is and the fight's widgets go.
        auto.Ui.TapButton.Tapped += () =>
        {
            if (!bar.isMove) return;
            bar.StopMove();
            auto.Ui.OpenUiForceBar(false);
            auto.Ui.TapBtn(false);
        };
        auto.Frames(60);
        int exchange = taps.Count;
        Assert.True(exchange > 0);

        auto.Ui.TapBtn(false);
        auto.Ui.OpenUiForceBar(true);
        auto.Frames(60);
        Assert.Equal(AutoPhase.FinishingBlow, auto.Player.Phase);
        Assert.Equal(exchange, taps.Count);
        auto.Ui.TapBtn(true);
        auto.Frames(120);

        Assert.Equal(exchange + 1, taps.Count);
        Assert.False(bar.isMove);
        Assert.True(bar.GetForce() >= 0.9f, $"force {bar.GetForce()} at needle {bar.positionLocal}");
    }

    [Theory]
    [InlineData(0f, 30f, true)]     // on the centre and passing it
    [InlineData(-10f, 25f, true)]   // the next frame would be farther (15 > 10)
    [InlineData(-30f, 25f, false)]  // the next frame is nearer
    [InlineData(20f, -45f, true)]
    [InlineData(20f, -30f, false)]
    [InlineData(120f, -300f, false)] // nearest, but outside the band
    [InlineData(90f, 0f, true)]      // still inside the band
    public void TheNeedleIsLetGoInTheFrameItIsNearestTheCentre(float needle, float velocity, bool letGo)
    {
        Assert.Equal(letGo, BossTapper.AtBest(needle, velocity, halfTravel: 380f));
    }
}
