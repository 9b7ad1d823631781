using System.Numerics;
using Shiftrun.Engine.Animation;

namespace Shiftrun.Game.Content.Rigs;

/// <summary>
/// Euler keys (degrees, or offsets) at times in seconds of a clip of <see cref="Length"/> seconds, that make
/// a track as written or mirrored to the other side (y and z negated).
/// </summary>
internal sealed class Keys(float length, TrackInterpolation interpolation = TrackInterpolation.Smooth)
{
    readonly List<(float Time, Vector3 Value)> keys = new();

    public float Length { get; } = length;

    public Keys At(float seconds, float x, float y, float z)
    {
        keys.Add((seconds / Length, new Vector3(x, y, z)));
        return this;
    }

    public KeyTrack Track() => Build(Vector3.One);

    /// <summary>The same motion for the limb on the other side.</summary>
    public KeyTrack Mirrored() => Build(new Vector3(1f, -1f, -1f));

    /// <summary>Mirrored for a position offset: only x changes side.</summary>
    public KeyTrack MirroredOffset() => Build(new Vector3(-1f, 1f, 1f));

    KeyTrack Build(Vector3 sign)
    {
        var track = new KeyTrack(interpolation);
        foreach (var (time, value) in keys) track.Key(MathF.Min(time, 1f), value * sign);
        return track;
    }
}
