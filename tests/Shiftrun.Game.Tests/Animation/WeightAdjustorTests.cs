/*
 * Checks that WeightAdjustor, attached to animator states, drives layer weights from the Run bool.
 * ThreeLayers builds a controller with an adjustor on layers 1 and 2, TestRig plays it, and the
 * tests set Run, step at least one frame and read the weights back. Weights are read after a frame
 * because the behaviour acts while the animator runs, not when the bool is set.
 */
using System.Numerics;
using Shiftrun.Engine.Animation;
using Shiftrun.Game.Animation;
using Shiftrun.Game.Content.Rigs;

namespace Shiftrun.Game.Tests.Animation;

public class WeightAdjustorTests
{
    /// <summary>Base, an "Upper" layer and a "Legs" layer, each state carrying a WeightAdjustor with the given leg index.</summary>
    static AnimatorController ThreeLayers(int layerIndexLeg)
    {
        // Layers 1 and 2 start at 0.5, a weight no test expects, so a 0 or 1 read later must have
        // been written while frames ran.
        var c = new AnimatorController("Weights");
        c.AddBool("Run");
        c.AddLayer("Base").AddState("Idle", new PoseClip("Idle", 1f).Rotate(FigureBones.Head, Vector3.Zero));
        c.AddLayer("Upper", 0.5f).AddState("Wave", new PoseClip("Wave", 1f).Rotate(FigureBones.ArmR, new Vector3(0, 0, 150)))
            .AddBehaviour(new WeightAdjustor { layerIndexLeg = layerIndexLeg });
        c.AddLayer("Legs", 0.5f).AddState("Stride", new PoseClip("Stride", 1f).Rotate(FigureBones.LegL, new Vector3(-40, 0, 0)))
            .AddBehaviour(new WeightAdjustor { layerIndexLeg = layerIndexLeg });
        return c;
    }

    [Fact]
    public void The_leg_layer_is_layer_two_unless_set() => Assert.Equal(2, new WeightAdjustor().layerIndexLeg);

    [Theory]
    [InlineData(2, true, 0f, 1f)]   // running: legs on, the rest off
    [InlineData(2, false, 1f, 0f)]  // standing: the rest on, legs off
    [InlineData(1, true, 1f, 0f)]   // leg index moved to layer 1: the rule follows it
    [InlineData(1, false, 0f, 1f)]
    public void Run_weighs_the_leg_layer_on_and_every_other_layer_off(int layerIndexLeg, bool run, float layer1, float layer2)
    {
        var rig = new TestRig(ThreeLayers(layerIndexLeg));
        rig.Animator.SetBool("Run", run);

        rig.Frames(1);

        Assert.Equal(layer1, rig.Animator.GetLayerWeight(1));
        Assert.Equal(layer2, rig.Animator.GetLayerWeight(2));
    }

    [Fact]
    public void Weights_follow_Run_as_it_changes_and_the_leg_pose_shows_only_while_running()
    {
        var rig = new TestRig(ThreeLayers(2));
        // Run has not been set here, so these frames take the standing case.
        rig.Frames(2);
        Assert.Equal(0f, rig.Animator.GetLayerWeight(2));
        Assert.Equal(0f, ClipSampler.Angle(rig[FigureBones.LegL].LocalRotation, Quaternion.Identity), 1);

        rig.Animator.SetBool("Run", true);
        rig.Frames(1);
        Assert.Equal(1f, rig.Animator.GetLayerWeight(2));
        // At full weight the Stride clip's turn of -40 degrees shows whole; the angle between
        // rotations has no sign, hence 40.
        Assert.Equal(40f, ClipSampler.Angle(rig[FigureBones.LegL].LocalRotation, Quaternion.Identity), 1);

        rig.Animator.SetBool("Run", false);
        rig.Frames(1);
        Assert.Equal(0f, rig.Animator.GetLayerWeight(2));
        Assert.Equal(1f, rig.Animator.GetLayerWeight(1));
    }
}
