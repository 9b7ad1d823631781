using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Content.Lobby;

/// <summary>
/// Paints the blackboard: dark green slate with faint eraser smudges, the lesson's character in chalk and a few
/// doodles (a runner, a sum, waves, bricks and a snowflake for the hero powers). The lobby's lesson card already
/// shows the lesson number and hangs over the board's top band, and the teacher stands before its middle, so
/// the top band carries only doodles and the writing sits low on either side of the teacher.
/// </summary>
public static class ChalkBoardPainter
{
    public const int Width = 256, Height = 104;
    /// <summary>Rows from the top that the lesson card hides in the main lobby view.</summary>
    public const int CardRows = 44;
    /// <summary>The columns the teacher hides, standing in front of the board.</summary>
    public const int TeacherLeft = 96, TeacherRight = 160;
    const int NameScale = 2, NameTop = 52;

    static readonly Color Slate = Color.FromHex("#2E5B45"), SlateLight = Color.FromHex("#3C6D55");
    static readonly Color White = Color.FromHex("#F2F4EE"), Yellow = Color.FromHex("#FFE27A"), Pink = Color.FromHex("#FFB3C7"), Blue = Color.FromHex("#A9DCFF");

    public static Texture2D CreateTexture() =>
        new(Width, Height, "Blackboard") { Filter = TextureFilter.Point, Wrap = TextureWrap.Clamp };

    /// <summary>The character's name in board capitals.</summary>
    public static string NameLine(TypeCharacter character) => character.ToString().ToUpperInvariant();

    /// <summary>Where the name goes: right of the teacher, below the card.</summary>
    public static (int Left, int Top, int Right, int Bottom) NameBox => (TeacherRight, CardRows, Width, Height);

    /// <summary>Paints the board for the lesson of <paramref name="character"/> (the lesson number is the card's to show).</summary>
    public static void Paint(Texture2D board, int displayLevel, TypeCharacter character)
    {
        _ = displayLevel;
        PaintSlate(board);
        // The top band, under the card: doodles only.
        Wave(board, 64, 192, 18, Yellow);
        Snowflake(board, 230, 20, Blue);
        Star(board, 30, 16, Yellow);
        Star(board, 200, 30, White);
        // Left of the teacher: a runner and a sum.
        Runner(board, 28, 48);
        Write(board, "2+3=5", (TeacherLeft - ChalkFont.Width("2+3=5") * NameScale) / 2, 86, NameScale, White);
        // Right of the teacher: the lesson's character, underlined, over a brick wall.
        string name = NameLine(character);
        int right = Width - TeacherRight;
        Write(board, name, TeacherRight + (right - ChalkFont.Width(name) * NameScale) / 2, NameTop, NameScale, Yellow);
        Wave(board, TeacherRight + 10, Width - 10, NameTop + 20, Blue);
        Bricks(board, TeacherRight + (right - 40) / 2, 80, Pink);
        board.Apply();
    }

    /// <summary>Slate with slow smudges and a faint grain, the same on every repaint.</summary>
    static void PaintSlate(Texture2D board)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                // Noise cells are 24 by 18 texels, so smudges spread wide; x = 36 falls halfway
                // between grid columns 1 and 2. The grain changes per texel and weighs only 0.06
                // against 0.7.
                float smudge = Smooth(x / 24f, y / 18f);
                float grain = Hash(x, y, 3) * 0.06f;
                board.SetPixel(x, y, Color.Lerp(Slate, SlateLight, smudge * 0.7f + grain));
            }
    }

    /// <summary>Writes <paramref name="text"/> with its top-left at (<paramref name="left"/>, <paramref name="top"/>), rows counted from the top.</summary>
    static void Write(Texture2D board, string text, int left, int top, int scale, Color color)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int gx = left + i * ChalkFont.Advance * scale;
            for (int py = 0; py < ChalkFont.GlyphHeight; py++)
                for (int px = 0; px < ChalkFont.GlyphWidth; px++)
                {
                    // Each inked font cell becomes a scale by scale block of dabs; other cells
                    // leave the slate showing.
                    if (!ChalkFont.IsInked(text[i], px, py)) continue;
                    for (int sy = 0; sy < scale; sy++)
                        for (int sx = 0; sx < scale; sx++)
                            Dab(board, gx + px * scale + sx, top + py * scale + sy, color);
                }
        }
    }

    /// <summary>One chalk texel: mostly solid, some thinner where the chalk skipped. Row y counts from the top.</summary>
    static void Dab(Texture2D board, int x, int yFromTop, Color color)
    {
        // Row 0 from the top becomes texture row 103.
        int y = Height - 1 - yFromTop;
        // The cast turns a negative coordinate into a huge number, so one comparison rejects both
        // sides. The shapes rely on this and do no clipping themselves.
        if ((uint)x >= Width || (uint)y >= Height) return;
        float h = Hash(x, y, 11);
        // A hash of 0.05 gives a thin 0.45, one of 0.5 gives 0.9. Since the blend starts from the
        // present colour, a second dab on a texel thickens it: 0.45 twice covers about 0.70.
        float strength = h < 0.12f ? 0.45f : 0.8f + 0.2f * h;
        board.SetPixel(x, y, Color.Lerp(board.GetPixel(x, y), color, strength));
    }

    /// <summary>
    /// Bresenham's line in whole numbers for any direction, both ends included. From (0, 0) to (2,
    /// 1) it visits (0, 0), (1, 1) and (2, 1).
    /// </summary>
    static void Line(Texture2D board, int x0, int y0, int x1, int y1, Color color)
    {
        int dx = Math.Abs(x1 - x0), dy = -Math.Abs(y1 - y0);
        int sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1, err = dx + dy;
        while (true)
        {
            Dab(board, x0, y0, color);
            // The extra dab to the right makes upright strokes two texels wide, while level ones
            // stay one row high.
            Dab(board, x0 + 1, y0, color);
            // Tested after drawing, so a line whose ends coincide still leaves its mark.
            if (x0 == x1 && y0 == y1) return;
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }

    static void Wave(Texture2D board, int from, int to, int baseline, Color color)
    {
        int lastY = baseline;
        for (int x = from; x <= to; x++)
        {
            // Rounding keeps the swing within 2 rows of the baseline, and one full wave takes
            // about 18 texels.
            int y = baseline + (int)MathF.Round(2.5f * MathF.Sin((x - from) * 0.35f));
            // Joins each column to the one before, so steep parts have no gaps; the first segment
            // begins one texel left of the start.
            Line(board, x - 1, lastY, x, y, color);
            lastY = y;
        }
    }

    /// <summary>A stick figure mid-stride with a speed line, head at (<paramref name="x"/> + 12, <paramref name="top"/>).</summary>
    static void Runner(Texture2D board, int x, int top)
    {
        int cx = x + 12;
        // Sixteen dabs round a circle of radius 3.5 form the head, centred 4 rows below top.
        for (int a = 0; a < 16; a++)
        {
            float t = a / 16f * MathF.Tau;
            Dab(board, cx + (int)MathF.Round(3.5f * MathF.Cos(t)), top + 4 + (int)MathF.Round(3.5f * MathF.Sin(t)), White);
        }
        // The trunk leans from the neck back to the hips at (cx - 2, top + 20), where both legs
        // start; the arms share a shoulder at (cx - 1, top + 12).
        Line(board, cx, top + 8, cx - 2, top + 20, White);
        Line(board, cx - 1, top + 12, cx + 7, top + 10, White);
        Line(board, cx - 1, top + 12, cx - 8, top + 16, White);
        Line(board, cx - 2, top + 20, cx + 6, top + 28, White);
        Line(board, cx - 2, top + 20, cx - 9, top + 26, White);
        Line(board, x - 6, top + 14, x + 1, top + 14, Pink);
        Line(board, x - 4, top + 19, x + 3, top + 19, Pink);
    }

    static void Star(Texture2D board, int cx, int cy, Color color)
    {
        Line(board, cx - 4, cy, cx + 4, cy, color);
        Line(board, cx, cy - 4, cx, cy + 4, color);
        Line(board, cx - 3, cy - 3, cx + 3, cy + 3, color);
    }

    static void Snowflake(Texture2D board, int cx, int cy, Color color)
    {
        Line(board, cx - 9, cy, cx + 9, cy, color);
        Line(board, cx, cy - 9, cx, cy + 9, color);
        // Diagonals reach 6 each way, about 8.5 in length, to look as long as the straight arms of
        // 9.
        Line(board, cx - 6, cy - 6, cx + 6, cy + 6, color);
        Line(board, cx - 6, cy + 6, cx + 6, cy - 6, color);
    }

    static void Bricks(Texture2D board, int left, int top, Color color)
    {
        for (int row = 0; row < 3; row++)
        {
            int y = top + row * 6;
            Line(board, left, y, left + 40, y, color);
            // Odd rows start their joints at 5 instead of 0, half a brick along, for a running
            // bond.
            for (int b = row % 2 == 0 ? 0 : 5; b <= 40; b += 10) Line(board, left + b, y, left + b, y + 6, color);
        }
        // Each row draws only its upper edge, so the last one needs this closing line.
        Line(board, left, top + 18, left + 40, top + 18, color);
    }

    /// <summary>Smooth value noise over a grid of unit cells.</summary>
    static float Smooth(float x, float y)
    {
        // Blends the hashes of the cell's four corners, first along x on two rows, then along y.
        // Neighbouring cells share corners, so no seams show between them.
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Fade(x - x0), fy = Fade(y - y0);
        float a = MathX.Lerp(Hash(x0, y0, 7), Hash(x0 + 1, y0, 7), fx);
        float b = MathX.Lerp(Hash(x0, y0 + 1, 7), Hash(x0 + 1, y0 + 1, 7), fx);
        return MathX.Lerp(a, b, fy);
    }

    /// <summary>
    /// Smoothstep: flat at 0 and 1, so the slope does not jump at cell borders; 0.25 becomes about
    /// 0.156.
    /// </summary>
    static float Fade(float t) => t * t * (3f - 2f * t);

    /// <summary>
    /// Callers pass different seeds (3 grain, 7 smudges, 11 chalk) so that the patterns do not line
    /// up.
    /// </summary>
    static float Hash(int x, int y, int seed) => PixelHash.Of(x, y, seed);
}
