using System.Numerics;
using Shiftrun.Engine.Hosting;
using Shiftrun.Game;

namespace Shiftrun.Desktop.Tests.Input;

/// <summary>A pointer that reports positions that are not numbers cannot stop a race.</summary>
public class NanPointerRaceTests
{
    [Fact]
    public void A_race_with_NaN_pointer_positions_among_the_player_s_drags_still_ends()
    {
        const float bad = float.NaN;
        using var session = GameSession.Start(new GameSessionOptions { Seed = 2, StartLevel = 1, AutoplaySkill = 1f });
        const int Limit = 60 * 240;
        int frame = 0;
        for (; frame < Limit && session.RacesEnded == 0; frame++)
        {
            // Between the built-in player's own samples: a move, and every so often a press and release, at a bad place.
            session.World.Input.FeedPointer(new Vector2(bad, 300), true);
            if (frame % 90 == 0) session.World.Input.FeedPointer(new Vector2(200, bad), false);
            session.Step(HeadlessHost.FrameSeconds);
        }
        Assert.True(session.RacesEnded > 0, $"no race ended in {Limit} frames");
    }
}
