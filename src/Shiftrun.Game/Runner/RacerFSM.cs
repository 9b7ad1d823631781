using Common.FSM;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Runners;

/// <summary>
/// A racer's action state machine: one state per <see cref="characterState"/>, each with one action that holds the
/// racer. <see cref="ChangeState"/> exits the current state and enters the asked one (the current state itself is
/// exited and entered again), then records the asked value in <see cref="CurrentState"/>.
/// </summary>
public sealed class RacerFSM : FSM
{
    public const string RunnerMachineName = "Character FSM";
    public const string BotMachineName = "Bot FSM";
    public const int StateCount = (int)characterState.Win + 1;

    readonly FSMState?[] states = new FSMState?[StateCount];

    /// <summary>The state last asked for through <see cref="ChangeState"/>.</summary>
    public characterState CurrentState { get; private set; }

    /// <summary>The state the machine is in now (a form change reads <see cref="characterState.Run"/> here).</summary>
    public characterState ActiveState => HasCurrentState ? (characterState)GetCurrentState() : characterState.Idle;

    public RacerFSM(Racer racer, string name) : base(name)
    {
        var r = racer;
        Add(characterState.Idle, s => new IdleAction(s, r));
        Add(characterState.Run, s => new RunAction(s, r));
        Add(characterState.Climb, s => new ClimbAction(s, r, RacerAnimatorKeys.Climb, static c => c.FxClimb));
        Add(characterState.ClimbRope, s => new ClimbRopeAction(s, r));
        Add(characterState.Fly, s => new FlyAction(s, r, RacerAnimatorKeys.Fly, static c => c.FxComet));
        Add(characterState.FlyJet, s => new FlyAction(s, r, RacerAnimatorKeys.Fly1, static c => c.FxJet));
        Add(characterState.Jump, s => new JumpAction(s, r));
        Add(characterState.Swim, s => new SwimAction(s, r, RacerAnimatorKeys.Swim));
        Add(characterState.Freeze, s => new FreezeAction(s, r));
        Add(characterState.ChangeHero, s => new ChangeHeroAction(s, r));
        Add(characterState.Punch, s => new PunchAction(s, r));
        Add(characterState.PunchStone, s => new PunchAction(s, r));
        Add(characterState.StrikeStorm, s => new StrikeStormAction(s, r));
        Add(characterState.ClimbClaws, s => new ClimbAction(s, r, RacerAnimatorKeys.Climb1, static c => c.FxLynx));
        Add(characterState.FlyMystic, s => new FlyAction(s, r, RacerAnimatorKeys.Fly2, static c => c.FxMystic));
        Add(characterState.SwimShark, s => new SwimAction(s, r, RacerAnimatorKeys.Swim1));
        Add(characterState.Boxing, s => new BoxingAction(s, r));
        Add(characterState.Trap, s => new TrapAction(s, r));
        Add(characterState.Die, s => new DieAction(s, r));
        Add(characterState.Win, s => new WinAction(s, r));
    }

    void Add(characterState id, Func<FSMState, FSMAction> action)
    {
        var state = AddState((int)id)!;
        state.AddAction(action(state));
        states[(int)id] = state;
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
