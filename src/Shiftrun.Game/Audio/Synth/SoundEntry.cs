using Shiftrun.Engine.Audio;

namespace Shiftrun.Game.Audio.Synth;

/// <summary>One sound of the library: its clip name, its kind and how it is rendered from a seed.</summary>
public sealed class SoundEntry
{
    readonly Func<int, AudioClip> render;

    internal SoundEntry(string name, SoundKind kind, Func<int, AudioClip> render)
    {
        Name = name;
        Kind = kind;
        this.render = render;
    }

    public string Name { get; }
    public SoundKind Kind { get; }
    /// <summary>The clip is meant to play on a looping source.</summary>
    public bool Loops => Kind != SoundKind.Effect;

    /// <summary>Renders afresh (no cache): the same seed gives the same samples.</summary>
    public AudioClip Render(int seed) => render(seed);

    public override string ToString() => $"{Name} ({Kind})";
}
