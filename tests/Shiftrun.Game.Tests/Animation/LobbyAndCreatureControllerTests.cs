/*
 * Runs the classmate, pet and zoo walker controllers on a TestRig and checks which state they are
 * in as parameters change. A parameter set on the animator takes effect when frames run, so each
 * step sets, advances and then asserts. InState and StateName read layer 0 by default; the pet's
 * head and leg layers are checked through their weights.
 */
using System.Numerics;
using Shiftrun.Game.Content.Rigs;

namespace Shiftrun.Game.Tests.Animation;

public class LobbyAndCreatureControllerTests
{
    [Fact]
    public void A_classmate_sits_chats_now_and_then_and_waves_on_Action()
    {
        // Chatting starts at irregular moments, so the seed is fixed to make the run repeatable.
        // The loop covers 1800 frames, or 30 seconds.
        var rig = new TestRig(ClassmateController.Create(), seed: 2);
        var states = new HashSet<string>();
        for (int i = 0; i < 60 * 30; i++)
        {
            rig.Frames(1);
            states.Add(rig.StateName());
        }
        // Sorting removes the order of visits. Equality also rules out a third state, so Wave must
        // not appear without its trigger.
        Assert.Equal(new[] { "Sit", "Talk" }, states.Order());

        rig.Animator.SetTrigger("Action");
        rig.Frames(1);
        Assert.True(rig.InState("Wave"), rig.StateName());

        // Long enough for the wave to finish. Either state is accepted because a chat may already
        // have begun.
        rig.Seconds(2.2f);
        Assert.True(rig.InState("Sit") || rig.InState("Talk"), rig.StateName());
    }

    [Fact]
    public void A_seated_classmate_is_lower_than_a_standing_figure()
    {
        var rig = new TestRig(ClassmateController.Create());
        rig.Frames(2);

        Assert.Equal(-FigurePose.SitDrop, rig.Model.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_pet_hops_while_Run_spins_a_trick_on_Action_and_pecks_while_isAttack()
    {
        var rig = TestRig.Creature(PetAnimations.Create());
        rig.Frames(2);
        Assert.True(rig.InState("Idle"), rig.StateName());

        rig.Animator.SetBool("Run", true);
        rig.Frames(1);
        Assert.True(rig.InState("Run"), rig.StateName());

        rig.Animator.SetTrigger("Action");
        rig.Frames(1);
        Assert.True(rig.InState("Trick"), rig.StateName());
        // Run is still true, so the pet goes back to hopping and not to Idle.
        rig.Seconds(1.2f);
        Assert.True(rig.InState("Run"), rig.StateName());

        rig.Animator.SetBool("isAttack", true);
        rig.Frames(1);
        Assert.True(rig.InState("Peck"), rig.StateName());
        rig.Animator.SetBool("isAttack", false);
        rig.Animator.SetBool("Run", false);
        rig.Seconds(0.3f);
        Assert.True(rig.InState("Idle"), rig.StateName());
    }

    [Fact]
    public void A_running_pet_scampers_its_legs_and_a_standing_one_looks_about()
    {
        var rig = TestRig.Creature(PetAnimations.Create());
        rig.Frames(2);
        Assert.Equal(1f, rig.Animator.GetLayerWeight(PetAnimations.HeadLayer));
        Assert.Equal(0f, rig.Animator.GetLayerWeight(PetAnimations.LegLayer));

        rig.Animator.SetBool("Run", true);
        float widest = 0f;
        for (int i = 0; i < 30; i++)
        {
            rig.Frames(1);
            // The legs pass through their rest pose while swinging, so the widest angle over half
            // a second is kept rather than the last one.
            widest = MathF.Max(widest, ClipSampler.Angle(rig[CreatureBones.LegL].LocalRotation, Quaternion.Identity));
        }

        Assert.Equal(0f, rig.Animator.GetLayerWeight(PetAnimations.HeadLayer));
        Assert.Equal(1f, rig.Animator.GetLayerWeight(PetAnimations.LegLayer));
        Assert.True(widest > 25f, $"legs swung at most {widest} degrees");
    }

    [Theory]
    [InlineData("isAttack", false, "Walk")] // the zoo player: pushing the stick clears isAttack
    [InlineData("Run", true, "Walk")]       // a visitor strolling
    public void A_zoo_walker_walks_while_moving_and_stands_when_it_stops(string parameter, bool moving, string state)
    {
        var rig = new TestRig(ZooWalkerController.Create());
        rig.Frames(2);
        Assert.True(rig.InState("Idle"), rig.StateName());

        // The moving argument is the value that means motion for this parameter: false for
        // isAttack, true for Run. Its opposite must stop the walker again below.
        rig.Animator.SetBool(parameter, moving);
        rig.Frames(1);
        Assert.True(rig.InState(state), rig.StateName());

        rig.Seconds(0.5f);
        rig.Animator.SetBool(parameter, !moving);
        rig.Frames(1);
        Assert.True(rig.InState("Idle"), rig.StateName());
    }

    [Fact]
    public void A_zoo_walker_waves_on_Action()
    {
        var rig = new TestRig(ZooWalkerController.Create());
        rig.Frames(2);

        rig.Animator.SetTrigger("Action");
        rig.Frames(1);
        Assert.True(rig.InState("Wave"), rig.StateName());

        rig.Seconds(2.2f);
        Assert.True(rig.InState("Idle"), rig.StateName());
    }
}
