using Shiftrun.Engine.Animation;

namespace Shiftrun.Engine.Tests.Animation;

/// <summary>Counts the enters of the state it is attached to (one copy per animator).</summary>
internal sealed class EnterCounter : StateBehaviour
{
    public int Enters;
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Enters++;
}
