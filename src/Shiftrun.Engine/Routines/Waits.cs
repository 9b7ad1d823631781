namespace Shiftrun.Engine.Routines;

/// <summary>Wait for scaled seconds (stops while time scale is 0). Reusable: cache and yield it again.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Wait for real (unscaled) seconds.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resume after the next physics step.</summary>
public sealed class WaitFixedStep
{
    public static readonly WaitFixedStep Instance = new();
    WaitFixedStep() { }
}

/// <summary>Resume at the end of this frame, after drawing.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();
    WaitEndOfFrame() { }
}

/// <summary>Resume on the first frame the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Resume on the first frame the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Shorthands for the waits a routine yields. <c>yield return null</c> waits one frame.</summary>
public static class Wait
{
    public static WaitSeconds Seconds(float s) => new(s);
    public static WaitRealSeconds RealSeconds(float s) => new(s);
    public static WaitFixedStep FixedStep => WaitFixedStep.Instance;
    public static WaitEndOfFrame EndOfFrame => WaitEndOfFrame.Instance;
    public static WaitUntil Until(Func<bool> c) => new(c);
    public static WaitWhile While(Func<bool> c) => new(c);
}
