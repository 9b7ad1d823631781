/*
 * Throws the sparks out from the centre in a rough ring while fading them, with tweens on unscaled
 * time so a paused or slowed game does not hold them back. Play can be called again mid-burst,
 * since each spark is stopped and reset first.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Tweening;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI;

/// <summary>A burst of sparks that fly out from the centre and fade, on real time.</summary>
public sealed class PrizeBurst : Behaviour
{
    public const float Seconds = 0.7f;
    public List<Image> sparks = new();
    public float reach = 420f;

    public void Play()
    {
        Object.SetActive(true);
        for (int i = 0; i < sparks.Count; i++)
        {
            var spark = sparks[i];
            var t = spark.Transform;
            // The move is tagged with the transform and the fade with the spark, so both targets
            // are killed; a leftover tween would fight the new one.
            World.Tweens.KillTarget(t);
            World.Tweens.KillTarget(spark);
            // Even spacing plus up to 0.2 radians of jitter: with 8 sparks, number 2 heads for 90°
            // give or take about 11°.
            float angle = i * MathF.Tau / sparks.Count + World.Random.Range(-0.2f, 0.2f);
            float distance = reach * World.Random.Range(0.6f, 1f);
            spark.Rect.AnchoredPosition = Vector2.Zero;
            t.LocalScale = Vector3.One;
            spark.Color = spark.Color.WithAlpha(1f);
            var to = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
            World.Tweens.To(() => spark.Rect.AnchoredPosition, p => spark.Rect.AnchoredPosition = p, to, Seconds)
                .WithEase(Ease.OutCubic).WithUnscaledTime().WithTarget(t);
            World.Tweens.Fade(spark, () => spark.Color, c => spark.Color = c, 0f, Seconds).WithEase(Ease.InQuad).WithUnscaledTime();
        }
    }
}
