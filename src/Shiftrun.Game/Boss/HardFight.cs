using Shiftrun.Game.Data;

namespace Shiftrun.Game.Bosses;

/// <summary>
/// From <see cref="Boss.HardDisplayLevel"/> the boss keeps punching while it is hit, so the fight is a race between
/// the two sides' fists. Its toughness then follows its punch pace, not its hearts: it falls after as many hits as a
/// player landing <see cref="DataGame.HardBossPace"/> hits a second makes in the time its punches take to end the
/// runner. A faster player wins, a slower one loses, however many hearts the boss has grown.
/// </summary>
public static class HardFight
{
    /// <summary>The highest pace the content may ask for: hits a second a quick player still lands.</summary>
    public const float MaxPace = 5f;

    /// <summary>The frame rate the punch clock's frames are reckoned at.</summary>
    public const float NominalFps = 60f;

    /// <summary>Punches of the boss the runner stands before its hearts are gone.</summary>
    public static int PunchesToEndRunner(DataGame data) =>
        data.DamageBoss <= 0 ? 1 : Math.Max(1, (data.HeartPlayer + data.DamageBoss - 1) / data.DamageBoss);

    /// <summary>
    /// Seconds the boss's punches take to end the runner: each punch waits <paramref name="timeEachHit"/> + 1
    /// counted frames, and one more frame while the punch is thrown.
    /// </summary>
    public static double SecondsToEndRunner(DataGame data, float timeEachHit) =>
        PunchesToEndRunner(data) * (Math.Max(0.0, timeEachHit) + 2.0) / NominalFps;

    /// <summary>The counted hits that fell the hard boss (at least 1).</summary>
    public static int HitsToFall(DataGame data, float timeEachHit) =>
        Math.Max(1, (int)Math.Ceiling(data.HardBossPace * PunchesToEndRunner(data) * (Math.Max(0.0, timeEachHit) + 2.0) / NominalFps));
}
