/*
 * Exercises how SoundManager starts, cross-fades, stops and picks background music, using the
 * headless recorder in place of a sound device. Each test builds a fresh SoundRig, makes its
 * requests, then steps frames of 1/60 s and reads gains, stop flags and the live voice count.
 * Fades advance with the frames, so a one-second fade takes about 60 of them, and the tests look
 * at its middle and just past its end. CurrentBgmIndex follows a request at once, before the fade
 * has moved.
 */
using Shiftrun.Game.Audio;
using Shiftrun.Game.Audio.Synth;

namespace Shiftrun.Game.Tests.Audio;

public class SoundManagerMusicTests
{
    /// <summary>
    /// A one-second fade moves the gain by 1/60, about 0.017, per frame, so 0.05 lets a halfway
    /// check be off by three frames.
    /// </summary>
    const float Tolerance = 0.05f;

    [Theory]
    [InlineData(0, SoundNames.MusicLobby)]
    [InlineData(1, SoundNames.MusicRace1)]
    [InlineData(2, SoundNames.MusicRace2)]
    public void A_track_starts_silent_looping_and_fades_in_over_one_second(int index, string clip)
    {
        var rig = new SoundRig();

        rig.Sound.PlayBGM(index);

        var voice = rig.Live(clip);
        Assert.True(voice.Loop);
        Assert.Equal(0f, voice.StartGain);
        Assert.Equal(index, rig.Sound.CurrentBgmIndex);
        Assert.Same(voice.Clip, rig.Sound.bgMusic.Clip);
        // 31 of about 60 frames puts the gain near 0.5; the 30 that follow bring the total to 61,
        // just past the end of the fade.
        rig.Frames(31);
        Assert.InRange(voice.Gain, 0.5f - Tolerance, 0.5f + Tolerance);
        rig.Frames(30);
        Assert.Equal(1f, voice.Gain);
        Assert.True(voice.IsPlaying);
    }

    [Fact]
    public void Switching_tracks_fades_the_old_one_out_while_the_new_one_fades_in()
    {
        var rig = new SoundRig();
        rig.Sound.PlayBGM(0);
        // Lets the lobby tune finish its own fade-in, so that the cross-fade starts from full
        // gain.
        rig.Seconds(1.5f);
        var lobby = rig.Live(SoundNames.MusicLobby);

        rig.Sound.PlayBGM(1);
        var race = rig.Live(SoundNames.MusicRace1);

        Assert.Equal(0f, race.StartGain);
        Assert.Equal(1, rig.Sound.CurrentBgmIndex);
        rig.Frames(31);
        Assert.InRange(lobby.Gain, 0.5f - Tolerance, 0.5f + Tolerance);
        Assert.InRange(race.Gain, 0.5f - Tolerance, 0.5f + Tolerance);
        // After 62 frames both fades are over. The old voice must be stopped and not merely
        // silent, or the live count would stay at 2.
        rig.Frames(31);
        Assert.True(lobby.Stopped);
        Assert.Equal(1f, race.Gain);
        Assert.Equal(1, rig.Out.LiveCount);
    }

    [Fact]
    public void Three_tracks_asked_for_at_once_leave_only_the_last_playing()
    {
        // No frame runs between the three requests, so the first two tracks are replaced before
        // their fade-ins have moved. Neither may linger as a live voice once the last one reaches
        // full gain.
        var rig = new SoundRig();
        rig.Sound.PlayBGM(0);
        rig.Sound.PlayBGM(1);
        rig.Sound.PlayBGM(2);

        rig.Seconds(1.2f);

        var last = rig.Live(SoundNames.MusicRace2);
        Assert.Equal(1f, last.Gain);
        Assert.Equal(1, rig.Out.LiveCount);
    }

    [Theory]
    [InlineData(GameSound.BGM)]
    [InlineData(GameSound.Lobby)]
    public void Stopping_the_music_fades_it_out_over_one_second_then_stops_it(GameSound which)
    {
        var rig = new SoundRig();
        // Starts the track that matches the stop request: index 0 for Lobby, a race track for BGM.
        rig.Sound.PlayBGM(which == GameSound.Lobby ? 0 : 1);
        rig.Seconds(1.5f);
        var voice = Assert.Single(rig.Out.Voices, v => !v.Stopped);

        rig.Sound.StopSound(which);

        // The index is cleared by the request itself, while the voice is still heard for another
        // second.
        Assert.Equal(SoundManager.NoTrack, rig.Sound.CurrentBgmIndex);
        rig.Frames(31);
        Assert.False(voice.Stopped);
        Assert.InRange(voice.Gain, 0.5f - Tolerance, 0.5f + Tolerance);
        rig.Frames(31);
        Assert.True(voice.Stopped);
        Assert.False(rig.Sound.bgMusic.IsPlaying);
    }

    /// <summary>
    /// The first case asks for a different track during the fade-out, the second for the very track
    /// that is fading.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 1)]
    public void A_track_asked_for_during_the_fade_out_keeps_playing_after_the_fade_would_have_ended(int first, int second)
    {
        var rig = new SoundRig();
        rig.Sound.PlayBGM(first);
        rig.Seconds(1.5f);
        rig.Sound.StopSound(GameSound.BGM);
        // Half of the fade-out has passed, so about 30 frames of it are still pending when the
        // next track is requested.
        rig.Frames(30);

        rig.Sound.PlayBGM(second);
        // Three seconds run well past the moment the old fade would have ended. If its final stop
        // still applied to the music, the new track would be cut off here.
        rig.Seconds(3f);

        Assert.Equal(1, rig.Out.LiveCount);
        var playing = rig.Live(SoundNames.MusicRace1);
        Assert.Equal(1f, playing.Gain);
        Assert.True(rig.Sound.bgMusic.IsPlaying);
        Assert.Equal(second, rig.Sound.CurrentBgmIndex);
    }

    [Fact]
    public void StopBGM_stops_the_music_and_a_fading_old_track_at_once()
    {
        var rig = new SoundRig();
        rig.Sound.PlayBGM(0);
        rig.Seconds(1.5f);
        rig.Sound.PlayBGM(1);

        // No frame runs after this call, so both the fading lobby tune and the starting race track
        // have to end inside it.
        rig.Sound.StopBGM();

        Assert.Equal(0, rig.Out.LiveCount);
        Assert.Equal(SoundManager.NoTrack, rig.Sound.CurrentBgmIndex);
    }

    [Fact]
    public void Fades_run_on_real_time_so_they_finish_while_the_game_is_paused()
    {
        var rig = new SoundRig();
        // With a time scale of 0, a fade driven by scaled game time would stay at gain 0.
        rig.World.Time.Scale = 0f;

        rig.Sound.PlayBGM(1);
        rig.Seconds(1.1f);

        Assert.Equal(1f, rig.Live(SoundNames.MusicRace1).Gain);
    }

    [Theory]
    [InlineData(GameSound.BGM)]
    [InlineData(GameSound.BGM_BONUS)]
    [InlineData(GameSound.BGM_BONUS_2)]
    public void The_random_track_requests_pick_among_the_race_tracks_only(GameSound request)
    {
        var rig = new SoundRig();
        var picked = new HashSet<int>();

        // With even odds, the chance that 40 picks miss one of the two race tracks is about 2 in
        // 2^40. The lobby tune, index 0, must not turn up.
        for (int i = 0; i < 40; i++)
        {
            rig.Sound.PlayFxSound(request);
            picked.Add(rig.Sound.CurrentBgmIndex);
        }

        Assert.Equal([1, 2], picked.OrderBy(i => i));
    }

    [Fact]
    public void The_lobby_request_plays_the_lobby_tune()
    {
        var rig = new SoundRig();

        rig.Sound.PlayFxSound(GameSound.Lobby);

        Assert.True(rig.Live(SoundNames.MusicLobby).Loop);
        Assert.Equal(0, rig.Sound.CurrentBgmIndex);
    }

    /// <summary>
    /// The valid indexes are 0 to 2, so these are the nearest values on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_track_index_outside_the_music_list_is_rejected(int index)
    {
        var rig = new SoundRig();

        Assert.Throws<ArgumentOutOfRangeException>(() => rig.Sound.PlayBGM(index));
        Assert.Equal(0, rig.Out.LiveCount);
    }
}
