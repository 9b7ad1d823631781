namespace Shiftrun.Game.Audio.Synth;

/// <summary>What an oscillator makes.</summary>
public enum Waveform
{
    Sine,
    /// <summary>Pulse with <see cref="Tone.Duty"/> high time.</summary>
    Square,
    Saw,
    Triangle,
    /// <summary>White noise (frequency ignored); colour it with the tone's filters.</summary>
    Noise,
    /// <summary>A new random level every cycle of the frequency: crunchy, pitched noise.</summary>
    SteppedNoise,
    /// <summary>Sparse random clicks, about <see cref="Tone.Freq"/> per second: ice, fire, debris.</summary>
    Crackle,
}
