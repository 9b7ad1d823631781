/*
 * Checks when the first app-open ad may appear, by stepping a full game session with the house ad
 * network and a chosen load time. Start opens the lobby when level is null and that level
 * otherwise. One test expects the ad over the lobby, the other expects it to stay loaded but
 * unshown.
 */
using Shiftrun.Engine.Hosting;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Services.Ads;

namespace Shiftrun.Game.Tests.Services;

/// <summary>The first app-open ad of a run in the real game: over the lobby at start, never over a race.</summary>
public class AppOpenInGameTests
{
    static (GameSession Session, HouseAdNetwork Network) Start(int? level, double loadSeconds)
    {
        var session = GameSession.Start(new GameSessionOptions
        {
            Seed = 1, StartLevel = level, Ads = AdSettings.Defaults with { LoadSeconds = loadSeconds },
        });
        return (session, session.World.FindFirst<HouseAdNetwork>()!);
    }

    [Fact]
    public void The_first_app_open_ad_covers_the_lobby_as_soon_as_it_has_loaded()
    {
        var (session, network) = Start(level: null, loadSeconds: 1);
        // Eighty frames are about 1.3 seconds, just past the 1 second load.
        for (int i = 0; i < 80; i++) session.Step(HeadlessHost.FrameSeconds);

        Assert.Equal(AdFormat.AppOpen, network.Card?.Format);
        Assert.Equal(GameState.LOBBY, GameManager.Instance.GameStateController.CurrentGameState);
        Assert.True(session.World.App.InBackground);
        session.Dispose();
    }

    [Fact]
    public void An_app_open_ad_that_loads_during_a_race_waits()
    {
        var (session, network) = Start(level: 1, loadSeconds: 3);
        bool shown = false;
        // About 6.7 seconds pass, well over the 3 second load. The flag is gathered on each frame,
        // so an ad that came and went would still be caught.
        for (int i = 0; i < 400; i++) { session.Step(HeadlessHost.FrameSeconds); shown |= network.IsShowing; }

        Assert.True(GameManager.Instance.CurrentLevelManager is { isStartGame: false } and not Shiftrun.Game.Lobby.LobbyManager, "the race level is not up");
        // The ad must be ready, or its absence would only mean that it had not loaded yet.
        Assert.True(network.IsReady(AdFormat.AppOpen));
        Assert.False(shown);
        session.Dispose();
    }
}
