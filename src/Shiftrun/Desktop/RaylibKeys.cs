using Raylib_cs;

namespace Shiftrun.Desktop;

/// <summary>The real keyboard. Raylib queues every press it is told of, even one released before the frame.</summary>
public sealed class RaylibKeys : IKeySource
{
    public bool IsDown(KeyboardKey key) => Raylib.IsKeyDown(key);
    public KeyboardKey NextPressed() => (KeyboardKey)Raylib.GetKeyPressed();
}
