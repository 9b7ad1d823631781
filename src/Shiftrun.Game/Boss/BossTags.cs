namespace Shiftrun.Game.Bosses;

/// <summary>Tags of the colliders the boss fight reacts to.</summary>
public static class BossTags
{
    /// <summary>The boss's fists; the runner reacts to them.</summary>
    public const string BossLeftHand = "BossLeftHand";
    public const string BossRightHand = "BossRightHand";
    /// <summary>The runner's fists; the boss counts their hits.</summary>
    public const string RightHand = "RightHand";
    public const string LeftHand = "LeftHand";
    /// <summary>The knocked-out boss's body; end-wall pieces break when it flies in.</summary>
    public const string Boss = "Boss";

    public static bool IsRunnerFist(string tag) => tag == RightHand || tag == LeftHand;
}
