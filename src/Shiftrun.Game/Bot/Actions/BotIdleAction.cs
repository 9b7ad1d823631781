using Common.FSM;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Bots;

/// <summary>Standing: "Run" off while the race is undecided; the lose pose once the runner has won a two-player race.</summary>
public sealed class BotIdleAction(Bot bot, FSMState owner) : BotAction(bot, owner)
{
    public override void OnEnter()
    {
        var b = bot;
        var level = b.gameController;
        var result = level != null ? level.result : LevelResult.NotDecided;
        if (result == LevelResult.NotDecided) b.SetBool(BotAnimatorKeys.Run, false);
        else if (result == LevelResult.Win && level != null && level.numberPlayer == 2) b.SetBool(BotAnimatorKeys.Lose, true);
    }
}
