/*
 * Keeps the mystic effect, hero speed and Fly2 bool on between entry and exit, and leaves the
 * movement itself to the bot's Run.
 */
using Common.FSM;

namespace Shiftrun.Game.Bots;

/// <summary>The mystic floating across an abyss.</summary>
public sealed class BotFlyMysticAction(Bot bot, FSMState owner) : BotAction(bot, owner)
{
    public override void OnEnter()
    {
        var b = bot;
        b.SetFxMystic(true);
        b.canMove = false;
        b.SetSpeedHero();
        b.SetBool(BotAnimatorKeys.Fly2, true);
    }

    public override void OnUpdate() => bot.Run();

    public override void OnExit()
    {
        var b = bot;
        b.SetFxMystic(false);
        // Undoes the false from entry; a new way out of this state must still pass through OnExit.
        b.canMove = true;
        b.isMove = false;
        b.SetNormalSpeed();
        b.SetBool(BotAnimatorKeys.Fly2, false);
    }
}
