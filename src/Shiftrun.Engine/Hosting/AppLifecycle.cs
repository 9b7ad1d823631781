namespace Shiftrun.Engine.Hosting;

/// <summary>
/// The app's place in the foreground, as a phone reports it. Anything that covers the whole game (a full-screen
/// ad, a minimised window) holds the app in the background: time stands still (<see cref="GameTime.Suspended"/>),
/// sound is held and every behaviour hears <c>OnAppPause(true)</c>; when the last hold lets go, they hear
/// <c>OnAppPause(false)</c> and <see cref="SecondsAway"/> tells how long it was.
/// </summary>
public sealed class AppLifecycle
{
    readonly World world;
    int holds;

    internal AppLifecycle(World world) => this.world = world;

    public bool InBackground => holds > 0;

    /// <summary>Host seconds of the latest stay in the background (still growing while in it).</summary>
    public double SecondsAway => world.Time.SuspendedSeconds;

    /// <summary>One more reason to stay in the background; the first one pauses the app.</summary>
    public void Hold()
    {
        if (holds++ > 0) return;
        var time = world.Time;
        time.Suspended = true;
        time.SuspendedSeconds = 0;
        world.Audio.SetHeld(true);
        world.SendAppPause(true);
    }

    /// <summary>One reason fewer; the last one brings the app back. A release without a hold is ignored.</summary>
    public void Release()
    {
        if (holds == 0) return;
        if (--holds > 0) return;
        world.Time.Suspended = false;
        world.Audio.SetHeld(false);
        world.SendAppPause(false);
    }
}
