using Shiftrun.Game.Audio;

namespace Shiftrun.Game.Runner;

/// <summary>
/// Stand-ins for the runner's sounds until the sound manager offers them: each does nothing. A real instance
/// method of the same name wins over these, so they go once the sound work lands.
/// </summary>
public static class SoundManagerStandins
{
    public static void PlayChangeHero(this SoundManager s) { }
    public static void PlayFootStep(this SoundManager s) { }
    public static void StopFootStep(this SoundManager s) { }
    public static void PlaySpiderMan_Climb(this SoundManager s, bool isTrue) { }
    public static void PlayBatman_Rope_loop(this SoundManager s, bool isTrue) { }
    public static void PlaySuperman_Fly(this SoundManager s, bool isTrue) { }
    public static void PlaySwim(this SoundManager s, bool isTrue) { }
    public static void PlayIce(this SoundManager s) { }
    public static void PlayThunder_Thor(this SoundManager s) { }
    public static void PlayGun_Shot(this SoundManager s, bool isTrue) { }
    public static void PlayDown(this SoundManager s) { }
    public static void PlayBodyImpact(this SoundManager s) { }
    public static void PlayPunchBody(this SoundManager s) { }
    public static void PlayCoin(this SoundManager s) { }
    public static void PlayItem_powerup(this SoundManager s) { }
    public static void PlayJump_to_Boxing(this SoundManager s) { }
    public static void PlaySoundWin(this SoundManager s) { }
    public static void SetSoundWhenStartNewLevel(this SoundManager s) { }
}
