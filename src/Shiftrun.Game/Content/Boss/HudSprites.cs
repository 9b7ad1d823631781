using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Bosses;

/// <summary>The boss heads-up's pictures, drawn in code once: a rounded panel (nine-sliced) and a pixel heart.</summary>
public static class HudSprites
{
    public const int PanelSize = 64, PanelRadius = 24;

    static Sprite? panel, heart;

    /// <summary>A white rounded rectangle with a 24-pixel border for nine-slicing; tint it with the image colour.</summary>
    public static Sprite Panel => panel ??= MakePanel();

    /// <summary>A white 14x11 pixel heart.</summary>
    public static Sprite Heart => heart ??= MakeHeart();

    static Sprite MakePanel()
    {
        var t = new Texture2D(PanelSize, PanelSize, "HudPanel") { Wrap = TextureWrap.Clamp };
        float r = PanelRadius;
        for (int y = 0; y < PanelSize; y++)
        for (int x = 0; x < PanelSize; x++)
        {
            // Distance outside the rounded corner, smoothed over one pixel at the edge.
            float cx = MathF.Max(MathF.Max(r - (x + 0.5f), x + 0.5f - (PanelSize - r)), 0f);
            float cy = MathF.Max(MathF.Max(r - (y + 0.5f), y + 0.5f - (PanelSize - r)), 0f);
            float outside = MathF.Sqrt(cx * cx + cy * cy) - r;
            byte a = (byte)(Math.Clamp(0.5f - outside, 0f, 1f) * 255f);
            t.SetPixel(x, y, new Color32(255, 255, 255, a));
        }
        t.Apply();
        return Sprite.Create(t, new Rect(0, 0, PanelSize, PanelSize), new System.Numerics.Vector2(0.5f), 100f,
            new System.Numerics.Vector4(PanelRadius, PanelRadius, PanelRadius, PanelRadius));
    }

    static readonly string[] HeartRows =
    [
        "..XXX....XXX..",
        ".XXXXX..XXXXX.",
        "XXXXXXXXXXXXXX",
        "XXXXXXXXXXXXXX",
        "XXXXXXXXXXXXXX",
        ".XXXXXXXXXXXX.",
        "..XXXXXXXXXX..",
        "...XXXXXXXX...",
        "....XXXXXX....",
        ".....XXXX.....",
        "......XX......",
    ];

    static Sprite MakeHeart()
    {
        const int w = 14, h = 11;
        var t = new Texture2D(w, h, "HudHeart") { Filter = TextureFilter.Point, Wrap = TextureWrap.Clamp };
        for (int row = 0; row < h; row++)
        for (int x = 0; x < w; x++)
            t.SetPixel(x, h - 1 - row, HeartRows[row][x] == 'X' ? new Color32(255, 255, 255, 255) : new Color32(255, 255, 255, 0));
        t.Apply();
        return Sprite.Create(t);
    }
}
