/*
 * Checks how fed key, gamepad and stick input shows up in the state that game code reads. Feeds
 * are collected between frames, and running a frame turns them into down, pressed and released
 * flags that hold until the next one. That is why tests feed first, call Frame, and then read. The
 * Key helper bundles the three flags of a key in that order.
 */
using System.Numerics;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Input;

namespace Shiftrun.Engine.Tests.Input;

public class KeyInputTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no held key carries over from one
    /// to the next.
    /// </summary>
    readonly World world = new();
    InputState Input => world.Input;

    void Frame() => FrameLoop.RunFrame(world, 1f / 60f);

    (bool Down, bool Pressed, bool Released) Key(Key k) => (Input.IsKeyDown(k), Input.WasKeyPressed(k), Input.WasKeyReleased(k));

    [Fact]
    public void Key_edges_last_one_frame_and_repeated_feeds_make_none()
    {
        Input.FeedKey(Engine.Input.Key.Space, true);
        Frame();
        Assert.Equal((true, true, false), Key(Engine.Input.Key.Space));
        Assert.True(Input.AnyKeyPressed);

        // An edge comes from a change of state and not from a feed, so a second "down" leaves
        // pressed false.
        Input.FeedKey(Engine.Input.Key.Space, true); // the host feeds every frame while held
        Frame();
        Assert.Equal((true, false, false), Key(Engine.Input.Key.Space));
        Assert.False(Input.AnyKeyPressed);

        Input.FeedKey(Engine.Input.Key.Space, false);
        Frame();
        Assert.Equal((false, false, true), Key(Engine.Input.Key.Space));

        Frame();
        Assert.Equal((false, false, false), Key(Engine.Input.Key.Space));
        Assert.Equal((false, false, false), Key(Engine.Input.Key.Enter));
    }

    [Fact]
    public void A_key_tapped_between_two_frames_reads_pressed_then_released()
    {
        Input.FeedKey(Engine.Input.Key.Escape, true);
        Input.FeedKey(Engine.Input.Key.Escape, false);
        Frame();
        // Both edges cannot show in one frame, so the release is held back and the key still reads
        // as down, although it is already up.
        Assert.Equal((true, true, false), Key(Engine.Input.Key.Escape));
        Frame();
        Assert.Equal((false, false, true), Key(Engine.Input.Key.Escape));
    }

    [Fact]
    public void Gamepad_buttons_have_the_same_edges_and_the_stick_is_cut_to_unit_length()
    {
        Input.FeedGamepadButton(GamepadButton.South, true);
        Input.FeedGamepadButton(GamepadButton.South, false);
        Input.FeedGamepadStick(new Vector2(3, 4));
        Frame();
        Assert.True(Input.WasGamepadButtonPressed(GamepadButton.South));
        Assert.True(Input.IsGamepadButtonDown(GamepadButton.South));
        // (3, 4) has length 5 and is divided by it, giving (0.6, 0.8): the direction stays and the
        // length becomes 1.
        Assert.Equal(0.6f, Input.GamepadStick.X, 5);
        Assert.Equal(0.8f, Input.GamepadStick.Y, 5);
        Frame();
        Assert.True(Input.WasGamepadButtonReleased(GamepadButton.South));

        Input.FeedGamepadStick(new Vector2(0.3f, 0));
        Frame();
        // A vector shorter than 1 passes unchanged, so a half-pushed stick keeps its strength.
        Assert.Equal(new Vector2(0.3f, 0), Input.GamepadStick);
    }

    [Fact]
    public void Release_all_lets_go_of_held_keys_and_touches()
    {
        Input.FeedKey(Engine.Input.Key.Left, true);
        Input.FeedPointer(new Vector2(5, 5), true);
        Frame();
        Input.ReleaseAll();
        // The let-go takes effect in a frame like any other input: keys get a normal release edge,
        // while touches end as Canceled and not as Ended.
        Frame();
        Assert.Equal((false, false, true), Key(Engine.Input.Key.Left));
        Assert.Equal(TouchPhase.Canceled, Input.GetTouch(0).Phase);
    }
}
