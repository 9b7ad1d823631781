namespace Shiftrun.Game.Audio.Synth;

/// <summary>
/// One synthesised voice: an oscillator with an optional pitch sweep, vibrato, FM or ring modulation,
/// unison detune, low/high-pass filters (the low-pass may sweep), tremolo and an envelope.
/// Zero in an optional field means "off" or "same as the start value".
/// </summary>
public readonly record struct Tone
{
    public Waveform Wave { get; init; }
    /// <summary>Start frequency in Hz (for <see cref="Waveform.Crackle"/>: clicks per second).</summary>
    public float Freq { get; init; }
    /// <summary>End of an exponential pitch sweep; 0 keeps the pitch.</summary>
    public float ToFreq { get; init; }
    /// <summary>Seconds the sweep takes; 0 sweeps over the whole gate.</summary>
    public float Glide { get; init; }
    /// <summary>High time of <see cref="Waveform.Square"/>, 0..1 (0 means 0.5).</summary>
    public float Duty { get; init; }
    public Adsr Env { get; init; }
    public float Gain { get; init; }

    public float VibratoRate { get; init; }
    /// <summary>Pitch swing as a fraction of the frequency (0.01 is about a sixth of a semitone).</summary>
    public float VibratoDepth { get; init; }
    public float VibratoDelay { get; init; }

    /// <summary>Frequency-modulation ratio (modulator / carrier) and index; the index falls to <see cref="FmIndexEnd"/> over the gate.</summary>
    public float FmRatio { get; init; }
    public float FmIndex { get; init; }
    public float FmIndexEnd { get; init; }
    /// <summary>Multiplies the voice by a sine of this frequency (metallic, robotic).</summary>
    public float RingFreq { get; init; }

    /// <summary>Two or three voices spread by <see cref="Detune"/> cents.</summary>
    public int Unison { get; init; }
    public float Detune { get; init; }

    public float LowPass { get; init; }
    public float ToLowPass { get; init; }
    public float HighPass { get; init; }

    public float TremoloRate { get; init; }
    public float TremoloDepth { get; init; }

    /// <summary>Seed of the noise waveforms.</summary>
    public int Seed { get; init; }

    public Tone() { Gain = 1f; Env = Adsr.Organ(); }
}
