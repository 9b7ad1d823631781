using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI;

/// <summary>
/// A pool of flying coins on the front canvas: a flight bursts them out of a rect (the win card's button) and
/// lands them one after another on the top bar's counter, reporting every landing.
/// </summary>
public sealed class CoinShower : Behaviour
{
    public const int PoolSize = 12;
    public const float Spacing = 0.07f;

    public readonly List<MoveCoinUI> coins = new();
    public Transform? counter;

    // Its own draws: the coins must not shift the seeded draws the game plays by.
    readonly Random looks = new(11);
    Action<int>? onLanded;
    Action? onDone;
    int launched, landedCount;

    /// <summary>The longest a flight takes, from the launch to the last coin landing.</summary>
    public static float LongestFlightSeconds => (PoolSize - 1) * Spacing + MoveCoinUI.BurstSeconds + MoveCoinUI.FlySeconds;

    /// <summary>Coins in the air now.</summary>
    public int InFlight => launched - landedCount;

    /// <summary>Flight of <paramref name="count"/> coins (at most the pool) from <paramref name="from"/>; <paramref name="landed"/> gets 1, 2, ... as they land.</summary>
    public void Fly(RectTransform from, int count, Action<int>? landed, Action? done)
    {
        var parent = Transform.Object.GetComponent<RectTransform>();
        count = Math.Clamp(count, 1, coins.Count);
        onLanded = landed;
        onDone = done;
        launched = count;
        landedCount = 0;
        var start = parent != null ? parent.ScreenToLocal(from.GetWorldRect().Center) : Vector2.Zero;
        for (int i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            if (i >= count) { coin.Object.SetActive(false); continue; }
            float angle = (float)looks.NextDouble() * MathF.Tau;
            float reach = 90f + (float)looks.NextDouble() * 130f;
            coin.finishPosition = counter;
            coin.Launch(start, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, i * Spacing);
        }
    }

    void Landed(MoveCoinUI coin)
    {
        _ = coin;
        landedCount++;
        onLanded?.Invoke(landedCount);
        if (landedCount < launched) return;
        var done = onDone;
        onDone = null;
        done?.Invoke();
    }

    /// <summary>The pool under <paramref name="parent"/> (full screen), aimed at <paramref name="counter"/>.</summary>
    public static CoinShower Build(RectTransform parent, Transform counter)
    {
        var shower = parent.Object.AddComponent<CoinShower>();
        shower.counter = counter;
        for (int i = 0; i < PoolSize; i++)
        {
            var coin = new SceneObject(parent.Object.World, "MoveCoinUI" + i, parent.Transform, active: true).AddComponent<MoveCoinUI>();
            coin.finishPosition = counter;
            coin.landed = shower.Landed;
            coin.Object.SetActive(false);
            shower.coins.Add(coin);
        }
        return shower;
    }
}
