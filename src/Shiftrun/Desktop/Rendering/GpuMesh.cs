namespace Shiftrun.Desktop.Rendering;

/// <summary>
/// An engine mesh on the GPU: one Raylib mesh, or several parts when it has more vertices than 16-bit
/// indices reach. <see cref="Version"/> is the engine mesh version the parts were built from.
/// </summary>
public sealed class GpuMesh
{
    public GpuMesh(Raylib_cs.Mesh[] parts, int version)
    {
        Parts = parts;
        Version = version;
    }

    public Raylib_cs.Mesh[] Parts { get; }
    public int Version { get; }
    public int LastUsedFrame { get; set; }
    public bool IsEmpty => Parts.Length == 0;
}
