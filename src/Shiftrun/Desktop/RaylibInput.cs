using System.Numerics;
using Raylib_cs;
using EnginePad = Shiftrun.Engine.Input.GamepadButton;
using RayPad = Raylib_cs.GamepadButton;

namespace Shiftrun.Desktop;

/// <summary>Turns the window's mouse, keyboard and gamepad into the engine's input, once per frame before it runs.</summary>
public sealed class RaylibInput
{
    static readonly (RayPad Raylib, EnginePad Engine)[] PadMap =
    {
        (RayPad.RightFaceDown, EnginePad.South),
        (RayPad.RightFaceRight, EnginePad.East),
        (RayPad.RightFaceLeft, EnginePad.West),
        (RayPad.RightFaceUp, EnginePad.North),
        (RayPad.MiddleRight, EnginePad.Start),
        (RayPad.MiddleLeft, EnginePad.Select),
        (RayPad.LeftFaceUp, EnginePad.DPadUp),
        (RayPad.LeftFaceDown, EnginePad.DPadDown),
        (RayPad.LeftFaceLeft, EnginePad.DPadLeft),
        (RayPad.LeftFaceRight, EnginePad.DPadRight),
    };

    /// <summary>Screen widths per second that a held arrow key drags the virtual finger.</summary>
    public const float KeyDragSpeed = 0.9f;

    bool keyDragging;
    Vector2 keyFinger;
    Vector2 scriptedPress;
    int scriptedFrames; // 2: press this frame, 1: release this frame
    int mainPresses; // Space or Enter presses still to go through the main button
    const int MaxMainPresses = 4;

    /// <summary>The keyboard: read once a frame by the host with <see cref="KeyFeed.Read"/>, before <see cref="Feed"/>.</summary>
    public KeyFeed Keys { get; } = new();

    /// <summary>When set, the built-in player drives input and the real devices are ignored.</summary>
    public bool DevicesMuted { get; set; }

    /// <summary>Replaces the mouse with scripted positions (window pixels, top-left origin) and button state.</summary>
    public Func<(Vector2 Position, bool Down)>? MouseSource { get; set; }

    public void Feed(Shiftrun.Engine.World world)
    {
        if (DevicesMuted) return;
        var input = world.Input;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        var (m, mouseDown) = MouseSource?.Invoke() ?? (Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        // The engine's screen has its origin at the lower-left corner.
        var mouse = new Vector2(m.X, h - m.Y);
        mainPresses = Math.Min(MaxMainPresses,
            mainPresses + Keys.Presses(KeyboardKey.Space) + Keys.Presses(KeyboardKey.Enter) + Keys.Presses(KeyboardKey.KpEnter));
        if (scriptedFrames == 0 && mainPresses > 0)
        {
            // One press at a time: a second tap waits for the first one's click to finish.
            mainPresses--;
            var target = MainButtonFinder.Find(world);
            if (target.HasValue) { scriptedPress = target.Value; scriptedFrames = 2; }
            else mainPresses = 0;
        }
        float steer = KeySteer();
        if (scriptedFrames > 0)
        {
            // A key press of the main button goes through the same pointer path as a click.
            input.FeedPointer(scriptedPress, scriptedFrames == 2);
            scriptedFrames--;
        }
        else if (mouseDown || steer == 0f || !CanKeyDrag(world, w, h)) { keyDragging = false; input.FeedPointer(mouse, mouseDown); }
        else
        {
            // Arrow keys and A/D steer like a finger dragged at a steady pace.
            if (!keyDragging) { keyDragging = true; keyFinger = new Vector2(w * 0.5f, h * 0.3f); }
            else keyFinger.X += steer * KeyDragSpeed * w * Raylib.GetFrameTime();
            input.FeedPointer(keyFinger, true);
        }
        Keys.Feed(input);
        if (Raylib.IsGamepadAvailable(0))
        {
            foreach (var (rb, eb) in PadMap) input.FeedGamepadButton(eb, Raylib.IsGamepadButtonDown(0, rb));
            var stick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            input.FeedGamepadStick(stick.LengthSquared() < 0.04f ? Vector2.Zero : stick);
        }
    }

    float KeySteer()
    {
        float s = 0f;
        if (Keys.IsDown(KeyboardKey.Left) || Keys.IsDown(KeyboardKey.A)) s -= 1f;
        if (Keys.IsDown(KeyboardKey.Right) || Keys.IsDown(KeyboardKey.D)) s += 1f;
        if (Raylib.IsGamepadAvailable(0))
        {
            float x = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
            if (MathF.Abs(x) > 0.2f) s += x;
        }
        return Math.Clamp(s, -1f, 1f);
    }

    /// <summary>A key drag only starts where no button would take the press.</summary>
    bool CanKeyDrag(Shiftrun.Engine.World world, int w, int h) =>
        keyDragging || world.Ui.Raycast(new Vector2(w * 0.5f, h * 0.3f)) == null;
}
