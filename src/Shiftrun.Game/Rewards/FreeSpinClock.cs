using Shiftrun.Game.Data;

namespace Shiftrun.Game.Rewards;

/// <summary>
/// The free spin: available until first used, then again an hour after the last one. A stored time that cannot
/// be read counts as long past (available), and the wait is kept within [0, 3600] s, so a clock moved back never
/// makes it endless.
/// </summary>
public static class FreeSpinClock
{
    public const int WaitSeconds = 3600;
    /// <summary>What the clock shows while a free spin turns, until the set-up after it puts the real wait up.</summary>
    public const int ShownWhileSpinning = 25200;

    /// <summary>Seconds until the free spin is available again; 0 when it is available now.</summary>
    public static int RemainingSeconds(PlayerDataManager data, DateTime now)
    {
        if (data.GetFreeSpin()) return 0;
        return RemainingSeconds(data.GetTimeLoginSpinFreeWheel(), now);
    }

    public static int RemainingSeconds(string storedLastSpin, DateTime now)
    {
        if (!Helper.TryParseTime(storedLastSpin, out var last)) return 0;
        double remaining = WaitSeconds - (now - last).TotalSeconds;
        if (double.IsNaN(remaining)) return 0;
        return (int)Math.Ceiling(Math.Clamp(remaining, 0, WaitSeconds));
    }

    /// <summary>"00H 59M": whole hours and minutes of the wait.</summary>
    public static string Format(int seconds)
    {
        seconds = Math.Max(0, seconds);
        return Helper.FormatTimeIgnoreSecond(seconds / 3600, seconds % 3600 / 60, true);
    }

    /// <summary>Uses the free spin now: the flag goes to 0 for good and the time is stored.</summary>
    public static void Use(PlayerDataManager data, DateTime now)
    {
        data.SetFreeSpin(0);
        data.SetTimeLoginSpinFreeWheel(Helper.TimeToText(now));
    }
}
