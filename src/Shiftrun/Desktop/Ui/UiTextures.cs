using System.Runtime.InteropServices;
using Raylib_cs;
using EngineTexture = Shiftrun.Engine.Rendering.Texture2D;
using RayTexture = Raylib_cs.Texture2D;

namespace Shiftrun.Desktop.Ui;

/// <summary>
/// The engine's textures on the GPU, uploaded on first use and again when their <see cref="EngineTexture.Version"/>
/// changes. Rows are flipped on the way (the engine's run upwards). Textures not drawn for a while are released.
/// </summary>
public sealed class UiTextures : IDisposable
{
    /// <summary>Frames a texture may go undrawn before it is released.</summary>
    public const int KeepFrames = 600;

    sealed class Entry
    {
        public RayTexture Texture;
        public int Version;
        public long LastUsed;
    }

    readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineTexture> stale = new();
    byte[] flipped = [];
    long frame;

    public int Count => entries.Count;

    /// <summary>Marks the start of a frame's drawing and releases textures unused for <see cref="KeepFrames"/> frames.</summary>
    public void BeginFrame()
    {
        frame++;
        if (frame % KeepFrames != 0) return;
        foreach (var pair in entries)
            if (frame - pair.Value.LastUsed > KeepFrames) stale.Add(pair.Key);
        for (int i = 0; i < stale.Count; i++)
        {
            Raylib.UnloadTexture(entries[stale[i]].Texture);
            entries.Remove(stale[i]);
        }
        stale.Clear();
    }

    /// <summary>The GPU copy of <paramref name="texture"/>, current with its pixels.</summary>
    public RayTexture Get(EngineTexture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Texture = Upload(texture), Version = texture.Version };
            entries.Add(texture, entry);
        }
        else if (entry.Version != texture.Version)
        {
            Update(entry.Texture, texture);
            entry.Version = texture.Version;
        }
        entry.LastUsed = frame;
        return entry.Texture;
    }

    unsafe RayTexture Upload(EngineTexture texture)
    {
        Flip(texture);
        RayTexture gpu;
        fixed (byte* data = flipped)
        {
            var image = new Image
            {
                Data = data,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        bool smooth = texture.Filter == Engine.Rendering.TextureFilter.Bilinear;
        if (smooth) Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, smooth ? TextureFilter.Trilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, texture.Wrap == Engine.Rendering.TextureWrap.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
        return gpu;
    }

    unsafe void Update(RayTexture gpu, EngineTexture texture)
    {
        Flip(texture);
        fixed (byte* data = flipped) Raylib.UpdateTexture(gpu, data);
        if (gpu.Mipmaps > 1) Raylib.GenTextureMipmaps(ref gpu);
    }

    /// <summary>Copies the pixels top row first into the reused buffer.</summary>
    void Flip(EngineTexture texture)
    {
        int row = texture.Width * 4;
        int size = row * texture.Height;
        if (flipped.Length < size) flipped = new byte[size];
        var source = MemoryMarshal.AsBytes(texture.Pixels);
        for (int y = 0; y < texture.Height; y++)
            source.Slice(y * row, row).CopyTo(flipped.AsSpan((texture.Height - 1 - y) * row, row));
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Raylib.UnloadTexture(entry.Texture);
        entries.Clear();
    }
}
