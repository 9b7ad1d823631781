using Shiftrun.Engine;
using Shiftrun.Engine.Audio;
using Shiftrun.Game.Audio.Synth;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.Audio;

/// <summary>
/// The game's one audio service, in the main scene. Its object carries every source: two music sources that
/// cross-fade between tracks, a shared source for one-shots, a looping footstep source and a dedicated source
/// for each sound that starts and stops on its own. It follows the player's sound and music settings.
/// </summary>
public sealed partial class SoundManager : Singleton<SoundManager>
{
    /// <summary>Seconds a track takes to fade in or out.</summary>
    public const float FadeSeconds = 1f;

    public SoundData soundData = null!;
    /// <summary>Shared source of the one-shot effects.</summary>
    public AudioSource fxSound = null!;
    /// <summary>Running footsteps, looping.</summary>
    public AudioSource fxSoundFootStep = null!;

    // Dedicated sources, each with its own clip and loop flag.
    public AudioSource Body_impact = null!;
    public AudioSource rope_loop = null!;
    public AudioSource Boxing_finish_him = null!;
    public AudioSource change_hero = null!;
    public AudioSource coin = null!;
    public AudioSource key_pickup = null!;
    public AudioSource drown = null!;
    public AudioSource gun_shot = null!;
    public AudioSource ice = null!;
    public AudioSource item_powerup = null!;
    public AudioSource jump_fight_boxing = null!;
    public AudioSource punch_body = null!;
    public AudioSource punch_wall = null!;
    public AudioSource climb_loop = null!;
    public AudioSource fly_loop = null!;
    public AudioSource swim = null!;
    public AudioSource wall_break = null!;
    public AudioSource storm_thunder = null!;
    public AudioSource Win = null!;

    /// <summary>Target music volume: 1 with music on, 0 with music off.</summary>
    public float bgVol = 1f;
    /// <summary>The footsteps have been asked for and not yet stopped.</summary>
    public bool isPlayFootStep;

    AudioSource[] dedicated = [];

    protected override void OnAwake()
    {
        if (isDestroy) return;
        // Renders every sound at once in parallel (cached for the rest of the run).
        SoundLibrary.RenderAll();
        soundData = GetComponent<SoundData>() ?? AddComponent<SoundData>();
        soundData.Validate();
        CreateMusicChannels();

        fxSound = Source(null, loop: false);
        fxSoundFootStep = Source(SoundLibrary.Footsteps, loop: true);

        Body_impact = Source(soundData.AudioImpact[0], loop: false);
        rope_loop = Source(SoundLibrary.RopeLoop, loop: true);
        Boxing_finish_him = Source(SoundLibrary.FinishHim, loop: false);
        change_hero = Source(SoundLibrary.ChangeHero, loop: false);
        coin = Source(SoundLibrary.Coin, loop: false);
        key_pickup = Source(SoundLibrary.KeyPickup, loop: false);
        drown = Source(SoundLibrary.Drown, loop: false);
        gun_shot = Source(SoundLibrary.GunShotLoop, loop: true);
        ice = Source(SoundLibrary.Ice, loop: false);
        item_powerup = Source(SoundLibrary.ItemPowerup, loop: false);
        jump_fight_boxing = Source(SoundLibrary.JumpToBoxing, loop: false);
        punch_body = Source(SoundLibrary.PunchBody, loop: false);
        punch_wall = Source(SoundLibrary.PunchWall, loop: false);
        climb_loop = Source(SoundLibrary.ClimbLoop, loop: true);
        fly_loop = Source(SoundLibrary.FlyLoop, loop: true);
        swim = Source(SoundLibrary.SwimLoop, loop: true);
        wall_break = Source(SoundLibrary.WallBreak, loop: false);
        storm_thunder = Source(SoundLibrary.Thunder, loop: false);
        Win = Source(soundData.AudioWin, loop: false);

        dedicated =
        [
            Body_impact, rope_loop, Boxing_finish_him, change_hero, coin, key_pickup, drown, gun_shot, ice, item_powerup,
            jump_fight_boxing, punch_body, punch_wall, climb_loop, fly_loop, swim, wall_break, storm_thunder, Win,
        ];
    }

    protected override void OnStart()
    {
        if (isDestroy) return;
        ApplySettings();
        isPlayFootStep = false;
    }

    AudioSource Source(AudioClip? clip, bool loop)
    {
        var source = AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    // ---- settings ----

    /// <summary>Sound effects are on in the saved settings ("SoundSetting" exactly 1, on when absent).</summary>
    public bool IsSoundOn => PlayerData?.GetSoundSetting() ?? World.Prefs.GetInt(Helper.SoundSetting, 1) == 1;

    /// <summary>Music is on in the saved settings ("MusicSetting" exactly 1, on when absent).</summary>
    public bool IsMusicOn => PlayerData?.GetMusicSetting() ?? World.Prefs.GetInt(Helper.MusicSetting, 1) == 1;

    /// <summary>Applies both saved settings; the settings screen calls it after saving a change.</summary>
    public void ApplySettings()
    {
        SettingFxSound(IsSoundOn);
        SettingMusic(IsMusicOn);
    }

    /// <summary>
    /// Effects on or off: the one-shot and footstep sources get volume 1 or 0 and are muted when off. The dedicated
    /// sources are muted too, so a loop or a long effect started before the switch is not heard either.
    /// </summary>
    public void SettingFxSound(bool isOn)
    {
        float volume = isOn ? 1f : 0f;
        fxSound.Volume = volume;
        fxSound.Mute = !isOn;
        fxSoundFootStep.Volume = volume;
        fxSoundFootStep.Mute = !isOn;
        foreach (var source in dedicated) source.Mute = !isOn;
    }

    /// <summary>
    /// Music on or off: <see cref="bgVol"/> becomes 1 or 0 and the music takes it at once (a fade in that runs is
    /// cut short so it cannot pull the volume back); muted when off.
    /// </summary>
    public void SettingMusic(bool isOn)
    {
        bgVol = isOn ? 1f : 0f;
        if (!music.FadingOut)
        {
            music.CancelFade();
            music.Source.Volume = bgVol;
        }
        music.Source.Mute = !isOn;
        musicTail.Source.Mute = !isOn;
    }

    PlayerDataManager? PlayerData
    {
        get
        {
            var game = GameManager.Instance;
            if (!game.IsAlive() || game.World != World) return null;
            return game.playerDataManager.IsAlive() ? game.playerDataManager : null;
        }
    }
}
