using System.Numerics;
using Raylib_cs;
using Shiftrun.Engine.Rendering;
using Material = Raylib_cs.Material;
using Texture2D = Raylib_cs.Texture2D;

namespace Shiftrun.Desktop.Rendering;

/// <summary>The shadow casters' pass: only depth is written; cutout holes cast no shadow.</summary>
public sealed class DepthShader : IDisposable
{
    readonly DrawMaterial material;
    readonly int texST, alphaCutoff, surfaceAlpha;

    public DepthShader()
    {
        var shader = ShaderLoader.Load("shadow depth", ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        material = new DrawMaterial(shader);
        texST = ShaderLoader.Location(shader, "texST");
        alphaCutoff = ShaderLoader.Location(shader, "alphaCutoff");
        surfaceAlpha = ShaderLoader.Location(shader, "surfaceAlpha");
    }

    public Material Material => material.Material;

    public void SetCaster(in SurfaceLook look, Texture2D texture)
    {
        var s = material.Shader;
        bool cutout = look.RenderMode == MaterialRenderMode.Cutout;
        material.SetTexture(0, texture);
        Uniforms.Set(s, alphaCutoff, cutout ? MathF.Max(look.AlphaCutoff, 1e-4f) : 0f);
        Uniforms.Set(s, surfaceAlpha, look.Color.A);
        Uniforms.Set(s, texST, new Vector4(look.TextureScale, look.TextureOffset.X, look.TextureOffset.Y));
    }

    public void Dispose() => material.Dispose();
}
