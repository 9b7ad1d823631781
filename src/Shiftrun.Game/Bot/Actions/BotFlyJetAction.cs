/*
 * The crossing is driven by the bot's Run on each update, while entry and exit switch the jet
 * effect, speed and Fly1 bool as a pair.
 */
using Common.FSM;

namespace Shiftrun.Game.Bots;

/// <summary>The jet flyer crossing an abyss.</summary>
public sealed class BotFlyJetAction(Bot bot, FSMState owner) : BotAction(bot, owner)
{
    public override void OnEnter()
    {
        var b = bot;
        b.SetFxJet(true);
        b.canMove = false;
        b.SetSpeedHero();
        b.SetBool(BotAnimatorKeys.Fly1, true);
    }

    /// <summary>
    /// Run is called with canMove false, so Run must not be made to depend on that flag alone.
    /// </summary>
    public override void OnUpdate() => bot.Run();

    public override void OnExit()
    {
        var b = bot;
        b.SetFxJet(false);
        b.canMove = true;
        b.isMove = false;
        b.SetNormalSpeed();
        b.SetBool(BotAnimatorKeys.Fly1, false);
    }
}
