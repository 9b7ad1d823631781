using Shiftrun.Engine.Audio;

namespace Shiftrun.Game.Audio;

public sealed partial class SoundManager
{
    // Hero loops: on starts the loop (when effects are on and it does not already play); off stops it.
    public void PlayRopeLoop(bool isTrue) => SwitchLoop(rope_loop, isTrue);
    public void PlayClimbLoop(bool isTrue) => SwitchLoop(climb_loop, isTrue);
    public void PlayFlyLoop(bool isTrue) => SwitchLoop(fly_loop, isTrue);
    public void PlaySwim(bool isTrue) => SwitchLoop(swim, isTrue);
    public void PlayGun_Shot(bool isTrue) => SwitchLoop(gun_shot, isTrue);

    /// <summary>A new level starts quiet: the rope, blaster, climb, flight and swim loops stop.</summary>
    public void SetSoundWhenStartNewLevel()
    {
        PlayRopeLoop(false);
        PlayGun_Shot(false);
        PlayClimbLoop(false);
        PlayFlyLoop(false);
        PlaySwim(false);
    }

    /// <summary>Every loop a runner may have started (hero loops, gun shots, footsteps) stops.</summary>
    public void StopRunnerLoops()
    {
        SetSoundWhenStartNewLevel();
        StopFootStep();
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
