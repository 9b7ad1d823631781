namespace Common.FSM;

/// <summary>A unit of behaviour attached to a state. Every handler does nothing unless overridden.</summary>
public class FSMAction
{
    readonly FSMState owner;

    public FSMAction(FSMState owner) => this.owner = owner;

    public FSMState GetOwner() => owner;

    public virtual void OnEnter() { }
    public virtual void OnUpdate() { }
    public virtual void OnLateUpdate() { }
    public virtual void OnFixedUpdate() { }
    public virtual void OnExit() { }
}
