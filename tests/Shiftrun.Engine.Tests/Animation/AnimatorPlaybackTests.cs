/*
 * Checks how play time becomes bone poses: sampling, looping, speed, rest poses, disabling and
 * rebinding. Each test builds a controller with Clips.Machine, puts it on a Rig, steps the world
 * in frames of 1/60 s and reads back state info or bone transforms. The first frame shows a
 * state's start without advancing it, so n frames from a fresh start play n - 1 steps; the frame
 * counts depend on that.
 */
using System.Numerics;
using Shiftrun.Engine.Animation;

namespace Shiftrun.Engine.Tests.Animation;

public class AnimatorPlaybackTests
{
    [Fact]
    public void Default_state_plays_and_the_bone_follows_the_clip()
    {
        var (c, _) = Clips.Machine(Clips.Ramp("Swing", "ArmL", 80f, length: 1f));
        var rig = new Rig(c);

        rig.Frames(1); // the first evaluation shows the state's start
        Assert.True(rig.InState("Swing"));
        Assert.Equal(0f, Rig.PitchOf(rig.ArmL), 2);

        rig.Frames(30); // 30 frames of 1/60 s: half a pass
        Assert.Equal(0.5f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime, 3);
        Assert.Equal(40f, Rig.PitchOf(rig.ArmL), 1);
    }

    [Theory]
    [InlineData(true, 20f)]   // 1.25 passes: wraps to a quarter
    [InlineData(false, 80f)]  // clamps on the last pose
    public void Loop_wraps_time_and_clamp_holds_the_end(bool loop, float expectedPitch)
    {
        var (c, _) = Clips.Machine(Clips.Ramp("Swing", "ArmL", 80f, length: 1f, loop: loop));
        var rig = new Rig(c);

        // 76 frames give 75 steps, or 1.25 s of a 1 s clip. The looping case samples at 0.25,
        // giving 80 * 0.25 = 20 degrees.
        rig.Frames(76);

        var info = rig.Animator.GetCurrentStateInfo(0);
        // NormalizedTime keeps counting past 1 in both cases; wrapping and clamping affect only
        // the time at which the clip is sampled.
        Assert.Equal(1.25f, info.NormalizedTime, 3);
        Assert.Equal(loop, info.Loop);
        Assert.Equal(expectedPitch, Rig.PitchOf(rig.ArmL), 1);
    }

    [Fact]
    public void Pose_is_relative_to_the_rest_pose_and_untouched_bones_keep_theirs()
    {
        // One channel is addressed by path and the other by bare name, and both must land on the
        // same bone.
        var clip = new PoseClip("Reach", 1f)
            .Rotate("Body/ArmL", new Vector3(40, 0, 0))
            .Move("ArmL", new Vector3(0, 0.2f, 0));
        var (c, _) = Clips.Machine(clip);
        var rig = new Rig(c);
        var restRotation = MathX.Euler(0, 0, 30);
        // The rest rotations are set after the controller is assigned but before the first frame,
        // so the animator must not fix the rest pose at assignment.
        rig.ArmL.LocalRotation = restRotation;
        rig.ArmR.LocalEulerAngles = new Vector3(0, 15, 0);
        var armRRest = rig.ArmR.LocalRotation;

        rig.Frames(3);

        // Order matters in this product: with rest on the left, the clip's turn is applied inside
        // the bone's rest frame.
        Assert.True(Rig.Angle(restRotation * MathX.Euler(40, 0, 0), rig.ArmL.LocalRotation) < 0.1f);
        // Moves are offsets too: the rest height 0.5 plus the clip's 0.2 gives 0.7.
        Assert.Equal(new Vector3(-0.5f, 0.7f, 0), rig.ArmL.LocalPosition);
        Assert.Equal(armRRest, rig.ArmR.LocalRotation);
        Assert.Equal(new Vector3(0, 1, 0), rig.Body.LocalPosition);
    }

    [Fact]
    public void A_child_of_a_bone_follows_the_bone_in_world_space()
    {
        // Arm swung forward a quarter turn: the fist, 0.6 below the shoulder at rest, ends 0.6 in front of it.
        var (c, _) = Clips.Machine(Clips.Hold("Punch", "ArmL", -90f));
        var rig = new Rig(c);
        rig.Model.Transform.Position = new Vector3(2, 0, 5);
        // At rest the offsets simply add up: Body (0, 1, 0), ArmL (-0.5, 0.5, 0) and Fist (0,
        // -0.6, 0) give (-0.5, 0.9, 0), plus the model's (2, 0, 5).
        Assert.Equal(new Vector3(1.5f, 0.9f, 5f), rig.Fist.Position);

        rig.Frames(1);

        var p = rig.Fist.Position;
        Assert.Equal(1.5f, p.X, 3);
        Assert.Equal(1.5f, p.Y, 3);
        Assert.Equal(5.6f, p.Z, 3);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 1f, 1.0f)]   // animator speed
    [InlineData(1f, 0.5f, 1f, 0.25f)] // state speed
    [InlineData(1f, 1f, 3f, 1.5f)]   // speed parameter multiplies the state speed
    [InlineData(1f, 1f, 0f, 0f)]     // a zero multiplier holds the state
    public void Time_advances_by_animator_speed_state_speed_and_speed_parameter(float animatorSpeed, float stateSpeed, float multiplier, float expectedTime)
    {
        var (c, layer) = Clips.Machine(Clips.Ramp("Run", "ArmL", 10f, length: 2f));
        c.AddFloat("RunSpeed", 1f);
        layer.States[0].Speed = stateSpeed;
        layer.States[0].SpeedParameter = "RunSpeed";
        var rig = new Rig(c);
        rig.Animator.Speed = animatorSpeed;
        rig.Animator.SetFloat("RunSpeed", multiplier);

        // 60 steps make 1 s, half of the 2 s clip, so each expected time is 0.5 times the three
        // factors.
        rig.Frames(61); // one second after the first frame

        var info = rig.Animator.GetCurrentStateInfo(0);
        Assert.Equal(expectedTime, info.NormalizedTime, 3);
        Assert.Equal(2f, info.Length);
        // The reported speed is state speed times parameter and leaves the animator's own speed
        // out: the row with animator speed 2 still expects 1. Length stays 2 s whatever the speed.
        Assert.Equal(stateSpeed * multiplier, info.Speed, 4);
    }

    [Fact]
    public void Disabled_animator_keeps_its_pose_and_time_and_resumes_where_it_stopped()
    {
        var (c, layer) = Clips.Machine(Clips.Ramp("Swing", "ArmL", 80f, length: 1f), Clips.Hold("Fall", "ArmL", -30f));
        c.AddBool("Fall");
        layer.States[0].AddTransition(layer.States[1], 0f).IfTrue("Fall");
        var rig = new Rig(c);
        rig.Frames(16);
        var pose = rig.ArmL.LocalRotation;
        float time = rig.Animator.GetCurrentStateInfo(0).NormalizedTime;

        rig.Animator.Enabled = false;
        // The bool is stored while the animator is disabled and acted on in the first frame after
        // it is enabled again.
        rig.Animator.SetBool("Fall", true);
        rig.Frames(20);

        Assert.Equal(pose, rig.ArmL.LocalRotation);
        Assert.Equal(time, rig.Animator.GetCurrentStateInfo(0).NormalizedTime);
        Assert.True(rig.InState("Swing"));

        rig.Animator.Enabled = true;
        rig.Frames(1);
        Assert.True(rig.InState("Fall"));
        Assert.Equal(-30f, Rig.PitchOf(rig.ArmL), 1);
    }

    [Fact]
    public void Animator_system_tracks_enabled_active_animators()
    {
        var (c, _) = Clips.Machine(Clips.Hold("Idle", "ArmL", 10f));
        var rig = new Rig(c);
        Assert.Equal(1, rig.World.Animators.Count);

        rig.Model.SetActive(false);
        Assert.Equal(0, rig.World.Animators.Count);
        rig.Model.SetActive(true);
        Assert.Equal(1, rig.World.Animators.Count);

        rig.Model.Destroy();
        // The count is read only after a frame has run, so the test doesn't require Destroy to
        // unregister the animator at once.
        rig.Frames(1);
        Assert.Equal(0, rig.World.Animators.Count);
    }

    [Fact]
    public void Rebind_restores_rest_then_finds_new_bones_without_taking_the_pose_as_rest()
    {
        var clip = new PoseClip("Wag", 1f).Rotate("ArmL", new Vector3(40, 0, 0)).Rotate("Tail", new Vector3(0, 25, 0));
        var (c, _) = Clips.Machine(clip);
        // The capture must be open before the first frames, where the missing "Tail" bone is
        // reported.
        using var log = new LogCapture();
        var rig = new Rig(c);
        rig.Frames(2);
        Assert.Contains(log.Lines, w => w.Contains("'Tail'"));
        Assert.Equal(40f, Rig.PitchOf(rig.ArmL), 1);

        var tail = new SceneObject(rig.World, "Tail", rig.Body).Transform;
        // Rebind must restore the rest pose before reading it again. Otherwise the posed 40
        // degrees would become rest and the clip would add another 40.
        rig.Animator.Rebind();
        Assert.Equal(0f, Rig.PitchOf(rig.ArmL), 2); // back at rest at once

        rig.Frames(1);
        Assert.Equal(40f, Rig.PitchOf(rig.ArmL), 1); // not 80: rest was not re-taken from the pose
        Assert.True(Rig.AngleTo(tail, new Vector3(0, 25, 0)) < 0.1f);
    }

    [Fact]
    public void Changing_controller_puts_bones_back_to_rest_and_starts_the_new_default_state()
    {
        var (first, _) = Clips.Machine(Clips.Hold("Idle", "ArmL", 50f));
        var (second, _) = Clips.Machine(Clips.Hold("Wave", "ArmR", 20f));
        var rig = new Rig(first);
        rig.Frames(2);

        rig.Animator.Controller = second;
        Assert.Equal(0f, Rig.PitchOf(rig.ArmL), 2);
        rig.Frames(1);

        Assert.True(rig.InState("Wave"));
        // Wave has no channel for ArmL, so a leftover 50 degrees would never be overwritten; the
        // restore on assignment is what clears it.
        Assert.Equal(0f, Rig.PitchOf(rig.ArmL), 2);
        Assert.Equal(20f, Rig.PitchOf(rig.ArmR), 1);
    }
}
