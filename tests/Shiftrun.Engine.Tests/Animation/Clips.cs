using System.Numerics;
using Shiftrun.Engine.Animation;

namespace Shiftrun.Engine.Tests.Animation;

internal static class Clips
{
    /// <summary>Holds <paramref name="bone"/> pitched by <paramref name="pitch"/> degrees.</summary>
    public static PoseClip Hold(string name, string bone, float pitch, float length = 1f, bool loop = true) =>
        new PoseClip(name, length, loop).Rotate(bone, new Vector3(pitch, 0, 0));

    /// <summary>Pitches <paramref name="bone"/> from 0 to <paramref name="degrees"/> over one pass.</summary>
    public static PoseClip Ramp(string name, string bone, float degrees, float length = 1f, bool loop = true) =>
        new PoseClip(name, length, loop).Rotate(bone, t => new Vector3(degrees * t, 0, 0));

    /// <summary>A controller of one layer whose states are the given clips; the first is the default.</summary>
    public static (AnimatorController Controller, AnimatorLayer Layer) Machine(params PoseClip[] clips)
    {
        var c = new AnimatorController("Test");
        var layer = c.AddLayer("Base");
        foreach (var clip in clips) layer.AddState(clip.Name, clip);
        return (c, layer);
    }
}
