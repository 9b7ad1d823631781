using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>Lying after a slip: the runner cannot steer, the bot's slide waits; both go on when the racer gets up.</summary>
public sealed class TrapAction(FSMState owner, Racer racer) : RacerAction(owner, racer)
{
    public override void OnEnter() => racer.LieDown();

    public override void OnExit() => racer.GetUp();
}
