using System.Numerics;
using Raylib_cs;
using Shiftrun.Engine.Rendering;
using Texture2D = Raylib_cs.Texture2D;

namespace Shiftrun.Desktop.Rendering;

/// <summary>
/// The shadow casters' pass: only depth is written. Opaque casters use a program whose fragment stage does
/// nothing; cutout casters one that drops their holes. Draws go straight to Rlgl between
/// <see cref="Begin"/> and <see cref="End"/>, switching program only when the kind of caster changes.
/// </summary>
public sealed unsafe class DepthShader : IDisposable
{
    readonly Shader opaque, cutout;
    readonly int opaqueViewProj, opaqueModel;
    readonly int cutoutViewProj, cutoutModel, texture0, texST, alphaCutoff, surfaceAlpha;
    readonly UniformCache cutoutUniforms;
    Matrix4x4 viewProjection;
    uint boundId;
    bool opaqueHasView, cutoutHasView;

    public DepthShader()
    {
        opaque = ShaderLoader.Load("shadow depth", ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        cutout = ShaderLoader.Load("cutout shadow depth", ShaderSources.CutoutDepthVertex, ShaderSources.CutoutDepthFragment);
        opaqueViewProj = ShaderLoader.Location(opaque, "viewProj");
        opaqueModel = ShaderLoader.Location(opaque, "matModel");
        cutoutViewProj = ShaderLoader.Location(cutout, "viewProj");
        cutoutModel = ShaderLoader.Location(cutout, "matModel");
        texture0 = ShaderLoader.Location(cutout, "texture0");
        texST = ShaderLoader.Location(cutout, "texST");
        alphaCutoff = ShaderLoader.Location(cutout, "alphaCutoff");
        surfaceAlpha = ShaderLoader.Location(cutout, "surfaceAlpha");
        cutoutUniforms = new UniformCache(UniformCache.SizeFor([texture0, texST, alphaCutoff, surfaceAlpha]));
    }

    /// <summary>Starts the casters seen through <paramref name="lightViewProjection"/> (row-vector form).</summary>
    public void Begin(in Matrix4x4 lightViewProjection)
    {
        viewProjection = Matrix4x4.Transpose(lightViewProjection);
        opaqueHasView = cutoutHasView = false;
        boundId = 0;
    }

    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        boundId = 0;
    }

    /// <summary>The caster drawn next: a cutout one samples <paramref name="texture"/> for its holes.</summary>
    public void SetCaster(in SurfaceLook look, Texture2D texture)
    {
        if (look.RenderMode != MaterialRenderMode.Cutout)
        {
            Use(opaque, opaqueViewProj, ref opaqueHasView);
            return;
        }
        Use(cutout, cutoutViewProj, ref cutoutHasView);
        Rlgl.EnableTexture(texture.Id);
        cutoutUniforms.Set(texture0, 0);
        cutoutUniforms.Set(alphaCutoff, MathF.Max(look.AlphaCutoff, 1e-4f));
        cutoutUniforms.Set(surfaceAlpha, look.Color.A);
        cutoutUniforms.Set(texST, new Vector4(look.TextureScale, look.TextureOffset.X, look.TextureOffset.Y));
    }

    /// <summary>Draws <paramref name="parts"/> as the caster set last; <paramref name="model"/> is in Raylib's form.</summary>
    public void Draw(Raylib_cs.Mesh[] parts, in Matrix4x4 model)
    {
        Rlgl.SetUniformMatrix(boundId == cutout.Id ? cutoutModel : opaqueModel, model);
        for (int p = 0; p < parts.Length; p++) MeshDraw.Submit(parts[p]);
    }

    void Use(Shader program, int viewProjLocation, ref bool hasView)
    {
        if (boundId == program.Id) return;
        Rlgl.EnableShader(program.Id);
        boundId = program.Id;
        if (hasView) return;
        Rlgl.SetUniformMatrix(viewProjLocation, viewProjection);
        hasView = true;
    }

    public void Dispose()
    {
        Raylib.UnloadShader(opaque);
        Raylib.UnloadShader(cutout);
    }
}
