namespace Shiftrun.Desktop.Rendering;

/// <summary>An engine texture on the GPU and the engine version it was uploaded from.</summary>
public sealed class GpuTexture
{
    public GpuTexture(Raylib_cs.Texture2D texture, int version)
    {
        Texture = texture;
        Version = version;
    }

    public Raylib_cs.Texture2D Texture { get; set; }
    public int Version { get; set; }
    public int LastUsedFrame { get; set; }
}
