using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Routines;
using Shiftrun.Engine.Tweening;

namespace Shiftrun.Game.Runners;

/// <summary>
/// The rope climber's rope, for the runner and the bot alike: thrown (its effect showing) for a while, then grown
/// from nothing to full length, and the climber climbs once it has grown. The timer, the growth and the callbacks
/// are made with the racer, so a throw mid-race makes nothing new.
/// </summary>
internal sealed class RopeThrow
{
    readonly Component owner;
    readonly Func<SceneObject?> rope;
    readonly Action<bool> showThrow;
    readonly Action grown, thrown;
    readonly float growSeconds;
    ReplayableTween<Vector3>? growth;
    SceneObject? growthOf;
    TimerHandle throwing;

    /// <param name="rope">The racer's rope object (it may have none: then the climber climbs at once after the throw).</param>
    /// <param name="showThrow">Shows or hides the throw's effect.</param>
    /// <param name="grown">Called when the rope has grown (or when there is no rope to grow).</param>
    public RopeThrow(Component owner, Func<SceneObject?> rope, Action<bool> showThrow, Action grown, float growSeconds)
    {
        this.owner = owner;
        this.rope = rope;
        this.showThrow = showThrow;
        this.grown = grown;
        this.growSeconds = growSeconds;
        thrown = Thrown;
    }

    /// <summary>The rope's growth of the last throw, kept for replay; null before the first.</summary>
    public Tween? Growth { get; private set; }

    /// <summary>Makes the growth for the racer's rope now, paused.</summary>
    public void Prepare()
    {
        if (rope() is { } r) GrowthOf(r).Prepare();
    }

    /// <summary>Throws for <paramref name="seconds"/>, then grows the rope; a throw under way starts over.</summary>
    public void Throw(float seconds)
    {
        throwing.Stop();
        showThrow(true);
        throwing = owner.StartTimer(seconds, thrown);
    }

    /// <summary>Ends a throw under way before the rope grows.</summary>
    public void StopThrow() => throwing.Stop();

    void Thrown()
    {
        showThrow(false);
        var r = rope();
        if (r == null)
        {
            grown();
            return;
        }
        Growth = GrowthOf(r).Play(Vector3.One, growSeconds, grown);
    }

    ReplayableTween<Vector3> GrowthOf(SceneObject r)
    {
        if (growth == null || growthOf != r)
        {
            var t = r.Transform;
            growth = new ReplayableTween<Vector3>(() => t.ScaleTo(t.LocalScale, 0f));
            growthOf = r;
        }
        return growth;
    }
}
