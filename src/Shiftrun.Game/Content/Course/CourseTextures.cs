using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Course;

/// <summary>
/// The course's textures, painted in code. Track textures are near white and subtle, so the level's tint shows
/// through; each repeats seamlessly.
/// </summary>
public static class CourseTextures
{
    public const int Size = 64;

    /// <summary>The three course textures a level picks from by display level (tiles, planks, diamonds).</summary>
    public static List<Texture2D> CreateMapTextures() => [Tiles(), Planks(), Diamonds()];

    /// <summary>Square tiles with thin grout.</summary>
    public static Texture2D Tiles() => Paint("CourseTiles", (x, y) =>
    {
        bool grout = x % 16 == 0 || y % 16 == 0;
        float tile = Hash(x / 16, y / 16, 3) * 10f - 5f;
        float v = grout ? 206 : 242 + tile + Noise(x, y, 1, 3);
        return Grey(v);
    });

    /// <summary>Boards across the track with faint grain.</summary>
    public static Texture2D Planks() => Paint("CoursePlanks", (x, y) =>
    {
        int row = y / 8;
        bool seam = y % 8 == 0 || (x + row * 23) % 32 == 0;
        float grain = MathF.Sin((x + Hash(row, 0, 5) * 64f) * 0.6f + y * 1.3f) * 3f;
        float v = seam ? 212 : 240 + grain + Hash(row, 1, 7) * 8f - 4f + Noise(x, y, 2, 2);
        return Grey(v);
    });

    /// <summary>A light diamond lattice.</summary>
    public static Texture2D Diamonds() => Paint("CourseDiamonds", (x, y) =>
    {
        int a = (x + y) % 32, b = (x - y + 64) % 32;
        bool line = a == 0 || b == 0;
        float v = line ? 222 : 245 + Noise(x, y, 3, 3);
        return Grey(v);
    });

    /// <summary>The darker edge trim: slanted dark bands.</summary>
    public static Texture2D Trim() => Paint("CourseTrim", (x, y) =>
    {
        bool band = (x + y) % 16 < 8;
        float v = (band ? 82 : 104) + Noise(x, y, 4, 4);
        return Grey(v);
    });

    /// <summary>Translucent blue with lighter wavy stripes, for flowing water.</summary>
    public static Texture2D WaterStripes() => Paint("WaterStripes", (x, y) =>
    {
        float wave = MathF.Sin((y + 4f * MathF.Sin(x / (float)Size * MathF.Tau * 2f)) / Size * MathF.Tau * 3f);
        float t = MathF.Max(0f, (wave - 0.55f) / 0.45f);
        return Mix(new Color32(52, 134, 222, 175), new Color32(170, 222, 255, 215), t);
    });

    /// <summary>Pale ice with cracks and a glossy streak.</summary>
    public static Texture2D Ice() => Paint("Ice", (x, y) =>
    {
        bool crack = Math.Abs(x - y * 0.5f - 12) < 0.7f || Math.Abs(x + y * 0.8f - 70) < 0.7f || Math.Abs(y - 40 - x * 0.2f) < 0.6f;
        float shine = MathF.Max(0f, 1f - MathF.Abs((x + y) % 64 - 20) / 6f);
        var c = Mix(new Color32(212, 236, 250), new Color32(252, 255, 255), shine * 0.8f);
        return crack ? new Color32(170, 208, 232) : c;
    });

    /// <summary>Red-brown bricks in running bond with light mortar.</summary>
    public static Texture2D Brick() => Paint("Brick", (x, y) =>
    {
        int row = y / 8;
        int shifted = x + (row % 2) * 8;
        bool mortar = y % 8 < 1 || shifted % 16 < 1;
        if (mortar) return new Color32(206, 196, 180);
        float k = Hash(shifted / 16, row, 9) * 30f - 15f + Noise(x, y, 5, 6);
        return new Color32(Byte(170 + k), Byte(72 + k * 0.5f), Byte(52 + k * 0.3f));
    });

    /// <summary>Grey stone blocks with dark joints.</summary>
    public static Texture2D Stone() => Paint("Stone", (x, y) =>
    {
        int row = y / 16;
        int shifted = x + (row % 2) * 16;
        bool joint = y % 16 < 1 || shifted % 32 < 1;
        if (joint) return new Color32(92, 90, 96);
        float k = Hash(shifted / 32, row, 11) * 26f - 13f + Noise(x, y, 6, 8);
        return Grey(150 + k, 4);
    });

    /// <summary>Rock walls of an abyss: lighter at the rim, black at the bottom (v = 1 is the top).</summary>
    public static Texture2D AbyssWall() => Paint("AbyssWall", (x, y) =>
    {
        float depth = y / (float)(Size - 1);
        float rock = Noise(x, y, 7, 14) + (Hash(x / 8, y / 6, 13) * 16f - 8f);
        float v = 8 + depth * depth * 90 + rock * depth;
        return new Color32(Byte(v * 0.95f), Byte(v * 0.85f), Byte(v * 1.05f + 4));
    });

    /// <summary>Two white chevrons on grey; they point towards v = 0, which is +z on a box's top face.</summary>
    public static Texture2D Arrow() => Paint("PadArrow", (x, y) =>
    {
        float cx = MathF.Abs(x - 31.5f);
        bool chevron = false;
        for (int i = 0; i < 2; i++)
        {
            float tip = 14 + i * 24;
            float d = y - tip - cx * 0.8f;
            if (d >= 0 && d < 7 && cx < 22) chevron = true;
        }
        return chevron ? new Color32(255, 255, 255) : new Color32(96, 96, 96);
    });

    /// <summary>A soft glowing ring on black, for additive discs.</summary>
    public static Texture2D GlowRing() => Paint("GlowRing", (x, y) =>
    {
        float r = MathF.Sqrt((x - 31.5f) * (x - 31.5f) + (y - 31.5f) * (y - 31.5f)) / 32f;
        float ring = MathF.Max(0f, 1f - MathF.Abs(r - 0.82f) / 0.16f);
        float fill = r < 0.82f ? 0.35f * (1f - r) : 0f;
        float v = MathF.Min(1f, ring + fill);
        return new Color32(Byte(255 * v), Byte(255 * v), Byte(255 * v), Byte(255 * v));
    });

    /// <summary>A gold coin face: rim, field and a raised star.</summary>
    public static Texture2D CoinFace() => Paint("CoinFace", (x, y) =>
    {
        float dx = x - 31.5f, dy = y - 31.5f;
        float r = MathF.Sqrt(dx * dx + dy * dy) / 32f;
        float angle = MathF.Atan2(dy, dx);
        float star = 0.36f + 0.16f * MathF.Cos(angle * 5f);
        if (r > 0.86f) return new Color32(214, 150, 24);
        if (r < star) return new Color32(255, 236, 120);
        return new Color32(246, 196, 44);
    });

    static Texture2D Paint(string name, Func<int, int, Color32> pixel)
    {
        var t = new Texture2D(Size, Size, name) { Wrap = TextureWrap.Repeat, Filter = TextureFilter.Bilinear };
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                t.SetPixel(x, y, pixel(x, y));
        t.Apply();
        return t;
    }

    /// <summary>A repeatable hash of a cell, in [0, 1).</summary>
    internal static float Hash(int x, int y, int seed)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }

    static float Noise(int x, int y, int seed, float amount) => (Hash(x, y, seed) * 2f - 1f) * amount;

    static Color32 Grey(float v, int blueShift = 0) => new(Byte(v), Byte(v), Byte(v + blueShift));

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v), 0, 255);

    static Color32 Mix(Color32 a, Color32 b, float t) => Color32.Lerp(a, b, t);
}
