using Common.FSM;

namespace Shiftrun.Game.Runner;

/// <summary>An instant state: puts on the asked form and runs on.</summary>
public sealed class ChangeHeroAction(FSMState owner, CharacterControll runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        characterControll.SetHero(characterControll.TypeHumanChange);
        characterControll.characterFSM.ChageState(characterState.Run);
    }
}
