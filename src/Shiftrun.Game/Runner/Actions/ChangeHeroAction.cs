using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>An instant state: puts on the asked form and runs on.</summary>
public sealed class ChangeHeroAction(FSMState owner, Racer racer) : RacerAction(owner, racer)
{
    public override void OnEnter()
    {
        racer.SetHero(racer.HeroFormChange);
        racer.ChangeState(characterState.Run);
    }
}
