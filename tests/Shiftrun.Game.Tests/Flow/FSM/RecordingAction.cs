/*
 * Journals each state callback in one list given by the caller, so that actions sharing the list
 * record the order of their calls relative to each other.
 */
using Common.FSM;

namespace Shiftrun.Game.Tests.Flow;

/// <summary>Writes "label.Handler" to a shared journal and runs an optional hook per handler.</summary>
sealed class RecordingAction(FSMState owner, string label, List<string> journal) : FSMAction(owner)
{
    public Action? Enter, Update, Exit;

    /// <summary>
    /// The entry goes in before the hook runs, so entries caused by the hook land after it.
    /// </summary>
    public override void OnEnter() { journal.Add(label + ".Enter"); Enter?.Invoke(); }
    public override void OnUpdate() { journal.Add(label + ".Update"); Update?.Invoke(); }
    public override void OnLateUpdate() => journal.Add(label + ".LateUpdate");
    public override void OnFixedUpdate() => journal.Add(label + ".FixedUpdate");
    public override void OnExit() { journal.Add(label + ".Exit"); Exit?.Invoke(); }

    public override string ToString() => "Action " + label;
}
