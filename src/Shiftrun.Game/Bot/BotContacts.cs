using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Course;
using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Bots;

/// <summary>
/// The bot's contact detector (a trigger on a child of the bot): every contact goes to the bot by the other
/// collider's tag. Gates and slips act once per pass: their guard is set on entry and cleared on leaving. A dead bot
/// reacts to nothing until it is back on its feet.
/// </summary>
public sealed class BotContacts : Behaviour
{
    /// <summary>The runner's body.</summary>
    public const string PlayerTag = "Player";
    /// <summary>The bot's own body, read by the runner's detector.</summary>
    public const string BotTag = "Bot";
    public const string BossLeftHandTag = RacerContactRules.BossLeftHandTag;
    public const string BossRightHandTag = RacerContactRules.BossRightHandTag;

    public Bot bot = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        var b = bot;
        if (b == null || b.isDead) return;
        RacerContactRules.Enter(b, other.Object, Transform.Position);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (bot != null) RacerContactRules.Exit(bot, other.Object);
    }
}
