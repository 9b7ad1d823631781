using Raylib_cs;

namespace Shiftrun.Desktop;

/// <summary>What the window reports of the keyboard for the frame about to run.</summary>
public interface IKeySource
{
    bool IsDown(KeyboardKey key);

    /// <summary>The next key pressed since the last frame, in order; <see cref="KeyboardKey.Null"/> once there are none left.</summary>
    KeyboardKey NextPressed();
}
