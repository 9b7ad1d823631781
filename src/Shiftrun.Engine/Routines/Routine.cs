/*
 * Holds the state of one coroutine for its runner: the enumerator stack, the wait conditions and
 * the running flag that Stop clears.
 */
using System.Collections;

namespace Shiftrun.Engine.Routines;

/// <summary>A running timed routine; the handle stops it.</summary>
public sealed class Routine
{
    internal enum Phase { Frame, Fixed, EndOfFrame }

    /// <summary>
    /// Starts with the body alone; 2 is an initial capacity, not a limit.
    /// </summary>
    internal readonly Stack<IEnumerator> stack = new(2);
    internal Phase phase;
    internal double wakeAt;          // scaled or unscaled time, by realTime
    internal bool realTime, timed;
    internal Func<bool>? until;      // resume when true
    internal bool untilNegated;
    internal Routine? waitFor;
    internal int startedFrame;
    internal long yieldTick;
    readonly RoutineRunner runner;

    public Component? Owner { get; }
    public bool IsRunning { get; internal set; } = true;

    internal Routine(RoutineRunner runner, IEnumerator body, Component? owner)
    {
        this.runner = runner;
        stack.Push(body);
        Owner = owner;
    }

    public void Stop()
    {
        // Stopping a routine that is no longer running does nothing, so the runner is not notified
        // again.
        if (!IsRunning) return;
        IsRunning = false;
        stack.Clear();
        runner.MarkStopped();
    }
}
