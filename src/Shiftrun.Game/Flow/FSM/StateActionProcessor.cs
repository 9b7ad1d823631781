namespace Common.FSM;

/// <summary>Runs one handler (enter, update, exit, ...) on one action.</summary>
public delegate void StateActionProcessor(FSMAction action);
