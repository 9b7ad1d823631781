using Shiftrun.Engine.Audio;

namespace Shiftrun.Desktop.Audio;

/// <summary>
/// Reads a clip into interleaved stereo buffers one after another: mono is copied to both sides, a loop
/// wraps to the start, and after the end of a clip that does not loop the rest of the buffer is silence.
/// </summary>
public sealed class StreamCursor
{
    /// <summary>Next frame of the clip to read.</summary>
    public int Position { get; private set; }
    /// <summary>The whole clip has been read and it does not loop.</summary>
    public bool Ended { get; private set; }

    public void Reset()
    {
        Position = 0;
        Ended = false;
    }

    /// <summary>Fills <paramref name="stereo"/> (left, right, ...) and returns how many of its frames come from the clip.</summary>
    public int Fill(AudioClip clip, bool loop, Span<float> stereo)
    {
        int frames = stereo.Length / 2;
        var samples = clip.Samples;
        int written = 0;
        while (written < frames)
        {
            if (Position >= clip.FrameCount)
            {
                if (!loop) break;
                Position = 0;
            }
            int n = Math.Min(frames - written, clip.FrameCount - Position);
            var dest = stereo.Slice(written * 2, n * 2);
            if (clip.Channels == 2) samples.Slice(Position * 2, n * 2).CopyTo(dest);
            else
            {
                var mono = samples.Slice(Position, n);
                for (int i = 0; i < n; i++) dest[2 * i] = dest[2 * i + 1] = mono[i];
            }
            Position += n;
            written += n;
        }
        Ended = !loop && Position >= clip.FrameCount;
        stereo[(written * 2)..].Clear();
        return written;
    }
}
