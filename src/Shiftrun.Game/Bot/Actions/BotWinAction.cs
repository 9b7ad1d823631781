using Common.FSM;

namespace Shiftrun.Game.Bot;

/// <summary>Landed in the ring first: the win pose with a 2 s wait.</summary>
public sealed class BotWinAction(BotControll botControll, FSMState owner) : BotAction(botControll, owner)
{
    public const float WinDelay = 2f;

    public override void OnEnter() => botControll.Win(WinDelay);
}
