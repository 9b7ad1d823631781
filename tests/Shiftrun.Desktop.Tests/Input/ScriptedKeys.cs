using Raylib_cs;
using Shiftrun.Desktop;

namespace Shiftrun.Desktop.Tests.Input;

/// <summary>A keyboard played from a script: what Raylib would report for the frame about to run.</summary>
public sealed class ScriptedKeys : IKeySource
{
    readonly HashSet<KeyboardKey> down = new();
    readonly Queue<KeyboardKey> pressed = new();

    /// <summary>Pressed and released again before the frame.</summary>
    public void Tap(KeyboardKey key) => pressed.Enqueue(key);

    public void Press(KeyboardKey key)
    {
        down.Add(key);
        pressed.Enqueue(key);
    }

    public void Release(KeyboardKey key) => down.Remove(key);

    public bool IsDown(KeyboardKey key) => down.Contains(key);

    public KeyboardKey NextPressed() => pressed.Count > 0 ? pressed.Dequeue() : KeyboardKey.Null;
}
