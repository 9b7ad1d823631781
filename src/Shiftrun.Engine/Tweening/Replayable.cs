namespace Shiftrun.Engine.Tweening;

/// <summary>Plays a kept tween again as if it were new: a new end and length, the start read when it starts.</summary>
internal static class Replayable
{
    public static Tween Replay<T>(ValueTween<T> tween, T to, float seconds, Action? then) where T : struct
    {
        tween.ChangeEnd(to, fromCurrent: true);
        tween.duration = seconds > 0f ? seconds : 0f;
        tween.Restart();
        tween.WhenCompleted(then);
        return tween;
    }
}
