/*
 * Checks the figure's clips as data, without running an animator: poses are sampled at fractions
 * of a clip's length from 0 to 1. The first theories apply general rules to the clips in
 * FigureClipsAll, such as closed loops, joint limits, bounded speed and fixed lengths. The later
 * ones check single moves by name, through bone angles, the correlation between limbs and the tilt
 * of the root. In Pitch a hanging limb is at 0, swings forward and up towards -180 and goes back
 * with positive values, and many of the ranges below depend on that sign.
 */
using System.Numerics;
using Shiftrun.Engine.Animation;
using Shiftrun.Game.Content.Rigs;
using static Shiftrun.Game.Tests.Animation.ClipSampler;

namespace Shiftrun.Game.Tests.Animation;

public class FigureClipTests
{
    /// <summary>
    /// MemberData needs a public static member. Passing names rather than clips gives each clip its
    /// own readable test case.
    /// </summary>
    public static TheoryData<string> AllClips => new(FigureClipsAll.Select(c => c.Name));
    public static TheoryData<string> LoopingClips => new(FigureClipsAll.Where(c => c.Loop).Select(c => c.Name));

    /// <summary>Largest rotation from rest each bone may take: whole-figure tilt for the root, joint range for the rest.</summary>
    static readonly Dictionary<string, float> MaxAngle = new()
    {
        [FigureBones.Root] = 100f,
        [FigureBones.Body] = 30f,
        [FigureBones.Head] = 60f,
        [FigureBones.ArmL] = 180f,
        [FigureBones.ArmR] = 180f,
        [FigureBones.LegL] = 120f,
        [FigureBones.LegR] = 120f,
    };

    /// <summary>A hip does not swing a leg further back than this.</summary>
    const float MaxLegBackSwing = 50f;

    [Theory]
    [MemberData(nameof(LoopingClips))]
    public void A_looping_clip_ends_in_the_pose_it_starts_with(string name)
    {
        foreach (var channel in Figure(name).Channels)
        {
            Assert.True(Angle(Rotation(channel, 0f), Rotation(channel, 1f)) < 0.5f, $"{name}: '{channel.BonePath}' turns at the seam");
            Assert.True(Vector3.Distance(Offset(channel, 0f), Offset(channel, 1f)) < 0.002f, $"{name}: '{channel.BonePath}' jumps at the seam");
        }
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void No_bone_goes_past_its_joint_limit(string name)
    {
        foreach (var channel in Figure(name).Channels)
        {
            // TryGetValue turns a channel for a bone missing from the table into a failure that
            // names it, instead of a KeyNotFoundException. A new bone therefore needs an entry in
            // MaxAngle.
            Assert.True(MaxAngle.TryGetValue(channel.BonePath, out float limit), $"{name} drives unknown bone '{channel.BonePath}'");
            foreach (float t in Times())
            {
                float angle = Angle(Rotation(channel, t), Quaternion.Identity);
                Assert.True(angle <= limit + 0.5f, $"{name}: '{channel.BonePath}' at {angle:F0} degrees (limit {limit}) at t={t:F3}");
                if (channel.BonePath is FigureBones.LegL or FigureBones.LegR)
                {
                    // The angle above has no direction, so 80 degrees forward and 80 back look
                    // alike and both pass the limit of 120. Pitch separates them: -80 is forward
                    // and passes, +80 is behind the hip and fails.
                    float back = Pitch(Figure(name), channel.BonePath, t);
                    Assert.True(back <= MaxLegBackSwing, $"{name}: '{channel.BonePath}' {back:F0} degrees behind the hip at t={t:F3}");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Motion_is_continuous_without_pops(string name)
    {
        var clip = Figure(name);
        const int n = 480;
        // Seconds per step, since the samples are fractions of the clip. For a clip of 0.7 s a
        // step is about 0.0015 s, so 1500 degrees/s allows roughly 2.2 degrees between
        // neighbouring samples, and a pop shows up as a far higher speed.
        float dt = clip.Length / n;
        foreach (var channel in clip.Channels)
            for (int i = 1; i <= n; i++)
            {
                float a = (i - 1) / (float)n, b = i / (float)n;
                float turn = Angle(Rotation(channel, a), Rotation(channel, b)) / dt;
                float move = Vector3.Distance(Offset(channel, a), Offset(channel, b)) / dt;
                Assert.True(turn < 1500f, $"{name}: '{channel.BonePath}' turns at {turn:F0} degrees/s at t={b:F3}");
                Assert.True(move < 3f, $"{name}: '{channel.BonePath}' moves at {move:F2} units/s at t={b:F3}");
            }
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_clip_moves_several_bones(string name)
    {
        var clip = Figure(name);
        // A channel counts once if any sample is more than 3 degrees or 0.01 units away from its
        // own first pose. Channels that merely hold a pose do not count towards the three.
        int moving = clip.Channels.Count(c => Times(60).Any(t =>
            Angle(Rotation(c, t), Rotation(c, 0f)) > 3f || Vector3.Distance(Offset(c, t), Offset(c, 0f)) > 0.01f));
        Assert.True(moving >= 3, $"{name} moves only {moving} bone(s)");
    }

    [Theory]
    [InlineData("Fall", FigureClips.FallLieSeconds)]
    [InlineData("Fall1", FigureClips.Fall1LieSeconds)]
    [InlineData("Jump", 1.3f)]    // the finish jump into the ring
    [InlineData("Frozen", 0.7f)]  // the ice cast
    public void Timed_moves_last_as_long_as_the_game_holds_them(string name, float seconds)
    {
        var clip = Figure(name);
        // The length must match to three decimals, so retiming one of these clips means changing
        // the expected seconds too.
        Assert.Equal(seconds, clip.Length, 3);
        Assert.False(clip.Loop);
    }

    /// <summary>
    /// Pearson correlation: 1 when the lists rise and fall together, -1 when they mirror each
    /// other, whatever their means and amplitudes. Both lists must be non-empty, and b at least as
    /// long as a. A list that never changes has zero variance and yields NaN, which fails the
    /// comparison in the caller.
    /// </summary>
    static float Correlation(IReadOnlyList<float> a, IReadOnlyList<float> b)
    {
        float ma = a.Average(), mb = b.Average();
        float cov = 0, va = 0, vb = 0;
        for (int i = 0; i < a.Count; i++)
        {
            cov += (a[i] - ma) * (b[i] - mb);
            va += (a[i] - ma) * (a[i] - ma);
            vb += (b[i] - mb) * (b[i] - mb);
        }
        return cov / MathF.Sqrt(va * vb);
    }

    /// <summary>
    /// Both limbs are sampled at the same default times, so equal indices in two of these lists
    /// mean the same moment.
    /// </summary>
    static List<float> Pitches(string clip, string bone) => Times().Select(t => Pitch(Figure(clip), bone, t)).ToList();

    [Theory]
    [InlineData("Run", "ArmL", "LegR", 1)]   // left arm swings with the right leg
    [InlineData("Run", "ArmR", "LegL", 1)]
    [InlineData("Run", "ArmL", "LegL", -1)]  // and against the left leg
    [InlineData("Run", "LegL", "LegR", -1)]
    [InlineData("Walk", "ArmL", "LegR", 1)]
    [InlineData("Climb", "ArmL", "ArmR", -1)] // hands reach up in turn
    [InlineData("Climb", "ArmL", "LegR", 1)]  // a hand goes up with the opposite foot
    [InlineData("Climb1", "ArmL", "LegR", 1)]
    [InlineData("Swing", "ArmL", "ArmR", -1)] // hand over hand
    [InlineData("Swing", "LegL", "LegR", 1)]  // legs together
    [InlineData("Swim", "LegL", "LegR", -1)]  // flutter kick
    [InlineData("Swim1", "LegL", "LegR", 1)]  // dolphin legs together
    public void Limbs_swing_in_step(string clip, string a, string b, int sign)
    {
        float r = Correlation(Pitches(clip, a), Pitches(clip, b));
        // The sign folds both cases into one test: legs in opposition with r = -0.95 and sign -1
        // give 0.95 and pass.
        Assert.True(sign * r > 0.9f, $"{clip}: {a} against {b} correlates {r:F2}");
    }

    [Fact]
    public void Running_bobs_twice_per_stride_leans_forward_and_lifts_the_leg_as_it_swings_forward()
    {
        var run = Figure("Run");
        var root = Channel(run, FigureBones.Root);
        // The list is treated as a ring below, so it is cut to 120 samples to keep the end of the
        // loop from repeating its start.
        var heights = Times(120).Take(120).Select(t => Offset(root, t).Y).ToList();
        // The modulo wraps neighbours across the seam, so a peak at index 0 is found. Strict on
        // the left and not on the right counts a flat top once: in 1, 2, 2, 1 only the first 2
        // qualifies.
        int peaks = Enumerable.Range(0, heights.Count).Count(i =>
            heights[i] > heights[(i + heights.Count - 1) % heights.Count] && heights[i] >= heights[(i + 1) % heights.Count]);
        Assert.Equal(2, peaks);
        Assert.True(heights.Max() - heights.Min() > 0.02f, "the bob is too small to see");

        // The same positive rotation that sends a hanging limb back tips the upright body forward,
        // so a forward lean is positive here.
        Assert.All(Times(), t => Assert.True(Pitch(run, "", t) is > 3f and < 15f, $"lean {Pitch(run, "", t):F1} at {t:F2}"));

        var leg = Pitches("Run", FigureBones.LegL);
        // Forward is negative, so -Min is the forward reach: a swing from -50 to 30 reaches 50
        // ahead and 30 behind, and passes.
        Assert.True(-leg.Min() > leg.Max(), "the leg should reach further forward than back");
        var lift = Times().Select(t => Offset(Channel(run, FigureBones.LegL), t).Y).ToList();
        float forward = 0, back = 0;
        // A falling pitch means the leg is swinging forward. Going from -10 to -20 puts that
        // sample's lift in forward; going from -20 to -10, or no change, puts it in back. The foot
        // must rise in the first phase and stay almost level in the second.
        for (int i = 1; i < leg.Count; i++)
            if (leg[i] < leg[i - 1]) forward = MathF.Max(forward, lift[i]); else back = MathF.Max(back, lift[i]);
        Assert.True(forward > 0.02f && back < 0.005f, $"lift {forward:F3} swinging forward, {back:F3} swinging back");
    }

    /// <summary>Degrees between the figure's up and the vertical.</summary>
    static float Tilt(PoseClip clip, float t) =>
        MathF.Acos(Math.Clamp(Vector3.Transform(Vector3.UnitY, Rotation(Channel(clip, FigureBones.Root), t)).Y, -1f, 1f)) * (180f / MathF.PI);

    [Theory]
    [InlineData("Swim", 0f, 1f, 80f, 95f)]
    [InlineData("Swim1", 0f, 1f, 70f, 100f)]
    [InlineData("Fly", 0f, 1f, 70f, 90f)]
    [InlineData("Fly1", 0f, 1f, 70f, 85f)]
    [InlineData("Fly2", 0f, 1f, 60f, 85f)]
    [InlineData("Run", 0f, 1f, 4f, 15f)]
    [InlineData("Idle", 0f, 1f, 0f, 3f)]
    [InlineData("Fall", 0.3f, 0.8f, 85f, 92f)]      // lying on its front
    [InlineData("Fall1", 0.3f, 0.8f, 85f, 92f)]     // lying on its side
    [InlineData("KnockedOut", 0.8f, 1f, 85f, 92f)]  // flat on its back
    public void The_figure_is_upright_lying_or_horizontal_as_the_move_needs(string name, float from, float to, float min, float max)
    {
        var clip = Figure(name);
        // Samples outside the window are not checked, which leaves a fall free to tip over before
        // 0.3 and to get up after 0.8.
        foreach (float t in Times().Where(t => t >= from && t <= to))
            Assert.InRange(Tilt(clip, t), min, max);
    }

    [Fact]
    public void A_horizontal_figure_stays_centred_over_its_origin()
    {
        foreach (var name in new[] { "Swim", "Fly", "Fly2" })
        {
            var clip = Figure(name);
            foreach (float t in Times(24))
            {
                // The rotation pivots at the feet, so laying the figure flat carries its middle
                // half a height along Z. The root offset has to bring it back, which is why the
                // middle is tested after both are applied.
                var middle = Vector3.Transform(new Vector3(0f, FigureBones.Height / 2f, 0f), Rotation(Channel(clip, ""), t)) + Offset(Channel(clip, ""), t);
                Assert.True(MathF.Abs(middle.Z) < 0.05f && middle.Y > 0.2f, $"{name}: middle at {middle} at t={t:F2}");
            }
        }
    }

    [Theory]
    [InlineData("Climb", "ArmL", -180f, -100f)]  // hands above the shoulders
    [InlineData("Climb", "ArmR", -180f, -100f)]
    [InlineData("Swing", "ArmL", -180f, -150f)]
    [InlineData("Climb1", "LegL", -120f, -70f)]  // crouched: knees drawn up
    [InlineData("Climb1", "LegR", -120f, -70f)]
    [InlineData("Fly", "ArmR", -180f, -160f)]    // one fist forward
    [InlineData("Fly", "ArmL", 0f, 25f)]         // the other at the side
    [InlineData("Fly1", "ArmL", 10f, 30f)]       // both back, jet-like
    [InlineData("Fly1", "ArmR", 10f, 30f)]
    [InlineData("Swim1", "ArmL", -180f, -160f)]  // arms stretched ahead
    [InlineData("BoxingIdle", "ArmL", -85f, -65f)]
    [InlineData("BoxingIdle", "ArmR", -85f, -65f)]
    public void Limbs_keep_to_the_pose_of_the_move(string clip, string bone, float min, float max)
    {
        // The whole clip must stay in the range, not just one key pose. Ranges use the signed
        // pitch, so -180 is overhead and a small positive value is slightly behind the body.
        foreach (float t in Times())
            Assert.InRange(Pitch(Figure(clip), bone, t), min, max);
    }

    [Fact]
    public void Gliding_spreads_the_arms_out_to_the_sides()
    {
        var glide = Figure("Fly2");
        foreach (float t in Times(24))
        {
            // An arm at rest points along -Y, so this is where the hand points after the rotation.
            // Left is -X, and a component beyond 0.9 keeps the arm within about 26 degrees of
            // straight sideways.
            Assert.True(Vector3.Transform(-Vector3.UnitY, Rotation(Channel(glide, "ArmL"), t)).X < -0.9f);
            Assert.True(Vector3.Transform(-Vector3.UnitY, Rotation(Channel(glide, "ArmR"), t)).X > 0.9f);
        }
    }

    [Fact]
    public void The_crawl_strokes_the_arms_half_a_cycle_apart_through_a_full_turn()
    {
        var swim = Figure("Swim");
        // The modulo wraps the half-cycle shift, so t = 0.75 is compared with 0.25. DeltaAngle is
        // needed because the stroke passes overhead, where 179 and -179 are 2 degrees apart and
        // not 358.
        foreach (float t in Times(48))
            Assert.Equal(0f, Shiftrun.Engine.MathX.DeltaAngle(Pitch(swim, "ArmL", t), Pitch(swim, "ArmR", (t + 0.5f) % 1f)), 1);
        var pitches = Pitches("Swim", "ArmL");
        Assert.True(pitches.Min() < -170f && pitches.Max() > 170f, "the arm should pass overhead");
        // The figure lies about 90 degrees forward while swimming, so an arm at -90 to the body
        // points straight down in the world.
        Assert.Contains(pitches, p => MathF.Abs(p + 90f) < 2f); // and pull straight down under the body
    }

    [Theory]
    [InlineData("JabRight")]
    [InlineData("JabLeft")]
    [InlineData("HookRight")]
    [InlineData("HookLeft")]
    [InlineData("Uppercut")]
    [InlineData("Combo")]
    [InlineData("HitLeft")]
    [InlineData("HitRight")]
    [InlineData("Taunt")]
    [InlineData("Jump")]
    public void Ring_moves_end_in_the_guard_the_stance_starts_from(string name)
    {
        var guard = Figure("BoxingIdle");
        var clip = Figure(name);
        foreach (var bone in new[] { "ArmL", "ArmR", "LegL", "LegR" })
        {
            // The end of the move is compared with the start of the stance. Only the arms and legs
            // are held to it; the root, body and head may differ.
            float angle = Angle(Rotation(Channel(clip, bone), 1f), Rotation(Channel(guard, bone), 0f));
            Assert.True(angle < 6f, $"{name}: '{bone}' ends {angle:F0} degrees away from the guard");
        }
    }

    [Theory]
    [InlineData("JabRight", "ArmR", "ArmL")]
    [InlineData("HookRight", "ArmR", "ArmL")]
    [InlineData("Uppercut", "ArmR", "ArmL")]
    [InlineData("JabLeft", "ArmL", "ArmR")]
    [InlineData("HookLeft", "ArmL", "ArmR")]
    public void A_blow_throws_one_fist_while_the_other_keeps_guard(string name, string striking, string guarding)
    {
        var clip = Figure(name);
        var guard = Rotation(Channel(Figure("BoxingIdle"), guarding), 0f);
        // Reach is the widest turn from the arm's own first pose, so a fist that goes out and
        // returns still counts.
        float reach = Times().Max(t => Angle(Rotation(Channel(clip, striking), t), Rotation(Channel(clip, striking), 0f)));
        Assert.True(reach > 15f, $"{name}: the {striking} fist moves only {reach:F0} degrees");
        // The other arm is measured against the first pose of BoxingIdle, not against its own
        // start, so a clip that begins with a lowered guard fails too.
        Assert.All(Times(24), t => Assert.True(Angle(Rotation(Channel(clip, guarding), t), guard) < 6f));
    }
}
