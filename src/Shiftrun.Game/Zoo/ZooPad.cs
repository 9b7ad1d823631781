using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Game.Zoo;

/// <summary>
/// A pad on the ground that acts once the walker (tag "Player") has stood on it until its ring fills (about 1.4 s);
/// stepping off empties the ring, and it acts again only after the walker steps off and on.
/// </summary>
public abstract class ZooPad : Behaviour
{
    public const float FillSpeed = 0.7f;

    /// <summary>The ring's fill, 0 to 1.</summary>
    public float ringFill;
    /// <summary>Scaled with the fill, when the pad has one.</summary>
    public Transform? ringFillShape;
    public bool isTouchPlayer;
    public bool isCheckVideo;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag(StandTrigger.PlayerTag)) isTouchPlayer = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.CompareTag(StandTrigger.PlayerTag)) StepOff();
    }

    protected override void OnDisable() => StepOff();

    void StepOff()
    {
        isTouchPlayer = false;
        isCheckVideo = false;
        SetFill(0f);
    }

    protected override void OnUpdate()
    {
        if (isCheckVideo || !isTouchPlayer) return;
        SetFill(MoveCoin.MoveTowards(new Vector3(ringFill, 0f, 0f), Vector3.UnitX, FillSpeed * World.Time.Delta).X);
        if (ringFill != 1f) return;
        isCheckVideo = true;
        Act();
    }

    void SetFill(float fill)
    {
        ringFill = fill;
        if (ringFillShape != null) ringFillShape.LocalScale = new Vector3(MathF.Max(fill, 0.001f), 1f, MathF.Max(fill, 0.001f));
    }

    protected abstract void Act();
}
