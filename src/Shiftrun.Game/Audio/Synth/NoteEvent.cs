namespace Shiftrun.Game.Audio.Synth;

/// <summary>One note of a song: when (in steps), how long, which instrument and pitch, how hard.</summary>
public readonly record struct NoteEvent(Instrument Instrument, int Step, int Steps, int Midi, float Velocity);
