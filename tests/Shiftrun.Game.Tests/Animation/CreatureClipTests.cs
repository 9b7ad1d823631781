/*
 * Samples the creature clips at fractions of their length, 0 for the start and 1 for the end, and
 * checks the poses. The theories run once per clip name and look the clip up again through
 * Creature(name), then walk its channels, so a clip added to CreatureClipsAll is covered without a
 * new test. The two facts at the end pin down what Trick and Hop must do with the root bone. The
 * tests share no mutable state.
 */
using System.Numerics;
using Shiftrun.Game.Content.Rigs;
using static Shiftrun.Game.Tests.Animation.ClipSampler;

namespace Shiftrun.Game.Tests.Animation;

public class CreatureClipTests
{
    public static TheoryData<string> AllClips => new(CreatureClipsAll.Select(c => c.Name));
    public static TheoryData<string> LoopingClips => new(CreatureClipsAll.Where(c => c.Loop).Select(c => c.Name));

    /// <summary>Joint range per bone; the root may spin freely about the vertical but tilts only this far.</summary>
    static readonly Dictionary<string, float> MaxAngle = new()
    {
        [CreatureBones.Root] = 35f,
        [CreatureBones.Body] = 30f,
        [CreatureBones.Head] = 60f,
        [CreatureBones.LegL] = 70f,
        [CreatureBones.LegR] = 70f,
    };

    [Theory]
    [MemberData(nameof(LoopingClips))]
    public void A_looping_clip_ends_in_the_pose_it_starts_with(string name)
    {
        foreach (var channel in Creature(name).Channels)
        {
            Assert.True(Angle(Rotation(channel, 0f), Rotation(channel, 1f)) < 0.5f, $"{name}: '{channel.BonePath}' turns at the seam");
            Assert.True(Vector3.Distance(Offset(channel, 0f), Offset(channel, 1f)) < 0.002f, $"{name}: '{channel.BonePath}' jumps at the seam");
        }
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void No_bone_goes_past_its_joint_limit(string name)
    {
        foreach (var channel in Creature(name).Channels)
            foreach (float t in Times())
            {
                var rotation = Rotation(channel, t);
                // The root is measured by how far its up axis leaves the vertical, so yaw costs
                // nothing: turned 180 degrees about Y, up.Y stays 1 and the angle is 0. Clamp
                // keeps a rounded 1.0000001 from making Acos return NaN.
                float angle = channel.BonePath == CreatureBones.Root
                    ? MathF.Acos(Math.Clamp(Vector3.Transform(Vector3.UnitY, rotation).Y, -1f, 1f)) * (180f / MathF.PI)
                    : Angle(rotation, Quaternion.Identity);
                Assert.True(angle <= MaxAngle[channel.BonePath] + 0.5f, $"{name}: '{channel.BonePath}' at {angle:F0} degrees at t={t:F3}");
            }
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Motion_is_continuous_and_something_moves(string name)
    {
        var clip = Creature(name);
        const int n = 480;
        float dt = clip.Length / n;
        bool moves = false;
        foreach (var channel in clip.Channels)
            for (int i = 1; i <= n; i++)
            {
                float a = (i - 1) / (float)n, b = i / (float)n;
                float turn = Angle(Rotation(channel, a), Rotation(channel, b)) / dt;
                Assert.True(turn < 1500f, $"{name}: '{channel.BonePath}' turns at {turn:F0} degrees/s at t={b:F3}");
                Assert.True(Vector3.Distance(Offset(channel, a), Offset(channel, b)) / dt < 3f, $"{name}: '{channel.BonePath}' jumps at t={b:F3}");
                // One sample of one channel is enough. It is compared with the clip's first pose,
                // not the previous step, because a slow motion moves too little per step to pass 3
                // degrees.
                moves |= Angle(Rotation(channel, b), Rotation(channel, 0f)) > 3f || Vector3.Distance(Offset(channel, b), Offset(channel, 0f)) > 0.01f;
            }
        Assert.True(moves, $"{name} stands still");
    }

    [Fact]
    public void The_trick_makes_one_whole_turn_in_the_air()
    {
        var trick = Channel(Creature("Trick"), CreatureBones.Root);
        float turned = 0f;
        var lastForward = Vector3.UnitZ;
        foreach (float t in Times())
        {
            var forward = Vector3.Transform(Vector3.UnitZ, Rotation(trick, t));
            // Atan2 of cross and dot gives the signed yaw since the last sample. Summing small
            // steps reaches 360, where comparing the first and last directions would give 0.
            turned += MathF.Atan2(Vector3.Cross(lastForward, forward).Y, Vector3.Dot(lastForward, forward)) * (180f / MathF.PI);
            lastForward = forward;
        }

        // Abs accepts a spin either way round, and precision 0 compares whole degrees.
        Assert.Equal(360f, MathF.Abs(turned), 0);
        Assert.True(Offset(trick, 0.5f).Y > 0.2f, "the spin happens off the ground");
        Assert.Equal(0f, Offset(trick, 1f).Y, 3);
    }

    [Fact]
    public void The_hop_leaves_the_ground_and_lands_each_cycle()
    {
        var hop = Channel(Creature("Hop"), CreatureBones.Root);
        var heights = Times().Select(t => Offset(hop, t).Y).ToList();
        Assert.True(heights.Max() > 0.1f);
        // The minimum must be 0 to three decimals, so a hop that sinks below the ground fails as
        // well as one that never lands.
        Assert.Equal(0f, heights.Min(), 3);
    }
}
