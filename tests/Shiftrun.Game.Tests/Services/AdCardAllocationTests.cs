using Shiftrun.Engine.Audio;
using Shiftrun.Engine.Hosting;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Services;
using Shiftrun.Game.Services.Ads;

namespace Shiftrun.Game.Tests.Services;

/// <summary>
/// A race played by the built-in player with our ad network on: a sponsor card put up in the middle of the race
/// holds the game, the player waits it out and closes it, and the race goes on to its win. No frame of it, the
/// card's first and last included, allocates.
/// </summary>
public class AdCardAllocationTests
{
    const int MaxFrames = 20000;
    const int CardAfterFrames = 240;

    sealed record Race(List<long> Frames, bool CardShown, bool CardClosed);

    static Race PlayToEnd(int seed, int level)
    {
        var session = GameSession.Start(new GameSessionOptions
        {
            Seed = seed, StartLevel = level, AutoplaySkill = 1f, AudioOutput = new SilentAudioOutput(), Ads = AdSettings.Defaults,
        });
        var world = session.World;
        var network = world.FindFirst<HouseAdNetwork>()!;
        for (int i = 0; i < MaxFrames && !Running(); i++) FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
        Assert.True(Running(), "The race never started.");

        var frames = new List<long>(4096);
        bool shown = false, closed = false;
        for (int i = 0; i < MaxFrames && (Running() || network.IsShowing); i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            if (i == CardAfterFrames) AdManager.Instance!.ShowInterstitial("test_race", AdManager.Interstitial);
            FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
            frames.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            shown |= network.IsShowing;
            closed |= shown && !network.IsShowing;
        }
        Assert.False(Running(), "The race never ended.");
        session.Dispose();
        frames.RemoveAt(frames.Count - 1); // the frame that ends the race opens the end screen
        return new Race(frames, shown, closed);
    }

    static bool Running() => GameManager.Instance?.GameStateController.CurrentGameState == GameState.IN_GAME
                             && GameManager.Instance.CurrentLevelManager is { isStartGame: true, isEndGame: false };

    [Fact]
    public void A_card_shown_and_closed_in_a_race_allocates_nothing()
    {
        PlayToEnd(38, 4);
        var first = PlayToEnd(38, 4);
        var second = PlayToEnd(38, 4);

        Assert.True(first.CardShown && first.CardClosed, "The card never came up and went away in the race.");
        Assert.Equal(first.Frames.Count, second.Frames.Count);
        var allocating = new List<string>();
        for (int i = 0; i < first.Frames.Count; i++)
        {
            long bytes = Math.Min(first.Frames[i], second.Frames[i]);
            if (bytes != 0) allocating.Add($"frame {i}: {bytes} B");
        }
        Assert.True(allocating.Count == 0, $"{allocating.Count} of {first.Frames.Count} frames allocated: " + string.Join(", ", allocating.Take(40)));
    }
}
