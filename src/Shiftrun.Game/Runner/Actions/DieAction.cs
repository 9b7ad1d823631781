using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>Dead: the body goes to physics; the runner's lose timer or the bot's self-revive starts.</summary>
public sealed class DieAction(FSMState owner, Racer racer) : RacerAction(owner, racer)
{
    public override void OnEnter() => racer.Die();
}
