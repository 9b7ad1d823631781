using System.Numerics;
using Raylib_cs;
using Shiftrun.Engine.Rendering;
using Camera = Shiftrun.Engine.Rendering.Camera;
using EngineColor = Shiftrun.Engine.Color;

namespace Shiftrun.Desktop.Rendering;

/// <summary>
/// Draws the world through one camera into its viewport: the clear (colour or depth only), opaque and
/// cutout surfaces near to far, the sky where they left the view open, then transparent and additive
/// surfaces and particle systems far to near.
/// </summary>
public sealed class CameraPass
{
    readonly LitShader lit;
    readonly MeshCache meshes;
    readonly TextureCache textures;
    readonly SkyPainter sky;
    readonly ParticleBatcher particles;
    readonly DrawList opaque = new(), transparent = new();

    public CameraPass(LitShader lit, MeshCache meshes, TextureCache textures, SkyPainter sky, ParticleBatcher particles)
    {
        this.lit = lit;
        this.meshes = meshes;
        this.textures = textures;
        this.sky = sky;
        this.particles = particles;
    }

    public void Draw(Camera camera, RenderWorld render, in SceneLighting lighting, ShadowMap? shadows, int width, int height, int frame)
    {
        var view = CameraView.Of(camera, width, height);
        if (view.IsEmpty) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(view.X, view.Y, view.Width, view.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(view.X, view.Y, view.Width, view.Height);
        var skyMaterial = Clear(camera, render.Settings.Sky);

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Collect(render, view, frame);
        lit.Begin(view.ViewProjection);
        lit.SetLighting(lighting, view.Position);
        lit.SetShadows(shadows, lighting.ShadowStrength);
        DrawOpaque(shadows != null, frame);
        if (skyMaterial != null) DrawSky(skyMaterial, view, lighting, shadows, frame);
        DrawTransparent(view, lighting, shadows != null, frame);
        lit.End();

        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
    }

    /// <summary>Clears the viewport; returns the sky to paint once the opaque surfaces are in, if the camera shows one.</summary>
    static SkyMaterial? Clear(Camera camera, SkyMaterial? skyMaterial)
    {
        switch (camera.ClearMode)
        {
            case CameraClearMode.Sky when skyMaterial != null:
                ClearTo(skyMaterial.HorizonColor);
                return skyMaterial;
            case CameraClearMode.DepthOnly:
                ClearDepth();
                return null;
            default:
                ClearTo(camera.BackgroundColor);
                return null;
        }
    }

    /// <summary>
    /// The sky goes on the far plane after the opaque surfaces, so it is shaded only where nothing stands in
    /// front of it (indoors, nowhere); transparent surfaces and particles blend over it afterwards.
    /// </summary>
    void DrawSky(SkyMaterial skyMaterial, in CameraView view, in SceneLighting lighting, ShadowMap? shadows, int frame)
    {
        lit.End();
        sky.Draw(view, skyMaterial, lighting, lit, meshes, textures, frame);
        lit.Begin(view.ViewProjection);
        lit.SetLighting(lighting, view.Position);
        lit.SetShadows(shadows, lighting.ShadowStrength);
    }

    static void ClearTo(EngineColor c)
    {
        var (r, g, b, _) = c.ToBytes();
        Rlgl.ClearColor(r, g, b, 255);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Clearing with colour writes masked touches the depth buffer only.</summary>
    static void ClearDepth()
    {
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    void Collect(RenderWorld render, in CameraView view, int frame)
    {
        opaque.Clear();
        transparent.Clear();
        var renderers = render.Renderers.AsSpan();
        for (int i = 0; i < renderers.Length; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            var materials = r.Materials;
            if (mesh == null || materials.Length == 0) continue;
            // Fetched before culling: every live renderer's mesh is on the GPU before it comes into view.
            var gpu = meshes.Get(mesh, frame);
            if (gpu.IsEmpty) continue;
            var bounds = r.WorldBounds;
            var center = RaylibSpace.Point(bounds.Center);
            if (!view.Frustum.Intersects(center, bounds.Extents.Length())) continue;
            float distanceSq = Vector3.DistanceSquared(center, view.Position);
            for (int slot = 0; slot < materials.Length; slot++)
            {
                var m = materials[slot];
                if (m == null) continue;
                var item = new DrawItem { Renderer = r, Mesh = gpu, Slot = slot, DistanceSq = distanceSq };
                if (m.RenderMode is MaterialRenderMode.Opaque or MaterialRenderMode.Cutout) opaque.Add(item);
                else transparent.Add(item);
            }
        }
        var systems = render.ParticleSystems.AsSpan();
        for (int i = 0; i < systems.Length; i++)
        {
            var ps = systems[i];
            if (ps.ParticleCount == 0) continue;
            float distanceSq = Vector3.DistanceSquared(RaylibSpace.Point(ps.Transform.Position), view.Position);
            transparent.Add(new DrawItem { Particles = ps, DistanceSq = distanceSq });
        }
        opaque.SortNearFirst();
        transparent.SortFarFirst();

        particles.Begin();
        for (int i = 0; i < transparent.Count; i++)
        {
            ref var item = ref transparent[i];
            if (item.Particles == null) continue;
            particles.Append(item.Particles, view, out item.FirstQuad, out item.QuadCount);
        }
        particles.Upload();
    }

    void DrawOpaque(bool shadowsOn, int frame)
    {
        // Opaque output alpha is 1, so blending would only cost time.
        Rlgl.DisableColorBlend();
        for (int i = 0; i < opaque.Count; i++) DrawSurface(opaque[i], shadowsOn, frame);
        Rlgl.EnableColorBlend();
    }

    void DrawTransparent(in CameraView view, in SceneLighting lighting, bool shadowsOn, int frame)
    {
        Rlgl.DisableDepthMask();
        // The pass starts in alpha blending (see Draw).
        var blend = BlendMode.Alpha;
        for (int i = 0; i < transparent.Count; i++)
        {
            ref var item = ref transparent[i];
            if (item.Particles != null)
            {
                if (item.QuadCount == 0) continue;
                bool additive = item.Particles.Blend == ParticleBlend.Additive;
                blend = additive ? BlendMode.Additive : BlendMode.Alpha;
                Rlgl.SetBlendMode(blend);
                Rlgl.DisableBackfaceCulling();
                particles.Draw(item.FirstQuad, item.QuadCount, textures.Get(item.Particles.Texture, frame), additive, view, lighting);
                Rlgl.EnableBackfaceCulling();
                lit.Begin(view.ViewProjection);
                continue;
            }
            var mode = item.Renderer!.Materials[item.Slot].RenderMode == MaterialRenderMode.Additive ? BlendMode.Additive : BlendMode.Alpha;
            if (mode != blend)
            {
                // A blend change makes Raylib flush its batch, which leaves other bindings behind.
                blend = mode;
                Rlgl.SetBlendMode(blend);
                lit.Begin(view.ViewProjection);
            }
            DrawSurface(item, shadowsOn, frame);
        }
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
    }

    void DrawSurface(in DrawItem item, bool shadowsOn, int frame)
    {
        var r = item.Renderer!;
        var look = r.GetLook(item.Slot);
        lit.SetTexture(textures.Get(look.MainTexture, frame));
        lit.SetSurface(look, shadowsOn && r.ReceiveShadows);
        if (look.DoubleSided) Rlgl.DisableBackfaceCulling();
        lit.Draw(item.Mesh!, RaylibSpace.Model(r.Transform.LocalToWorld));
        if (look.DoubleSided) Rlgl.EnableBackfaceCulling();
    }
}
