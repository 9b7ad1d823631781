using Shiftrun.Engine.Animation;

namespace Shiftrun.Game.Animation;

/// <summary>
/// On every update of its state, weighs its layer by the "Run" bool: the leg layer is on while running,
/// every other layer is on while standing.
/// </summary>
public sealed class WeightAdjustor : StateBehaviour
{
    public int layerIndexLeg = 2;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        bool running = animator.GetBool(CharacterAnimatorHashedKey.ToAnimatorHashedKey(CharacterAction.Run));
        bool on = layerIndex == layerIndexLeg ? running : !running;
        animator.SetLayerWeight(layerIndex, on ? 1f : 0f);
    }
}
