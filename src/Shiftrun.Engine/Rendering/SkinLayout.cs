namespace Shiftrun.Engine.Rendering;

/// <summary>
/// Where each face of each figure box sits on a 64x64 skin texture. Pixel coordinates have their origin at
/// the texture's lower-left corner, y up (as <see cref="Texture2D"/> stores them).
///
/// Every part takes a block 16 pixels tall whose width is 2w + 2d, for a part of w x h x d pixels
/// (x across, y up, z deep). Inside a block, from its lower-left corner:
/// <code>
///   +-------+---+-------+---+
///   |  Top  |   | Bottom|   |   d rows
///   +-------+---+-------+---+
///   | Front | L | Back  | R |   h rows   (L = left face, −x; R = right face, +x)
///   +-------+---+-------+---+
///       w     d     w     d
/// </code>
/// The side faces wrap around the part in order front, left, back, right, so a pattern drawn across the
/// band runs on around the box. Faces are seen from outside (see <see cref="BoxUvs"/>): on the front face
/// the figure's right hand side is at the picture's left.
///
/// Blocks on the sheet:
/// <code>
///   y 48..64   Body (8x12x4) at x 0..24,  Head (8x8x8) at x 24..56,  x 56..64 free
///   y 32..48   LeftArm x 0..16, RightArm x 16..32, LeftLeg x 32..48, RightLeg x 48..64 (each 4x12x4)
///   y  0..32   free: emblems and extras (<see cref="FreeArea"/>)
/// </code>
/// </summary>
public static class SkinLayout
{
    public const int Size = 64;

    /// <summary>The lower half of the sheet, not used by any box face.</summary>
    public static Rect FreeArea => new(0, 0, 64, 32);

    /// <summary>Width (x), height (y) and depth (z) of a part in skin pixels.</summary>
    public static (int Width, int Height, int Depth) PartSize(SkinPart part) => part switch
    {
        SkinPart.Head => (8, 8, 8),
        SkinPart.Body => (8, 12, 4),
        SkinPart.LeftArm or SkinPart.RightArm or SkinPart.LeftLeg or SkinPart.RightLeg => (4, 12, 4),
        _ => throw new ArgumentOutOfRangeException(nameof(part)),
    };

    /// <summary>Lower-left corner of a part's block, in pixels.</summary>
    public static (int X, int Y) BlockOrigin(SkinPart part) => part switch
    {
        SkinPart.Body => (0, 48),
        SkinPart.Head => (24, 48),
        SkinPart.LeftArm => (0, 32),
        SkinPart.RightArm => (16, 32),
        SkinPart.LeftLeg => (32, 32),
        SkinPart.RightLeg => (48, 32),
        _ => throw new ArgumentOutOfRangeException(nameof(part)),
    };

    /// <summary>A face's rectangle in pixels (origin lower-left): where skin drawing code paints it.</summary>
    public static Rect PixelRect(SkinPart part, BoxFace face)
    {
        var (w, h, d) = PartSize(part);
        var (x, y) = BlockOrigin(part);
        return face switch
        {
            BoxFace.Front => new Rect(x, y, w, h),
            BoxFace.Left => new Rect(x + w, y, d, h),
            BoxFace.Back => new Rect(x + w + d, y, w, h),
            BoxFace.Right => new Rect(x + 2 * w + d, y, d, h),
            BoxFace.Top => new Rect(x, y + h, w, d),
            BoxFace.Bottom => new Rect(x + w + d, y + h, w, d),
            _ => throw new ArgumentOutOfRangeException(nameof(face)),
        };
    }

    /// <summary>The six face rectangles of a part in texture space, for <see cref="MeshBuilder.Box(System.Numerics.Vector3, in BoxUvs, System.Numerics.Vector3)"/>.</summary>
    public static BoxUvs Uvs(SkinPart part) => new(
        Normalised(PixelRect(part, BoxFace.Front)), Normalised(PixelRect(part, BoxFace.Back)),
        Normalised(PixelRect(part, BoxFace.Left)), Normalised(PixelRect(part, BoxFace.Right)),
        Normalised(PixelRect(part, BoxFace.Top)), Normalised(PixelRect(part, BoxFace.Bottom)));

    static Rect Normalised(Rect r) => new(r.X / Size, r.Y / Size, r.Width / Size, r.Height / Size);
}
