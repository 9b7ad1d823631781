using Raylib_cs;
using Shiftrun.Engine;

namespace Shiftrun.Desktop.Rendering;

/// <summary>
/// Draws the 3D world the engine's rendering data holds: the host's first draw layer. Make it after the
/// window is open; it draws once a frame between BeginDrawing and the UI layer, and is disposed before the
/// window closes. Meshes and textures are uploaded on first use and again when their version changes.
/// </summary>
public sealed class WorldRenderer : IDrawLayer
{
    /// <summary>GPU copies unused for this many frames are unloaded.</summary>
    const int SweepEvery = 600;

    readonly MeshCache meshes = new();
    readonly TextureCache textures = new();
    readonly LitShader lit = new();
    readonly DepthShader depth = new();
    readonly SkyPainter sky = new();
    readonly ShadowMap shadows = new();
    readonly ParticleBatcher particles = new();
    readonly CameraPass pass;
    Frustum[] views = new Frustum[4];
    int frame;

    public WorldRenderer() => pass = new CameraPass(lit, meshes, textures, sky, particles);

    /// <summary>The uploaded textures, for other drawing code that shows engine textures.</summary>
    public TextureCache Textures => textures;

    public int UploadedMeshCount => meshes.Count;
    /// <summary>The sun's shadow map (how often it was drawn, and kept).</summary>
    public ShadowMap Shadows => shadows;

    /// <summary>Draws the world into the whole window's framebuffer.</summary>
    public void Draw(World world) => Draw(world, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>
    /// Draws every enabled camera of <paramref name="world"/> in depth order into its viewport of the bound
    /// framebuffer, which is <paramref name="width"/> x <paramref name="height"/> pixels. Leaves the
    /// viewport, matrices and blend, depth and cull state as Raylib's 2D drawing expects them.
    /// </summary>
    public void Draw(World world, int width, int height)
    {
        var render = world.Render;
        var cameras = render.Cameras;
        if (cameras.Count == 0 || width <= 0 || height <= 0) return;
        frame++;
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();

        var lighting = SceneLighting.Of(render);
        var main = render.MainCamera;
        ShadowMap? shadowMap = null;
        if (main != null && render.MainLight != null && lighting.ShadowStrength > 0f && shadows.Available)
        {
            if (views.Length < cameras.Count) views = new Frustum[cameras.Count * 2];
            for (int i = 0; i < cameras.Count; i++) views[i] = CameraView.Of(cameras[i], width, height).Frustum;
            shadows.Render(render, main, lighting, views.AsSpan(0, cameras.Count), meshes, textures, depth, frame);
            shadowMap = shadows;
        }
        for (int i = 0; i < cameras.Count; i++) pass.Draw(cameras[i], render, lighting, shadowMap, width, height, frame);

        Rlgl.Viewport(0, 0, width, height);
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        if (frame % SweepEvery == 0)
        {
            meshes.Sweep(frame - SweepEvery);
            textures.Sweep(frame - SweepEvery);
        }
    }

    public void Dispose()
    {
        particles.Dispose();
        shadows.Dispose();
        sky.Dispose();
        depth.Dispose();
        lit.Dispose();
        textures.Dispose();
        meshes.Dispose();
    }
}
