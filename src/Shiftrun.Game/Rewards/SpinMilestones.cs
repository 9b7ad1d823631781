using Shiftrun.Game.Data;

namespace Shiftrun.Game.Rewards;

/// <summary>The spin bar: every spin counts; each milestone's item is given once, when the total reaches it.</summary>
public static class SpinMilestones
{
    /// <summary>The bar is scaled for this many spins.</summary>
    public const int BarSpins = 20;

    /// <summary>The bar's fill: the total over 20, at most 1.</summary>
    public static float Fill(int totalSpins) => Math.Clamp(totalSpins / (float)BarSpins, 0f, 1f);

    /// <summary>Gives every milestone reached and not yet owned; each is shown through <paramref name="show"/>. Returns how many.</summary>
    public static int GiveReached(PlayerDataManager data, IReadOnlyList<RewardEndGame> milestones, Action<RewardEndGame>? show)
    {
        int total = data.GetNumberWatchVideoSpin(), given = 0;
        foreach (var m in milestones)
        {
            if (data.GetUnlockSkin(m.Type, m.Id) || total < m.NumberWin) continue;
            ItemGrant.Unlock(data, m.Type, m.Id, ItemGrant.ViaSpin);
            show?.Invoke(m);
            given++;
        }
        return given;
    }
}
