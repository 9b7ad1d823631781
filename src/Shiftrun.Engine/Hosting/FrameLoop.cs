namespace Shiftrun.Engine.Hosting;

/// <summary>The frame, in the one order every host runs it.</summary>
public static class FrameLoop
{
    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds; <paramref name="draw"/> is the host's drawing.</summary>
    public static void RunFrame(World w, float unscaledDelta, Action<World>? draw = null)
    {
        var time = w.Time;
        time.Advance(unscaledDelta);

        // 1. Input is sampled; UI pointer events are dispatched.
        w.Input.BeginFrame();
        w.Ui.DispatchPointer();

        // 2. Physics steps due by the accumulator.
        int steps = 0;
        while (time.Accumulator >= time.FixedDelta - 1e-6f && steps < time.MaxStepsPerFrame)
        {
            time.Accumulator -= time.FixedDelta;
            steps++;
            time.InFixedStep = true;
            w.RunFixedUpdates();
            w.Physics.Step(time.FixedDelta);
            w.Routines.ResumeFixed();
            time.InFixedStep = false;
        }
        if (steps == time.MaxStepsPerFrame) time.Accumulator = Math.Min(time.Accumulator, time.FixedDelta);

        // 3. Starts, then every-frame callbacks.
        w.RunStarts();
        w.RunUpdates();

        // 4. Routines, delayed calls, tweens, reactive timers, main-thread work.
        w.Routines.ResumeFrame();
        w.Routines.RunCalls();
        w.Tweens.Update(time.Delta, time.UnscaledDelta);
        w.Scheduler.RunDue();
        w.RealtimeScheduler.RunDue();
        w.MainThread.RunAll();

        // 5. Animators, after-frame callbacks (cameras follow here), particles.
        w.Animators.Evaluate(time.Delta);
        w.RunLateUpdates();
        w.Render.SimulateParticles(time.Delta);
        w.Audio.Update();

        // 6. Draw; end-of-frame routines; destroyed objects go; finished scene loads are committed.
        draw?.Invoke(w);
        w.Routines.ResumeEndOfFrame();
        w.RunDestroys();
        w.Scenes.CommitDue();
    }
}
