namespace Shiftrun.Game.Audio.Synth;

/// <summary>The sequencer's instruments.</summary>
public enum Instrument
{
    /// <summary>Bright pulse lead with a little vibrato.</summary>
    Lead,
    /// <summary>Short plucked saw for arpeggios.</summary>
    Pluck,
    /// <summary>FM bell / music box.</summary>
    Bell,
    /// <summary>Soft wooden mallet.</summary>
    Marimba,
    /// <summary>Filtered saw with a sine underneath.</summary>
    Bass,
    /// <summary>Slow, detuned, filtered saws.</summary>
    Pad,
    Kick,
    Snare,
    Clap,
    Hat,
    OpenHat,
}
