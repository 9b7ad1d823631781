using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Routines;

namespace Shiftrun.Game.Animation;

/// <summary>
/// Once per entry of its state, after a share of the state's length in real time, rolls an int parameter
/// to a value from <see cref="minValue"/> to <see cref="maxValue"/> and fires an optional trigger. A parameter
/// holding <see cref="stopValue"/>, a left state or a disabled animator stops the roll.
/// </summary>
public sealed class AutoRandomValue : StateBehaviour
{
    public string valueParameter = "";
    public int minValue;
    public int maxValue;
    public int stopValue;
    public string transitionParameter = "";
    public float percentCompleteBeforeCallTrigger = 1f;
    public bool shouldStop;

    Animator? animator;
    TimerHandle pendingRoll;
    Action? rollAction;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        shouldStop = false;
        this.animator = animator;
        pendingRoll.Stop();
        float speed = MathF.Abs(stateInfo.Speed);
        float seconds = stateInfo.Length * percentCompleteBeforeCallTrigger / (speed > 0f ? speed : 1f);
        rollAction ??= Roll;
        // Timed in whole ticks, as a real-time scheduler's timer of the same span would be.
        pendingRoll = animator.World.Routines.AfterRealtime(null, TimeSpan.FromSeconds(MathF.Max(0f, seconds)).TotalSeconds, rollAction);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        shouldStop = true;
        pendingRoll.Stop();
        pendingRoll = default;
    }

    public override void OnAnimatorEnable(Animator animator) => shouldStop = false;

    public override void OnAnimatorDisable(Animator animator) => shouldStop = true;

    public override StateBehaviour Clone()
    {
        var copy = (AutoRandomValue)base.Clone();
        copy.animator = null;
        copy.pendingRoll = default;
        copy.rollAction = null;
        copy.shouldStop = false;
        return copy;
    }

    void Roll()
    {
        pendingRoll = default;
        var a = animator;
        if (a == null || a.IsDestroyed || shouldStop) return;
        if (a.GetInteger(valueParameter) == stopValue) return;
        a.SetInteger(valueParameter, RollValue(a.World.Random));
        if (transitionParameter.Length > 0) a.SetTrigger(transitionParameter);
    }

    /// <summary>A whole number from <see cref="minValue"/> to <see cref="maxValue"/>, both included (short of int.MaxValue itself).</summary>
    int RollValue(RandomSource random) =>
        maxValue <= minValue ? minValue : random.Range(minValue, maxValue == int.MaxValue ? maxValue : maxValue + 1);
}
