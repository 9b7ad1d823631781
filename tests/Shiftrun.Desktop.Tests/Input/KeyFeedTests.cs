using Raylib_cs;
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using EngineKey = Shiftrun.Engine.Input.Key;

namespace Shiftrun.Desktop.Tests.Input;

/// <summary>What the keyboard did between frames, as the engine reads it frame by frame.</summary>
public class KeyFeedTests
{
    // Between-frame events, one group per frame: t = tap (down and up again), p = press and hold, r = release,
    // E = a tap of keypad Enter. Seen per frame: P pressed, D held, R released, - up.
    [Theory]
    [InlineData("Space", "t", "P R -")]
    [InlineData("Space", "tt", "P R P R -")]
    [InlineData("Space", "p . . r", "P D D R -")]
    [InlineData("Space", "p rp . . r", "P R P D R -")]
    [InlineData("Enter", "p . . r", "P D D R -")]
    [InlineData("Enter", "E", "P R -")]
    public void Every_press_between_frames_reaches_the_engine_in_order(string key, string script, string seen)
    {
        var main = key == "Space" ? KeyboardKey.Space : KeyboardKey.Enter;
        var engineKey = key == "Space" ? EngineKey.Space : EngineKey.Enter;
        var keys = new ScriptedKeys();
        var feed = new KeyFeed { Source = keys };
        var world = new World();
        var expected = seen.Split(' ');
        var groups = script.Split(' ');
        var actual = new List<string>();
        for (int frame = 0; frame < expected.Length; frame++)
        {
            if (frame < groups.Length)
                foreach (char op in groups[frame])
                {
                    if (op == 't') keys.Tap(main);
                    else if (op == 'p') keys.Press(main);
                    else if (op == 'r') keys.Release(main);
                    else if (op == 'E') keys.Tap(KeyboardKey.KpEnter);
                }
            feed.Read();
            feed.Feed(world.Input);
            FrameLoop.RunFrame(world, 1f / 60f);
            var input = world.Input;
            actual.Add(input.WasKeyPressed(engineKey) ? "P" : input.WasKeyReleased(engineKey) ? "R" : input.IsKeyDown(engineKey) ? "D" : "-");
        }
        Assert.Equal(seen, string.Join(' ', actual));
    }
}
