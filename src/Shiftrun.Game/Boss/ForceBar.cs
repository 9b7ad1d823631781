using Shiftrun.Engine;
using Shiftrun.Engine.Tweening;

namespace Shiftrun.Game.Boss;

/// <summary>
/// The finishing blow's needle: it sweeps from end to end until stopped, and the point where it stops gives the
/// force, 1 in the centre and 0 at either end. Only one sweep ever runs: a new start ends the old one, and a
/// finished leg goes on to the next only while the needle should move.
/// </summary>
public sealed class ForceBar : Behaviour
{
    /// <summary>The needle.</summary>
    public Transform hand = null!;
    /// <summary>Local x of the needle's right and left ends (the bar is centred on x 0).</summary>
    public float MaxPosition, MinPosition;
    public bool isMove;
    /// <summary>Seconds of one sweep from end to end.</summary>
    public float TimeMove = 1f;
    /// <summary>The running sweep.</summary>
    public Tween? tween;
    /// <summary>The needle's local x when it was stopped.</summary>
    public float positionLocal;

    Action? afterRight, afterLeft;

    /// <summary>True when the ends are too close together for the needle to tell a strong blow from a weak one.</summary>
    public bool HasNoRange => MathF.Abs(MaxPosition) < 1e-4f || MaxPosition - MinPosition < 1e-4f;

    /// <summary>Gives a bar without range the width of the needle's track (or ±1 without one), so the needle can sweep.</summary>
    public void UseTrackRange()
    {
        float half = 1f;
        var track = hand.Parent?.Object.GetComponent<Engine.UI.RectTransform>();
        if (track != null && track.Size.X > 0f) half = track.Size.X * 0.5f;
        MinPosition = -half;
        MaxPosition = half;
    }

    protected override void OnEnable()
    {
        var p = hand.LocalPosition;
        hand.LocalPosition = new System.Numerics.Vector3(MinPosition, p.Y, 0f);
    }

    protected override void OnDisable() => KillSweep();

    protected override void OnUpdate()
    {
        if (!isMove) KillSweep();
    }

    public void StartMove()
    {
        KillSweep();
        isMove = true;
        SweepRight();
    }

    public void StopMove()
    {
        isMove = false;
        positionLocal = GetPositonHand();
        KillSweep();
    }

    public float GetPositonHand() => hand.LocalPosition.X;

    /// <summary>1 − |stop point| ÷ |right end|; 1 when the bar has no range to measure against.</summary>
    public float GetForce() => MathF.Abs(MaxPosition) < 1e-4f ? 1f : 1f - MathF.Abs(positionLocal) / MathF.Abs(MaxPosition);

    void SweepRight() => tween = hand.MoveLocalXTo(MaxPosition, TimeMove).WhenCompleted(afterRight ??= AfterRight);

    void SweepLeft() => tween = hand.MoveLocalXTo(MinPosition, TimeMove).WhenCompleted(afterLeft ??= AfterLeft);

    void AfterRight() { if (isMove) SweepLeft(); }

    void AfterLeft() { if (isMove) SweepRight(); }

    void KillSweep()
    {
        tween?.Kill();
        tween = null;
    }
}
