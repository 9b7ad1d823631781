using Shiftrun.Engine;
using Shiftrun.Engine.Audio;
using Shiftrun.Game.Audio.Synth;

namespace Shiftrun.Game.Audio;

/// <summary>
/// The clips the sound manager plays that are not tied to one of its dedicated sources.
/// Every field starts as the game's synthesised sound; a scene may assign others.
/// </summary>
public sealed class SoundData : Behaviour
{
    public AudioClip AudioClickBtn = SoundLibrary.ButtonClick;
    public AudioClip AudioRevive = SoundLibrary.Revive;
    public AudioClip AudioReward = SoundLibrary.Reward;
    public AudioClip AudioSpinWheel = SoundLibrary.WheelSpin;
    public AudioClip AudioWin = SoundLibrary.Win;
    public AudioClip AudioLobby = SoundLibrary.MusicLobby;
    /// <summary>Music by index: 0 the lobby, 1 and more the races.</summary>
    public AudioClip[] AudioBgs = [.. SoundLibrary.Music];
    public AudioClip AudioOverTime = SoundLibrary.OverTime;
    public AudioClip[] AudioImpact = [.. SoundLibrary.BodyImpacts];
    public AudioClip[] AudioDino = [.. SoundLibrary.DinoRoars];
    public AudioClip AudioMineExplode = SoundLibrary.MineExplode;
    public AudioClip ObjectExploded = SoundLibrary.ObjectExploded;
    public AudioClip AudioFireExtinguished = SoundLibrary.FireExtinguished;
    public AudioClip AudioCoin = SoundLibrary.Coin;
    /// <summary>The puff of smoke of a zoo cage.</summary>
    public AudioClip AudioFxSmoke = SoundLibrary.SmokePuff;
    public AudioClip AudioEasy = SoundLibrary.VoiceEasy;
    public AudioClip AudioHeyyou = SoundLibrary.VoiceHeyYou;
    public AudioClip AudioLetsGo = SoundLibrary.VoiceLetsGo;
    public AudioClip AudioNoop = SoundLibrary.VoiceNope;

    /// <summary>Music tracks before this index are not race tracks (the lobby).</summary>
    public const int FirstRaceTrack = 1;

    /// <summary>A missing clip is a content error: names the field.</summary>
    public void Validate()
    {
        Require(AudioClickBtn, nameof(AudioClickBtn));
        Require(AudioRevive, nameof(AudioRevive));
        Require(AudioReward, nameof(AudioReward));
        Require(AudioSpinWheel, nameof(AudioSpinWheel));
        Require(AudioWin, nameof(AudioWin));
        Require(AudioLobby, nameof(AudioLobby));
        Require(AudioOverTime, nameof(AudioOverTime));
        Require(AudioMineExplode, nameof(AudioMineExplode));
        Require(ObjectExploded, nameof(ObjectExploded));
        Require(AudioFireExtinguished, nameof(AudioFireExtinguished));
        Require(AudioCoin, nameof(AudioCoin));
        Require(AudioFxSmoke, nameof(AudioFxSmoke));
        Require(AudioEasy, nameof(AudioEasy));
        Require(AudioHeyyou, nameof(AudioHeyyou));
        Require(AudioLetsGo, nameof(AudioLetsGo));
        Require(AudioNoop, nameof(AudioNoop));
        RequireAll(AudioBgs, nameof(AudioBgs), FirstRaceTrack + 1);
        RequireAll(AudioImpact, nameof(AudioImpact), 1);
        RequireAll(AudioDino, nameof(AudioDino), 1);
    }

    static void Require(AudioClip? clip, string field)
    {
        if (clip == null) throw new InvalidOperationException($"{nameof(SoundData)}.{field} has no clip.");
    }

    static void RequireAll(AudioClip?[]? clips, string field, int atLeast)
    {
        if (clips == null || clips.Length < atLeast)
            throw new InvalidOperationException($"{nameof(SoundData)}.{field} needs at least {atLeast} clip(s), has {clips?.Length ?? 0}.");
        for (int i = 0; i < clips.Length; i++) Require(clips[i], $"{field}[{i}]");
    }
}
