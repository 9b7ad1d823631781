using System.Numerics;
using Shiftrun.Engine.Input;

namespace Shiftrun.Game.Runners;

// Steering by one-finger drag, the forward run, climbing and the speeds.
public partial class Runner
{
    /// <summary>The window width the drag rate is tuned for; wider windows scale their pixels down to it.</summary>
    public const float SteerReferenceWidth = 540f;
    /// <summary>The frame length the drag rate is tuned for; a drag is read as pixels per frame of this length.</summary>
    public const float SteerReferenceFrame = 1f / 60f;

    /// <summary>
    /// The first finger's movement steers: a press starts from rest, a move takes the frame's drag, a lift stops.
    /// A finger resting after a drag keeps the last rate until it moves again or lifts.
    /// </summary>
    void Steer()
    {
        var input = World.Input;
        if (input.TouchCount > 0)
        {
            var touch = input.GetTouch(0);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    startPos = DragRate(touch.DeltaPosition);
                    direction = Vector2.Zero;
                    break;
                case TouchPhase.Moved:
                    MovePos = DragRate(touch.DeltaPosition);
                    direction = MovePos - startPos;
                    break;
                case TouchPhase.Ended:
                    direction = Vector2.Zero;
                    break;
            }
        }
        if (canMove) move(new Vector3(direction.X * HorizontalSpeed * World.Time.Delta, 0f, 0f));
    }

    /// <summary>
    /// A frame's finger movement as reference pixels per reference frame, so the same drag steers the same on any
    /// window width and display rate (at 540 pixels and 60 frames a second it is the movement itself).
    /// </summary>
    Vector2 DragRate(Vector2 delta)
    {
        float width = World.Screen.Width;
        float frame = World.Time.UnscaledDelta;
        float scale = width > 0 ? SteerReferenceWidth / width : 1f;
        if (frame > 0f) scale *= SteerReferenceFrame / frame;
        return delta * scale;
    }

    /// <summary>Moves the runner by <paramref name="position"/>, keeping its x between the track edges.</summary>
    public override void move(Vector3 position)
    {
        var t = transformCharacter;
        var p = t.Position + position;
        if (BlockL != null && p.X < BlockL.Position.X) p.X = BlockL.Position.X;
        if (BlockR != null && p.X > BlockR.Position.X) p.X = BlockR.Position.X;
        t.Position = p;
    }

    /// <summary>One frame of the forward run, boosts included.</summary>
    public override void Run() => move(new Vector3(0f, 0f, speedup * World.Time.Delta * Speed));
}
