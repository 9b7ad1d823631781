using System.Numerics;
using Raylib_cs;
using Shiftrun.Engine.Rendering;
using EngineMesh = Shiftrun.Engine.Rendering.Mesh;

namespace Shiftrun.Desktop.Rendering;

/// <summary>
/// The sky behind a camera: a full-viewport quad with the gradient shader (zenith, horizon, ground and the
/// sun's glow), then the sky material's clouds as soft lit blocks far away, seen from the eye as if it
/// stood at the origin so they never come closer. Everything here lies on the far plane: drawn after the
/// opaque world, it fills only the pixels the world left empty, and it writes no depth.
/// </summary>
public sealed unsafe class SkyPainter : IDisposable
{
    readonly Shader shader;
    readonly int invViewProj, zenith, horizon, ground, horizonSpread, sunDir, sunColor;
    readonly EngineMesh cloudBlock = MeshBuilder.Box(Vector3.One);
    readonly Matrix4x4[] blocks = new Matrix4x4[CloudLayout.MaxBlocks];
    Raylib_cs.Mesh quad;

    public SkyPainter()
    {
        shader = ShaderLoader.Load("sky", ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        invViewProj = ShaderLoader.Location(shader, "invViewProj");
        zenith = ShaderLoader.Location(shader, "zenith");
        horizon = ShaderLoader.Location(shader, "horizon");
        ground = ShaderLoader.Location(shader, "ground");
        horizonSpread = ShaderLoader.Location(shader, "horizonSpread");
        sunDir = ShaderLoader.Location(shader, "sunDir");
        sunColor = ShaderLoader.Location(shader, "sunColor");
        quad = new Raylib_cs.Mesh(4, 2);
        quad.AllocVertices();
        quad.AllocIndices();
        float* v = quad.Vertices;
        v[0] = -1; v[1] = -1; v[3] = 1; v[4] = -1; v[6] = 1; v[7] = 1; v[9] = -1; v[10] = 1;
        ushort* ix = quad.Indices;
        ix[0] = 0; ix[1] = 1; ix[2] = 2; ix[3] = 0; ix[4] = 2; ix[5] = 3;
        Raylib.UploadMesh(ref quad, false);
    }

    public void Draw(in CameraView view, SkyMaterial sky, in SceneLighting lighting, LitShader lit, MeshCache meshes, TextureCache textures, int frame)
    {
        var s = shader;
        var eyeAtOrigin = view.RotationOnly(1f, 5000f);
        Matrix4x4.Invert(eyeAtOrigin.ViewProjection, out var inverse);
        Uniforms.Set(s, invViewProj, inverse);
        Uniforms.Set(s, zenith, SceneLighting.Rgb(sky.ZenithColor));
        Uniforms.Set(s, horizon, SceneLighting.Rgb(sky.HorizonColor));
        Uniforms.Set(s, ground, SceneLighting.Rgb(sky.GroundColor));
        Uniforms.Set(s, horizonSpread, sky.HorizonSpread);
        Uniforms.Set(s, sunDir, -lighting.LightDirection);
        Uniforms.Set(s, sunColor, lighting.LightColor);
        // Tested against the world's depth but never written: the far plane passes only where nothing was drawn.
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableShader(s.Id);
        MeshDraw.Submit(quad);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        if (sky.CloudsEnabled && sky.CloudCount > 0) DrawClouds(eyeAtOrigin, sky, lighting, lit, meshes, textures, frame);
        Rlgl.EnableDepthMask();
    }

    void DrawClouds(in CameraView eye, SkyMaterial sky, in SceneLighting lighting, LitShader lit, MeshCache meshes, TextureCache textures, int frame)
    {
        var gpu = meshes.Get(cloudBlock, frame);
        lit.Begin(eye.ViewProjection, onFarPlane: true);
        // No depth: each cloud is drawn base slab first, then the blocks standing on it.
        var horizonColor = SceneLighting.Rgb(sky.HorizonColor);
        lit.SetLighting(new SceneLighting
        {
            LightDirection = lighting.LightDirection,
            LightColor = lighting.LightColor * 0.3f,
            AmbientSky = new Vector3(1.4f),
            AmbientEquator = Vector3.Lerp(new Vector3(1.2f), horizonColor, 0.15f),
            AmbientGround = Vector3.Lerp(new Vector3(0.9f), horizonColor, 0.5f),
        }, Vector3.Zero);
        lit.SetShadows(null, 0f);
        lit.SetTexture(textures.White);
        var cloudColor = sky.CloudColor;
        for (int i = 0; i < sky.CloudCount; i++)
        {
            var cloud = sky.GetCloud(i);
            int n = CloudLayout.Blocks(cloud, i, blocks);
            var behind = sky.Evaluate(blocks[0].Translation);
            var color = Shiftrun.Engine.Color.Lerp(behind, cloudColor with { A = 1f }, cloudColor.A);
            lit.SetPlainSurface(new Vector4(color.R, color.G, color.B, 1f), true);
            for (int b = 0; b < n; b++) lit.Draw(gpu, RaylibSpace.Model(blocks[b]));
        }
        lit.End();
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(quad);
        Raylib.UnloadShader(shader);
    }
}
