namespace Shiftrun.Engine.Routines;

/// <summary>
/// A call waiting on the runner's timers. The timer behind it is reused once it fires or stops, so the handle
/// only reaches the call it was given for: after that, <see cref="Stop"/> does nothing and it reads as not pending.
/// The default handle is a timer that never was.
/// </summary>
public readonly struct TimerHandle
{
    readonly PendingTimer? timer;
    readonly int generation;

    internal TimerHandle(PendingTimer timer)
    {
        this.timer = timer;
        generation = timer.Generation;
    }

    /// <summary>True until the call has run or been stopped.</summary>
    public bool IsPending => timer != null && timer.Live && timer.Generation == generation;

    /// <summary>Cancels the call if it still waits.</summary>
    public void Stop()
    {
        if (IsPending) timer!.End();
    }
}
