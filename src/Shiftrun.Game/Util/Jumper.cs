/*
 * Builds two endless tween loops once on creation, one for height and an optional one for the
 * shadow's scale, then restarts both on enable and pauses both on disable.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Tweening;

namespace Shiftrun.Game.Util;

/// <summary>Bounces its object forever between local y 0.5 and <see cref="jumpHeight"/>; a shadow under it shrinks at the top.</summary>
public sealed class Jumper : Behaviour
{
    public SceneObject? shadow;
    public float jumpHeight = 1.5f;
    /// <summary>
    /// Seconds for one leg, so a full bounce at 0.5 takes 1 s; read only in OnCreate, like
    /// jumpHeight.
    /// </summary>
    public float time = 0.5f;
    public Sequence? sequence;
    public Sequence? sequence2;

    protected override void OnCreate()
    {
        var tweens = World.Tweens;
        sequence = tweens.NewSequence()
            .Then(Transform.MoveLocalYTo(jumpHeight, time).WithEase(Ease.OutCubic))
            .Then(Transform.MoveLocalYTo(0.5f, time).WithEase(Ease.InCubic))
            .WithLoops(-1, LoopType.Restart)
            .KeepAlive();
        if (shadow != null)
        {
            // Same leg times and eases as the jump, which keeps the shadow smallest exactly at the
            // top.
            sequence2 = tweens.NewSequence()
                .Then(shadow.Transform.ScaleTo(new Vector3(0.3f, 1f, 0.3f), time).WithEase(Ease.OutCubic))
                .Then(shadow.Transform.ScaleTo(Vector3.One, time).WithEase(Ease.InCubic))
                .WithLoops(-1, LoopType.Restart)
                .KeepAlive();
        }
    }

    protected override void OnEnable()
    {
        sequence?.Restart();
        sequence2?.Restart();
    }

    protected override void OnDisable()
    {
        sequence?.Pause();
        sequence2?.Pause();
    }
}
