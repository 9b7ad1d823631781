/*
 * Holds the string keys that tie a sound's table row, its cached clip and its property in
 * SoundLibrary together. The values must differ from one another, because building the library's
 * index throws on a repeat. Each string is also an input to the sound's seed, so it is more than a
 * label. As constants they are copied into the assemblies that use them, which must be rebuilt
 * when a value changes.
 */
namespace Shiftrun.Game.Audio.Synth;

/// <summary>Clip names of every sound in <see cref="SoundLibrary"/>.</summary>
public static class SoundNames
{
    // Menus and rewards
    public const string ButtonClick = "button_click";
    public const string WheelSpin = "wheel_spin";
    public const string WheelTick = "wheel_tick";
    public const string Reward = "reward";
    public const string Revive = "revive";
    public const string OverTime = "over_time";
    public const string Win = "win";
    public const string Lose = "lose";

    // The runner
    public const string Footsteps = "footsteps_loop";
    public const string Coin = "coin";
    public const string KeyPickup = "key_pickup";
    public const string ChangeHero = "change_hero";
    public const string ItemPowerup = "item_powerup";
    public const string JumpToBoxing = "jump_to_boxing";
    public const string PunchBody = "punch_body";
    public const string PunchWall = "punch_wall";
    public const string BossHit = "boss_hit";
    /// <summary>
    /// The number in each of these three names matches the variant passed to
    /// RunnerSounds.BodyImpact, and their order is that of SoundLibrary.BodyImpacts.
    /// </summary>
    public const string BodyImpact1 = "body_impact_1";
    public const string BodyImpact2 = "body_impact_2";
    public const string BodyImpact3 = "body_impact_3";
    /// <summary>
    /// The value carries a prefix the identifier lacks, so a look-up by the literal "finish_him"
    /// throws.
    /// </summary>
    public const string FinishHim = "boxing_finish_him";
    public const string Drown = "drown";
    public const string Splash = "splash";
    public const string Ice = "ice";
    public const string Thunder = "thunder";
    public const string WallBreak = "wall_break";

    // Hero loops
    public const string ClimbLoop = "climb_loop";
    /// <summary>
    /// The names in this group are registered as SoundKind.Loop, as is Footsteps above.
    /// </summary>
    public const string RopeLoop = "rope_loop";
    public const string FlyLoop = "fly_loop";
    public const string SwimLoop = "swim_loop";
    public const string GunShotLoop = "gun_shot_loop";

    // Blasts
    public const string MineExplode = "mine_explode";
    public const string ObjectExploded = "object_exploded";
    public const string FireExtinguished = "fire_extinguished";
    public const string SmokePuff = "smoke_puff";

    // Shouts
    public const string VoiceEasy = "voice_easy";
    public const string VoiceHeyYou = "voice_hey_you";
    public const string VoiceLetsGo = "voice_lets_go";
    public const string VoiceNope = "voice_nope";

    // Zoo
    public const string DinoRoar1 = "dino_roar_1";
    public const string DinoRoar2 = "dino_roar_2";
    public const string AnimalChirp = "animal_chirp";
    public const string AnimalHonk = "animal_honk";
    public const string AnimalGrunt = "animal_grunt";
    public const string AnimalTrumpet = "animal_trumpet";

    // Music
    public const string MusicLobby = "music_lobby";
    /// <summary>
    /// Rendered from MusicTracks.RaceA, and the next from RaceB; they sit at index 1 and 2 of
    /// SoundLibrary.Music.
    /// </summary>
    public const string MusicRace1 = "music_race_1";
    public const string MusicRace2 = "music_race_2";
}
