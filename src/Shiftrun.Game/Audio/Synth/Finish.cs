using Shiftrun.Engine.Audio;

namespace Shiftrun.Game.Audio.Synth;

/// <summary>The last steps every sound design takes.</summary>
internal static class Finish
{
    /// <summary>Normalised, with soft edges so it never starts or stops on a jump.</summary>
    public static AudioClip OneShot(SampleBuffer b, string name, float peak = 0.9f)
    {
        Dsp.Normalize(b, peak);
        Dsp.FadeEdges(b);
        return b.ToClip(name);
    }

    /// <summary>
    /// For hits: brought to full scale and driven into the soft clipper, so a short thump is as loud
    /// to the ear as a longer jingle at the same volume.
    /// </summary>
    public static AudioClip Punchy(SampleBuffer b, string name, float drive)
    {
        Dsp.Normalize(b, 1f);
        Dsp.SoftClip(b, drive);
        return OneShot(b, name);
    }

    /// <summary>Normalised only: a loop's ends already meet.</summary>
    public static AudioClip Loop(SampleBuffer b, string name, float peak = 0.8f)
    {
        Dsp.RemoveDc(b);
        Dsp.Normalize(b, peak);
        return b.ToClip(name);
    }

    /// <summary>A stable seed from a name (string hash codes change between runs).</summary>
    public static int SeedOf(string name, int seed)
    {
        uint h = 2166136261u;
        foreach (char c in name) h = (h ^ c) * 16777619u;
        return (int)(h ^ (uint)seed * 0x9E3779B1u);
    }
}
