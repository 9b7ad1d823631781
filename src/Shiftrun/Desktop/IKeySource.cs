using Raylib_cs;

namespace Shiftrun.Desktop;

/// <summary>What the window reports of the keyboard for the frame about to run.</summary>
public interface IKeySource
{
    bool IsDown(KeyboardKey key);

    /// <summary>The next key pressed since the last frame, in order; <see cref="KeyboardKey.Null"/> once there are none left.</summary>
    KeyboardKey NextPressed();
}

/// <summary>The real keyboard. Raylib queues every press it is told of, even one released before the frame.</summary>
public sealed class RaylibKeys : IKeySource
{
    public bool IsDown(KeyboardKey key) => Raylib.IsKeyDown(key);
    public KeyboardKey NextPressed() => (KeyboardKey)Raylib.GetKeyPressed();
}
