/*
 * Paints the classroom's textures texel by texel and keeps one copy of each for the life of the
 * program. A property getter takes the shared lock, and on the first read runs its Paint method
 * and stores the result; later reads return that same object, so a change made to it shows
 * wherever it is used. The speckle and grain come from PixelHash and sines of the texel position,
 * so the pictures don't vary from run to run. Painters that set pixels themselves call Apply once,
 * after the last SetPixel.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Lobby;

/// <summary>
/// The classroom's surfaces in pixels, painted on first use and kept: honey floor planks, cream plaster,
/// painted wainscot boards, birch desk tops, a panelled door and cork. Subtle, tiling, crisp (point filtered).
/// </summary>
public static class ClassroomTextures
{
    static Texture2D? planks, plaster, wainscot, birch, door, cork;
    /// <summary>
    /// One lock guards all six fields, so threads reading a texture for the first time together
    /// still paint it only once. If a painter throws, its field stays null and the next read tries
    /// again.
    /// </summary>
    static readonly object gate = new();

    /// <summary>Four planks across, running along v, with staggered ends.</summary>
    public static Texture2D Planks { get { lock (gate) return planks ??= PaintPlanks(); } }
    public static Texture2D Plaster { get { lock (gate) return plaster ??= PaintPlaster(); } }
    /// <summary>Upright painted boards for the lower walls.</summary>
    public static Texture2D Wainscot { get { lock (gate) return wainscot ??= PaintWainscot(); } }
    public static Texture2D Birch { get { lock (gate) return birch ??= PaintBirch(); } }
    /// <summary>A door face: frame, four sunk panels, once over the whole face.</summary>
    public static Texture2D Door { get { lock (gate) return door ??= PaintDoor(); } }
    public static Texture2D Cork { get { lock (gate) return cork ??= PaintCork(); } }

    static Texture2D New(int width, int height, string name) => new(width, height, name) { Filter = TextureFilter.Point };

    static Texture2D PaintPlanks()
    {
        const int size = 64, plank = 16;
        var t = New(size, size, "ClassroomPlanks");
        var light = Color.FromHex("#E2B277");
        var dark = Color.FromHex("#C89157");
        var seam = Color.FromHex("#9E6C3C");
        for (int x = 0; x < size; x++)
        {
            int column = x / plank;
            int offset = column % 2 == 0 ? 0 : 32;
            for (int y = 0; y < size; y++)
            {
                int along = (y + offset) % size;
                // Board numbers run from 0 to 7, two per column, and key the tone so that a whole
                // board shares one shade. At x 40, y 40 the column is 2 and along is 40, giving
                // board 5.
                int board = column * 2 + (along >= 32 ? 1 : 0);
                float tone = 0.25f + 0.5f * Hash(board, 0, 5);
                // Dividing y by 3 holds the noise for three texels, which draws it out into
                // streaks along the plank. Multiplying by the board number shifts the sine so that
                // neighbours don't match.
                float grain = 0.18f * Hash(x, y / 3, 9) + 0.12f * MathF.Sin((x + board * 3) * 1.3f);
                // The clamp is needed: tone nears 0.75 and grain can reach 0.30, which together
                // pass 1.
                Color c = Color.Lerp(light, dark, Math.Clamp(tone + grain, 0f, 1f));
                if (x % plank == 0 || along % 32 == 0) c = seam;
                t.SetPixel(x, y, c);
            }
        }
        t.Apply();
        return t;
    }

    static Texture2D PaintPlaster()
    {
        var t = Textures.NoiseTile(32, 4, 21, Color.FromHex("#F1DFBF"), Color.FromHex("#FBEFD8"), "ClassroomPlaster");
        // This texture comes from NoiseTile instead of New, so the point filter has to be set
        // here.
        t.Filter = TextureFilter.Point;
        return t;
    }

    static Texture2D PaintWainscot()
    {
        const int size = 32, board = 8;
        var t = New(size, size, "ClassroomWainscot");
        var paint = Color.FromHex("#8ED1B4");
        var shade = Color.FromHex("#79BC9F");
        var seam = Color.FromHex("#5E9C82");
        for (int x = 0; x < size; x++)
            for (int y = 0; y < size; y++)
            {
                // The noise is constant over blocks 8 wide and 4 high, and halving it keeps the
                // blend at most midway to the shade colour.
                Color c = Color.Lerp(paint, shade, Hash(x / board, y / 4, 13) * 0.5f);
                // The first column of every board is the dark seam and the second a light edge,
                // which makes the joint look bevelled.
                if (x % board == 0) c = seam;
                else if (x % board == 1) c = Color.Lerp(paint, Color.White, 0.25f);
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return t;
    }

    static Texture2D PaintBirch()
    {
        const int size = 32;
        var t = New(size, size, "ClassroomBirch");
        var light = Color.FromHex("#F1D3A1");
        var dark = Color.FromHex("#DDB57A");
        for (int x = 0; x < size; x++)
            for (int y = 0; y < size; y++)
            {
                // The inner sine bends the bands as x changes, giving wavy grain; the outer
                // scaling brings the result into 0 to 1.
                float grain = 0.5f + 0.5f * MathF.Sin(y * 0.9f + 2.2f * MathF.Sin(x * 0.4f));
                // The weights add up to 0.70, so the blend stays in range without a clamp.
                t.SetPixel(x, y, Color.Lerp(light, dark, grain * 0.55f + Hash(x, y, 17) * 0.15f));
            }
        t.Apply();
        return t;
    }

    static Texture2D PaintDoor()
    {
        const int width = 32, height = 64;
        var t = New(width, height, "ClassroomDoor");
        var wood = Color.FromHex("#C27C43");
        var dark = Color.FromHex("#9A5B2B");
        var light = Color.FromHex("#D9975A");
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
            {
                Color c = Color.Lerp(wood, light, Hash(x, y / 5, 19) * 0.35f);
                if (InPanel(x, y, out bool rim)) c = rim ? dark : Color.Lerp(wood, dark, 0.25f);
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return t;
    }

    /// <summary>Four panels, two above two, each with a dark rim.</summary>
    static bool InPanel(int x, int y, out bool rim)
    {
        rim = false;
        // Turns the texel into a position within its own quarter's panel. Panels cover x 4 to 13
        // and 18 to 27, and y 5 to 27 and 36 to 58; anything else gives a negative or too large
        // value and counts as frame. At x 18, y 40 the result is px 0, py 4, which is on the rim.
        int px = x < 16 ? x - 4 : x - 18, py = y < 32 ? y - 5 : y - 36;
        const int w = 10, h = 23;
        if (px < 0 || px >= w || py < 0 || py >= h) return false;
        rim = px == 0 || py == 0 || px == w - 1 || py == h - 1;
        return true;
    }

    static Texture2D PaintCork()
    {
        const int size = 32;
        var t = New(size, size, "ClassroomCork");
        var baseColor = Color.FromHex("#C9955E");
        var fleck = Color.FromHex("#A8743F");
        var bright = Color.FromHex("#DDAE7A");
        for (int x = 0; x < size; x++)
            for (int y = 0; y < size; y++)
            {
                float h = Hash(x, y, 23);
                // With evenly spread noise, about 18 texels in 100 become dark flecks and 14
                // bright ones.
                t.SetPixel(x, y, h < 0.18f ? fleck : h > 0.86f ? bright : baseColor);
            }
        t.Apply();
        return t;
    }

    static float Hash(int x, int y, int seed) => PixelHash.Of(x, y, seed);
}
