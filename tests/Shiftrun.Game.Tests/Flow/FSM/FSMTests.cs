/*
 * Specifies the state machine: how states and actions are registered, in which order handlers run,
 * and what happens when a handler changes state in the middle of a pass. Each test adds states to
 * the machine, gives them RecordingActions that write label and handler name to a shared journal,
 * drives the machine, then compares the journal as a whole, so both order and missing calls are
 * checked. Tests of misuse open a LogCapture first and compare the exact messages.
 */
using Common.FSM;

namespace Shiftrun.Game.Tests.Flow;

public class FSMTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the journal and the machine
    /// start empty every time.
    /// </summary>
    readonly List<string> journal = new();
    readonly FSM machine = new("Test FSM");

    /// <summary>
    /// Returns the action so that a test can attach its own Enter, Exit or Update handler, which
    /// runs after the journal entry is written.
    /// </summary>
    RecordingAction AddAction(FSMState state, string label)
    {
        var action = new RecordingAction(state, label, journal);
        state.AddAction(action);
        return action;
    }

    [Fact]
    public void AddState_with_a_taken_id_returns_none_keeps_the_first_state_and_warns()
    {
        using var log = new LogCapture();
        var first = machine.AddState(7)!;
        AddAction(first, "a");

        var second = machine.AddState(7);

        Assert.Null(second);
        Assert.Equal(["warning: The FSM already contains: 7"], log.Lines);
        // Starting id 7 runs the action added to the first state, which shows that the refused
        // second AddState did not replace it.
        machine.Start(7);
        Assert.Equal(7, machine.GetCurrentState());
        Assert.Equal(["a.Enter"], journal);
    }

    [Fact]
    public void Start_with_an_unknown_id_warns_and_leaves_the_machine_without_a_state()
    {
        using var log = new LogCapture();
        var state = machine.AddState(1)!;
        AddAction(state, "a");

        machine.Start(-3);
        // Without a current state the three passes must do nothing, and they must not throw.
        machine.Update();
        machine.LateUpdate();
        machine.FixedUpdate();

        Assert.Equal(["warning: The FSM doesn't contain: -3"], log.Lines);
        Assert.False(machine.HasCurrentState);
        Assert.Empty(journal);
    }

    [Fact]
    public void A_change_exits_the_old_state_while_it_is_still_current_then_enters_the_new_one()
    {
        var a = machine.AddState(1)!;
        var b = machine.AddState(2)!;
        var seenDuringExit = new List<int>();
        // Notes the current state from inside the exit handler. It is still 1, so exit code can
        // rely on the old state being current.
        AddAction(a, "a1").Exit = () => seenDuringExit.Add(machine.GetCurrentState());
        AddAction(a, "a2");
        AddAction(b, "b1");
        AddAction(b, "b2");
        machine.ChangeToState(a);
        // Drops the entries from entering the first state, so the journal holds only the change
        // under test.
        journal.Clear();

        machine.ChangeToState(b);

        Assert.Equal(["a1.Exit", "a2.Exit", "b1.Enter", "b2.Enter"], journal);
        Assert.Equal([1], seenDuringExit);
        Assert.Equal(2, machine.GetCurrentState());
    }

    [Fact]
    public void Changing_to_the_current_state_exits_and_re_enters_it()
    {
        var a = machine.AddState(1)!;
        AddAction(a, "a");
        machine.ChangeToState(a);

        // A change to the same state is not skipped, so it can be used to restart a state.
        machine.ChangeToState(a);

        Assert.Equal(["a.Enter", "a.Exit", "a.Enter"], journal);
    }

    [Fact]
    public void An_enter_handler_that_changes_state_ends_the_old_enter_pass_and_the_new_state_is_entered_in_full()
    {
        var a = machine.AddState(1)!;
        var b = machine.AddState(2)!;
        // The handler changes state while A is still being entered, with a2 not yet reached.
        AddAction(a, "a1").Enter = () => machine.ChangeToState(b);
        AddAction(a, "a2");
        AddAction(b, "b1");
        AddAction(b, "b2");

        machine.Start(1);

        // The nested change exits all of A (a2 was never entered), then enters all of B; a2 is never entered.
        Assert.Equal(["a1.Enter", "a1.Exit", "a2.Exit", "b1.Enter", "b2.Enter"], journal);
        Assert.Equal(2, machine.GetCurrentState());
    }

    [Fact]
    public void An_update_handler_that_changes_state_stops_the_rest_of_that_update_pass()
    {
        var a = machine.AddState(1)!;
        var b = machine.AddState(2)!;
        // The change happens inside the update pass. a2 is therefore never updated, although it is
        // still exited with the rest of A, and B is entered but not updated until the next pass.
        AddAction(a, "a1").Update = () => machine.ChangeToState(b);
        AddAction(a, "a2");
        AddAction(b, "b1");
        machine.ChangeToState(a);
        journal.Clear();

        machine.Update();

        Assert.Equal(["a1.Update", "a1.Exit", "a2.Exit", "b1.Enter"], journal);
    }

    [Fact]
    public void An_action_added_during_an_update_pass_is_updated_in_the_same_pass()
    {
        var a = machine.AddState(1)!;
        // Created for state A but not added to it, so it takes no part until the handler below
        // adds it.
        var late = new RecordingAction(a, "late", journal);
        // The Contains check avoids adding the action a second time. The pass reads the list as it
        // stands, so an action appended while it runs is still reached.
        AddAction(a, "a1").Update = () => { if (!a.GetActions().Contains(late)) a.AddAction(late); };
        machine.ChangeToState(a);
        journal.Clear();

        machine.Update();

        // The late action gets its Update without an Enter, because its state had already been
        // entered.
        Assert.Equal(["a1.Update", "late.Update"], journal);
    }

    [Fact]
    public void The_three_frame_passes_run_the_matching_handler_of_every_action_in_list_order()
    {
        var a = machine.AddState(1)!;
        AddAction(a, "a1");
        AddAction(a, "a2");
        machine.ChangeToState(a);
        journal.Clear();

        machine.Update();
        machine.LateUpdate();
        machine.FixedUpdate();

        // Each pass goes through the whole list before the next pass starts, in the order the
        // actions were added.
        Assert.Equal(["a1.Update", "a2.Update", "a1.LateUpdate", "a2.LateUpdate", "a1.FixedUpdate", "a2.FixedUpdate"], journal);
    }

    [Fact]
    public void AddAction_adds_a_foreign_action_with_a_warning_and_keeps_a_repeated_action_once()
    {
        using var log = new LogCapture();
        var a = machine.AddState(1)!;
        var b = machine.AddState(2)!;
        // Built with state B as its owner and then added to A. It is accepted with a warning,
        // whereas adding the same action twice is refused.
        var foreign = new RecordingAction(b, "foreign", journal);
        var own = new RecordingAction(a, "own", journal);

        a.AddAction(foreign);
        a.AddAction(own);
        a.AddAction(own);

        Assert.Equal(new FSMAction[] { foreign, own }, a.GetActions());
        Assert.Equal(["warning: This state doesn't own Action foreign", "warning: This state already contains Action own"], log.Lines);
    }

    [Fact]
    public void RemoveAction_reports_whether_the_action_was_there()
    {
        var a = machine.AddState(1)!;
        var action = AddAction(a, "a");

        Assert.True(a.RemoveAction(action));
        // A second removal finds nothing and reports false instead of throwing.
        Assert.False(a.RemoveAction(action));
        Assert.Empty(a.GetActions());
    }

    [Fact]
    public void SendEvent_follows_a_mapped_transition_and_an_unmapped_event_warns_and_changes_nothing()
    {
        using var log = new LogCapture();
        var a = machine.AddState(1)!;
        var b = machine.AddState(2)!;
        AddAction(a, "a");
        AddAction(b, "b");
        a.AddTransition(10, b);
        machine.ChangeToState(a);

        // Event 11 has no transition, so the machine stays in state 1 and the journal gets no exit
        // or enter entry.
        machine.SendEvent(11);
        Assert.Equal(1, machine.GetCurrentState());
        Assert.Equal(["warning: The current state 1 of FSM Test FSM has no transition for event 11"], log.Lines);

        // Sending the event through the state has the same effect as sending it through the
        // machine.
        a.SendEvent(10);
        Assert.Equal(2, machine.GetCurrentState());
        Assert.Equal(["a.Enter", "a.Exit", "b.Enter"], journal);
    }

    [Fact]
    public void A_second_transition_for_the_same_event_is_refused_with_an_error_and_the_first_kept()
    {
        using var log = new LogCapture();
        var a = machine.AddState(1)!;
        var b = machine.AddState(2)!;
        var c = machine.AddState(3)!;

        a.AddTransition(5, b);
        // The event is already mapped to B, so the new target is dropped. This is logged as an
        // error, while a duplicate state is only a warning.
        a.AddTransition(5, c);

        Assert.Same(b, a.GetTransition(5));
        // Asking for an unmapped event gives null and logs nothing, as the single line checked
        // below shows.
        Assert.Null(a.GetTransition(6));
        Assert.Equal(["error: state 1 already contains transition for 5"], log.Lines);
    }

    [Fact]
    public void Misuse_logs_nothing_while_diagnostics_are_off()
    {
        using var log = new LogCapture();
        Shiftrun.Engine.Log.DiagnosticsEnabled = false;

        machine.AddState(1);
        // A duplicate state and, on the next line, an unknown start id: both log a warning when
        // diagnostics are on.
        machine.AddState(1);
        machine.Start(9);

        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Frame_passes_allocate_nothing()
    {
        var a = machine.AddState(1)!;
        // Plain FSMActions are used because a RecordingAction would allocate for its own journal
        // entries and spoil the measurement.
        a.AddAction(new FSMAction(a));
        a.AddAction(new FSMAction(a));
        machine.ChangeToState(a);
        // Runs each pass once beforehand, so that first-call costs are not counted as allocations
        // of the passes.
        machine.Update(); machine.LateUpdate(); machine.FixedUpdate();

        // 300 rounds also catch an allocation that happens only now and then, such as a list that
        // grows.
        long allocated = Allocations.Fewest(() => { for (int i = 0; i < 300; i++) { machine.Update(); machine.LateUpdate(); machine.FixedUpdate(); } });

        Assert.Equal(0, allocated);
    }
}
