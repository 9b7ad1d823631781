using System.Numerics;
using Raylib_cs;
using Shiftrun.Engine.Rendering;
using Texture2D = Raylib_cs.Texture2D;

namespace Shiftrun.Desktop.Rendering;

/// <summary>
/// The lit surface shader: sun, hemisphere ambient, fog, shadows, tiling, emission. Draws go straight to
/// Rlgl between <see cref="Begin"/> and <see cref="End"/>: the program and the shadow map stay bound, and a
/// uniform or texture is sent only when it changes, so a draw costs its model matrix and little else.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    readonly Shader shader;
    readonly UniformCache uniforms;
    readonly int viewProj, matModel, matNormal, texture0, shadowMap, onFarPlane;
    readonly int surfaceColor, emission, alphaMode, alphaCutoff, texST, lit, receiveShadows;
    readonly int lightDir, lightColor, ambientSky, ambientEquator, ambientGround, viewPos, fogColor, fogRange;
    readonly int lightVP, shadowStrength, shadowTexel, shadowBias, shadowNormalOffset;
    uint boundTexture, shadowTexture;

    public LitShader()
    {
        shader = ShaderLoader.Load("lit", ShaderSources.LitVertex, ShaderSources.LitFragment);
        viewProj = Location("viewProj");
        matModel = Location("matModel");
        matNormal = Location("matNormal");
        texture0 = Location("texture0");
        shadowMap = Location("shadowMap");
        onFarPlane = Location("onFarPlane");
        surfaceColor = Location("surfaceColor");
        emission = Location("emission");
        alphaMode = Location("alphaMode");
        alphaCutoff = Location("alphaCutoff");
        texST = Location("texST");
        lit = Location("lit");
        receiveShadows = Location("receiveShadows");
        lightDir = Location("lightDir");
        lightColor = Location("lightColor");
        ambientSky = Location("ambientSky");
        ambientEquator = Location("ambientEquator");
        ambientGround = Location("ambientGround");
        viewPos = Location("viewPos");
        fogColor = Location("fogColor");
        fogRange = Location("fogRange");
        lightVP = Location("lightVP");
        shadowStrength = Location("shadowStrength");
        shadowTexel = Location("shadowTexel");
        shadowBias = Location("shadowBias");
        shadowNormalOffset = Location("shadowNormalOffset");
        uniforms = new UniformCache(UniformCache.SizeFor([
            texture0, shadowMap, onFarPlane, surfaceColor, emission, alphaMode, alphaCutoff, texST, lit, receiveShadows,
            lightDir, lightColor, ambientSky, ambientEquator, ambientGround, viewPos, fogColor, fogRange,
            shadowStrength, shadowTexel, shadowBias, shadowNormalOffset]));
    }

    int Location(string name) => ShaderLoader.Location(shader, name);

    /// <summary>
    /// Binds the program for draws seen through <paramref name="viewProjection"/> (row-vector form). Call again
    /// after anything else has drawn in between, as the particles do. <paramref name="onFarPlane"/> puts
    /// everything drawn at depth 1, behind the world (the sky's clouds).
    /// </summary>
    public void Begin(in Matrix4x4 viewProjection, bool onFarPlane = false)
    {
        Rlgl.EnableShader(shader.Id);
        if (viewProj >= 0) Rlgl.SetUniformMatrix(viewProj, Matrix4x4.Transpose(viewProjection));
        uniforms.Set(this.onFarPlane, onFarPlane ? 1 : 0);
        uniforms.Set(texture0, 0);
        uniforms.Set(shadowMap, 1);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(shadowTexture);
        Rlgl.ActiveTextureSlot(0);
        boundTexture = 0;
    }

    /// <summary>Leaves the texture slots, vertex array and program as Raylib's own drawing expects them.</summary>
    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void SetTexture(Texture2D texture)
    {
        if (texture.Id == boundTexture) return;
        boundTexture = texture.Id;
        Rlgl.EnableTexture(texture.Id);
    }

    /// <summary>Sun, ambient and fog for everything drawn next from <paramref name="eye"/>.</summary>
    public void SetLighting(in SceneLighting lighting, Vector3 eye)
    {
        uniforms.Set(lightDir, lighting.LightDirection);
        uniforms.Set(lightColor, lighting.LightColor);
        uniforms.Set(ambientSky, lighting.AmbientSky);
        uniforms.Set(ambientEquator, lighting.AmbientEquator);
        uniforms.Set(ambientGround, lighting.AmbientGround);
        uniforms.Set(fogColor, lighting.FogColor);
        uniforms.Set(fogRange, lighting.FogRange);
        uniforms.Set(viewPos, eye);
    }

    /// <summary>The shadow map receivers sample, or none; binds it to slot 1.</summary>
    public void SetShadows(ShadowMap? shadows, float strength)
    {
        if (shadows == null)
        {
            uniforms.Set(shadowStrength, 0f);
            return;
        }
        shadowTexture = shadows.Texture.Id;
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(shadowTexture);
        Rlgl.ActiveTextureSlot(0);
        if (lightVP >= 0) Rlgl.SetUniformMatrix(lightVP, Matrix4x4.Transpose(shadows.LightViewProjection));
        uniforms.Set(shadowStrength, strength);
        uniforms.Set(shadowTexel, 1f / shadows.Size);
        uniforms.Set(shadowBias, shadows.DepthBias);
        uniforms.Set(shadowNormalOffset, shadows.NormalOffset);
    }

    /// <summary>One material slot's look: colour, texture tiling, emission, blending and whether it is lit.</summary>
    public void SetSurface(in SurfaceLook look, bool receiveShadowsHere)
    {
        uniforms.Set(surfaceColor, look.Color.ToVector4());
        uniforms.Set(emission, SceneLighting.Rgb(look.EmissionColor));
        uniforms.Set(texST, new Vector4(look.TextureScale, look.TextureOffset.X, look.TextureOffset.Y));
        uniforms.Set(alphaMode, (int)look.RenderMode);
        uniforms.Set(alphaCutoff, look.AlphaCutoff);
        uniforms.Set(lit, look.Lit ? 1 : 0);
        uniforms.Set(receiveShadows, receiveShadowsHere ? 1 : 0);
    }

    /// <summary>A plain surface of one colour (clouds).</summary>
    public void SetPlainSurface(Vector4 color, bool isLit)
    {
        uniforms.Set(surfaceColor, color);
        uniforms.Set(emission, Vector3.Zero);
        uniforms.Set(texST, new Vector4(1, 1, 0, 0));
        uniforms.Set(alphaMode, 0);
        uniforms.Set(lit, isLit ? 1 : 0);
        uniforms.Set(receiveShadows, 0);
    }

    /// <summary>Draws <paramref name="mesh"/> with the surface set last; <paramref name="model"/> is in Raylib's form (<see cref="RaylibSpace.Model"/>).</summary>
    public void Draw(GpuMesh mesh, in Matrix4x4 model) => Draw(mesh.Parts, model);

    public void Draw(Raylib_cs.Mesh[] parts, in Matrix4x4 model)
    {
        Rlgl.SetUniformMatrix(matModel, model);
        // Normals go through the inverse transpose, so scaled boxes keep them square to their faces.
        Matrix4x4.Invert(model, out var inverse);
        Rlgl.SetUniformMatrix(matNormal, Matrix4x4.Transpose(inverse));
        for (int p = 0; p < parts.Length; p++) MeshDraw.Submit(parts[p]);
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
