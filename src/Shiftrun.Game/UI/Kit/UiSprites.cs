using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.UI.Kit;

/// <summary>
/// The kit's shapes, drawn once in code and shared: a white rounded rect and its soft shadow (both nine-sliced,
/// tinted by the image colour), a disc and a spinner ring.
/// </summary>
public static class UiSprites
{
    /// <summary>Corner radius of the rounded rect in texture pixels; the slice border is a little wider.</summary>
    public const int CornerPixels = 48;
    public const int RoundedBorderPixels = CornerPixels + 2;
    /// <summary>How far the shadow fades out past the shape, in texture pixels.</summary>
    public const int ShadowBlurPixels = 28;
    public const int ShadowBorderPixels = CornerPixels + ShadowBlurPixels + 2;

    static Sprite? roundedRect, shadow, disc, spinner;

    public static Sprite RoundedRect => roundedRect ??= MakeRoundedRect();
    public static Sprite Shadow => shadow ??= MakeShadow();
    public static Sprite Disc => disc ??= MakeDisc();
    public static Sprite Spinner => spinner ??= MakeSpinner();

    /// <summary>Slice border (reference units) that draws the rounded rect's corners with <paramref name="cornerRadius"/>.</summary>
    public static Vector4 RoundedBorder(float cornerRadius) => new(RoundedBorderPixels * cornerRadius / CornerPixels);

    /// <summary>Slice border (reference units) of the shadow for a panel with <paramref name="cornerRadius"/>.</summary>
    public static Vector4 ShadowBorder(float cornerRadius) => new(ShadowBorderPixels * cornerRadius / CornerPixels);

    /// <summary>How far (reference units) the shadow's rect reaches past the panel on each side.</summary>
    public static float ShadowSpread(float cornerRadius) => ShadowBlurPixels * cornerRadius / CornerPixels;

    static Sprite MakeRoundedRect()
    {
        int size = RoundedBorderPixels * 2 + 2;
        var painter = new ShapePainter(size, size);
        var c = new Vector2(size * 0.5f);
        var half = new Vector2(size * 0.5f - 1f);
        painter.Fill(p => Sdf.RoundBox(p, c, half, CornerPixels), Color.White);
        return Sliced(painter.ToTexture("UiRoundedRect", Color.White), RoundedBorderPixels);
    }

    static Sprite MakeShadow()
    {
        int size = ShadowBorderPixels * 2 + 2;
        var painter = new ShapePainter(size, size);
        var c = new Vector2(size * 0.5f);
        var half = new Vector2(size * 0.5f - 1f - ShadowBlurPixels);
        painter.FillSoft(p => Sdf.RoundBox(p, c, half, CornerPixels), Color.White, ShadowBlurPixels);
        return Sliced(painter.ToTexture("UiShadow", Color.White), ShadowBorderPixels);
    }

    static Sprite MakeDisc()
    {
        const int size = 128;
        var painter = new ShapePainter(size, size);
        painter.Fill(p => Sdf.Circle(p, new Vector2(64), 62), Color.White);
        return Sprite.Create(painter.ToTexture("UiDisc", Color.White), 100f);
    }

    /// <summary>Twelve dots round a ring, fading from solid to faint counter-clockwise: turned clockwise it chases itself.</summary>
    static Sprite MakeSpinner()
    {
        const int size = 128;
        var painter = new ShapePainter(size, size);
        var c = new Vector2(64);
        for (int i = 0; i < 12; i++)
        {
            float angle = 90f + i * 30f;
            var at = Sdf.Rotate(c + new Vector2(0, 46), c, angle - 90f);
            float radius = 11f - i * 0.45f;
            painter.Fill(p => Sdf.Circle(p, at, radius), Color.White.WithAlpha(1f - i * 0.075f));
        }
        return Sprite.Create(painter.ToTexture("UiSpinner", Color.White), 100f);
    }

    static Sprite Sliced(Texture2D texture, int border) =>
        Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f), 100f, new Vector4(border));
}
