/*
 * Builds a read-only snapshot of one material slot's draw values. Resolve copies the material's
 * fields into locals, lets the block replace five of them one at a time, then packs the result, so
 * later changes to those fields or to the block need another Resolve call.
 */
using System.Numerics;

namespace Shiftrun.Engine.Rendering;

/// <summary>
/// What a host draws one material slot with: the material's typed fields with the renderer's property
/// block laid over them (the block wins wherever it sets a value).
/// </summary>
public readonly struct SurfaceLook
{
    public Color Color { get; init; }
    public Color EmissionColor { get; init; }
    public Texture2D? MainTexture { get; init; }
    public Vector2 TextureOffset { get; init; }
    public Vector2 TextureScale { get; init; }
    public MaterialRenderMode RenderMode { get; init; }
    public float AlphaCutoff { get; init; }
    public bool Lit { get; init; }
    public bool DoubleSided { get; init; }

    public static SurfaceLook Resolve(Material material, MaterialPropertyBlock? block)
    {
        var color = material.Color;
        var emission = material.EmissionColor;
        var texture = material.MainTexture;
        var offset = material.MainTextureOffset;
        var scale = material.MainTextureScale;
        float cutoff = material.AlphaCutoff;
        // With a null or empty block the lookups are skipped and the material's values stand.
        if (block != null && !block.IsEmpty)
        {
            if (block.TryGetColor(ShaderProperty.Color, out var c)) color = c;
            if (block.TryGetColor(ShaderProperty.EmissionColor, out var e)) emission = e;
            if (block.TryGetTexture(ShaderProperty.MainTex, out var t)) texture = t;
            // One vector carries both values, so they are replaced together: (2, 2, 0.5, 0) gives
            // scale (2, 2) and offset (0.5, 0).
            if (block.TryGetVector(ShaderProperty.MainTexST, out var st)) { scale = new Vector2(st.X, st.Y); offset = new Vector2(st.Z, st.W); }
            if (block.TryGetFloat(ShaderProperty.Cutoff, out var k)) cutoff = k;
        }
        // Render mode, lighting and sidedness come from the material alone; no block lookup
        // touches them.
        return new SurfaceLook
        {
            Color = color, EmissionColor = emission, MainTexture = texture, TextureOffset = offset, TextureScale = scale,
            RenderMode = material.RenderMode, AlphaCutoff = cutoff, Lit = material.Lit, DoubleSided = material.DoubleSided,
        };
    }
}
