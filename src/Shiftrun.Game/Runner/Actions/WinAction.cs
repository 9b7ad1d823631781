using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>Landed in the ring first in a two-player race (or beat the boss): the win pose with a 2 s wait.</summary>
public sealed class WinAction(FSMState owner, Racer racer) : RacerAction(owner, racer)
{
    public const float WinDelay = 2f;

    public override void OnEnter() => racer.Win(WinDelay);
}
