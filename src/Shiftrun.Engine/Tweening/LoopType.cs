namespace Shiftrun.Engine.Tweening;

/// <summary>What a looping tween does when one loop ends.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start values and plays again.</summary>
    Restart,
    /// <summary>Plays backwards to the start, then forwards again.</summary>
    Yoyo,
    /// <summary>Each loop continues from where the last one ended by the same change (value tweens only; others restart).</summary>
    Incremental,
}
