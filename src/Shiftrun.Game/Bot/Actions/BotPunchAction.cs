using Common.FSM;

namespace Shiftrun.Game.Bot;

/// <summary>The big puncher smashing a wall or an enemy; its 1 s timer runs on afterwards.</summary>
public sealed class BotPunchAction(BotControll botControll, FSMState owner) : BotAction(botControll, owner)
{
    public const float StrikeSeconds = 1f;

    public override void OnEnter()
    {
        var b = botControll;
        b.canmove = false;
        b.SetSpeedHero();
        b.SetFists(true);
        b.Punch(StrikeSeconds);
    }

    public override void OnExit()
    {
        var b = botControll;
        b.SetSpeedHuman();
        b.isMove = false;
        b.SetFists(false);
    }
}
