/*
 * The isClimb flag gates the climb: entry clears it and starts a 0.5 s rope wait, and updates do
 * nothing until it turns true.
 */
using Common.FSM;

namespace Shiftrun.Game.Bots;

/// <summary>The rope climber: throws the rope, waits for it to grow, then climbs.</summary>
public sealed class BotClimbRopeAction(Bot bot, FSMState owner) : BotAction(bot, owner)
{
    public const float RopeThrowSeconds = 0.5f;

    public override void OnEnter()
    {
        var b = bot;
        // Cleared before WaitRope, so a true value left from earlier cannot start the climb ahead
        // of the rope.
        b.isClimb = false;
        b.SetSpeedHero();
        b.WaitRope(RopeThrowSeconds);
        b.SetBool(BotAnimatorKeys.Swing, true);
    }

    public override void OnUpdate()
    {
        if (bot.isClimb) bot.Climb();
    }

    public override void OnExit()
    {
        var b = bot;
        b.isClimb = false;
        b.SetBool(BotAnimatorKeys.Swing, false);
        b.SetNormalSpeed();
    }
}
