namespace Shiftrun.Game.Audio.Synth;

public enum SoundKind
{
    /// <summary>Plays once.</summary>
    Effect,
    /// <summary>Loops while something lasts (a hero's flight, footsteps).</summary>
    Loop,
    /// <summary>A looping tune.</summary>
    Music,
}
