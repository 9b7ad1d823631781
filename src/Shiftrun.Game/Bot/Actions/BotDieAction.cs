using Common.FSM;

namespace Shiftrun.Game.Bots;

/// <summary>Dead: the body goes to physics and the self-revive starts.</summary>
public sealed class BotDieAction(Bot bot, FSMState owner) : BotAction(bot, owner)
{
    public override void OnEnter() => bot.Die();
}
