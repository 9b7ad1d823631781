using Common.FSM;

namespace Shiftrun.Game.Bot;

/// <summary>Running forward and sliding onto the chosen pick-up; the run stops once the finish is reached.</summary>
public sealed class BotRunAction(BotControll botControll, FSMState owner) : BotAction(botControll, owner)
{
    public override void OnEnter() => botControll.SetBool(BotAnimatorKeys.Run, true);

    public override void OnUpdate()
    {
        var level = botControll.gameController;
        if (level == null || !level.isEndGame) botControll.Run();
    }
}
