namespace Shiftrun.Game.Audio;

public sealed partial class SoundManager
{
    /// <summary>Short shouts and blasts that play once on the shared effects source.</summary>
    public enum Other
    {
        MineExplode = 0,
        FireExtinguished = 1,
        ObjectExploded = 2,
        Easy = 3,
        HeyYou = 4,
        LetsGo = 5,
        Noop = 6,
    }
}
