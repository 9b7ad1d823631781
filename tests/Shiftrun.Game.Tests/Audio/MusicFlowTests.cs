/*
 * Follows background music from lobby to race and back, and the sound settings into the mutes,
 * using a GameRun with in-memory preferences. RunAt seeds the saved level data before the run
 * exists, because the scene reads it on the way up. The tests then drive GameManager, step frames
 * with Seconds so that fades can finish, and inspect the recorded voices.
 */
using Shiftrun.Engine.Storage;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Audio.Synth;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Tests.Flow;

namespace Shiftrun.Game.Tests.Audio;

/// <summary>The music through the game's states, in the real main scene.</summary>
public class MusicFlowTests
{
    static GameRun RunAt(int displayLevel)
    {
        var prefs = new MemoryPreferences();
        // The stored level stays at 3 while displayLevel varies, so the choice of race tune is
        // shown to follow displayLevel.
        prefs.SetString(Helper.DataLevel, new DataLevel { level = 3, displayLevel = displayLevel }.ToJson());
        return new GameRun(prefs: prefs);
    }

    static void Seconds(GameRun run, float seconds)
    {
        // Counts 60 steps to the second and adds one, so 1.1 s gives 67 steps and a 1 s fade is
        // surely over.
        for (int i = 0; i < (int)MathF.Ceiling(seconds * 60f) + 1; i++) run.Host.Step();
    }

    [Theory]
    [InlineData(3, SoundNames.MusicRace2)]
    [InlineData(4, SoundNames.MusicRace1)]
    public void Lobby_then_race_then_lobby_again_each_fade_into_their_own_tune(int displayLevel, string raceTune)
    {
        using var run = RunAt(displayLevel);
        var output = run.World.Audio.Recorder!;
        var lobby = run.StartInLobby();
        Seconds(run, 1.1f);

        var lobbyTune = output.FindLive(SoundNames.MusicLobby)!;
        Assert.NotNull(lobbyTune);
        Assert.Equal(1f, lobbyTune.Gain);

        run.GameManager.StartCurrentLevel();
        var race = output.FindLive(raceTune)!;
        Assert.NotNull(race);
        // No frame has been stepped since the level started, so the race tune is caught at the
        // silent start of its fade.
        Assert.Equal(0f, race.StartGain);
        Seconds(run, 1.1f);
        Assert.True(lobbyTune.Stopped);
        Assert.Equal(1f, race.Gain);

        lobby.result = LevelResult.Lose;
        run.GameManager.EndCurrentLevel(LevelResult.Lose);
        Assert.Equal(SoundManager.NoTrack, SoundManager.Instance!.CurrentBgmIndex);
        Seconds(run, 1.1f);
        Assert.True(race.Stopped);
        // The lose screen's revive swell (1.5 s) may still ring; nothing else does.
        Assert.Equal(output.FindLive(SoundNames.Revive) != null ? 1 : 0, output.LiveCount);

        run.ReloadLobby();
        Seconds(run, 1.1f);
        // Two starts mean that the lobby tune came back as a new voice, not as the stopped one
        // resumed.
        Assert.Equal(2, output.CountStarted(SoundNames.MusicLobby));
        Assert.Equal(1f, output.FindLive(SoundNames.MusicLobby)!.Gain);
        Assert.Equal(0, SoundManager.Instance!.CurrentBgmIndex);
    }

    [Fact]
    public void The_main_scene_sound_manager_reads_the_settings_through_the_saved_data()
    {
        var prefs = new MemoryPreferences();
        // Only the sound setting is stored; the music setting is left unset, and the unmuted music
        // below shows that this counts as on.
        prefs.SetInt(Helper.SoundSetting, 0);
        using var run = new GameRun(prefs: prefs);
        run.StartInLobby();
        var sound = SoundManager.Instance!;

        Assert.True(sound.fxSound.Mute);
        Assert.False(sound.bgMusic.Mute);

        run.GameManager.PlayerDataManager.SetSoundSetting(1);
        run.GameManager.PlayerDataManager.SetMusicSetting(0);
        // The saved values reach the sources' mutes through this call, so it has to follow both
        // setters.
        sound.ApplySettings();

        Assert.False(sound.fxSound.Mute);
        Assert.True(sound.bgMusic.Mute);
        Assert.Same(sound.Object, sound.soundData.Object);
    }
}
