using Shiftrun.Engine;
using Shiftrun.Engine.Tweening;

namespace Shiftrun.Game.UI;

/// <summary>
/// The finishing blow's needle: it sweeps between <see cref="MinPosition"/> and <see cref="MaxPosition"/> until
/// stopped; the nearer the centre it stops, the stronger the blow.
/// </summary>
public sealed class ForceBar : Behaviour
{
    public Transform hand = null!;
    public float MaxPosition = 300f;
    public float MinPosition = -300f;
    public bool isMove;
    public float TimeMove = 0.6f;
    public Tween? tween;
    public float positionLocal;

    protected override void OnEnable()
    {
        var p = hand.LocalPosition;
        hand.LocalPosition = new System.Numerics.Vector3(MinPosition, p.Y, 0f);
    }

    protected override void OnUpdate()
    {
        if (isMove || tween == null) return;
        tween.Kill();
        tween = null;
    }

    public void StartMove()
    {
        isMove = true;
        SweepRight();
    }

    void SweepRight()
    {
        tween?.Kill();
        tween = hand.MoveLocalXTo(MaxPosition, TimeMove).WhenCompleted(SweepLeft);
    }

    void SweepLeft()
    {
        tween = hand.MoveLocalXTo(MinPosition, TimeMove).WhenCompleted(SweepRight);
    }

    public void StopMove()
    {
        isMove = false;
        positionLocal = GetPositonHand();
        tween?.Kill();
        tween = null;
    }

    public float GetPositonHand() => hand.LocalPosition.X;

    /// <summary>1 with the needle stopped in the centre, 0 at either end.</summary>
    public float GetForce()
    {
        float max = MathF.Abs(MaxPosition);
        return max > 0f ? 1f - MathF.Abs(positionLocal) / max : 0f;
    }
}
