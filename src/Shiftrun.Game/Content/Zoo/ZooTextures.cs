using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Zoo;

/// <summary>The ground of each area: meadow, flower field, savanna, snowfield and jungle, with soft noise so the grass reads.</summary>
public static class ZooTextures
{
    static readonly (string Dark, string Light)[] grounds =
    [
        ("#5DBB4C", "#86D665"),
        ("#6CC36A", "#A6E07E"),
        ("#C9B45A", "#E3D08A"),
        ("#D8E8F2", "#FFFFFF"),
        ("#3F9E45", "#67BF57"),
    ];

    static readonly Texture2D?[] cache = new Texture2D?[grounds.Length];

    public static int Count => grounds.Length;

    public static Texture2D Ground(int area)
    {
        if (cache[area] is { } t) return t;
        var (dark, light) = grounds[area];
        return cache[area] = Textures.NoiseTile(64, 8, 101 + area, Color.FromHex(dark), Color.FromHex(light), "ZooGround" + area);
    }
}
