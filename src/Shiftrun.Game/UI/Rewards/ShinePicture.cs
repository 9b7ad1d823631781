/*
 * Paints the reward's shine on the first read of Rays and keeps the sprite for later readers. It
 * is painted in white so that an image's own colour decides the tint.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>Soft rays of light behind a reward, painted once (white, tinted by the image).</summary>
public static class ShinePicture
{
    static Sprite? rays;

    public static Sprite Rays => rays ??= Paint();

    static Sprite Paint()
    {
        const int size = 256;
        var p = new ShapePainter(size, size);
        var c = new Vector2(size * 0.5f);
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays stand 30° apart; w is the half-width in radians, about 6.3°, so each ray
            // spans 12.6° and leaves a gap of about 17.4°. Their length of 126 stays inside the
            // 128 from centre to edge.
            float a = i * 30f * MathF.PI / 180f, w = 0.11f;
            var ray = new[] { c, c + new Vector2(MathF.Cos(a - w), MathF.Sin(a - w)) * 126f, c + new Vector2(MathF.Cos(a + w), MathF.Sin(a + w)) * 126f };
            p.Fill(q => Sdf.Polygon(q, ray), Color.White.WithAlpha(0.6f));
        }
        p.FillSoft(q => Sdf.Circle(q, c, 40f), Color.White.WithAlpha(0.8f), 50f);
        return Sprite.Create(p.ToTexture("RewardShine", Color.White), 100f);
    }
}
