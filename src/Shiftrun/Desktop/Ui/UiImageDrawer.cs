using System.Numerics;
using Raylib_cs;
using Shiftrun.Engine.UI;
using EngineRect = Shiftrun.Engine.Rect;
using Image = Shiftrun.Engine.UI.Image;

namespace Shiftrun.Desktop.Ui;

/// <summary>
/// Draws images: plain rects, whole sprites, nine-sliced sprites (corners kept at the border size, scaled down
/// when the rect is smaller), horizontal and vertical fills, and radial fills as a fan of triangles.
/// </summary>
public sealed class UiImageDrawer(UiTextures textures)
{
    readonly Vector2[] fan = new Vector2[8];

    public void Draw(in UiDrawItem item, float screenHeight)
    {
        var image = (Image)item.Graphic;
        var frame = new ItemFrame(item, screenHeight);
        var color = RaylibColors.From(item.Color);
        float w = item.Rect.Width, h = item.Rect.Height;
        if (w <= 0f || h <= 0f) return;

        if (image.Type == ImageType.Filled && image.FillMethod == FillMethod.Radial360)
        {
            DrawRadial(image, frame, w, h, color);
            return;
        }
        var full = new EngineRect(-w * 0.5f, -h * 0.5f, w, h);
        var part = image.GetFillRect(full);
        if (part.Width <= 0f || part.Height <= 0f) return;

        var sprite = image.Sprite;
        if (sprite == null)
        {
            Raylib.DrawRectanglePro(new Rectangle(frame.Center, part.Width, part.Height), new Vector2(-part.X, part.YMax), frame.Degrees, color);
            return;
        }
        var texture = textures.Get(sprite.Texture);
        var source = SourceOf(image, texture.Height);
        if (image.Type == ImageType.Sliced && (sprite.HasBorder || image.SliceBorder != Vector4.Zero))
        {
            DrawSliced(image, texture, source, frame, w, h, item.PixelScale, color);
            return;
        }
        // The share of the source that the (filled) part covers, rows counted from the top in Raylib.
        float u0 = (part.X - full.X) / w, u1 = (part.XMax - full.X) / w;
        float v0 = (full.YMax - part.YMax) / h, v1 = (full.YMax - part.Y) / h;
        var cut = new Rectangle(source.X + u0 * source.Width, source.Y + v0 * source.Height, (u1 - u0) * source.Width, (v1 - v0) * source.Height);
        Piece(texture, cut, frame, part.X, -part.YMax, part.Width, part.Height, color);
    }

    /// <summary>The sprite's rect narrowed by the image's uv rect, in Raylib texture pixels (top row first).</summary>
    static Rectangle SourceOf(Image image, int textureHeight)
    {
        var s = image.Sprite!.Rect;
        var uv = image.UvRect;
        float x = s.X + uv.X * s.Width, y = s.Y + uv.Y * s.Height;
        float width = uv.Width * s.Width, height = uv.Height * s.Height;
        return new Rectangle(x, textureHeight - (y + height), width, height);
    }

    static void Piece(Texture2D texture, Rectangle source, in ItemFrame frame, float x, float y, float width, float height, Color color)
    {
        if (width <= 0.01f || height <= 0.01f || source.Width <= 0f || source.Height <= 0f) return;
        Raylib.DrawTexturePro(texture, source, new Rectangle(frame.Center, width, height), new Vector2(-x, -y), frame.Degrees, color);
    }

    static void DrawSliced(Image image, Texture2D texture, Rectangle source, in ItemFrame frame, float w, float h, float pixelScale, Color color)
    {
        var sprite = image.Sprite!;
        var src = sprite.Border; // left, bottom, right, top in texture pixels
        var dst = (image.SliceBorder != Vector4.Zero ? image.SliceBorder : src) * pixelScale;
        // Borders wider than the rect shrink together so the corners meet.
        if (dst.X + dst.Z > w) { float k = w / (dst.X + dst.Z); dst.X *= k; dst.Z *= k; }
        if (dst.Y + dst.W > h) { float k = h / (dst.Y + dst.W); dst.Y *= k; dst.W *= k; }

        Span<float> dx = [-w * 0.5f, -w * 0.5f + dst.X, w * 0.5f - dst.Z, w * 0.5f];
        Span<float> dy = [-h * 0.5f, -h * 0.5f + dst.W, h * 0.5f - dst.Y, h * 0.5f];
        Span<float> sx = [source.X, source.X + src.X, source.X + source.Width - src.Z, source.X + source.Width];
        Span<float> sy = [source.Y, source.Y + src.W, source.Y + source.Height - src.Y, source.Y + source.Height];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var cut = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                Piece(texture, cut, frame, dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row], color);
            }
    }

    /// <summary>
    /// The pie from the centre, measured in the rect's own square space so a quarter covers a quarter of any
    /// rect: the start and end points on the rim plus every corner passed in between.
    /// </summary>
    void DrawRadial(Image image, in ItemFrame frame, float w, float h, Color color)
    {
        image.GetRadialFill(out float start, out float sweep);
        if (MathF.Abs(sweep) < 0.01f) return;
        int n = 0;
        fan[n++] = RimPoint(start);
        float dir = MathF.Sign(sweep);
        // Corners sit at 45 + k*90 degrees; walk the ones strictly inside the sweep.
        float first = dir > 0 ? MathF.Floor((start - 45f) / 90f) * 90f + 135f : MathF.Ceiling((start - 45f) / 90f) * 90f - 45f;
        for (float corner = first; dir * (corner - start) < dir * sweep - 0.001f && n < fan.Length - 1; corner += dir * 90f)
            if (dir * (corner - start) > 0.001f) fan[n++] = RimPoint(corner);
        fan[n++] = RimPoint(start + sweep);

        Texture2D texture = default;
        Rectangle source = default;
        bool textured = image.Sprite != null;
        if (textured)
        {
            texture = textures.Get(image.Sprite!.Texture);
            source = SourceOf(image, texture.Height);
        }
        Rlgl.CheckRenderBatchLimit(3 * n);
        // Begin resets the batch's texture when the mode changes, so the texture is set after it.
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(textured ? texture.Id : Rlgl.GetTextureIdDefault());
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var center = Corner(Vector2.Zero, frame, w, h, texture, source, textured);
        var previous = Corner(fan[0], frame, w, h, texture, source, textured);
        for (int i = 1; i < n; i++)
        {
            var next = Corner(fan[i], frame, w, h, texture, source, textured);
            // Raylib keeps triangles that run counter-clockwise on its y-down screen.
            var a = previous.Position - center.Position;
            var b = next.Position - center.Position;
            bool counterClockwise = a.X * b.Y - a.Y * b.X < 0f;
            Emit(center, textured);
            Emit(counterClockwise ? previous : next, textured);
            Emit(counterClockwise ? next : previous, textured);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static FanCorner Corner(Vector2 unit, in ItemFrame frame, float w, float h, Texture2D texture, Rectangle source, bool textured)
    {
        var uv = Vector2.Zero;
        if (textured)
            uv = new Vector2((source.X + (unit.X + 1f) * 0.5f * source.Width) / texture.Width,
                (source.Y + (1f - unit.Y) * 0.5f * source.Height) / texture.Height);
        return new FanCorner(frame.ToScreen(unit.X * w * 0.5f, -unit.Y * h * 0.5f), uv);
    }

    static void Emit(in FanCorner corner, bool textured)
    {
        if (textured) Rlgl.TexCoord2f(corner.Uv.X, corner.Uv.Y);
        Rlgl.Vertex2f(corner.Position.X, corner.Position.Y);
    }

    /// <summary>Where the ray at <paramref name="degrees"/> (counter-clockwise from +x, y up) leaves the square [-1, 1]².</summary>
    static Vector2 RimPoint(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        return d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
    }
}
