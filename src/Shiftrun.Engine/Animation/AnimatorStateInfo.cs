namespace Shiftrun.Engine.Animation;

/// <summary>A snapshot of the state a layer is in.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float speed)
    {
        State = state;
        NormalizedTime = normalizedTime;
        Speed = speed;
    }

    /// <summary>Null for the empty snapshot of an animator without a controller.</summary>
    public AnimatorState? State { get; }
    public int NameHash => State?.NameHash ?? 0;
    public int FullPathHash => State?.FullPathHash ?? 0;
    /// <summary>Time in passes of the clip: the integer part counts completed loops.</summary>
    public float NormalizedTime { get; }
    /// <summary>Seconds of one pass of the clip at speed 1.</summary>
    public float Length => State?.Motion.Length ?? 0f;
    public bool Loop => State?.Loop ?? false;
    /// <summary>The state's speed times its speed parameter.</summary>
    public float Speed { get; }

    /// <summary>True for the state's name or its "Layer.State" path.</summary>
    public bool IsName(string name)
    {
        if (State == null) return false;
        int hash = Animator.StringToHash(name);
        return hash == State.NameHash || hash == State.FullPathHash;
    }
}
