namespace Shiftrun.Engine.Tweening;

/// <summary>A tween that only waits, then calls back (before its own on-complete). Killing it cancels the call.</summary>
internal sealed class DelayedCall(TweenRunner runner, float seconds, Action call) : Tween(runner, seconds)
{
    readonly Action call = call ?? throw new ArgumentNullException(nameof(call));

    internal override void Ended() => call();
}
