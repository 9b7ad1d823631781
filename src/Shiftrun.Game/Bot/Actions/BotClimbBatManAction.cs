/*
 * Holds the climb back behind the rope throw: entry starts the wait, and updates do nothing until
 * isClimb is true.
 */
using Common.FSM;

namespace Shiftrun.Game.Bot;

/// <summary>The rope climber: throws the rope, waits for it to grow, then climbs.</summary>
public sealed class BotClimbBatManAction(BotControll botControll, FSMState owner) : BotAction(botControll, owner)
{
    public const float RopeThrowSeconds = 0.5f;

    public override void OnEnter()
    {
        var b = botControll;
        // Cleared before the wait starts, so a true left from earlier can't set the bot climbing
        // during the throw.
        b.isClimb = false;
        b.SetSpeedHero();
        b.WaitBatMan(RopeThrowSeconds);
        b.SetBool(BotAnimatorKeys.Swing, true);
    }

    public override void OnUpdate()
    {
        if (botControll.isClimb) botControll.Climb();
    }

    public override void OnExit()
    {
        var b = botControll;
        b.isClimb = false;
        b.SetBool(BotAnimatorKeys.Swing, false);
        b.SetSpeedHuman();
    }
}
