/*
 * Checks how fed pointer and finger samples become touches with a phase, a position and a delta
 * per frame. Samples queue up until Frame runs; it folds moves together but shows a press and its
 * release on separate frames, so a quick tap is not lost. An ended or canceled touch stays listed
 * for one frame and is then removed. The mouse pointer goes through the same path as a finger,
 * under an id of its own.
 */
using System.Numerics;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Input;

namespace Shiftrun.Engine.Tests.Input;

public class TouchInputTests
{
    readonly World world = new();
    InputState Input => world.Input;

    void Frame() => FrameLoop.RunFrame(world, 1f / 60f);

    /// <summary>
    /// Also asserts that there is exactly one touch, so a stray or missing finger fails here before
    /// its values are read.
    /// </summary>
    Touch Only()
    {
        Assert.Equal(1, Input.TouchCount);
        return Input.GetTouch(0);
    }

    [Fact]
    public void A_press_goes_through_began_moved_stationary_and_ended_with_per_frame_deltas()
    {
        Input.FeedPointer(new Vector2(100, 200), true);
        Frame();
        var t = Only();
        Assert.Equal((TouchPhase.Began, new Vector2(100, 200), Vector2.Zero), (t.Phase, t.Position, t.DeltaPosition));
        Assert.Equal(InputState.MouseFingerId, t.FingerId);

        Input.FeedPointer(new Vector2(130, 190), true);
        Frame();
        t = Only();
        // The delta is measured from the previous frame: 130 - 100 = 30 and 190 - 200 = -10.
        Assert.Equal((TouchPhase.Moved, new Vector2(30, -10)), (t.Phase, t.DeltaPosition));

        Frame(); // nothing fed: the finger rests
        t = Only();
        Assert.Equal((TouchPhase.Stationary, Vector2.Zero, new Vector2(130, 190)), (t.Phase, t.DeltaPosition, t.Position));

        Input.FeedPointer(new Vector2(140, 190), false);
        Frame();
        t = Only();
        // The release sample still counts as movement, 140 - 130 = 10, and StartPosition stays at
        // the point of the press throughout.
        Assert.Equal((TouchPhase.Ended, new Vector2(10, 0), new Vector2(100, 200)), (t.Phase, t.DeltaPosition, t.StartPosition));

        Frame();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Moves_fed_between_two_frames_add_up_to_one_delta()
    {
        Input.FeedPointer(new Vector2(0, 0), true);
        Frame();
        Input.FeedPointer(new Vector2(5, 0), true);
        Input.FeedPointer(new Vector2(12, 3), true);
        Frame();
        // The delta covers the whole way from (0, 0) to (12, 3), not just the last step of (7, 3).
        Assert.Equal(new Vector2(12, 3), Only().DeltaPosition);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_is_not_lost()
    {
        Input.FeedPointer(new Vector2(50, 60), true);
        Input.FeedPointer(new Vector2(50, 60), false);
        Frame();
        // The finger is already up, but its end waits for the next frame so that game code gets to
        // see the press.
        Assert.Equal(TouchPhase.Began, Only().Phase);
        Frame();
        var t = Only();
        Assert.Equal((TouchPhase.Ended, new Vector2(50, 60)), (t.Phase, t.Position));
        Frame();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void A_press_that_moves_and_lifts_in_one_frame_begins_where_it_came_down_and_ends_where_it_lifted()
    {
        Input.FeedPointer(new Vector2(10, 10), true);
        Input.FeedPointer(new Vector2(40, 10), true);
        Input.FeedPointer(new Vector2(60, 10), false);
        var seen = new List<(TouchPhase, Vector2, Vector2)>();
        for (int i = 0; i < 2; i++)
        {
            Frame();
            var t = Only();
            seen.Add((t.Phase, t.Position, t.DeltaPosition));
        }
        // The first frame reports the place of the press and ignores the move to 40. The move and
        // the lift are folded into the second frame, which gives the full delta of 60 - 10 = 50.
        Assert.Equal(new[]
        {
            (TouchPhase.Began, new Vector2(10, 10), Vector2.Zero),
            (TouchPhase.Ended, new Vector2(60, 10), new Vector2(50, 0)),
        }, seen);
    }

    [Fact]
    public void Two_taps_between_two_frames_come_out_as_two_presses_on_later_frames()
    {
        // The same finger presses twice, so the second press has to wait until the first touch has
        // shown its end. Otherwise the two taps would merge into one.
        for (int i = 0; i < 2; i++)
        {
            Input.FeedPointer(new Vector2(5, 5), true);
            Input.FeedPointer(new Vector2(5, 5), false);
        }
        var phases = new List<TouchPhase>();
        for (int i = 0; i < 5; i++)
        {
            Frame();
            // Frames without a touch are skipped, so the test fixes the order of the phases but
            // not the frame on which the second press begins. Five frames leave room for one gap.
            if (Input.TouchCount > 0) phases.Add(Only().Phase);
        }
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended }, phases);
    }

    [Fact]
    public void Moving_the_mouse_with_the_button_up_makes_no_touch_but_tracks_the_pointer()
    {
        Input.FeedPointer(new Vector2(1, 2), false);
        Input.FeedPointer(new Vector2(3, 4), false);
        Frame();
        Assert.Equal(0, Input.TouchCount);
        // The pointer position is the last sample fed, and it is updated although no touch exists.
        Assert.Equal(new Vector2(3, 4), Input.PointerPosition);
    }

    [Fact]
    public void Fingers_are_listed_in_the_order_they_came_down_and_keep_their_own_phases()
    {
        Input.FeedTouch(7, new Vector2(10, 10), true);
        Frame();
        // Finger 3 has the lower id and is fed before finger 7's move, yet it is listed second,
        // because the order depends on when a finger came down.
        Input.FeedTouch(3, new Vector2(90, 90), true);
        Input.FeedTouch(7, new Vector2(15, 10), true);
        Frame();
        Assert.Equal(2, Input.TouchCount);
        Assert.Equal((7, TouchPhase.Moved), (Input.GetTouch(0).FingerId, Input.GetTouch(0).Phase));
        Assert.Equal((3, TouchPhase.Began), (Input.GetTouch(1).FingerId, Input.GetTouch(1).Phase));

        Input.FeedTouch(7, new Vector2(15, 10), false);
        Frame();
        Assert.True(Input.TryGetTouch(7, out var seven));
        Assert.Equal(TouchPhase.Ended, seven.Phase);
        Assert.True(Input.TryGetTouch(3, out var three));
        // Nothing was fed for finger 3, and the other finger's lift does not disturb it, so it
        // counts as resting.
        Assert.Equal(TouchPhase.Stationary, three.Phase);

        Frame();
        // With finger 7 gone, finger 3 moves up to index 0. An index is good for one frame; use
        // the finger id to follow a touch.
        Assert.Equal(3, Only().FingerId);
        Assert.False(Input.TryGetTouch(7, out _));
    }

    [Fact]
    public void Cancelling_ends_held_touches_as_canceled_and_drops_queued_presses()
    {
        Input.FeedTouch(1, new Vector2(10, 10), true);
        Frame();
        Input.FeedTouch(2, new Vector2(20, 20), true); // queued, not yet a touch
        Input.CancelTouches();
        Frame();
        // Finger 2 does not appear even as canceled: its press had not yet been shown, so there is
        // nothing to end.
        Assert.Equal((1, TouchPhase.Canceled), (Only().FingerId, Only().Phase));
        Frame();
        Assert.Equal(0, Input.TouchCount);

        Input.FeedTouch(1, new Vector2(30, 30), true); // the same finger can press again
        Frame();
        Assert.Equal(TouchPhase.Began, Only().Phase);
    }

    [Fact]
    public void Reading_a_touch_past_the_count_throws()
    {
        Frame();
        // Valid indexes run from 0 to TouchCount - 1, so with no touches even 0 is out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(0));
    }
}
