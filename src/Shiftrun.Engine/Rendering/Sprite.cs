using System.Numerics;

namespace Shiftrun.Engine.Rendering;

/// <summary>A rectangle of a texture drawn as a picture, with a pivot, a scale and an optional 9-slice border.</summary>
public sealed class Sprite
{
    public string Name { get; set; }
    public Texture2D Texture { get; }
    /// <summary>The area of the texture in pixels, origin lower-left.</summary>
    public Rect Rect { get; }
    /// <summary>The anchor point as a fraction of the rect: (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    /// <summary>9-slice border in pixels: left, bottom, right, top. Zero when the sprite stretches whole.</summary>
    public Vector4 Border { get; }

    Sprite(string name, Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        Name = name; Texture = texture; Rect = rect; Pivot = pivot; PixelsPerUnit = pixelsPerUnit; Border = border;
    }

    public bool HasBorder => Border != Vector4.Zero;
    /// <summary>Size in world units (pixels / pixels per unit).</summary>
    public Vector2 Size => Rect.Size / PixelsPerUnit;
    /// <summary>The rect in texture coordinates.</summary>
    public Rect UvRect => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    /// <summary>The whole texture, pivot in the centre.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f) =>
        Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        if (rect.X < 0 || rect.Y < 0 || rect.Width <= 0 || rect.Height <= 0 || rect.XMax > texture.Width || rect.YMax > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"Sprite rect {rect} is not inside texture '{texture.Name}' ({texture.Width}x{texture.Height}).");
        if (!(pixelsPerUnit > 0)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be positive.");
        if (border.X < 0 || border.Y < 0 || border.Z < 0 || border.W < 0 || border.X + border.Z > rect.Width || border.Y + border.W > rect.Height)
            throw new ArgumentOutOfRangeException(nameof(border), $"Border {border} does not fit a {rect.Width}x{rect.Height} sprite.");
        return new Sprite(texture.Name, texture, rect, pivot, pixelsPerUnit, border);
    }
}
