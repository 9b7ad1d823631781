using System.Globalization;
using Shiftrun.Engine;

namespace Common.FSM;

/// <summary>
/// A finite-state machine of integer-keyed states. The owner drives it by calling <see cref="Update"/>,
/// <see cref="LateUpdate"/> and <see cref="FixedUpdate"/> from its own frame hooks.
/// </summary>
public class FSM
{
    // Shared by every machine and created once, so the per-frame passes allocate nothing.
    static StateActionProcessor? enterProcessor, updateProcessor, lateUpdateProcessor, fixedUpdateProcessor, exitProcessor;

    static StateActionProcessor EnterProcessor => enterProcessor ??= static action => action.OnEnter();
    static StateActionProcessor UpdateProcessor => updateProcessor ??= static action => action.OnUpdate();
    static StateActionProcessor LateUpdateProcessor => lateUpdateProcessor ??= static action => action.OnLateUpdate();
    static StateActionProcessor FixedUpdateProcessor => fixedUpdateProcessor ??= static action => action.OnFixedUpdate();
    static StateActionProcessor ExitProcessor => exitProcessor ??= static action => action.OnExit();

    readonly string name;
    readonly Dictionary<int, FSMState> stateMap = new();
    FSMState? currentState;

    public FSM(string name) => this.name = name;

    public string Name => name;

    /// <summary>Creates the state with this id; none (and a warning) when the id is taken.</summary>
    public FSMState? AddState(int name)
    {
        if (stateMap.ContainsKey(name))
        {
            Log.Warning("The FSM already contains: " + name.ToString(CultureInfo.InvariantCulture));
            return null;
        }
        var state = new FSMState(name, this);
        stateMap.Add(name, state);
        return state;
    }

    public void Start(int stateId)
    {
        if (stateMap.TryGetValue(stateId, out var state)) ChangeToState(state);
        else Log.Warning("The FSM doesn't contain: " + stateId.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Exits the current state (if any), then enters <paramref name="state"/>; the current state itself is re-entered.</summary>
    public void ChangeToState(FSMState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (currentState != null) ExitState(currentState);
        currentState = state;
        EnterState(state);
    }

    public void EnterState(FSMState state) => ProcessStateActions(state, EnterProcessor);

    void ExitState(FSMState state) => ProcessStateActions(state, ExitProcessor);

    public void Update() { if (currentState != null) ProcessStateActions(currentState, UpdateProcessor); }

    public void LateUpdate() { if (currentState != null) ProcessStateActions(currentState, LateUpdateProcessor); }

    public void FixedUpdate() { if (currentState != null) ProcessStateActions(currentState, FixedUpdateProcessor); }

    public void SendEvent(int eventId)
    {
        if (currentState == null)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "FSM {0} has no current state for event {1}", name, eventId));
            return;
        }
        var destination = ResolveTransition(eventId);
        if (destination != null)
        {
            ChangeToState(destination);
            return;
        }
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "The current state {0} of FSM {1} has no transition for event ", currentState.GetId(), name)
            + eventId.ToString(CultureInfo.InvariantCulture));
    }

    FSMState? ResolveTransition(int eventId) => currentState?.GetTransition(eventId);

    public int GetCurrentState() =>
        currentState?.GetId() ?? throw new InvalidOperationException($"FSM {name} has no current state yet.");

    /// <summary>True once a state has been entered.</summary>
    public bool HasCurrentState => currentState != null;

    /// <summary>
    /// Runs the handler over the live action list. A handler that changes the state ends the pass
    /// before the next action; actions appended during the pass run in it.
    /// </summary>
    void ProcessStateActions(FSMState state, StateActionProcessor processor)
    {
        var actions = state.GetActions();
        if (actions.Count == 0) return;
        var stateAtStart = currentState;
        for (int i = 0; i < actions.Count; i++)
        {
            if (currentState != stateAtStart) return;
            processor(actions[i]);
        }
    }
}
