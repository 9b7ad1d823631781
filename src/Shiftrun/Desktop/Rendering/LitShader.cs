using System.Numerics;
using Raylib_cs;
using Shiftrun.Engine.Rendering;
using Material = Raylib_cs.Material;
using Texture2D = Raylib_cs.Texture2D;

namespace Shiftrun.Desktop.Rendering;

/// <summary>The lit surface shader and its material: sun, hemisphere ambient, fog, shadows, tiling, emission.</summary>
public sealed class LitShader : IDisposable
{
    readonly DrawMaterial material;
    readonly int surfaceColor, emission, alphaMode, alphaCutoff, texST, lit, receiveShadows;
    readonly int lightDir, lightColor, ambientSky, ambientEquator, ambientGround, viewPos, fogColor, fogRange;
    readonly int lightVP, shadowStrength, shadowTexel, shadowBias, shadowNormalOffset;

    public LitShader()
    {
        var shader = ShaderLoader.Load("lit", ShaderSources.LitVertex, ShaderSources.LitFragment);
        material = new DrawMaterial(shader);
        material.BindSecondSampler("shadowMap");
        surfaceColor = ShaderLoader.Location(shader, "surfaceColor");
        emission = ShaderLoader.Location(shader, "emission");
        alphaMode = ShaderLoader.Location(shader, "alphaMode");
        alphaCutoff = ShaderLoader.Location(shader, "alphaCutoff");
        texST = ShaderLoader.Location(shader, "texST");
        lit = ShaderLoader.Location(shader, "lit");
        receiveShadows = ShaderLoader.Location(shader, "receiveShadows");
        lightDir = ShaderLoader.Location(shader, "lightDir");
        lightColor = ShaderLoader.Location(shader, "lightColor");
        ambientSky = ShaderLoader.Location(shader, "ambientSky");
        ambientEquator = ShaderLoader.Location(shader, "ambientEquator");
        ambientGround = ShaderLoader.Location(shader, "ambientGround");
        viewPos = ShaderLoader.Location(shader, "viewPos");
        fogColor = ShaderLoader.Location(shader, "fogColor");
        fogRange = ShaderLoader.Location(shader, "fogRange");
        lightVP = ShaderLoader.Location(shader, "lightVP");
        shadowStrength = ShaderLoader.Location(shader, "shadowStrength");
        shadowTexel = ShaderLoader.Location(shader, "shadowTexel");
        shadowBias = ShaderLoader.Location(shader, "shadowBias");
        shadowNormalOffset = ShaderLoader.Location(shader, "shadowNormalOffset");
    }

    public Material Material => material.Material;

    public void SetTexture(Texture2D texture) => material.SetTexture(0, texture);

    /// <summary>Sun, ambient and fog for everything drawn next from <paramref name="eye"/>.</summary>
    public void SetLighting(in SceneLighting lighting, Vector3 eye)
    {
        var s = material.Shader;
        Uniforms.Set(s, lightDir, lighting.LightDirection);
        Uniforms.Set(s, lightColor, lighting.LightColor);
        Uniforms.Set(s, ambientSky, lighting.AmbientSky);
        Uniforms.Set(s, ambientEquator, lighting.AmbientEquator);
        Uniforms.Set(s, ambientGround, lighting.AmbientGround);
        Uniforms.Set(s, fogColor, lighting.FogColor);
        Uniforms.Set(s, fogRange, lighting.FogRange);
        Uniforms.Set(s, viewPos, eye);
    }

    /// <summary>The shadow map receivers sample, or none.</summary>
    public void SetShadows(ShadowMap? shadows, float strength)
    {
        var s = material.Shader;
        if (shadows == null)
        {
            Uniforms.Set(s, shadowStrength, 0f);
            return;
        }
        material.SetTexture(1, shadows.Texture);
        Uniforms.Set(s, lightVP, shadows.LightViewProjection);
        Uniforms.Set(s, shadowStrength, strength);
        Uniforms.Set(s, shadowTexel, 1f / shadows.Size);
        Uniforms.Set(s, shadowBias, shadows.DepthBias);
        Uniforms.Set(s, shadowNormalOffset, shadows.NormalOffset);
    }

    /// <summary>One material slot's look: colour, texture tiling, emission, blending and whether it is lit.</summary>
    public void SetSurface(in SurfaceLook look, bool receiveShadowsHere)
    {
        var s = material.Shader;
        Uniforms.Set(s, surfaceColor, look.Color.ToVector4());
        Uniforms.Set(s, emission, SceneLighting.Rgb(look.EmissionColor));
        Uniforms.Set(s, texST, new Vector4(look.TextureScale, look.TextureOffset.X, look.TextureOffset.Y));
        Uniforms.Set(s, alphaMode, (int)look.RenderMode);
        Uniforms.Set(s, alphaCutoff, look.AlphaCutoff);
        Uniforms.Set(s, lit, look.Lit ? 1 : 0);
        Uniforms.Set(s, receiveShadows, receiveShadowsHere ? 1 : 0);
    }

    /// <summary>A plain surface of one colour (clouds).</summary>
    public void SetPlainSurface(Vector4 color, bool isLit)
    {
        var s = material.Shader;
        Uniforms.Set(s, surfaceColor, color);
        Uniforms.Set(s, emission, Vector3.Zero);
        Uniforms.Set(s, texST, new Vector4(1, 1, 0, 0));
        Uniforms.Set(s, alphaMode, 0);
        Uniforms.Set(s, lit, isLit ? 1 : 0);
        Uniforms.Set(s, receiveShadows, 0);
    }

    public void Dispose() => material.Dispose();
}
