using Common.FSM;

namespace Shiftrun.Game.Bots;

/// <summary>Lying after a slip: the sideways slide waits and goes on where it stopped when the bot gets up.</summary>
public sealed class BotTrapAction(Bot bot, FSMState owner) : BotAction(bot, owner)
{
    public override void OnEnter() => bot.Move_X?.Pause();

    public override void OnExit() => bot.Move_X?.Play();
}
