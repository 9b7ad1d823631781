using Shiftrun.Game.Data;

namespace Shiftrun.Game.Rewards;

/// <summary>The daily video spins: refilled to the day's number on the first look of each calendar day.</summary>
public static class VideoSpins
{
    /// <summary>Refills when a new day has begun since the last refill (or its time cannot be read); returns the spins left.</summary>
    public static int Refill(PlayerDataManager data, int perDay, DateTime now)
    {
        if (Helper.CheckNewDay(data.GetTimeLoginSpinVideo(), false, now))
        {
            data.SetNumberWatchDailyVideo(perDay);
            data.SetTimeLoginSpinVideo(Helper.TimeToText(now));
        }
        return Left(data);
    }

    /// <summary>Video spins left today, never below 0.</summary>
    public static int Left(PlayerDataManager data) => Math.Max(0, data.GetNumberWatchDailyVideo());

    /// <summary>One video spin used; never below 0.</summary>
    public static void UseOne(PlayerDataManager data) => data.SetNumberWatchDailyVideo(Math.Max(0, Left(data) - 1));
}
