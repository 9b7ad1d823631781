namespace Shiftrun.Engine;

/// <summary>Frame time, scaled and unscaled, the frame counter and the fixed physics step.</summary>
public sealed class GameTime
{
    float scale = 1f;

    /// <summary>Scaled seconds of this frame.</summary>
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    /// <summary>Scaled seconds since start.</summary>
    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public int FrameCount { get; private set; }
    public float FixedDelta { get; set; } = 1f / 60f;
    /// <summary>At most this many physics steps run in one frame, so a long stall does not spiral.</summary>
    public int MaxStepsPerFrame { get; set; } = 5;
    public float MaxFrameDelta { get; set; } = 0.1f;
    /// <summary>True while physics steps of this frame run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>
    /// True while the app is in the background (<see cref="Hosting.AppLifecycle"/>): scaled and unscaled time stand
    /// still, so every timer, tween, routine and physics step waits; frames still count.
    /// </summary>
    public bool Suspended { get; internal set; }
    /// <summary>The frame's unscaled seconds as the host gave them (clamped), also while suspended.</summary>
    public float HostDelta { get; private set; }
    /// <summary>Host seconds spent suspended, counted from the last time the app went to the background.</summary>
    public double SuspendedSeconds { get; internal set; }

    public float Scale
    {
        get => scale;
        set => scale = value < 0 ? throw new ArgumentOutOfRangeException(nameof(value), "Time scale cannot be negative.") : value;
    }

    internal float Accumulator;

    internal void Advance(float unscaledDelta)
    {
        FrameCount++;
        if (Suspended)
        {
            // Away time counts in full: a minimised window may run long frames.
            if (unscaledDelta > 0) SuspendedSeconds += unscaledDelta;
            HostDelta = Math.Clamp(unscaledDelta, 0f, MaxFrameDelta);
            UnscaledDelta = 0f;
            Delta = 0f;
            return;
        }
        unscaledDelta = Math.Clamp(unscaledDelta, 0f, MaxFrameDelta);
        HostDelta = unscaledDelta;
        UnscaledDelta = unscaledDelta;
        Delta = unscaledDelta * scale;
        UnscaledNow += unscaledDelta;
        Now += Delta;
        Accumulator += Delta;
    }
}
