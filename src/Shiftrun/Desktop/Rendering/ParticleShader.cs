/*
 * Wraps the GLSL program that draws particle quads. ParticleBatcher calls Begin, binds the texture
 * and vertex array, issues the indexed draw and then calls End. Begin sends every uniform again on
 * each call, with no cache as in LitShader, so each draw gets its own camera, fog and additive
 * flag.
 */
using System.Numerics;
using Raylib_cs;

namespace Shiftrun.Desktop.Rendering;

/// <summary>The particle shader: texture times vertex colour, fogged; drawn through Rlgl in index ranges.</summary>
public sealed unsafe class ParticleShader : IDisposable
{
    readonly Shader shader;
    readonly int mvp, texture0, viewPos, fogColor, fogRange, additive;

    public ParticleShader()
    {
        shader = ShaderLoader.Load("particle", ShaderSources.ParticleVertex, ShaderSources.ParticleFragment);
        mvp = ShaderLoader.Location(shader, "mvp");
        texture0 = ShaderLoader.Location(shader, "texture0");
        viewPos = ShaderLoader.Location(shader, "viewPos");
        fogColor = ShaderLoader.Location(shader, "fogColor");
        fogRange = ShaderLoader.Location(shader, "fogRange");
        additive = ShaderLoader.Location(shader, "additive");
    }

    /// <summary>Binds the shader with this camera and fog; call <see cref="End"/> after the draws.</summary>
    public void Begin(in CameraView view, in SceneLighting lighting, bool isAdditive)
    {
        // Uniform writes go to the program in use, so this must come before them.
        Rlgl.EnableShader(shader.Id);
        // Transposed from row-vector form to the column-vector form ParticleVertex multiplies by.
        Rlgl.SetUniformMatrix(mvp, Matrix4x4.Transpose(view.ViewProjection));
        // The sampler reads slot 0, where ParticleBatcher.Draw binds the texture.
        int unit = 0;
        Rlgl.SetUniform(texture0, &unit, (int)ShaderUniformDataType.Int, 1);
        int add = isAdditive ? 1 : 0;
        Rlgl.SetUniform(additive, &add, (int)ShaderUniformDataType.Int, 1);
        var eye = view.Position;
        Rlgl.SetUniform(viewPos, &eye, (int)ShaderUniformDataType.Vec3, 1);
        var fog = lighting.FogColor;
        Rlgl.SetUniform(fogColor, &fog, (int)ShaderUniformDataType.Vec3, 1);
        var range = lighting.FogRange;
        Rlgl.SetUniform(fogRange, &range, (int)ShaderUniformDataType.Vec2, 1);
    }

    public void End() => Rlgl.DisableShader();

    public void Dispose() => Raylib.UnloadShader(shader);
}
