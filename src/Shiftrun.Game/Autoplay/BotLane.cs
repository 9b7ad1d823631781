using Shiftrun.Engine;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Autoplay;

/// <summary>
/// Where the bot of a two-player race stands in the built-in player's way: the slot it steers to (it takes that
/// pick-up first or bumps the runner off it) and its lane while it runs beside the runner (a bump bounces the
/// runner back, so a slot beyond the bot cannot be reached).
/// </summary>
internal readonly struct BotLane
{
    /// <summary>How far apart (z) the racers may be for the bot to stand in the runner's way.</summary>
    public const float BesideDepth = 3f;

    readonly Transform? botTarget;
    readonly float runnerX, botX;
    readonly bool beside;

    public BotLane(Transform? botTarget, float runnerX, float botX, bool beside)
    {
        this.botTarget = botTarget;
        this.runnerX = runnerX;
        this.botX = botX;
        this.beside = beside;
    }

    /// <summary>The bot's lane now, or no lane (one-player race, no bot, a dead bot).</summary>
    public static BotLane Of(GameController race, System.Numerics.Vector3 runner)
    {
        var bot = race.numberPlayer == 2 && race.bot.IsAlive() ? race.bot : null;
        if (bot == null || bot.isDead) return default;
        var p = bot.transformCharacter.Position;
        return new BotLane(bot.hasTarget ? bot.target : null, runner.X, p.X, MathF.Abs(p.Z - runner.Z) < BesideDepth);
    }

    /// <summary>The slot is the bot's own, or lies beyond the bot running beside the runner.</summary>
    public bool Blocks(Transform slot)
    {
        if (botTarget != null && slot == botTarget) return true;
        if (!beside) return false;
        float toSlot = slot.Position.X - runnerX, toBot = botX - runnerX;
        return MathF.Sign(toSlot) == MathF.Sign(toBot) && MathF.Abs(toBot) < MathF.Abs(toSlot);
    }
}
