namespace Shiftrun.Engine.Animation;

/// <summary>Evaluates every active animator once per frame, after routines and tweens. (Filled in by the animation work.)</summary>
public sealed class AnimatorSystem
{
    readonly World world;
    internal AnimatorSystem(World world) => this.world = world;
    internal void Evaluate(float dt) { _ = world; _ = dt; }
}
