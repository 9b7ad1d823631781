/*
 * Checks what holding the app in the background does to time, timers, tweens, sound and pause
 * listeners, and how window events lead to a hold. Frames are run by hand at a fixed 1/60 s, so
 * elapsed time follows from the frame count. Most tests run some frames, hold the app, run more to
 * see what stands still, then release it and check that things go on. The window presence tests
 * run no frames and read the app's state right after each observation.
 */
using System.Collections;
using Shiftrun.Engine.Audio;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Routines;
using System.Reactive.Concurrency;
using Shiftrun.Engine.Tweening;
using Shiftrun.Testing;

namespace Shiftrun.Engine.Tests.Core;

/// <summary>The app held in the background: time, timers and sound stand still, the pause hooks run once each way.</summary>
public class AppLifecycleTests
{
    const float Dt = 1f / 60f;

    static void Frames(World w, int n) { for (int i = 0; i < n; i++) FrameLoop.RunFrame(w, Dt); }

    /// <summary>
    /// Records each pause call in order: true on going away, false on coming back.
    /// </summary>
    sealed class PauseListener : Behaviour
    {
        public readonly List<bool> Heard = new();
        protected internal override void OnAppPause(bool paused) => Heard.Add(paused);
    }

    /// <summary>
    /// Everything here is due after 0.5 s. Six frames use up 0.1 s, the 120 held frames would
    /// overrun it by far, and the 40 afterwards add about 0.67 s, enough to finish.
    /// </summary>
    [Fact]
    public void While_held_scaled_and_unscaled_timers_stand_still_and_go_on_afterwards()
    {
        var w = new World();
        var owner = new SceneObject("owner").AddComponent<Recorder>();
        var fired = new List<string>();
        IEnumerator Scaled() { yield return Wait.Seconds(0.5f); fired.Add("routine"); }
        IEnumerator Real() { yield return Wait.RealSeconds(0.5f); fired.Add("real routine"); }
        owner.StartRoutine(Scaled());
        owner.StartRoutine(Real());
        w.Routines.AfterRealtime(null, 0.5, () => fired.Add("real timer"));
        w.RealtimeScheduler.Schedule(TimeSpan.FromSeconds(0.5), () => fired.Add("real scheduler"));
        float value = 0;
        // Unscaled time is what the hold must also stop, so this tween would reveal a clock that
        // kept running.
        w.Tweens.To(() => value, v => value = v, 1f, 0.5f).WithUnscaledTime();
        Frames(w, 6);
        double scaledAt = w.Time.Now, unscaledAt = w.Time.UnscaledNow;
        float valueAt = value;

        w.App.Hold();
        int frame = w.Time.FrameCount;
        Frames(w, 120);
        Assert.Empty(fired);
        Assert.Equal(scaledAt, w.Time.Now);
        Assert.Equal(unscaledAt, w.Time.UnscaledNow);
        Assert.Equal(valueAt, value);
        // Frames are still counted and the host's delta still arrives while held; only the game's
        // clocks stop. That delta feeds the time away: 120 / 60 = 2 s.
        Assert.Equal(frame + 120, w.Time.FrameCount);
        Assert.Equal(Dt, w.Time.HostDelta, 5);
        Assert.Equal(0f, w.Time.UnscaledDelta);
        Assert.Equal(2.0, w.App.SecondsAway, 3);

        w.App.Release();
        Frames(w, 40);
        // Sorted by name, so the order in which they fire within the 40 frames does not matter.
        Assert.Equal(["real routine", "real scheduler", "real timer", "routine"], fired.Order());
        Assert.Equal(1f, value);
    }

    /// <summary>
    /// Holds nest. The first release finds nothing held, two holds follow, one release leaves the
    /// app in the background and the next brings it back; the last is ignored again. Had the first
    /// release counted below zero, the holds after it would no longer balance.
    /// </summary>
    [Fact]
    public void Nested_holds_pause_and_resume_once_and_a_stray_release_does_nothing()
    {
        var w = new World();
        var listener = new SceneObject("listener").AddComponent<PauseListener>();
        Frames(w, 1);

        w.App.Release();
        w.App.Hold();
        w.App.Hold();
        w.App.Release();
        Assert.True(w.App.InBackground);
        Assert.True(w.Time.Suspended);
        w.App.Release();
        w.App.Release();

        Assert.False(w.App.InBackground);
        Assert.False(w.Time.Suspended);
        Assert.Equal([true, false], listener.Heard);
    }

    [Fact]
    public void Held_sound_stops_at_the_output_and_a_voice_paused_by_itself_stays_paused()
    {
        var w = new World();
        var recorder = w.Audio.Recorder!;
        var music = new SceneObject("music").AddComponent<AudioSource>();
        music.Clip = new AudioClip("song", new float[441000]);
        music.Loop = true;
        var effect = new SceneObject("effect").AddComponent<AudioSource>();
        effect.Clip = new AudioClip("hum", new float[441000]);
        Frames(w, 1);
        music.Play();
        effect.Play();
        // Paused on its own before the hold, so two separate reasons keep this voice silent.
        effect.Pause();
        Frames(w, 30);
        float at = music.Time;

        w.App.Hold();
        Frames(w, 30);
        Assert.False(recorder.IsPlaying("song"));
        // The playback position freezes along with the output.
        Assert.Equal(at, music.Time);
        // Unpausing while held reaches the output only when the app comes back.
        effect.UnPause();
        Assert.False(recorder.IsPlaying("hum"));

        w.App.Release();
        Frames(w, 1);
        Assert.True(recorder.IsPlaying("song"));
        Assert.True(recorder.IsPlaying("hum"));
        // The song goes on from where it stopped.
        Assert.True(music.Time > at);
    }

    [Fact]
    public void Going_to_the_background_and_back_allocates_nothing()
    {
        var w = new World();
        // With twenty listeners, an allocation made per pause call would show up in the total.
        for (int i = 0; i < 20; i++) new SceneObject("listener " + i).AddComponent<PauseListener>();
        Frames(w, 1);
        void Round() { w.App.Hold(); Frames(w, 2); w.App.Release(); Frames(w, 2); }
        // An unmeasured round first, so one-time costs are not counted.
        Round();
        Assert.Equal(0, Allocations.Fewest(Round));
    }
}

/// <summary>The window's minimise and focus, frame by frame, as the app's stays in the background.</summary>
public class WindowPresenceTests
{
    /// <summary>
    /// Missing focus counts as away only once the window has had it, so "u u u" never goes away.
    /// Being minimised counts at once, but in "u m u f" the following unfocused frame is back,
    /// since focus had not been seen yet.
    /// </summary>
    [Theory]
    // each frame: m = minimised, u = unfocused, f = focused and shown; expected: the app's background state after each
    [InlineData("u u u", "- - -")]
    [InlineData("f u f", "- B -")]
    [InlineData("u m u f", "- B - -")]
    [InlineData("f m m f", "- B B -")]
    [InlineData("f u m f u", "- B B - B")]
    public void Minimised_or_unfocused_after_having_the_focus_is_away(string frames, string expected)
    {
        var w = new World();
        var presence = new WindowPresence(w.App);
        var seen = new List<string>();
        foreach (var f in frames.Split(' '))
        {
            // An unfocused frame passes false for both flags.
            presence.Observe(minimised: f == "m", focused: f == "f");
            seen.Add(w.App.InBackground ? "B" : "-");
        }
        Assert.Equal(expected, string.Join(" ", seen));
    }
}
