using Raylib_cs;
using Shiftrun.Engine.Audio;

namespace Shiftrun.Desktop.Audio;

/// <summary>
/// One short clip on the device: its samples loaded once as a sound, plus aliases that share them, so the clip
/// can play a few times at once. Each instance is held by at most one voice.
/// </summary>
public sealed class ClipSounds
{
    public const int Instances = 4;

    readonly Sound[] sounds = new Sound[Instances];
    readonly int[] holders = new int[Instances];

    public ClipSounds(AudioClip clip)
    {
        sounds[0] = Load(clip);
        for (int i = 1; i < Instances; i++) sounds[i] = Raylib.LoadSoundAlias(sounds[0]);
        Array.Fill(holders, -1);
    }

    public Sound this[int instance] => sounds[instance];

    /// <summary>The voice slot that holds the instance, or -1.</summary>
    public int HolderOf(int instance) => holders[instance];

    /// <summary>An instance no voice holds, or -1.</summary>
    public int FreeInstance() => Array.IndexOf(holders, -1);

    public void Hold(int instance, int slot) => holders[instance] = slot;

    public void Free(int instance) => holders[instance] = -1;

    public void Unload()
    {
        for (int i = Instances - 1; i >= 1; i--) Raylib.UnloadSoundAlias(sounds[i]);
        Raylib.UnloadSound(sounds[0]);
    }

    /// <summary>Raylib converts the float samples to the device's format and rate and keeps its own copy.</summary>
    static unsafe Sound Load(AudioClip clip)
    {
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount, // raylib's frame count
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
