using System.Numerics;

namespace Shiftrun.Engine.Animation;

/// <summary>
/// Keys at increasing normalised times in [0, 1]. Before the first key the track holds the first value,
/// after the last it holds the last. A cycle that loops cleanly repeats its first value at time 1.
/// </summary>
public sealed class KeyTrack(TrackInterpolation interpolation = TrackInterpolation.Smooth) : Vector3Track
{
    readonly List<float> times = new();
    readonly List<Vector3> values = new();

    public TrackInterpolation Interpolation { get; } = interpolation;
    public int Count => times.Count;

    public KeyTrack Key(float time, float x, float y, float z) => Key(time, new Vector3(x, y, z));

    public KeyTrack Key(float time, Vector3 value)
    {
        if (time < 0f || time > 1f) throw new ArgumentOutOfRangeException(nameof(time), time, "Key times are normalised: 0 to 1.");
        if (times.Count > 0 && time <= times[^1])
            throw new ArgumentException($"Key time {time} must come after the previous key ({times[^1]}).", nameof(time));
        times.Add(time);
        values.Add(value);
        return this;
    }

    /// <summary>A track that always gives <paramref name="value"/>.</summary>
    public static KeyTrack Constant(Vector3 value) => new KeyTrack(TrackInterpolation.Linear).Key(0f, value);

    public override Vector3 Evaluate(float t)
    {
        int n = times.Count;
        if (n == 0) return Vector3.Zero;
        if (t <= times[0]) return values[0];
        if (t >= times[n - 1]) return values[n - 1];
        int i = 1;
        while (times[i] < t) i++;
        float t0 = times[i - 1];
        float u = (t - t0) / (times[i] - t0);
        if (Interpolation == TrackInterpolation.Smooth) u = u * u * (3f - 2f * u);
        return Vector3.Lerp(values[i - 1], values[i], u);
    }
}
