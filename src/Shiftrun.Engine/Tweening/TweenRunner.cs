namespace Shiftrun.Engine.Tweening;

/// <summary>Advances every running tween once per frame. (Filled in by the tween work.)</summary>
public sealed class TweenRunner
{
    readonly World world;
    internal TweenRunner(World world) => this.world = world;
    internal void Update(float dt, float unscaledDt) { _ = world; _ = dt; _ = unscaledDt; }
    internal void KillOwner(Component c) { _ = c; }
}
