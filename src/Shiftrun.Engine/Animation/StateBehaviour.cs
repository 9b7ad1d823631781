namespace Shiftrun.Engine.Animation;

/// <summary>
/// Script attached to a state. The state keeps a template; each animator runs its own copy made by
/// <see cref="Clone"/>, so fields may hold per-animator data. On a state change the old state's exit runs
/// before the new state's enter; update runs every evaluation for the state each layer is in.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>The animator was enabled (component enabled or object activated). A controller assigned to an animator that is already enabled gives fresh copies without this call.</summary>
    public virtual void OnAnimatorEnable(Animator animator) { }

    /// <summary>The animator was disabled or its object went inactive; its states are frozen until it is enabled.</summary>
    public virtual void OnAnimatorDisable(Animator animator) { }

    /// <summary>The copy an animator runs. A field-by-field copy; override to copy mutable fields deeply.</summary>
    public virtual StateBehaviour Clone() => (StateBehaviour)MemberwiseClone();
}
