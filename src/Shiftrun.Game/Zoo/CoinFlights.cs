using System.Numerics;
using Shiftrun.Engine;

namespace Shiftrun.Game.Zoo;

/// <summary>
/// The coins in the air while the walker pays: made once with the scene and reused, so paying makes no garbage.
/// When every coin is flying the payment still counts, only without a coin of its own.
/// </summary>
public sealed class CoinFlights
{
    readonly MoveCoin[] coins;

    public CoinFlights(Template coin, Transform parent, int count)
    {
        coins = new MoveCoin[count];
        for (int i = 0; i < count; i++)
        {
            coins[i] = coin.Instantiate<MoveCoin>(parent);
            coins[i].Land();
        }
    }

    public int Flying
    {
        get
        {
            int n = 0;
            foreach (var c in coins) if (c.IsFlying) n++;
            return n;
        }
    }

    public bool Launch(Vector3 from, Vector3 to)
    {
        foreach (var c in coins)
        {
            if (c.IsFlying) continue;
            c.Init(from, to);
            return true;
        }
        return false;
    }
}
