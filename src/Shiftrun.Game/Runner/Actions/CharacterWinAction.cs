using Common.FSM;

namespace Shiftrun.Game.Runner;

/// <summary>Won a two-player race: the win sequence with a 2 s wait.</summary>
public sealed class CharacterWinAction(FSMState owner, CharacterControll runner) : RunnerAction(owner, runner)
{
    public const float WinDelay = 2f;

    public override void OnEnter() => characterControll.Win(WinDelay);
}
