using Raylib_cs;
using Image = Shiftrun.Engine.UI.Image;
using Text = Shiftrun.Engine.UI.Text;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;

namespace Shiftrun.Desktop.Ui;

/// <summary>
/// Draws the engine's UI over the 3D pass: every enabled canvas in sort order, each graphic of its draw list in
/// turn, cut to its clip rect. Needs the window; install <see cref="TextMeasurer"/> as the UI's text measurer so
/// layout uses the same glyph widths as the drawing.
/// </summary>
public sealed class UiRenderer : IDrawLayer
{
    readonly UiFont font;
    readonly UiTextures textures = new();
    readonly UiImageDrawer images;
    readonly UiTextDrawer texts;
    bool clipping;
    Rect clip;
    bool disposed;

    public UiRenderer() : this(UiFont.Load()) { }

    public UiRenderer(UiFont font)
    {
        this.font = font;
        images = new UiImageDrawer(textures);
        texts = new UiTextDrawer(font);
        TextMeasurer = new RaylibTextMeasurer(font);
    }

    public RaylibTextMeasurer TextMeasurer { get; }
    public UiFont Font => font;
    /// <summary>Textures held on the GPU.</summary>
    public int TextureCount => textures.Count;

    public void Draw(World world)
    {
        textures.BeginFrame();
        var ui = world.Ui;
        float screenHeight = world.Screen.Height;
        for (int c = 0; c < ui.CanvasCount; c++)
        {
            var items = ui.GetDrawList(ui.GetCanvas(c));
            for (int i = 0; i < items.Length; i++)
            {
                ref readonly var item = ref items[i];
                if (item.Color.A <= 0.002f) continue;
                Clip(item, screenHeight);
                if (item.Graphic is Image) images.Draw(item, screenHeight);
                else if (item.Graphic is Text) texts.Draw(item, screenHeight);
            }
        }
        EndClip();
    }

    void Clip(in UiDrawItem item, float screenHeight)
    {
        if (!item.HasClip)
        {
            EndClip();
            return;
        }
        if (clipping && clip == item.Clip) return;
        EndClip();
        clipping = true;
        clip = item.Clip;
        int x = (int)MathF.Floor(clip.X), top = (int)MathF.Floor(screenHeight - clip.YMax);
        int w = (int)MathF.Ceiling(clip.XMax) - x, h = (int)MathF.Ceiling(screenHeight - clip.Y) - top;
        Raylib.BeginScissorMode(x, top, Math.Max(w, 0), Math.Max(h, 0));
    }

    void EndClip()
    {
        if (!clipping) return;
        clipping = false;
        Raylib.EndScissorMode();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        textures.Dispose();
        font.Dispose();
    }
}
