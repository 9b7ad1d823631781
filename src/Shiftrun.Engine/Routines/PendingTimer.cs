namespace Shiftrun.Engine.Routines;

/// <summary>One waiting call of the runner's timers; recycled once it has fired or stopped.</summary>
internal sealed class PendingTimer
{
    public Component? Owner;
    public Action? Call;
    public Action<object?>? CallWithState;
    public object? State;
    public double WakeAt;
    /// <summary>On unscaled time (wakes while the game is paused).</summary>
    public bool Realtime;
    public int SetFrame;
    /// <summary>Bumped each time the timer fires, stops or is reused, so older handles no longer reach it.</summary>
    public int Generation;
    public bool Live;

    public void End()
    {
        Live = false;
        Generation++;
        Owner = null;
        Call = null;
        CallWithState = null;
        State = null;
    }
}
