/*
 * Turns engine textures into GPU textures on demand, keeping one entry per texture object. Get
 * loads a texture on first request, rewrites it in place when its version differs, and stamps the
 * entry with the caller's frame number. Sweep later compares those stamps with a cutoff and
 * unloads stale entries, so a texture still in use must be requested again to stay. Load and
 * Reload both pass their pixels through one shared staging buffer, which holds a single image at a
 * time.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineTexture = Shiftrun.Engine.Rendering.Texture2D;
using EngineFilter = Shiftrun.Engine.Rendering.TextureFilter;
using EngineWrap = Shiftrun.Engine.Rendering.TextureWrap;

namespace Shiftrun.Desktop.Rendering;

/// <summary>
/// Engine textures as RGBA8 Raylib textures with mipmaps, rows flipped to Raylib's top-down order,
/// filter and wrap applied; uploaded again when the engine texture's version changes. A 1x1 white
/// texture stands in for "no texture".
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    const int GlTextureMinFilter = 0x2801, GlTextureMagFilter = 0x2800;
    const int GlNearest = 0x2600, GlLinear = 0x2601, GlNearestMipmapLinear = 0x2702, GlLinearMipmapLinear = 0x2703;

    /// <summary>
    /// Keyed by object identity, so two textures with equal content still get separate entries.
    /// </summary>
    readonly Dictionary<EngineTexture, GpuTexture> entries = new(ReferenceEqualityComparer.Instance);
    byte[] staging = new byte[4];

    public TextureCache()
    {
        fixed (byte* p = staging)
        {
            p[0] = p[1] = p[2] = p[3] = 255;
            White = Raylib.LoadTextureFromImage(new Image { Data = p, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    public Texture2D White { get; }

    public int Count => entries.Count;

    /// <summary>The GPU texture of <paramref name="texture"/>, or white for null.</summary>
    public Texture2D Get(EngineTexture? texture, int frame)
    {
        if (texture == null) return White;
        if (!entries.TryGetValue(texture, out var gpu))
        {
            gpu = new GpuTexture(Load(texture), texture.Version);
            entries[texture] = gpu;
        }
        else if (gpu.Version != texture.Version)
        {
            Reload(gpu, texture);
        }
        gpu.LastUsedFrame = frame;
        return gpu.Texture;
    }

    Texture2D Load(EngineTexture texture)
    {
        fixed (byte* p = Stage(texture))
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var gpu = Raylib.LoadTextureFromImage(image);
            // Updates the mipmap count in gpu, which ApplySampling reads to choose the
            // minification filter, so it must run first.
            Raylib.GenTextureMipmaps(ref gpu);
            ApplySampling(gpu, texture);
            return gpu;
        }
    }

    void Reload(GpuTexture gpu, EngineTexture texture)
    {
        var t = gpu.Texture;
        // Overwrites the existing GPU texture, reading as many pixels as the stored width and
        // height say, so the id stays the same.
        fixed (byte* p = Stage(texture)) Raylib.UpdateTexture(t, p);
        Raylib.GenTextureMipmaps(ref t);
        ApplySampling(t, texture);
        gpu.Texture = t;
        gpu.Version = texture.Version;
    }

    /// <summary>The pixels top row first, in the reused staging buffer.</summary>
    byte[] Stage(EngineTexture texture)
    {
        int w = texture.Width, h = texture.Height, rowBytes = w * 4;
        // The buffer only grows, so after a larger image its tail holds old bytes; only the first
        // rowBytes * h count.
        if (staging.Length < rowBytes * h) staging = new byte[rowBytes * h];
        var source = MemoryMarshal.AsBytes(texture.Pixels);
        // With w = 2 and h = 3 a row is 8 bytes, and y = 0 copies source bytes 16 to 23, the last
        // row, to the front.
        for (int y = 0; y < h; y++)
            source.Slice((h - 1 - y) * rowBytes, rowBytes).CopyTo(staging.AsSpan(y * rowBytes, rowBytes));
        return staging;
    }

    static void ApplySampling(Texture2D gpu, EngineTexture texture)
    {
        bool point = texture.Filter == EngineFilter.Point;
        Rlgl.TextureParameters(gpu.Id, GlTextureMagFilter, point ? GlNearest : GlLinear);
        Rlgl.TextureParameters(gpu.Id, GlTextureMinFilter, gpu.Mipmaps > 1 ? (point ? GlNearestMipmapLinear : GlLinearMipmapLinear) : (point ? GlNearest : GlLinear));
        Raylib.SetTextureWrap(gpu, texture.Wrap == EngineWrap.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
    }

    /// <summary>Unloads textures last used before <paramref name="oldestFrameKept"/>.</summary>
    public void Sweep(int oldestFrameKept)
    {
        // Dictionary allows Remove during enumeration, so no separate list of stale keys is
        // needed. With a cutoff of 600, an entry last used in frame 599 goes and one from 600
        // stays.
        foreach (var (texture, gpu) in entries)
        {
            if (gpu.LastUsedFrame >= oldestFrameKept) continue;
            Raylib.UnloadTexture(gpu.Texture);
            entries.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in entries.Values) Raylib.UnloadTexture(gpu.Texture);
        entries.Clear();
        // White is not in entries, so sweeps never touch it and it is released here.
        Raylib.UnloadTexture(White);
    }
}
