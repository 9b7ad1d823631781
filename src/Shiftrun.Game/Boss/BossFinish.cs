using System.Numerics;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Bosses;

/// <summary>The finishing blow's force, which the runner writes into the boss's <see cref="Boss.ForceFinish"/>.</summary>
public static class BossFinish
{
    /// <summary>Sideways and upward parts fixed by the tuning; only the forward part grows with the needle's force <paramref name="force"/>.</summary>
    public static Vector3 ForceFinish(DataGame dataGame, float force)
    {
        var x1 = dataGame.ForceX1Finish;
        var b = dataGame.BaseForceFinish;
        return new Vector3(x1.X + b.X, x1.Y + b.Y, force * x1.Z + b.Z);
    }
}
