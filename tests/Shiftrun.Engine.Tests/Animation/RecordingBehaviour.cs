using Shiftrun.Engine.Animation;

namespace Shiftrun.Engine.Tests.Animation;

/// <summary>Writes "enter X", "update X", "exit X" lines to a log the copies share.</summary>
internal sealed class RecordingBehaviour(string state, List<string> log) : StateBehaviour
{
    public int Updates;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Write("enter", stateInfo);
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { Updates++; Write("update", stateInfo); }
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Write("exit", stateInfo);
    public override void OnAnimatorEnable(Animator animator) => log.Add("enabled " + state);
    public override void OnAnimatorDisable(Animator animator) => log.Add("disabled " + state);

    void Write(string what, AnimatorStateInfo info)
    {
        Assert.True(info.IsName(state)); // the info handed over is that of the behaviour's own state
        log.Add(what + " " + state);
    }
}
