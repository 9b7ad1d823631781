/*
 * Checks that animating the runner and a pet allocates no memory once warm. Each test plays its
 * full cycle once outside the measurement, so that one-time work is done, then measures the same
 * cycle again and expects zero. The cycles end with the parameters as they began, which lets them
 * be repeated.
 */
using Shiftrun.Game.Content.Rigs;

namespace Shiftrun.Game.Tests.Animation;

public class AnimationAllocationTests
{
    /// <summary>Runs through every held and one-shot state of the runner, always back to Run (index loops: no enumerators).</summary>
    static void RaceThroughEveryState(TestRig rig)
    {
        var held = RunnerController.HeldBools;
        for (int i = 0; i < held.Count; i++)
        {
            rig.Animator.SetBool(held[i], true);
            rig.Frames(20);
            rig.Animator.SetBool(held[i], false);
            rig.Frames(20);
        }
        var moves = RunnerController.OneShotBools;
        for (int i = 0; i < moves.Count; i++)
        {
            // The 40 frames leave the move time to play before the next pulse.
            rig.Pulse(moves[i]);
            rig.Frames(40);
        }
    }

    [Fact]
    public void Running_every_runner_state_allocates_nothing_per_frame()
    {
        var rig = new TestRig(RunnerController.Create());
        // Run stays set throughout, giving the other states somewhere to return to.
        rig.Animator.SetBool("Run", true);
        rig.Frames(10);
        RaceThroughEveryState(rig); // warm up

        long allocated = Allocations.Fewest(() => RaceThroughEveryState(rig));

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_pet_switching_its_weighted_layers_allocates_nothing_per_frame()
    {
        var rig = TestRig.Creature(PetAnimations.Create());
        void Loop()
        {
            // Run is on for even passes and off for odd ones, so a loop of 180 frames ends with it
            // off.
            for (int i = 0; i < 6; i++)
            {
                rig.Animator.SetBool("Run", i % 2 == 0);
                rig.Frames(30);
            }
        }
        Loop();

        long allocated = Allocations.Fewest(Loop);

        Assert.Equal(0, allocated);
    }
}
