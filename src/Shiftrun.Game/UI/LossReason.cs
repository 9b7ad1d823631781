using Shiftrun.Game.Course;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.UI;

/// <summary>What the lose card says happened: the trap and the form that failed it, the boss, or the bot winning the race.</summary>
public readonly record struct LossReason(string Text, TypeTrap Trap, HeroForm? Form)
{
    public const string BotFirst = "The bot reached the ring first";
    public const string BossWon = "The boss knocked you out";
    public const string Unknown = "Out of the race!";

    /// <summary>The reason for a trap <paramref name="trap"/> failed in <paramref name="form"/>.</summary>
    public static LossReason AtTrap(TypeTrap trap, HeroForm form) => trap switch
    {
        TypeTrap.Water => new($"{form} can't cross the water", trap, form),
        TypeTrap.HighWall => new($"{form} can't climb the high wall", trap, form),
        TypeTrap.Wall => new($"{form} can't break the wall", trap, form),
        TypeTrap.Abyss => new($"{form} can't fly over the pit", trap, form),
        TypeTrap.Enemy => new($"{form} can't beat the guards", trap, form),
        _ => new(Unknown, TypeTrap.None, null),
    };

    /// <summary>Why the race of <paramref name="level"/> was lost, read from the racers as they are now.</summary>
    public static LossReason Of(GameController? level)
    {
        if (level == null) return new(Unknown, TypeTrap.None, null);
        if (level.numberPlayer == 2 && level.bot != null && level.bot.ReachedRingFirst) return new(BotFirst, TypeTrap.None, null);
        if (level.Boss != null && (level.Boss.isBoxing || level.Boss.isBoxingState)) return new(BossWon, TypeTrap.None, null);
        var player = level.player;
        if (player == null) return new(Unknown, TypeTrap.None, null);
        return AtTrap((TypeTrap)player.typeTrap, (HeroForm)player.idHuman);
    }
}
