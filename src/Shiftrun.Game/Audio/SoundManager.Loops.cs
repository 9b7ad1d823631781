using Shiftrun.Engine.Audio;

namespace Shiftrun.Game.Audio;

public sealed partial class SoundManager
{
    // Hero loops: on starts the loop (when effects are on and it does not already play); off stops it.
    public void PlayBatman_Rope_loop(bool isTrue) => SwitchLoop(Batman_role_loop, isTrue);
    public void PlaySpiderMan_Climb(bool isTrue) => SwitchLoop(spiderman_climb, isTrue);
    public void PlaySuperman_Fly(bool isTrue) => SwitchLoop(superman_fly, isTrue);
    public void PlaySwim(bool isTrue) => SwitchLoop(swim, isTrue);
    public void PlayGun_Shot(bool isTrue) => SwitchLoop(gun_shot, isTrue);

    /// <summary>A new level starts quiet: the rope, blaster, climb, flight and swim loops stop.</summary>
    public void SetSoundWhenStartNewLevel()
    {
        PlayBatman_Rope_loop(false);
        PlayGun_Shot(false);
        PlaySpiderMan_Climb(false);
        PlaySuperman_Fly(false);
        PlaySwim(false);
    }

    /// <summary>Starts the footsteps once: later calls do nothing until <see cref="StopFootStep"/>.</summary>
    public void PlayFootStep()
    {
        if (isPlayFootStep) return;
        isPlayFootStep = true;
        if (IsSoundOn) fxSoundFootStep.Play();
    }

    public void StopFootStep()
    {
        fxSoundFootStep.Stop();
        isPlayFootStep = false;
    }

    void SwitchLoop(AudioSource source, bool on)
    {
        if (!on) source.Stop();
        else if (IsSoundOn && !source.IsPlaying) source.Play();
    }
}
