/*
 * Feeds NaN and infinite positions into a world's input state and checks that touches, the pointer
 * and the gamepad stick stay usable. A test feeds raw samples, runs a frame so that they take
 * effect, then reads the resulting state. The theories share one table of bad vectors, and xunit
 * builds a new instance of the class, and so a new world, for each row.
 */
using System.Numerics;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Input;

namespace Shiftrun.Engine.Tests.Input;

/// <summary>Positions that are not numbers never reach a touch, the pointer or the stick.</summary>
public class NonFiniteInputTests
{
    readonly World world = new();
    InputState Input => world.Input;

    void Frame() => FrameLoop.RunFrame(world, 1f / 60f);

    /// <summary>
    /// Each row spoils one component and keeps the other at 10, so a check that looked at X alone
    /// or Y alone would fail some rows.
    /// </summary>
    public static TheoryData<Vector2> Bad => new()
    {
        new Vector2(float.NaN, 10),
        new Vector2(10, float.NaN),
        new Vector2(float.PositiveInfinity, 10),
        new Vector2(10, float.NegativeInfinity),
    };

    [Theory]
    [MemberData(nameof(Bad))]
    public void A_press_at_a_bad_position_makes_no_touch_and_leaves_the_pointer_where_it_was(Vector2 bad)
    {
        // A hover at a place other than zero comes first, so a bad press that reset the pointer
        // would show.
        Input.FeedPointer(new Vector2(7, 8), false);
        Input.FeedPointer(bad, true);
        Frame();
        Assert.Equal(0, Input.TouchCount);
        Assert.Equal(new Vector2(7, 8), Input.PointerPosition);

        // The next good press is an ordinary one.
        Input.FeedPointer(new Vector2(20, 30), true);
        Frame();
        Assert.Equal((1, TouchPhase.Began, new Vector2(20, 30)), (Input.TouchCount, Input.GetTouch(0).Phase, Input.GetTouch(0).Position));
    }

    [Theory]
    [MemberData(nameof(Bad))]
    public void A_held_finger_ignores_a_bad_move_and_a_bad_release_still_lifts_it_where_it_was(Vector2 bad)
    {
        Input.FeedTouch(3, new Vector2(100, 100), true);
        Frame();
        Input.FeedTouch(3, bad, true);
        Frame();
        Assert.True(Input.TryGetTouch(3, out var held));
        Assert.Equal((TouchPhase.Stationary, new Vector2(100, 100), Vector2.Zero), (held.Phase, held.Position, held.DeltaPosition));

        Input.FeedTouch(3, bad, false);
        Frame();
        Assert.True(Input.TryGetTouch(3, out var lifted));
        Assert.Equal((TouchPhase.Ended, new Vector2(100, 100), Vector2.Zero), (lifted.Phase, lifted.Position, lifted.DeltaPosition));
        Frame();
        Assert.Equal(0, Input.TouchCount);
    }

    [Theory]
    [MemberData(nameof(Bad))]
    public void A_bad_stick_reads_as_centred(Vector2 bad)
    {
        // The stick is pushed over first, so the zero below has to come from the bad value.
        Input.FeedGamepadStick(new Vector2(0.5f, 0));
        Frame();
        Input.FeedGamepadStick(bad);
        Frame();
        Assert.Equal(Vector2.Zero, Input.GamepadStick);
    }
}
