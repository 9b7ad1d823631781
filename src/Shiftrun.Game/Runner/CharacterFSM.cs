using Common.FSM;

namespace Shiftrun.Game.Runner;

/// <summary>
/// The runner's action state machine: one state per <see cref="characterState"/>, each with one action that
/// holds the runner. <see cref="ChageState"/> exits the current state and enters the asked one (the current
/// state itself is exited and entered again), then records the asked value in <see cref="CurrentState"/>.
/// </summary>
public sealed class CharacterFSM : FSM
{
    public const string MachineName = "Character FSM";

    readonly FSMState?[] states = new FSMState?[StateCount];

    public readonly FSMState IdleState, RunState, ClimbState, ClimbBatManState, FlyState, FlyIronManState, JumpState,
        SwimState, FrozenManState, ChangeHeroState, PunchState, PunchRockManState, AttackThorState, ClimbBlackPantherState,
        FlyDoctorStrangeState, SwimKingSharkState, BoxingState, TrapState, DieState, WinCharacterState;

    /// <summary>The state last asked for through <see cref="ChageState"/>.</summary>
    public characterState CurrentState { get; private set; }

    public const int StateCount = (int)characterState.Win + 1;

    public CharacterFSM(CharacterControll characterControll) : base(MachineName)
    {
        var c = characterControll;
        IdleState = Add(characterState.Idle, s => new IdleAction(s, c));
        RunState = Add(characterState.Run, s => new RunAction(s, c));
        ClimbState = Add(characterState.Climb, s => new ClimbAction(s, c));
        ClimbBatManState = Add(characterState.ClimbBatMan, s => new ClimbBatManAction(s, c));
        FlyState = Add(characterState.Fly, s => new FlyAction(s, c));
        FlyIronManState = Add(characterState.FlyIronMan, s => new FlyIronManAction(s, c));
        JumpState = Add(characterState.Jump, s => new JumpAction(s, c));
        SwimState = Add(characterState.Swim, s => new SwimAction(s, c));
        FrozenManState = Add(characterState.FrozenMan, s => new FrozenManAction(s, c));
        ChangeHeroState = Add(characterState.ChangeHero, s => new ChangeHeroAction(s, c));
        PunchState = Add(characterState.Punch, s => new PunchAction(s, c));
        PunchRockManState = Add(characterState.PunchRockMan, s => new PunchRockManAction(s, c));
        AttackThorState = Add(characterState.AttackThor, s => new AttackThorAction(s, c));
        ClimbBlackPantherState = Add(characterState.ClimbBlackPanther, s => new ClimbBlackPantherAction(s, c));
        FlyDoctorStrangeState = Add(characterState.FlyDoctorStrange, s => new FlyDoctorStrangeAction(s, c));
        SwimKingSharkState = Add(characterState.SwimKingShark, s => new SwimKingSharkAction(s, c));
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
    public void ChageState(characterState state)
    {
        int i = (int)state;
        if ((uint)i >= (uint)states.Length) return;
        ChangeToState(states[i]!);
        CurrentState = state;
    }

    /// <summary>The state object of <paramref name="state"/> (for tests and tools).</summary>
    public FSMState StateOf(characterState state) => states[(int)state]!;
}
