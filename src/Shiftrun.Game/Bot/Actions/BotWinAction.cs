using Common.FSM;

namespace Shiftrun.Game.Bots;

/// <summary>Landed in the ring first: the win pose with a 2 s wait.</summary>
public sealed class BotWinAction(Bot bot, FSMState owner) : BotAction(bot, owner)
{
    public const float WinDelay = 2f;

    public override void OnEnter() => bot.Win(WinDelay);
}
