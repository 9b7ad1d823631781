using Common.FSM;

namespace Shiftrun.Game.Bot;

/// <summary>Lying after a slip: the sideways slide waits and goes on where it stopped when the bot gets up.</summary>
public sealed class BotTrapAction(BotControll botControll, FSMState owner) : BotAction(botControll, owner)
{
    public override void OnEnter() => botControll.Move_X?.Pause();

    public override void OnExit() => botControll.Move_X?.Play();
}
