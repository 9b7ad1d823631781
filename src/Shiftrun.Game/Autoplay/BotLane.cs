using Shiftrun.Engine;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Autoplay;

/// <summary>
/// Which slots of a row the built-in player can still get to: none farther sideways than it can steer before the
/// row (when a reach is set), and, in a two-player race, none the bot stands in the way of. A bot more than
/// <see cref="ClearDepth"/> behind stands in no way: the runner meets the row first. The bot's own slot is its
/// otherwise (it takes that pick-up first or bumps the runner off it). While it runs beside
/// the runner it sweeps sideways from where it is to its slot, and a bump bounces the runner away from it: a slot
/// past that sweep cannot be reached, and when the sweep crosses the runner the bot pushes it towards the bot's
/// slot, so the slots on the bot's side are out of reach and the bot's own slot is the runner's to take.
/// </summary>
internal readonly struct BotLane
{
    /// <summary>How far apart (z) the racers may be for the bot to stand in the runner's way.</summary>
    public const float BesideDepth = 3f;
    /// <summary>How far behind (z) the bot may run and still bump the runner or reach a pick-up before it.</summary>
    public const float ClearDepth = 1f;

    readonly Transform? botTarget;
    readonly float runnerX, botX;
    readonly bool beside, behind;
    readonly float reach;
    readonly bool limited;

    /// <param name="behind">The bot runs more than <see cref="ClearDepth"/> behind the runner.</param>
    public BotLane(Transform? botTarget, float runnerX, float botX, bool beside, bool behind = false)
        : this(botTarget, runnerX, botX, beside, behind, 0f, false) { }

    BotLane(Transform? botTarget, float runnerX, float botX, bool beside, bool behind, float reach, bool limited)
    {
        this.botTarget = botTarget;
        this.runnerX = runnerX;
        this.botX = botX;
        this.beside = beside;
        this.behind = behind;
        this.reach = reach;
        this.limited = limited;
    }

    /// <summary>Where the bot comes to rest sideways while it runs beside the runner (its slot, else where it is); null otherwise.</summary>
    public float? RestX => beside && !behind ? botTarget?.Position.X ?? botX : null;

    /// <summary>The runner's x the lane was taken at.</summary>
    public float RunnerX => runnerX;

    /// <summary>The same lane, with slots farther than <paramref name="sideways"/> from the runner's x out of reach.</summary>
    public BotLane Within(float sideways) => new(botTarget, runnerX, botX, beside, behind, MathF.Max(0f, sideways), true);

    /// <summary>The bot's lane now; without a bot in the way (one-player race, no bot, a dead bot) only the reach counts.</summary>
    public static BotLane Of(GameController race, System.Numerics.Vector3 runner)
    {
        var bot = race.numberPlayer == 2 && race.bot.IsAlive() ? race.bot : null;
        if (bot == null || bot.isDead) return new BotLane(null, runner.X, runner.X, false);
        var p = bot.transformCharacter.Position;
        float lead = p.Z - runner.Z;
        return new BotLane(bot.hasTarget ? bot.target : null, runner.X, p.X, MathF.Abs(lead) < BesideDepth, lead <= -ClearDepth);
    }

    /// <summary>The slot is out of reach, the bot's own, or the bot's sweep stands between it and the runner.</summary>
    public bool Blocks(Transform slot)
    {
        float toSlot = slot.Position.X - runnerX;
        if (limited && MathF.Abs(toSlot) > reach) return true;
        if (behind) return false;
        bool own = botTarget != null && slot == botTarget;
        if (!beside) return own;
        float toBot = botX - runnerX;
        float toEnd = botTarget != null ? botTarget.Position.X - runnerX : toBot;
        if (MathF.Sign(toBot) != MathF.Sign(toEnd) && toBot != 0f)
            // The sweep crosses the runner: the bot comes from its side and pushes the runner towards its slot.
            return !own && MathF.Sign(toSlot) == MathF.Sign(toBot);
        if (own) return true;
        float near = MathF.Abs(toBot) < MathF.Abs(toEnd) ? toBot : toEnd;
        return MathF.Sign(toSlot) == MathF.Sign(near) && MathF.Abs(near) < MathF.Abs(toSlot);
    }
}
