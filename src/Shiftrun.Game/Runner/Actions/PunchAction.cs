using Common.FSM;

namespace Shiftrun.Game.Runner;

/// <summary>The big puncher smashing a wall or an enemy; its timer runs on afterwards.</summary>
public sealed class PunchAction(FSMState owner, CharacterControll runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        characterControll.SetSpeedHero();
        characterControll.SetFists(true);
        characterControll.Punch(1);
    }

    public override void OnExit()
    {
        characterControll.SetFists(false);
        characterControll.isMove = false;
        characterControll.SetSpeedHuman();
    }
}
