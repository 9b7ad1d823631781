using EngineMesh = Shiftrun.Engine.Rendering.Mesh;

namespace Shiftrun.Desktop.Rendering;

/// <summary>
/// Engine meshes uploaded once and again when their version changes. Meshes not drawn for a while are
/// unloaded by <see cref="Sweep"/>, so meshes the game dropped do not stay on the GPU.
/// </summary>
public sealed class MeshCache : IDisposable
{
    readonly Dictionary<EngineMesh, GpuMesh> entries = new(ReferenceEqualityComparer.Instance);

    public int Count => entries.Count;

    public GpuMesh Get(EngineMesh mesh, int frame)
    {
        if (!entries.TryGetValue(mesh, out var gpu) || gpu.Version != mesh.Version)
        {
            if (gpu != null) MeshUploader.Unload(gpu.Parts);
            gpu = new GpuMesh(MeshUploader.Upload(mesh), mesh.Version);
            entries[mesh] = gpu;
        }
        gpu.LastUsedFrame = frame;
        return gpu;
    }

    /// <summary>Unloads meshes last drawn before <paramref name="oldestFrameKept"/>.</summary>
    public void Sweep(int oldestFrameKept)
    {
        foreach (var (mesh, gpu) in entries)
        {
            if (gpu.LastUsedFrame >= oldestFrameKept) continue;
            MeshUploader.Unload(gpu.Parts);
            entries.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in entries.Values) MeshUploader.Unload(gpu.Parts);
        entries.Clear();
    }
}
