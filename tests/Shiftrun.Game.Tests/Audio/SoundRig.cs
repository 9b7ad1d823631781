using Shiftrun.Engine;
using Shiftrun.Engine.Audio;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Storage;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Tests.Audio;

/// <summary>
/// A world with only a sound manager (as the main scene places it), the headless recorder and 1/60 s frames.
/// Settings are saved before the manager starts; null leaves the key absent.
/// </summary>
sealed class SoundRig
{
    public World World { get; }
    public SoundManager Sound { get; }
    public RecordingAudioOutput Out => World.Audio.Recorder!;
    public IPreferences Prefs => World.Prefs;

    public SoundRig(int? soundSetting = null, int? musicSetting = null, int seed = 1)
    {
        World = new World(seed) { Prefs = new MemoryPreferences() };
        if (soundSetting.HasValue) Prefs.SetInt(Helper.SoundSetting, soundSetting.Value);
        if (musicSetting.HasValue) Prefs.SetInt(Helper.MusicSetting, musicSetting.Value);
        Sound = new SceneObject(World, "SoundManager").AddComponent<SoundManager>();
        Frames(1); // the manager starts and applies the settings
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) FrameLoop.RunFrame(World, HeadlessHost.FrameSeconds);
    }

    /// <summary>Runs frames for a little more than <paramref name="seconds"/>.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f) + 1);

    /// <summary>Every source on the manager's object.</summary>
    public List<AudioSource> Sources()
    {
        var list = new List<AudioSource>();
        Sound.Object.GetComponents(list);
        return list;
    }

    /// <summary>Voices started since the history had <paramref name="before"/> entries.</summary>
    public List<VoiceRecord> StartedSince(int before) => Out.Voices.Skip(before).ToList();

    public AudioSource SourceNamed(string field) =>
        (AudioSource)(typeof(SoundManager).GetField(field)?.GetValue(Sound)
                      ?? typeof(SoundManager).GetProperty(field)?.GetValue(Sound)
                      ?? throw new ArgumentException($"The sound manager has no source '{field}'."));

    public void Call(string method, params object[] args)
    {
        var types = args.Select(a => a.GetType()).ToArray();
        var m = typeof(SoundManager).GetMethod(method, types) ?? throw new ArgumentException($"The sound manager has no {method}.");
        m.Invoke(Sound, args);
    }

    /// <summary>The live voice of the clip; fails when none plays.</summary>
    public VoiceRecord Live(string clip) => Out.FindLive(clip) ?? throw new Xunit.Sdk.XunitException($"No voice of '{clip}' plays.");
}
