using Common.FSM;
using Shiftrun.Engine;
using Shiftrun.Game.Flow;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.Flow;

/// <summary>A level controller that counts how often the race was started.</summary>
sealed class CountingController : GameController
{
    public int StartGameCalls;
    public override void OnStartGame() => StartGameCalls++;
}

/// <summary>Counts the handlers run on one state of a machine.</summary>
sealed class CountingAction(FSMState owner) : FSMAction(owner)
{
    public int Enters, Updates, LateUpdates, FixedUpdates, Exits;
    public override void OnEnter() => Enters++;
    public override void OnUpdate() => Updates++;
    public override void OnLateUpdate() => LateUpdates++;
    public override void OnFixedUpdate() => FixedUpdates++;
    public override void OnExit() => Exits++;
}

/// <summary>The on-screen stick as the game finds it: a component on an object named "Movement".</summary>
sealed class TestJoystick : Behaviour, IJoystick
{
}
