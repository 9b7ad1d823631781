namespace Shiftrun.Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's transform. Submesh-free: every material slot draws the whole mesh, so
/// slots beyond the first are extra passes (an outline, a glow). Listed in <see cref="RenderWorld.Renderers"/>
/// while active and enabled.
/// </summary>
public sealed class MeshRenderer : Component
{
    static readonly Material[] noMaterials = [];
    Material[] materials = noMaterials;
    readonly MaterialPropertyBlock block = new();

    public Mesh? Mesh { get; set; }

    /// <summary>The material slots; the array is shared with whoever set it.</summary>
    public Material[] Materials
    {
        get => materials;
        set => materials = value ?? noMaterials;
    }

    /// <summary>The first slot; setting it makes it the only slot.</summary>
    public Material? Material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => materials = value == null ? noMaterials : [value];
    }

    public bool CastShadows { get; set; } = true;
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>The renderer's overrides, for the host to read; change them through <see cref="SetPropertyBlock"/>.</summary>
    public MaterialPropertyBlock PropertyBlock => block;
    public bool HasPropertyBlock => !block.IsEmpty;

    /// <summary>Copies this renderer's overrides into <paramref name="destination"/> (cleared first).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock destination) => destination.CopyFrom(block);

    /// <summary>Copies <paramref name="source"/> in as this renderer's overrides; null or empty removes them.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? source)
    {
        if (source == null) block.Clear();
        else block.CopyFrom(source);
    }

    /// <summary>The look of material slot <paramref name="slot"/> with this renderer's overrides.</summary>
    public SurfaceLook GetLook(int slot = 0) => SurfaceLook.Resolve(materials[slot], block);

    /// <summary>The mesh bounds in world space (an empty box at the object's position without a mesh).</summary>
    public Bounds WorldBounds => Mesh == null ? new Bounds(Transform.Position, default) : Mesh.Bounds.Transformed(Transform.LocalToWorld);

    protected internal override void OnEnable() => World.Render.Add(this);
    protected internal override void OnDisable() => World.Render.Remove(this);
}
