using Shiftrun.Engine;
using Shiftrun.Engine.Tweening;

namespace Shiftrun.Game.Bosses;

/// <summary>
/// The finishing blow's needle: it sweeps from end to end until stopped, and the point where it stops gives the
/// force, 1 in the centre and 0 at either end. Only one sweep ever runs: a new start ends the old one, and a
/// finished leg goes on to the next only while the needle should move. The legs reuse one tween, so a sweep
/// makes no garbage.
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

    ValueTween<float>? sweep;
    bool towardsRight;
    Func<float>? getX;
    Action<float>? setX;
    Action? afterLeg;

    /// <summary>The needle is on its way to one of the ends.</summary>
    public bool IsSweeping => tween is { IsPlaying: true };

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

    /// <summary>
    /// Makes the sweep's tween now, paused, so the bar's first showing in a race makes nothing new. The builder
    /// calls it while the game loads; later calls do nothing.
    /// </summary>
    public void Prepare()
    {
        if (sweep is { IsActive: true }) return;
        getX ??= () => hand.LocalPosition.X;
        setX ??= SetX;
        afterLeg ??= AfterLeg;
        sweep = World.Tweens.To(getX, setX, MaxPosition, TimeMove).WithTarget(hand).KeepAlive().WhenCompleted(afterLeg);
        sweep.Pause();
    }

    protected override void OnEnable()
    {
        var p = hand.LocalPosition;
        hand.LocalPosition = new System.Numerics.Vector3(MinPosition, p.Y, 0f);
    }

    protected override void OnDisable() => KillSweep();

    protected override void OnDestroy() => sweep?.Kill();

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
        positionLocal = GetHandPosition();
        KillSweep();
    }

    public float GetHandPosition() => hand.LocalPosition.X;

    /// <summary>1 − |stop point| ÷ |right end|; 1 when the bar has no range to measure against.</summary>
    public float GetForce() => MathF.Abs(MaxPosition) < 1e-4f ? 1f : 1f - MathF.Abs(positionLocal) / MathF.Abs(MaxPosition);

    void SweepRight() => Sweep(true);

    void SweepLeft() => Sweep(false);

    void Sweep(bool right)
    {
        towardsRight = right;
        float to = right ? MaxPosition : MinPosition;
        if (sweep is { IsActive: true } && sweep.Duration == TimeMove)
        {
            sweep.ChangeEnd(to, fromCurrent: true);
            sweep.Restart(recaptureStart: true);
        }
        else
        {
            sweep?.Kill();
            getX ??= () => hand.LocalPosition.X;
            setX ??= SetX;
            sweep = World.Tweens.To(getX, setX, to, TimeMove).WithTarget(hand).KeepAlive().WhenCompleted(afterLeg ??= AfterLeg);
        }
        tween = sweep;
    }

    void SetX(float x)
    {
        var p = hand.LocalPosition;
        p.X = x;
        hand.LocalPosition = p;
    }

    void AfterLeg()
    {
        if (isMove) Sweep(!towardsRight);
    }

    /// <summary>Ends the running sweep (the reused tween waits, paused, for the next start).</summary>
    void KillSweep()
    {
        sweep?.Pause();
        tween = null;
    }
}
