using Shiftrun.Engine;

namespace Shiftrun.Desktop.Ui;

/// <summary>Engine colours as Raylib's byte colours.</summary>
public static class RaylibColors
{
    public static Raylib_cs.Color From(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    /// <summary>The colour with its alpha multiplied by <paramref name="alpha"/>.</summary>
    public static Raylib_cs.Color From(Color c, float alpha) => From(c.WithAlpha(c.A * alpha));
}
