/*
 * Checks how animator layers combine into one pose and how each keeps its own state. Most clips
 * hold a bone at a fixed pitch, so the result can be worked out by hand and read back from the
 * rig's arms. Frames must run after a weight or parameter changes before the pose is read, because
 * evaluation is what writes it to the bones.
 */
using System.Numerics;
using Shiftrun.Engine.Animation;

namespace Shiftrun.Engine.Tests.Animation;

public class AnimatorLayerTests
{
    /// <summary>Base layer holds both arms at 10 degrees; a second layer drives ArmR only.</summary>
    static Rig TwoLayers(LayerBlendMode mode, float layerPitch, float defaultWeight = 1f)
    {
        // One frame is run before returning, so callers get a rig that is already posed with the
        // default weight.
        var c = new AnimatorController("Layers");
        var baseClip = new PoseClip("Idle", 1f).Rotate("ArmL", new Vector3(10, 0, 0)).Rotate("ArmR", new Vector3(10, 0, 0));
        c.AddLayer("Base").AddState("Idle", baseClip);
        c.AddLayer("Arms", defaultWeight, mode).AddState("Wave", Clips.Hold("Wave", "ArmR", layerPitch));
        var rig = new Rig(c);
        rig.Frames(1);
        return rig;
    }

    [Theory]
    [InlineData(LayerBlendMode.Override, 1f, 70f)]
    [InlineData(LayerBlendMode.Override, 0.5f, 40f)]
    [InlineData(LayerBlendMode.Override, 0f, 10f)]
    [InlineData(LayerBlendMode.Additive, 1f, 80f)]
    [InlineData(LayerBlendMode.Additive, 0.5f, 45f)]
    [InlineData(LayerBlendMode.Additive, 0f, 10f)]
    public void Layer_blends_by_weight_over_the_base_only_on_its_own_bones(LayerBlendMode mode, float weight, float expectedArmR)
    {
        // Override moves from the base towards the layer: at weight 0.5, 10 + (70 - 10) * 0.5 =
        // 40. Additive puts the weighted layer on top: 10 + 70 * 0.5 = 45. ArmL has no track in
        // the second layer and stays at 10.
        var rig = TwoLayers(mode, 70f);

        rig.Animator.SetLayerWeight(1, weight);
        rig.Frames(1);

        Assert.Equal(expectedArmR, Rig.PitchOf(rig.ArmR), 1);
        Assert.Equal(10f, Rig.PitchOf(rig.ArmL), 1);
    }

    [Fact]
    public void Base_layer_always_applies_fully()
    {
        var rig = TwoLayers(LayerBlendMode.Override, 70f);

        rig.Animator.SetLayerWeight(0, 0f);
        rig.Frames(1);

        // The weight is stored and reads back as 0, yet the base pose is still applied in full.
        Assert.Equal(0f, rig.Animator.GetLayerWeight(0));
        Assert.Equal(10f, Rig.PitchOf(rig.ArmL), 1);
    }

    [Fact]
    public void Layer_weights_start_at_their_default_are_clamped_and_checked()
    {
        var rig = TwoLayers(LayerBlendMode.Override, 70f, defaultWeight: 0f);
        // With a default weight of 0 the second layer has no effect, so ArmR keeps the base's 10
        // degrees instead of 70.
        Assert.Equal(10f, Rig.PitchOf(rig.ArmR), 1);
        Assert.Equal(1, rig.Animator.GetLayerIndex("Arms"));
        Assert.Equal(-1, rig.Animator.GetLayerIndex("Legs"));

        // A weight of 3 is clamped to 1, but a layer index past the end throws. Looking up an
        // unknown layer name gives -1 without throwing.
        rig.Animator.SetLayerWeight(1, 3f);
        Assert.Equal(1f, rig.Animator.GetLayerWeight(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => rig.Animator.SetLayerWeight(2, 1f));
    }

    [Fact]
    public void Each_layer_runs_its_own_state_machine()
    {
        var c = new AnimatorController("Layers");
        c.AddBool("Wave");
        c.AddLayer("Base").AddState("Idle", Clips.Hold("Idle", "ArmL", 10f));
        var arms = c.AddLayer("Arms");
        var rest = arms.AddState("Rest", new PoseClip("Rest", 1f));
        var wave = arms.AddState("Wave", Clips.Hold("Wave", "ArmR", 50f));
        // With a fade of zero length, ArmR shows the full 50 degrees after the two frames, with no
        // blend left from Rest.
        rest.AddTransition(wave, 0f).IfTrue("Wave");
        var rig = new Rig(c);

        rig.Animator.SetBool("Wave", true);
        rig.Frames(2);

        Assert.True(rig.InState("Idle", 0));
        Assert.True(rig.InState("Wave", 1));
        // The full state name is the layer's name, a dot and the state's name.
        Assert.True(rig.Animator.GetCurrentStateInfo(1).IsName("Arms.Wave"));
        Assert.Equal(50f, Rig.PitchOf(rig.ArmR), 1);
        Assert.Equal(10f, Rig.PitchOf(rig.ArmL), 1);
    }

    [Fact]
    public void Play_with_layer_minus_one_finds_the_first_layer_with_the_state()
    {
        var c = new AnimatorController("Layers");
        c.AddLayer("Base").AddState("Idle", Clips.Hold("Idle", "ArmL", 10f));
        var arms = c.AddLayer("Arms");
        arms.AddState("Rest", new PoseClip("Rest", 1f));
        arms.AddState("Wave", Clips.Hold("Wave", "ArmR", 50f));
        var rig = new Rig(c);

        // No layer is given, so the search passes over Base, which has no Wave, and finds it in
        // Arms at index 1. No frame is run before the checks: Play switches the state at once and
        // leaves the other layer alone.
        rig.Animator.Play("Wave");

        Assert.True(rig.InState("Wave", 1));
        Assert.True(rig.InState("Idle", 0));
    }
}
