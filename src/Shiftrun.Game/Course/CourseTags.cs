namespace Shiftrun.Game.Course;

/// <summary>Tags that course objects carry or react to.</summary>
public static class CourseTags
{
    public const string EnterTrap = "EnterTrap";
    public const string ExitTrap = "ExitTrap";
    public const string Win = "Win";
    public const string PositionRevive = "PositionRevice";
    public const string SetMap = "SetMap";
    public const string Coin = "Coin";
    /// <summary>A key on the course; only the player's runner takes it.</summary>
    public const string Key = "Key";
    public const string SpeedUp = "SpeedUp";
    public const string SpeedDown = "SpeedDown";
    public const string Sword = "Sword";
    public const string Banana = "Banana";
    public const string Puddle = "Puddle";
    public const string Wind = "Wind";
    /// <summary>The runner's punching fist.</summary>
    public const string RightHand = "RightHand";
    /// <summary>The bot's punching fist.</summary>
    public const string BotRightHand = "BotRightHand";
    /// <summary>The knocked-out boss.</summary>
    public const string Boss = "Boss";
}
