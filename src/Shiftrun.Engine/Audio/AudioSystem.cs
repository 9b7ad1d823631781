namespace Shiftrun.Engine.Audio;

/// <summary>Audio sources and the output that plays them. (Filled in by the audio work.)</summary>
public sealed class AudioSystem
{
    readonly World world;
    internal AudioSystem(World world) => this.world = world;
    internal void Update() { _ = world; }
}
