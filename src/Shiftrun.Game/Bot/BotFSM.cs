using Common.FSM;

namespace Shiftrun.Game.Bots;

/// <summary>
/// The bot's action state machine: one state per <see cref="BotState"/>, each with one action that holds the bot.
/// <see cref="ChangeState"/> exits the current state and enters the asked one (the current state itself is exited
/// and entered again), then records the asked value in <see cref="CurrentGameState"/>.
/// </summary>
public sealed class BotFSM : FSM
{
    public const string MachineName = "Bot FSM";
    public const int StateCount = (int)BotState.Win + 1;

    readonly FSMState?[] states = new FSMState?[StateCount];

    public readonly FSMState IdleState, RunState, ClimbState, FlyState, JumpState, SwimState, ChangeHeroState, PunchState,
        ClimbRopeState, FlyJetState, FreezeState, PunchStoneState, StrikeStormState, ClimbClawsState,
        FlyMysticState, SwimSharkState, BoxingState, TrapState, WinState, DieState;

    /// <summary>The state last asked for through <see cref="ChangeState"/>.</summary>
    public BotState CurrentGameState { get; private set; }

    /// <summary>The state the machine is in now (a form change reads <see cref="BotState.Run"/> here).</summary>
    public BotState ActiveState => HasCurrentState ? (BotState)GetCurrentState() : BotState.Idle;

    public BotFSM(Bot bot) : base(MachineName)
    {
        var b = bot;
        IdleState = Add(BotState.Idle, s => new BotIdleAction(b, s));
        RunState = Add(BotState.Run, s => new BotRunAction(b, s));
        ClimbState = Add(BotState.Climb, s => new BotClimbAction(b, s));
        FlyState = Add(BotState.Fly, s => new BotFlyAction(b, s));
        JumpState = Add(BotState.Jump, s => new BotJumpAction(b, s));
        SwimState = Add(BotState.Swim, s => new BotSwimAction(b, s));
        ChangeHeroState = Add(BotState.ChangeHero, s => new BotChangeHeroAction(b, s));
        PunchState = Add(BotState.Punch, s => new BotPunchAction(b, s));
        ClimbRopeState = Add(BotState.ClimbRope, s => new BotClimbRopeAction(b, s));
        FlyJetState = Add(BotState.FlyJet, s => new BotFlyJetAction(b, s));
        FreezeState = Add(BotState.Freeze, s => new BotFreezeAction(b, s));
        PunchStoneState = Add(BotState.PunchStone, s => new BotPunchStoneAction(b, s));
        StrikeStormState = Add(BotState.StrikeStorm, s => new BotStrikeStormAction(b, s));
        ClimbClawsState = Add(BotState.ClimbClaws, s => new BotClimbClawsAction(b, s));
        FlyMysticState = Add(BotState.FlyMystic, s => new BotFlyMysticAction(b, s));
        SwimSharkState = Add(BotState.SwimShark, s => new BotSwimSharkAction(b, s));
        BoxingState = Add(BotState.Boxing, s => new BotBoxingAction(b, s));
        TrapState = Add(BotState.Trap, s => new BotTrapAction(b, s));
        WinState = Add(BotState.Win, s => new BotWinAction(b, s));
        DieState = Add(BotState.Die, s => new BotDieAction(b, s));
    }

    FSMState Add(BotState id, Func<FSMState, FSMAction> action)
    {
        var state = AddState((int)id)!;
        state.AddAction(action(state));
        states[(int)id] = state;
        return state;
    }

    /// <summary>Changes to <paramref name="state"/>; a value outside the table (negative or above 19) is ignored.</summary>
    public void ChangeState(BotState state)
    {
        int i = (int)state;
        if ((uint)i >= (uint)states.Length) return;
        ChangeToState(states[i]!);
        CurrentGameState = state;
    }

    /// <summary>The state object of <paramref name="state"/>.</summary>
    public FSMState StateOf(BotState state) => states[(int)state]!;
}
