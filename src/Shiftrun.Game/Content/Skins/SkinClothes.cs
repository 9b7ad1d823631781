using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>Clothing pieces drawn on a skin: suits, sleeves, belts, gloves, boots.</summary>
public static class SkinClothes
{
    /// <summary>Body, arms and legs all in one colour (a full suit); the head is left alone.</summary>
    public static void Suit(this Texture2D t, Color32 body, Color32 arms, Color32 legs)
    {
        t.FillPart(SkinPart.Body, body);
        foreach (var a in SkinPainter.Arms) t.FillPart(a, arms);
        foreach (var l in SkinPainter.Legs) t.FillPart(l, legs);
    }

    /// <summary>The upper <paramref name="rows"/> rows of both arms and their shoulder tops.</summary>
    public static void Sleeves(this Texture2D t, int rows, Color32 c)
    {
        foreach (var a in SkinPainter.Arms)
        {
            t.FillBand(a, 0, rows, c);
            t.FillFace(a, BoxFace.Top, c);
        }
    }

    /// <summary>The lower <paramref name="rows"/> rows of both arms and their ends: gloves or bare hands.</summary>
    public static void Gloves(this Texture2D t, int rows, Color32 c, Color32? cuff = null)
    {
        foreach (var a in SkinPainter.Arms)
        {
            t.FillBand(a, 12 - rows, rows, c);
            t.FillFace(a, BoxFace.Bottom, c);
            if (cuff.HasValue) t.FillBand(a, 12 - rows, 1, cuff.Value);
        }
    }

    /// <summary>The lower <paramref name="rows"/> rows of both legs and their soles, the last row in <paramref name="sole"/>.</summary>
    public static void Boots(this Texture2D t, int rows, Color32 c, Color32 sole)
    {
        foreach (var l in SkinPainter.Legs)
        {
            t.FillBand(l, 12 - rows, rows, c);
            t.FillBand(l, 11, 1, sole);
            t.FillFace(l, BoxFace.Bottom, sole);
        }
    }

    /// <summary>A belt around the body at <paramref name="row"/>, with a buckle on the front.</summary>
    public static void Belt(this Texture2D t, int row, int rows, Color32 c, Color32? buckle = null)
    {
        t.FillBand(SkinPart.Body, row, rows, c);
        if (buckle.HasValue) t.FillFaceRect(SkinPart.Body, BoxFace.Front, 3, row, 2, rows, buckle.Value);
    }

    /// <summary>The body's lower rows and the legs' upper rows: shorts or trunks.</summary>
    public static void Shorts(this Texture2D t, int bodyRows, int legRows, Color32 c)
    {
        t.FillBand(SkinPart.Body, 12 - bodyRows, bodyRows, c);
        foreach (var l in SkinPainter.Legs)
        {
            t.FillBand(l, 0, legRows, c);
            t.FillFace(l, BoxFace.Top, c);
        }
    }

    /// <summary>A stripe down the outside of both legs (the face away from the body).</summary>
    public static void LegStripes(this Texture2D t, Color32 c, int fromRow = 0, int toRow = 12)
    {
        for (int r = fromRow; r < toRow; r++)
        {
            t.Plot(SkinPart.RightLeg, BoxFace.Right, 1, r, c);
            t.Plot(SkinPart.RightLeg, BoxFace.Right, 2, r, c);
            t.Plot(SkinPart.LeftLeg, BoxFace.Left, 1, r, c);
            t.Plot(SkinPart.LeftLeg, BoxFace.Left, 2, r, c);
        }
    }

    /// <summary>A stripe down the outside of both arms.</summary>
    public static void ArmStripes(this Texture2D t, Color32 c, int fromRow = 0, int toRow = 12)
    {
        for (int r = fromRow; r < toRow; r++)
        {
            t.Plot(SkinPart.RightArm, BoxFace.Right, 1, r, c);
            t.Plot(SkinPart.RightArm, BoxFace.Right, 2, r, c);
            t.Plot(SkinPart.LeftArm, BoxFace.Left, 1, r, c);
            t.Plot(SkinPart.LeftArm, BoxFace.Left, 2, r, c);
        }
    }

    /// <summary>A strap across the body's front and back from one shoulder to the other hip.</summary>
    public static void Sash(this Texture2D t, Color32 c, int width = 2, bool mirrored = false)
    {
        for (int row = 0; row < 12; row++)
        {
            int x = row * 7 / 11;
            for (int i = 0; i < width; i++)
            {
                int front = mirrored ? 7 - x - i : x + i;
                t.Plot(SkinPart.Body, BoxFace.Front, front, row, c);
                t.Plot(SkinPart.Body, BoxFace.Back, 7 - front, row, c);
            }
        }
    }

    /// <summary>A stripe winding around a part, moving <paramref name="step"/> band columns per row.</summary>
    public static void Spiral(this Texture2D t, SkinPart part, Color32 c, int step = 2, int phase = 0, int width = 2, int fromRow = 0, int toRow = 12)
    {
        for (int row = fromRow; row < toRow; row++)
            for (int i = 0; i < width; i++) t.PlotBand(part, phase + row * step + i, row, c);
    }

    /// <summary>A panel down the middle of the body's front (a belly, a bib, a zip).</summary>
    public static void FrontPanel(this Texture2D t, int x, int row, int width, int rows, Color32 c) =>
        t.FillFaceRect(SkinPart.Body, BoxFace.Front, x, row, width, rows, c);
}
