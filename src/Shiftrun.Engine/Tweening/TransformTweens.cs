using System.Numerics;

namespace Shiftrun.Engine.Tweening;

/// <summary>Tweens of a transform's position, rotation and scale. Each has the transform as its target.</summary>
public static class TransformTweens
{
    static TweenRunner Runner(Transform t) => t.Object.World.Tweens;

    // ---- move ----

    public static ValueTween<Vector3> MoveTo(this Transform t, Vector3 to, float duration) =>
        Runner(t).To(() => t.Position, v => t.Position = v, to, duration).WithTarget(t);

    public static ValueTween<Vector3> MoveLocalTo(this Transform t, Vector3 to, float duration) =>
        Runner(t).To(() => t.LocalPosition, v => t.LocalPosition = v, to, duration).WithTarget(t);

    public static ValueTween<float> MoveXTo(this Transform t, float x, float duration) =>
        Runner(t).To(() => t.Position.X, v => { var p = t.Position; p.X = v; t.Position = p; }, x, duration).WithTarget(t);

    public static ValueTween<float> MoveYTo(this Transform t, float y, float duration) =>
        Runner(t).To(() => t.Position.Y, v => { var p = t.Position; p.Y = v; t.Position = p; }, y, duration).WithTarget(t);

    public static ValueTween<float> MoveZTo(this Transform t, float z, float duration) =>
        Runner(t).To(() => t.Position.Z, v => { var p = t.Position; p.Z = v; t.Position = p; }, z, duration).WithTarget(t);

    public static ValueTween<float> MoveLocalXTo(this Transform t, float x, float duration) =>
        Runner(t).To(() => t.LocalPosition.X, v => { var p = t.LocalPosition; p.X = v; t.LocalPosition = p; }, x, duration).WithTarget(t);

    public static ValueTween<float> MoveLocalYTo(this Transform t, float y, float duration) =>
        Runner(t).To(() => t.LocalPosition.Y, v => { var p = t.LocalPosition; p.Y = v; t.LocalPosition = p; }, y, duration).WithTarget(t);

    public static ValueTween<float> MoveLocalZTo(this Transform t, float z, float duration) =>
        Runner(t).To(() => t.LocalPosition.Z, v => { var p = t.LocalPosition; p.Z = v; t.LocalPosition = p; }, z, duration).WithTarget(t);

    // ---- rotate ----

    /// <summary>Rotates the world rotation to Euler angles in degrees, by the shortest arc or by whole turns.</summary>
    public static Tween RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Shortest
            ? Runner(t).To(() => t.Rotation, q => t.Rotation = q, MathX.Euler(euler), duration).WithTarget(t)
            : Runner(t).To(() => t.EulerAngles, e => t.EulerAngles = e, euler, duration).WithTarget(t);

    /// <summary>Rotates the local rotation to Euler angles in degrees, by the shortest arc or by whole turns.</summary>
    public static Tween RotateLocalTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Shortest
            ? Runner(t).To(() => t.LocalRotation, q => t.LocalRotation = q, MathX.Euler(euler), duration).WithTarget(t)
            : Runner(t).To(() => t.LocalEulerAngles, e => t.LocalEulerAngles = e, euler, duration).WithTarget(t);

    // ---- scale ----

    public static ValueTween<Vector3> ScaleTo(this Transform t, Vector3 to, float duration) =>
        Runner(t).To(() => t.LocalScale, v => t.LocalScale = v, to, duration).WithTarget(t);

    public static ValueTween<Vector3> ScaleTo(this Transform t, float uniform, float duration) =>
        ScaleTo(t, new Vector3(uniform), duration);

    // ---- jump and punch ----

    /// <summary>Hops <paramref name="jumps"/> times to a world point; each hop rises <paramref name="power"/> above the straight line.</summary>
    public static Tween JumpTo(this Transform t, Vector3 to, float power, int jumps, float duration) =>
        new JumpTween(Runner(t), () => t.Position, v => t.Position = v, to, power, jumps, duration).WithTarget(t);

    /// <summary>Hops <paramref name="jumps"/> times to a local point; each hop rises <paramref name="power"/> along the parent's y.</summary>
    public static Tween JumpLocalTo(this Transform t, Vector3 to, float power, int jumps, float duration) =>
        new JumpTween(Runner(t), () => t.LocalPosition, v => t.LocalPosition = v, to, power, jumps, duration).WithTarget(t);

    /// <summary>Shakes the local position toward <paramref name="punch"/> and back, ending where it began.</summary>
    public static Tween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrations = 10, float elasticity = 1f) =>
        new PunchTween(Runner(t), () => t.LocalPosition, v => t.LocalPosition = v, punch, vibrations, elasticity, duration).WithTarget(t);

    /// <summary>Pulses the local scale by <paramref name="punch"/> and back, ending at the scale it began with.</summary>
    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrations = 10, float elasticity = 1f) =>
        new PunchTween(Runner(t), () => t.LocalScale, v => t.LocalScale = v, punch, vibrations, elasticity, duration).WithTarget(t);
}
