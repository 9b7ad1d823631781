using Common.FSM;

namespace Shiftrun.Game.Bots;

/// <summary>Running forward and sliding onto the chosen pick-up; the run stops once the finish is reached.</summary>
public sealed class BotRunAction(Bot bot, FSMState owner) : BotAction(bot, owner)
{
    public override void OnEnter() => bot.SetBool(BotAnimatorKeys.Run, true);

    public override void OnUpdate()
    {
        var level = bot.gameController;
        if (level == null || !level.isEndGame) bot.Run();
    }
}
