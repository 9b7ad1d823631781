/*
 * Checks the data side of animation: how a KeyTrack interpolates and holds values, which key,
 * length and event times are rejected, and how a PoseClip gathers its channels. The track tests
 * call Evaluate directly, while the channel test plays the clip on a Rig to see the merged result
 * on the bones.
 */
using System.Numerics;
using Shiftrun.Engine.Animation;

namespace Shiftrun.Engine.Tests.Animation;

public class PoseTrackTests
{
    [Theory]
    [InlineData(TrackInterpolation.Linear, 0.125f, 2.5f)]
    [InlineData(TrackInterpolation.Smooth, 0.125f, 1.5625f)] // eases out of the first key
    [InlineData(TrackInterpolation.Linear, 0.25f, 5f)]
    [InlineData(TrackInterpolation.Smooth, 0.25f, 5f)]
    [InlineData(TrackInterpolation.Linear, 0.5f, 10f)]
    [InlineData(TrackInterpolation.Linear, 0.75f, 5f)]
    [InlineData(TrackInterpolation.Smooth, 0.875f, 1.5625f)]
    public void Key_track_interpolates_between_keys(TrackInterpolation interpolation, float t, float expected)
    {
        // At t = 0.125 the position between the first two keys is 0.125 / 0.5 = 0.25. Linear gives
        // 2.5; Smooth gives 3 * 0.25² - 2 * 0.25³ = 0.15625 of 10, or 1.5625.
        var track = new KeyTrack(interpolation).Key(0f, 0, 0, 0).Key(0.5f, 10, -10, 0).Key(1f, 0, 0, 0);
        var v = track.Evaluate(t);
        Assert.Equal(expected, v.X, 4);
        Assert.Equal(-expected, v.Y, 4);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.2f, 1f)]
    [InlineData(0.9f, 3f)]
    [InlineData(1f, 3f)]
    public void Key_track_holds_its_end_values_outside_the_keys(float t, float expected)
    {
        var track = new KeyTrack().Key(0.2f, 1, 0, 0).Key(0.8f, 3, 0, 0);
        Assert.Equal(expected, track.Evaluate(t).X);
    }

    [Fact]
    public void Key_times_must_increase_inside_zero_to_one()
    {
        var track = new KeyTrack().Key(0.5f, Vector3.One);
        // An equal time is refused like an earlier one, so two keys can't share a time to make a
        // step.
        Assert.Throws<ArgumentException>(() => track.Key(0.5f, Vector3.One));
        Assert.Throws<ArgumentException>(() => track.Key(0.4f, Vector3.One));
        Assert.Throws<ArgumentOutOfRangeException>(() => track.Key(1.5f, Vector3.One));
        Assert.Throws<ArgumentOutOfRangeException>(() => new PoseClip("Bad", 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new PoseClip("Ok", 1f).AddEvent(2f, "Late"));
    }

    [Fact]
    public void Clip_channels_merge_per_bone_and_take_quaternion_rotations()
    {
        var clip = new PoseClip("Fly", 1f)
            .Rotate("ArmL", t => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * t))
            .Move("ArmL", new Vector3(0, 0.1f, 0))
            .Rotate("ArmR", new Vector3(5, 0, 0))
            .Rotate("ArmR", new Vector3(15, 0, 0));

        // Four calls name two bones, so two channels remain. The second rotation of ArmR replaces
        // the first: the bone ends at 15 degrees, not 20.
        Assert.Equal(2, clip.Channels.Count);
        var (c, _) = Clips.Machine(clip);
        var rig = new Rig(c);
        // Starts halfway, and the first frame shows that time unadvanced: half of pi is 90
        // degrees, and the height is 0.5 + 0.1 = 0.6.
        rig.Animator.Play("Fly", 0, 0.5f);
        rig.Frames(1);

        Assert.True(Rig.AngleTo(rig.ArmL, new Vector3(0, 0, 90)) < 0.1f);
        Assert.Equal(0.6f, rig.ArmL.LocalPosition.Y, 4);
        Assert.Equal(15f, Rig.PitchOf(rig.ArmR), 1);
    }
}
