/*
 * Covers the routing of sound requests in SoundManager: which clip a value plays, what a stop
 * request ends, and which values are refused. PlayFxSound and StopSound can be called with
 * GameSound, with SoundManager.Other or with a plain Enum, and a cast in a test forces the Enum
 * form. The recorder in a fresh SoundRig shows which voices were started.
 */
using Shiftrun.Game.Audio;
using Shiftrun.Game.Audio.Synth;
using Other = Shiftrun.Game.Audio.SoundManager.Other;

namespace Shiftrun.Game.Tests.Audio;

public class SoundManagerRequestTests
{
    [Theory]
    [InlineData(Other.MineExplode, SoundNames.MineExplode)]
    [InlineData(Other.FireExtinguished, SoundNames.FireExtinguished)]
    [InlineData(Other.ObjectExploded, SoundNames.ObjectExploded)]
    [InlineData(Other.Easy, SoundNames.VoiceEasy)]
    [InlineData(Other.HeyYou, SoundNames.VoiceHeyYou)]
    [InlineData(Other.LetsGo, SoundNames.VoiceLetsGo)]
    [InlineData(Other.Noop, SoundNames.VoiceNope)]
    public void Each_shout_and_blast_plays_once_on_the_shared_source(Other sound, string clip)
    {
        var rig = new SoundRig();
        // Marks the end of the voice history, so that StartedSince returns just the voices these
        // two calls add.
        int before = rig.Out.Voices.Count;

        rig.Sound.PlayFxSound(sound);
        // The cast selects the Enum overload, which must lead to the same clip as the typed one.
        rig.Sound.PlayFxSound((Enum)sound);

        var started = rig.StartedSince(before);
        Assert.Equal([clip, clip], started.Select(v => v.ClipName));
        Assert.All(started, v => Assert.True(v.OneShot));
        // Both one-shots are counted together on fxSound, so the second play does not cut off the
        // first.
        Assert.Equal(2, rig.Sound.fxSound.OneShotCount);
    }

    [Fact]
    public void Stopping_the_spin_or_the_mine_stops_the_shared_source()
    {
        var rig = new SoundRig();
        rig.Sound.PlaySoundSpin();
        rig.Sound.StopSound(GameSound.Spin);
        Assert.False(rig.Out.IsPlaying(SoundNames.WheelSpin));

        rig.Sound.PlayFxSound(Other.MineExplode);
        // Stopping the mine acts on the whole fxSound source, which is why its one-shot count
        // drops to 0 afterwards.
        rig.Sound.StopSound((Enum)Other.MineExplode);
        Assert.False(rig.Out.IsPlaying(SoundNames.MineExplode));
        Assert.Equal(0, rig.Sound.fxSound.OneShotCount);
    }

    [Fact]
    public void The_spin_request_plays_the_wheel()
    {
        var rig = new SoundRig();

        rig.Sound.PlayFxSound((Enum)GameSound.Spin);

        Assert.True(rig.Out.IsPlaying(SoundNames.WheelSpin));
    }

    /// <summary>
    /// Each case is a delegate, so the overload is fixed at compile time and the call is made
    /// later, inside Assert.Throws. Other.Easy and Other.FireExtinguished can be played but have no
    /// stop action, so stopping them is out of range just like the undefined value 99.
    /// </summary>
    public static TheoryData<string, Action<SoundManager>> OutOfRange => new()
    {
        { "play GameSound 99", s => s.PlayFxSound((GameSound)99) },
        { "play Other 99", s => s.PlayFxSound((Other)99) },
        { "stop GameSound 99", s => s.StopSound((GameSound)99) },
        { "stop Other.Easy", s => s.StopSound(Other.Easy) },
        { "stop Other.FireExtinguished as Enum", s => s.StopSound((Enum)Other.FireExtinguished) },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Values_outside_the_tables_are_rejected_as_out_of_range(string request, Action<SoundManager> call)
    {
        var rig = new SoundRig();

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => call(rig.Sound));
        // Checking the parameter name tells a refused request from a range error raised deeper
        // down. Assert.True is used so that the failure message can name the case.
        Assert.True(error.ParamName == "soundEnum", $"{request}: the error names '{error.ParamName}'.");
    }

    [Fact]
    public void An_enum_of_another_type_is_not_supported()
    {
        var rig = new SoundRig();

        // DayOfWeek matches neither typed overload, so the compiler binds it to the Enum one and
        // the type is refused at run time. The message carries the type name, not the value.
        var play = Assert.Throws<NotSupportedException>(() => rig.Sound.PlayFxSound(DayOfWeek.Monday));
        var stop = Assert.Throws<NotSupportedException>(() => rig.Sound.StopSound(DayOfWeek.Monday));

        Assert.Equal("DayOfWeek is not supported", play.Message);
        Assert.Equal(play.Message, stop.Message);
    }
}
