using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>Won a two-player race: the win sequence with a 2 s wait.</summary>
public sealed class CharacterWinAction(FSMState owner, Runner runner) : RunnerAction(owner, runner)
{
    public const float WinDelay = 2f;

    public override void OnEnter() => runner.Win(WinDelay);
}
