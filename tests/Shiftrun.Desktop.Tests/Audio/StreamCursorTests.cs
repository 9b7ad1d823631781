/*
 * Checks how a StreamCursor turns a clip into interleaved left and right samples, one buffer at a
 * time. A test hands Fill a clip built by Ramp, whose samples run 0.01, 0.02, 0.03 and so on, then
 * reads the returned frame count, the buffer, Position or Ended. The cursor keeps its place
 * between calls, so tests that call Fill repeatedly depend on the order of those calls.
 */
using Shiftrun.Desktop.Audio;
using Shiftrun.Engine.Audio;

namespace Shiftrun.Desktop.Tests.Audio;

public class StreamCursorTests
{
    /// <summary>Mono samples 0.1, 0.2, ... so every frame can be told apart.</summary>
    static AudioClip Ramp(int frames, int channels = 1) =>
        new("ramp", Enumerable.Range(1, frames * channels).Select(i => i / 100f).ToArray(), 1000, channels);

    [Fact]
    public void Mono_frames_go_to_both_sides()
    {
        var cursor = new StreamCursor();
        // Six floats hold three stereo frames, so two of the clip's five frames stay unread and
        // Ended must remain false.
        var buffer = new float[6];

        int n = cursor.Fill(Ramp(5), loop: false, buffer);

        Assert.Equal(3, n);
        Assert.Equal([0.01f, 0.01f, 0.02f, 0.02f, 0.03f, 0.03f], buffer);
        Assert.Equal(3, cursor.Position);
        Assert.False(cursor.Ended);
    }

    [Fact]
    public void Stereo_frames_are_copied_as_they_are()
    {
        var cursor = new StreamCursor();
        var buffer = new float[4];

        cursor.Fill(Ramp(3, channels: 2), loop: false, buffer);

        Assert.Equal([0.01f, 0.02f, 0.03f, 0.04f], buffer);
    }

    [Fact]
    public void A_loop_runs_on_across_buffers_and_wraps_to_its_start_without_a_gap()
    {
        var cursor = new StreamCursor();
        var clip = Ramp(3);
        var heard = new List<float>();
        // Two frames per call against a three-frame clip move the wrap around: the calls give 1 2,
        // then 3 1, then 2 3, then 1 2.
        var buffer = new float[4];

        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(2, cursor.Fill(clip, loop: true, buffer));
            for (int k = 0; k < buffer.Length; k += 2) heard.Add(buffer[k]);
        }

        Assert.Equal([0.01f, 0.02f, 0.03f, 0.01f, 0.02f, 0.03f, 0.01f, 0.02f], heard);
        Assert.False(cursor.Ended);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_with_silence_and_then_gives_only_silence()
    {
        var cursor = new StreamCursor();
        // The clip contains no 9, so zeros in the last frame must have been written by Fill and
        // not left over.
        var buffer = Enumerable.Repeat(9f, 8).ToArray();

        int n = cursor.Fill(Ramp(3), loop: false, buffer);

        Assert.Equal(3, n);
        Assert.True(cursor.Ended);
        Assert.Equal([0.01f, 0.01f, 0.02f, 0.02f, 0.03f, 0.03f, 0f, 0f], buffer);

        Array.Fill(buffer, 9f);
        Assert.Equal(0, cursor.Fill(Ramp(3), loop: false, buffer));
        Assert.All(buffer, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_clip_that_ends_exactly_at_the_end_of_a_buffer_is_ended()
    {
        var cursor = new StreamCursor();

        // Ended is already true after the call that uses the last frame; no extra call returning 0
        // is needed to learn it.
        Assert.Equal(2, cursor.Fill(Ramp(2), loop: false, new float[4]));
        Assert.True(cursor.Ended);
    }

    [Fact]
    public void Reset_starts_the_clip_again()
    {
        var cursor = new StreamCursor();
        var buffer = new float[2];
        cursor.Fill(Ramp(1), loop: false, buffer);

        cursor.Reset();

        Assert.Equal((0, false), (cursor.Position, cursor.Ended));
        Assert.Equal(1, cursor.Fill(Ramp(1), loop: false, buffer));
    }
}
