using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>In the boss ring: no steering; the boss fight and its heads-up begin (the bot never fights the boss).</summary>
public sealed class BoxingAction(FSMState owner, Racer racer) : RacerAction(owner, racer)
{
    public override void OnEnter() => racer.BeginBoxing();
}
