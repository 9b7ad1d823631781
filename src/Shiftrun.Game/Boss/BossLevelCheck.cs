using Shiftrun.Engine;

namespace Shiftrun.Game.Bosses;

/// <summary>
/// Checks a boss level's content when it loads. Each fault is told once through the player's log, with what the
/// game does instead; nothing here throws.
/// </summary>
public static class BossLevelCheck
{
    /// <summary>
    /// A boss level (<paramref name="numberPlayer"/> 1) needs a boss. False, with a notice, when it has none: the
    /// race level then ends the race at the ring without a fight.
    /// </summary>
    public static bool CheckBoss(int numberPlayer, Boss? boss, string level)
    {
        if (numberPlayer != 1 || boss.IsAlive()) return true;
        Log.Notice($"{level}: a boss level without a boss; the runner wins at the ring without a fight.");
        return false;
    }

    /// <summary>The boss's end wall and the heads-up it fights with; true when all are sound.</summary>
    public static bool CheckFight(Boss boss)
    {
        bool ok = CheckEndWall(boss.WallEndGame);
        if (boss.Hud == null)
        {
            Log.Notice("Boss fight: no heads-up found; the boss's hearts are not counted and the fight cannot be won.");
            return false;
        }
        return CheckForceBar(boss.Hud.ForceBar) && ok;
    }

    /// <summary>Fewer than five pieces: told, and the wall makes solid only the pieces it has.</summary>
    public static bool CheckEndWall(WallEndGame? wall)
    {
        if (!wall.IsAlive())
        {
            Log.Notice("Boss fight: the level has no end wall; the knocked-out boss flies on unstopped.");
            return false;
        }
        int n = wall!.List_WallEndGame.Count;
        if (n >= WallEndGame.RequiredPieces) return true;
        Log.Notice($"Boss fight: the end wall has {n} pieces, fewer than {WallEndGame.RequiredPieces}; a weak blow stops the boss at the first piece there is.");
        return false;
    }

    /// <summary>A needle without range: told, and the bar takes the width of its track.</summary>
    public static bool CheckForceBar(ForceBar? bar)
    {
        if (bar == null) return false;
        if (!bar.HasNoRange) return true;
        float min = bar.MinPosition, max = bar.MaxPosition;
        bar.UseTrackRange();
        Log.Notice($"Boss fight: the force bar's needle has no range ({min} to {max}); it sweeps {bar.MinPosition} to {bar.MaxPosition}, the width of its track, instead.");
        return false;
    }
}
