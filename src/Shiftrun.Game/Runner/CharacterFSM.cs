using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>
/// The runner's action state machine: one state per <see cref="characterState"/>, each with one action that
/// holds the runner. <see cref="ChangeState"/> exits the current state and enters the asked one (the current
/// state itself is exited and entered again), then records the asked value in <see cref="CurrentState"/>.
/// </summary>
public sealed class CharacterFSM : FSM
{
    public const string MachineName = "Character FSM";

    readonly FSMState?[] states = new FSMState?[StateCount];

    public readonly FSMState IdleState, RunState, ClimbState, ClimbRopeState, FlyState, FlyJetState, JumpState,
        SwimState, FreezeState, ChangeHeroState, PunchState, PunchStoneState, StrikeStormState, ClimbClawsState,
        FlyMysticState, SwimSharkState, BoxingState, TrapState, DieState, WinCharacterState;

    /// <summary>The state last asked for through <see cref="ChangeState"/>.</summary>
    public characterState CurrentState { get; private set; }

    public const int StateCount = (int)characterState.Win + 1;

    public CharacterFSM(Runner runner) : base(MachineName)
    {
        var c = runner;
        IdleState = Add(characterState.Idle, s => new IdleAction(s, c));
        RunState = Add(characterState.Run, s => new RunAction(s, c));
        ClimbState = Add(characterState.Climb, s => new ClimbAction(s, c));
        ClimbRopeState = Add(characterState.ClimbRope, s => new ClimbRopeAction(s, c));
        FlyState = Add(characterState.Fly, s => new FlyAction(s, c));
        FlyJetState = Add(characterState.FlyJet, s => new FlyJetAction(s, c));
        JumpState = Add(characterState.Jump, s => new JumpAction(s, c));
        SwimState = Add(characterState.Swim, s => new SwimAction(s, c));
        FreezeState = Add(characterState.Freeze, s => new FreezeAction(s, c));
        ChangeHeroState = Add(characterState.ChangeHero, s => new ChangeHeroAction(s, c));
        PunchState = Add(characterState.Punch, s => new PunchAction(s, c));
        PunchStoneState = Add(characterState.PunchStone, s => new PunchStoneAction(s, c));
        StrikeStormState = Add(characterState.StrikeStorm, s => new StrikeStormAction(s, c));
        ClimbClawsState = Add(characterState.ClimbClaws, s => new ClimbClawsAction(s, c));
        FlyMysticState = Add(characterState.FlyMystic, s => new FlyMysticAction(s, c));
        SwimSharkState = Add(characterState.SwimShark, s => new SwimSharkAction(s, c));
        BoxingState = Add(characterState.Boxing, s => new BoxingAction(s, c));
        TrapState = Add(characterState.Trap, s => new TrapAction(s, c));
        DieState = Add(characterState.Die, s => new DieAction(s, c));
        WinCharacterState = Add(characterState.Win, s => new CharacterWinAction(s, c));
    }

    FSMState Add(characterState id, Func<FSMState, FSMAction> action)
    {
        var state = AddState((int)id)!;
        state.AddAction(action(state));
        states[(int)id] = state;
        return state;
    }

    /// <summary>Changes to <paramref name="state"/>; a value outside the table is ignored.</summary>
    public void ChangeState(characterState state)
    {
        int i = (int)state;
        if ((uint)i >= (uint)states.Length) return;
        ChangeToState(states[i]!);
        CurrentState = state;
    }

    /// <summary>The state object of <paramref name="state"/> (for tests and tools).</summary>
    public FSMState StateOf(characterState state) => states[(int)state]!;
}
