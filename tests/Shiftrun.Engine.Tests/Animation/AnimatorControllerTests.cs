/*
 * Pins down which mistakes in building an animator controller are refused, and when. Parameter,
 * state and transition errors throw at the call that makes them, while gaps that later calls could
 * still fill are only checked when an animator is given the controller. Accepting it locks the
 * controller against further changes.
 */
using Shiftrun.Engine.Animation;

namespace Shiftrun.Engine.Tests.Animation;

public class AnimatorControllerTests
{
    /// <summary>
    /// Gives one layer with Idle at index 0 and Run at index 1, plus one parameter of each type:
    /// bool, int, float and trigger.
    /// </summary>
    static (AnimatorController, AnimatorLayer) Machine()
    {
        var (c, layer) = Clips.Machine(Clips.Hold("Idle", "ArmL", 0f), Clips.Hold("Run", "ArmL", 30f));
        c.AddBool("Run");
        c.AddInt("Option");
        c.AddFloat("Speed");
        c.AddTrigger("Attack");
        return (c, layer);
    }

    [Theory]
    [InlineData(ConditionMode.If, "Missing")]
    [InlineData(ConditionMode.IfNot, "Option")]
    [InlineData(ConditionMode.IfNot, "Attack")]
    [InlineData(ConditionMode.Equals, "Speed")]
    [InlineData(ConditionMode.NotEquals, "Run")]
    [InlineData(ConditionMode.Greater, "Run")]
    [InlineData(ConditionMode.Less, "Attack")]
    [InlineData(ConditionMode.If, "Speed")]
    public void A_condition_on_a_missing_or_unfit_parameter_is_refused_when_added(ConditionMode mode, string parameter)
    {
        // Each row pairs a mode with an absent parameter or one of the wrong type, such as Greater
        // with the bool Run. Adding the transition itself succeeds; only When throws, and its
        // message must name the parameter.
        var (_, layer) = Machine();
        var t = layer.States[0].AddTransition(layer.States[1]);
        var e = Assert.Throws<ArgumentException>(() => t.When(mode, parameter));
        Assert.Contains(parameter, e.Message);
    }

    [Fact]
    public void A_transition_with_neither_condition_nor_exit_time_is_refused_when_an_animator_takes_the_controller()
    {
        var (c, layer) = Machine();
        layer.States[0].AddTransition(layer.States[1]);
        // The rig starts on a valid controller, so the only thing that can throw below is the
        // assignment of the faulty one.
        var rig = new Rig(Clips.Machine(Clips.Hold("X", "ArmL", 0f)).Controller);

        var e = Assert.Throws<InvalidOperationException>(() => rig.Animator.Controller = c);
        Assert.Contains("'Idle' -> 'Run'", e.Message);
        // A refused controller stays unlocked, so the missing condition can still be added.
        Assert.False(c.IsLocked);
    }

    [Fact]
    public void A_controller_in_use_can_no_longer_change()
    {
        var (c, layer) = Machine();
        // Constructing the rig hands the controller to an animator, which is what locks it. The
        // lock reaches down to layers, states and transitions.
        _ = new Rig(c);

        Assert.True(c.IsLocked);
        Assert.Throws<InvalidOperationException>(() => c.AddBool("Late"));
        Assert.Throws<InvalidOperationException>(() => layer.AddState("Late", new PoseClip("Late", 1f)));
        Assert.Throws<InvalidOperationException>(() => layer.States[0].Speed = 2f);
        Assert.Throws<InvalidOperationException>(() => layer.States[0].AddTransition(layer.States[1]));
    }

    [Fact]
    public void Names_are_checked_when_added()
    {
        var (c, layer) = Machine();
        // Parameter names are unique across types: Run already exists as a bool, so a float of
        // that name is refused.
        Assert.Throws<ArgumentException>(() => c.AddFloat("Run"));
        // The state's name is what clashes; the clip's different name does not help.
        Assert.Throws<ArgumentException>(() => layer.AddState("Idle", new PoseClip("Idle2", 1f)));
        Assert.Throws<ArgumentException>(() => layer.States[0].SpeedParameter = "Option"); // not a float
        var other = c.AddLayer("Other").AddState("Elsewhere", new PoseClip("E", 1f));
        // A transition or default state must stay within its own layer.
        Assert.Throws<ArgumentException>(() => layer.States[0].AddTransition(other));
        Assert.Throws<ArgumentException>(() => layer.DefaultState = other);
    }

    [Fact]
    public void A_controller_without_layers_or_states_is_refused()
    {
        var rig = new Rig(Clips.Machine(Clips.Hold("X", "ArmL", 0f)).Controller);
        Assert.Throws<InvalidOperationException>(() => rig.Animator.Controller = new AnimatorController("Empty"));
        // Having a layer is not enough; a layer without states is refused as well.
        var noStates = new AnimatorController("NoStates");
        noStates.AddLayer("Base");
        Assert.Throws<InvalidOperationException>(() => rig.Animator.Controller = noStates);
    }
}
