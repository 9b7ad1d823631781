/*
 * Stores one state's outgoing transitions, keyed by event id, and its actions in the order they
 * were added. The state runs no handler and changes no state itself; it answers lookups and passes
 * events to its owning machine.
 */
using System.Globalization;
using Shiftrun.Engine;

namespace Common.FSM;

/// <summary>One state of a machine: its id, its event transitions and its ordered actions.</summary>
public class FSMState
{
    readonly int id;
    readonly FSM owner;
    readonly Dictionary<int, FSMState> transitionMap = new();
    readonly List<FSMAction> actions = new();

    public FSMState(int id, FSM owner)
    {
        this.id = id;
        this.owner = owner;
    }

    public int GetId() => id;

    public FSM GetOwner() => owner;

    /// <summary>
    /// Here id is an event id that hides the field, hence this.id in the message. The first
    /// destination registered for an event stays; a repeat is logged and dropped.
    /// </summary>
    public void AddTransition(int id, FSMState destinationState)
    {
        if (transitionMap.ContainsKey(id))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "state {0} already contains transition for {1}", this.id, id));
            return;
        }
        transitionMap.Add(id, destinationState);
    }

    public FSMState? GetTransition(int eventId) => transitionMap.TryGetValue(eventId, out var destination) ? destination : null;

    public void AddAction(FSMAction action)
    {
        if (actions.Contains(action))
        {
            Log.Warning("This state already contains " + action);
            return;
        }
        // A mismatch only warns: the action is still added, and its GetOwner keeps returning the
        // other state.
        if (action.GetOwner() != this) Log.Warning("This state doesn't own " + action);
        actions.Add(action);
    }

    public bool RemoveAction(FSMAction action) => actions.Remove(action);

    /// <summary>The live action list (not a copy): passes see actions added while they run.</summary>
    public List<FSMAction> GetActions() => actions;

    public void SendEvent(int eventId) => owner.SendEvent(eventId);

    public override string ToString() => "FSMState " + id.ToString(CultureInfo.InvariantCulture);
}
