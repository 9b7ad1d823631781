/*
 * Steps a bare world frame by frame to check when the start-up overlay fills, waits and
 * disappears. LobbyReady is the gate: the first test leaves it as built, the second holds it shut
 * and then opens it.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Game.UI.Services;

namespace Shiftrun.Game.Tests.Services;

/// <summary>The start-up overlay: gone about timeLoading + 0.2 s after start, never before the lobby is up.</summary>
public class StartLoadingTests
{
    readonly World world = new(1);
    readonly List<string> events = new();

    /// <summary>
    /// Rounding keeps floating-point error from adding a frame; 1.1 s gives 66 frames.
    /// </summary>
    void Seconds(double s) { for (int i = 0; i < Math.Round(s * 60); i++) FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds); }

    [Fact]
    public void The_overlay_fills_fades_and_goes_in_timeLoading_plus_the_fade()
    {
        world.Events.Emitted += (_, json) => events.Add(json);
        var loading = StartLoadingBuilder.Build(world, 2f);

        // Half of the 2 s loading time, so the bar should be about half full. The later checks
        // fall at 2.1 s, inside the 0.2 s fade, and at 2.3 s, just after it.
        Seconds(1);
        Assert.InRange(loading.imgLoading.FillAmount, 0.4f, 0.6f);
        Seconds(1.1);
        Assert.True(loading.Object.ActiveSelf);
        Seconds(0.2);
        Assert.False(loading.Object.ActiveSelf);
        Assert.Contains(events, e => e.Contains("\"screen_shown\"") && e.Contains("StartLoading"));
    }

    [Fact]
    public void The_bar_waits_short_of_full_until_the_lobby_is_up()
    {
        bool lobby = false;
        var loading = StartLoadingBuilder.Build(world, 2f);
        loading.LobbyReady = () => lobby;

        // Far beyond the 2.2 s of a normal run, yet the overlay stays with its bar held at
        // WaitingFill.
        Seconds(5);
        Assert.True(loading.Object.ActiveSelf);
        Assert.Equal(StartLoading.WaitingFill, loading.imgLoading.FillAmount);

        lobby = true;
        Seconds(0.4);
        Assert.False(loading.Object.ActiveSelf);
    }
}
