using Common.FSM;

namespace Shiftrun.Game.Bot;

/// <summary>Dead: the body goes to physics and the self-revive starts.</summary>
public sealed class BotDieAction(BotControll botControll, FSMState owner) : BotAction(botControll, owner)
{
    public override void OnEnter() => botControll.Die();
}
