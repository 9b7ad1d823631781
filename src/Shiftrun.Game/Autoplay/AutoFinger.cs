using System.Numerics;
using Shiftrun.Engine.Input;

namespace Shiftrun.Game.Autoplay;

/// <summary>
/// The built-in player's one finger, fed as the mouse. At most one change is fed per frame, so every press,
/// move and lift shows as its own touch phase on the next frame.
/// </summary>
internal sealed class AutoFinger
{
    readonly InputState input;

    public AutoFinger(InputState input) => this.input = input;

    public bool IsDown { get; private set; }
    public Vector2 Position { get; private set; }

    public void Press(Vector2 point)
    {
        IsDown = true;
        Position = point;
        input.FeedPointer(point, true);
    }

    /// <summary>Moves a held finger; nothing happens while it is up.</summary>
    public void MoveBy(Vector2 delta)
    {
        if (!IsDown) return;
        Position += delta;
        input.FeedPointer(Position, true);
    }

    /// <summary>Lifts the finger where it is; does nothing when it is up.</summary>
    public void Lift()
    {
        if (!IsDown) return;
        IsDown = false;
        input.FeedPointer(Position, false);
    }
}
