using Shiftrun.Engine.Rendering;

namespace Shiftrun.Desktop.Rendering;

/// <summary>One thing to draw this camera: a renderer's material slot, or one particle system's quads.</summary>
public struct DrawItem
{
    public MeshRenderer? Renderer;
    public GpuMesh? Mesh;
    public int Slot;
    public ParticleSystem? Particles;
    public int FirstQuad, QuadCount;
    /// <summary>Squared distance from the camera to the bounds centre.</summary>
    public float DistanceSq;
}
