using Common.FSM;

namespace Shiftrun.Game.Bots;

/// <summary>The big puncher smashing a wall or an enemy; its 1 s timer runs on afterwards.</summary>
public sealed class BotPunchAction(Bot bot, FSMState owner) : BotAction(bot, owner)
{
    public const float StrikeSeconds = 1f;

    public override void OnEnter()
    {
        var b = bot;
        b.canMove = false;
        b.SetSpeedHero();
        b.SetFists(true);
        b.Punch(StrikeSeconds);
    }

    public override void OnExit()
    {
        var b = bot;
        b.SetNormalSpeed();
        b.isMove = false;
        b.SetFists(false);
    }
}
