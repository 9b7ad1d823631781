/*
 * Entry sets the diver effect, hero speed and Swim bool, each update moves the bot through Run,
 * and exit clears them for the next state.
 */
using Common.FSM;

namespace Shiftrun.Game.Bots;

/// <summary>The swimmer crossing water.</summary>
public sealed class BotSwimAction(Bot bot, FSMState owner) : BotAction(bot, owner)
{
    public override void OnEnter()
    {
        var b = bot;
        b.SetFxDiver(true);
        b.canMove = false;
        b.SetSpeedHero();
        b.SetBool(BotAnimatorKeys.Swim, true);
    }

    public override void OnUpdate() => bot.Run();

    public override void OnExit()
    {
        var b = bot;
        b.SetFxDiver(false);
        b.canMove = true;
        b.isMove = false;
        // Replaces the hero speed taken on entry, which would otherwise carry on past the water.
        b.SetNormalSpeed();
        b.SetBool(BotAnimatorKeys.Swim, false);
    }
}
