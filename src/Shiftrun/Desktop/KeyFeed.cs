using Raylib_cs;
using Shiftrun.Engine.Input;
using EngineKey = Shiftrun.Engine.Input.Key;

namespace Shiftrun.Desktop;

/// <summary>
/// The keyboard as the engine sees it: the keys held now, and every press since the last frame, so a key pressed
/// and released between two frames still reads as pressed on one frame and released on the next.
/// </summary>
public sealed class KeyFeed
{
    /// <summary>More presses than this between two frames are not a person typing.</summary>
    const int MaxPressesPerFrame = 64;

    static readonly (EngineKey Engine, KeyboardKey[] Keys)[] Map = BuildMap();

    static (EngineKey, KeyboardKey[])[] BuildMap()
    {
        var map = new List<(EngineKey, KeyboardKey[])>();
        for (int i = 0; i < 26; i++) map.Add((EngineKey.A + i, [KeyboardKey.A + i]));
        for (int i = 0; i < 10; i++) map.Add((EngineKey.Digit0 + i, [KeyboardKey.Zero + i]));
        for (int i = 0; i < 12; i++) map.Add((EngineKey.F1 + i, [KeyboardKey.F1 + i]));
        map.Add((EngineKey.Space, [KeyboardKey.Space]));
        map.Add((EngineKey.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter]));
        map.Add((EngineKey.Escape, [KeyboardKey.Escape]));
        map.Add((EngineKey.Backspace, [KeyboardKey.Backspace]));
        map.Add((EngineKey.Tab, [KeyboardKey.Tab]));
        map.Add((EngineKey.Up, [KeyboardKey.Up]));
        map.Add((EngineKey.Down, [KeyboardKey.Down]));
        map.Add((EngineKey.Left, [KeyboardKey.Left]));
        map.Add((EngineKey.Right, [KeyboardKey.Right]));
        map.Add((EngineKey.LeftShift, [KeyboardKey.LeftShift]));
        map.Add((EngineKey.RightShift, [KeyboardKey.RightShift]));
        map.Add((EngineKey.LeftControl, [KeyboardKey.LeftControl]));
        map.Add((EngineKey.RightControl, [KeyboardKey.RightControl]));
        map.Add((EngineKey.LeftAlt, [KeyboardKey.LeftAlt]));
        map.Add((EngineKey.RightAlt, [KeyboardKey.RightAlt]));
        return map.ToArray();
    }

    // Raylib's key codes stay below 512.
    readonly byte[] presses = new byte[512];
    readonly bool[] fedDown = new bool[Map.Length];

    public IKeySource Source { get; set; } = new RaylibKeys();

    /// <summary>Takes the presses the window queued since the last frame; call once a frame, before anything asks.</summary>
    public void Read()
    {
        Array.Clear(presses);
        for (int i = 0; i < MaxPressesPerFrame; i++)
        {
            var key = Source.NextPressed();
            if (key == KeyboardKey.Null) break;
            if ((uint)key < (uint)presses.Length && presses[(int)key] < byte.MaxValue) presses[(int)key]++;
        }
    }

    /// <summary>How often <paramref name="key"/> went down since the last frame.</summary>
    public int Presses(KeyboardKey key) => (uint)key < (uint)presses.Length ? presses[(int)key] : 0;

    public bool WasPressed(KeyboardKey key) => Presses(key) > 0;

    public bool IsDown(KeyboardKey key) => Source.IsDown(key);

    /// <summary>Each press goes in as its own press, after a release when the key was down; then the key as it is now.</summary>
    public void Feed(InputState input)
    {
        for (int m = 0; m < Map.Length; m++)
        {
            var (engineKey, keys) = Map[m];
            bool down = false;
            int count = 0;
            foreach (var key in keys)
            {
                down |= Source.IsDown(key);
                count += Presses(key);
            }
            for (int i = 0; i < count; i++)
            {
                if (fedDown[m]) input.FeedKey(engineKey, false);
                input.FeedKey(engineKey, true);
                fedDown[m] = true;
            }
            input.FeedKey(engineKey, down);
            fedDown[m] = down;
        }
    }
}
