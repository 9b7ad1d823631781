/*
 * Starts the game's sound effects by two routes. One-shots pass a clip from soundData to the
 * shared fxSound, while dedicated sources go through Restart with the clip they already hold.
 * PlayBodyImpact and PlaySoundWin sit between: they load a soundData clip into their own source,
 * then play it.
 */
using Shiftrun.Engine.Audio;

namespace Shiftrun.Game.Audio;

public sealed partial class SoundManager
{
    // ---- one-shots on the shared source (it is muted while effects are off) ----

    public void PlaySoundButton() => fxSound.PlayOneShot(soundData.AudioClickBtn);
    public void PlaySoundOverTime() => fxSound.PlayOneShot(soundData.AudioOverTime);
    public void PlaySoundDino() => fxSound.PlayOneShot(RandomOf(soundData.AudioDino));
    public void PlaySoundItemGood() => fxSound.PlayOneShot(soundData.AudioCoin);
    public void PlaySoundFxSmoke() => fxSound.PlayOneShot(soundData.AudioFxSmoke);

    /// <summary>
    /// These three check IsSoundOn themselves, so while effects are off no one-shot is started, not
    /// even a muted one.
    /// </summary>
    public void PlaySoundSpin() { if (IsSoundOn) fxSound.PlayOneShot(soundData.AudioSpinWheel); }
    public void PlaySoundRevive() { if (IsSoundOn) fxSound.PlayOneShot(soundData.AudioRevive); }
    public void PlaySoundReward() { if (IsSoundOn) fxSound.PlayOneShot(soundData.AudioReward); }

    // ---- dedicated sources, restarted from the beginning; nothing plays while effects are off ----

    public void PlayBodyImpact()
    {
        if (!IsSoundOn) return;
        // Picked afresh on each call, so the same impact can come twice running; the clip must be
        // set before Play, which takes none.
        Body_impact.Clip = RandomOf(soundData.AudioImpact);
        Body_impact.Play();
    }

    public void PlayBoxing_finish_him() => Restart(Boxing_finish_him);
    public void PlayChangeHero() => Restart(change_hero);
    public void PlayCoin() => Restart(coin);
    public void PlayKey() => Restart(key_pickup);
    public void PlayDown() => Restart(drown);
    public void PlayIce() => Restart(ice);
    public void PlayItem_powerup() => Restart(item_powerup);
    public void PlayJump_to_Boxing() => Restart(jump_fight_boxing);
    public void PlayPunchBody() => Restart(punch_body);
    public void PlayPunchWall() => Restart(punch_wall);
    public void PlayWallBreak() => Restart(wall_break);
    public void PlayStormThunder() => Restart(storm_thunder);

    /// <summary>The win jingle on its source, then the "Easy!" shout; nothing at all while effects are off.</summary>
    public void PlaySoundWin()
    {
        if (!IsSoundOn) return;
        Win.Clip = soundData.AudioWin;
        Win.Play();
        PlayFxSound(Other.Easy);
    }

    void Restart(AudioSource source)
    {
        if (IsSoundOn) source.Play();
    }

    /// <summary>
    /// Range leaves out its upper bound: 3 clips give index 0, 1 or 2. An empty array has no valid
    /// index and throws, hence SoundData.Validate demands at least one clip.
    /// </summary>
    AudioClip RandomOf(AudioClip[] clips) => clips[World.Random.Range(0, clips.Length)];
}
