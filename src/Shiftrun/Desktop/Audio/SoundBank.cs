using Shiftrun.Engine.Audio;

namespace Shiftrun.Desktop.Audio;

/// <summary>The short clips converted for the device, each once, kept until the output is disposed.</summary>
public sealed class SoundBank
{
    readonly Dictionary<AudioClip, int> indexOf = new(ReferenceEqualityComparer.Instance);
    readonly List<ClipSounds> clips = new();

    public int Count => clips.Count;

    public ClipSounds this[int index] => clips[index];

    /// <summary>The clip's index, converting it the first time it is asked for.</summary>
    public int IndexOf(AudioClip clip)
    {
        if (indexOf.TryGetValue(clip, out int index)) return index;
        clips.Add(new ClipSounds(clip));
        indexOf.Add(clip, clips.Count - 1);
        return clips.Count - 1;
    }

    public void UnloadAll()
    {
        foreach (var c in clips) c.Unload();
        clips.Clear();
        indexOf.Clear();
    }
}
