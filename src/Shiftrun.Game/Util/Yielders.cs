using Shiftrun.Engine.Routines;

namespace Shiftrun.Game.Util;

/// <summary>Shared waits for timed routines, one per duration rounded to hundredths of a second.</summary>
public static class Yielders
{
    static readonly Dictionary<int, WaitSeconds> Waits = new();

    public static WaitSeconds Get(float seconds)
    {
        int hundredths = (int)MathF.Round(seconds * 100f, MidpointRounding.AwayFromZero);
        if (!Waits.TryGetValue(hundredths, out var wait))
        {
            wait = new WaitSeconds(hundredths / 100f);
            Waits.Add(hundredths, wait);
        }
        return wait;
    }
}
