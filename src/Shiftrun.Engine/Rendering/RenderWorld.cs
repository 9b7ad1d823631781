namespace Shiftrun.Engine.Rendering;

/// <summary>
/// What a host draws: the enabled cameras (by depth), mesh renderers, lights and particle systems, plus
/// ambient, fog and sky. The lists can be walked by index or as spans without allocating.
/// </summary>
public sealed class RenderWorld
{
    readonly World world;
    readonly RenderList<Camera> cameras = new();
    ParticleSystem[] simulating = new ParticleSystem[16];
    bool camerasUnsorted;

    internal RenderWorld(World world) => this.world = world;

    public RenderList<MeshRenderer> Renderers { get; } = new();
    public RenderList<Light> Lights { get; } = new();
    public RenderList<ParticleSystem> ParticleSystems { get; } = new();
    public RenderSettings Settings { get; } = new();

    /// <summary>Enabled cameras, lowest depth first (cameras of equal depth in the order they were enabled).</summary>
    public RenderList<Camera> Cameras
    {
        get
        {
            if (camerasUnsorted) SortCameras();
            return cameras;
        }
    }

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera by depth; null without cameras.</summary>
    public Camera? MainCamera
    {
        get
        {
            var list = Cameras;
            for (int i = 0; i < list.Count; i++)
                if (list[i].CompareTag(Camera.MainCameraTag)) return list[i];
            return list.Count > 0 ? list[0] : null;
        }
    }

    /// <summary>The first enabled light: the sun.</summary>
    public Light? MainLight => Lights.Count > 0 ? Lights[0] : null;

    internal void Add(MeshRenderer r) => Renderers.Add(r);
    internal void Remove(MeshRenderer r) => Renderers.Remove(r);
    internal void Add(Light l) => Lights.Add(l);
    internal void Remove(Light l) => Lights.Remove(l);
    internal void Add(ParticleSystem p) => ParticleSystems.Add(p);
    internal void Remove(ParticleSystem p) => ParticleSystems.Remove(p);

    internal void Add(Camera c)
    {
        cameras.Add(c);
        camerasUnsorted = true;
    }

    internal void Remove(Camera c) => cameras.Remove(c);

    internal void MarkCamerasUnsorted() => camerasUnsorted = true;

    /// <summary>Steps every particle system by <paramref name="dt"/> scaled seconds (frame step 5, after the after-frame callbacks).</summary>
    internal void SimulateParticles(float dt)
    {
        if (camerasUnsorted) SortCameras();
        // A Stopped handler may switch systems off (back to a pool) while this runs, so walk a copy.
        int n = ParticleSystems.CopyTo(ref simulating);
        for (int i = 0; i < n; i++)
        {
            var system = simulating[i];
            simulating[i] = null!;
            if (system.IsActiveAndEnabled) system.Simulate(dt);
        }
    }

    /// <summary>Stable insertion sort by depth: few cameras, and nothing to allocate.</summary>
    void SortCameras()
    {
        var span = cameras.AsWritableSpan();
        for (int i = 1; i < span.Length; i++)
        {
            var c = span[i];
            int j = i - 1;
            while (j >= 0 && span[j].Depth > c.Depth) { span[j + 1] = span[j]; j--; }
            span[j + 1] = c;
        }
        camerasUnsorted = false;
    }
}
