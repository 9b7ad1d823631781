namespace Shiftrun.Engine.Tweening;

/// <summary>Kills the tweens whose target is this very object (tweens of a transform target the transform).</summary>
public static class TweenKillExtensions
{
    public static void KillTweens(this Transform t, bool complete = false) => t.Object.World.Tweens.KillTarget(t, complete);
    public static void KillTweens(this SceneObject o, bool complete = false) => o.World.Tweens.KillTarget(o, complete);
    public static void KillTweens(this Component c, bool complete = false) => c.World.Tweens.KillTarget(c, complete);
}
