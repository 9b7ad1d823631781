using System.Numerics;
using Raylib_cs;
using Shiftrun.Engine.Rendering;
using Camera = Shiftrun.Engine.Rendering.Camera;

namespace Shiftrun.Desktop.Rendering;

/// <summary>
/// The sun's shadow map: an orthographic light camera over a box of the course ahead of the main camera,
/// casters drawn with their back faces into a depth texture that the lit shader samples with compared lookups (colour writes
/// stay off; the colour attachment is there only to make the framebuffer complete).
/// The box moves in whole texels so shadow edges do not crawl as the camera moves.
/// </summary>
public sealed class ShadowMap : IDisposable
{
    public const int MapSize = 1024;
    /// <summary>Half the side of the square the map covers, in world units.</summary>
    const float HalfWidth = 34f;
    /// <summary>How far ahead of the camera (along the ground) the box is centred.</summary>
    const float Ahead = 24f;
    const float TowardsLight = 70f, AwayFromLight = 50f;

    readonly uint framebuffer, colorTexture, depthTexture;
    ulong lastSignature;
    bool rendered;

    /// <summary>Frames that drew the map, and frames that kept the one they had.</summary>
    public int Drawn { get; private set; }
    public int Skipped { get; private set; }

    public unsafe ShadowMap()
    {
        framebuffer = Rlgl.LoadFramebuffer();
        colorTexture = Rlgl.LoadTexture(null, MapSize, MapSize, PixelFormat.UncompressedR8G8B8A8, 1);
        depthTexture = Rlgl.LoadTextureDepth(MapSize, MapSize, false);
        Rlgl.FramebufferAttach(framebuffer, colorTexture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(framebuffer, depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (framebuffer == 0 || depthTexture == 0 || !Rlgl.FramebufferComplete(framebuffer))
            throw new InvalidOperationException("The shadow map framebuffer could not be created.");
        Available = DepthCompare.TryEnable(depthTexture);
        Texture = new Raylib_cs.Texture2D { Id = depthTexture, Width = MapSize, Height = MapSize, Mipmaps = 1 };
    }

    public int Size => MapSize;
    /// <summary>False when the map could not be set up for compared lookups; no shadows are drawn then.</summary>
    public bool Available { get; }
    /// <summary>The depth texture (compared, linear lookups; clamped at the edges).</summary>
    public Raylib_cs.Texture2D Texture { get; }
    /// <summary>World (Raylib space) to light clip space, row-vector form.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }
    /// <summary>Depth bias in map depth units (about 3 cm).</summary>
    public float DepthBias => 0.03f / (TowardsLight + AwayFromLight);
    /// <summary>Receivers look up the map this far out along their normal (about 1.5 texels).</summary>
    public float NormalOffset => 1.5f * 2f * HalfWidth / MapSize;

    /// <summary>
    /// Draws the casters of <paramref name="render"/> as the light sees them around <paramref name="main"/>'s view,
    /// leaving out those whose shadow cannot fall into any of the <paramref name="views"/>.
    /// </summary>
    public void Render(RenderWorld render, Camera main, in SceneLighting lighting, ReadOnlySpan<Frustum> views, MeshCache meshes, TextureCache textures, DepthShader depth, int frame)
    {
        var light = lighting.LightDirection;
        var lightViewProjection = FitToView(main, light);
        var frustum = new Frustum(lightViewProjection);
        // A still scene (the lobby) keeps the map it has: the same casters where they were, seen the same way.
        ulong signature = Signature(render, lightViewProjection, frustum, views, light);
        if (rendered && signature == lastSignature && lightViewProjection == LightViewProjection)
        {
            Skipped++;
            return;
        }
        rendered = true;
        lastSignature = signature;
        LightViewProjection = lightViewProjection;
        Drawn++;

        // The host's framebuffer is bound again afterwards.
        uint previous = Rlgl.GetActiveFramebuffer();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, MapSize, MapSize);
        // A plain clear of both attachments is the fast path; after it only depth is written.
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.SetCullFace(0);
        depth.Begin(LightViewProjection);
        var renderers = render.Renderers.AsSpan();
        for (int i = 0; i < renderers.Length; i++)
        {
            var r = renderers[i];
            int slot = DrawnCasterSlot(r, frustum, views, light);
            if (slot < 0) continue;
            var gpu = meshes.Get(r.Mesh!, frame);
            if (gpu.IsEmpty) continue;
            var look = r.GetLook(slot);
            depth.SetCaster(look, look.RenderMode == MaterialRenderMode.Cutout ? textures.Get(look.MainTexture, frame) : textures.White);
            if (look.DoubleSided) Rlgl.DisableBackfaceCulling();
            depth.Draw(gpu.Parts, RaylibSpace.Model(r.Transform.LocalToWorld));
            if (look.DoubleSided) Rlgl.EnableBackfaceCulling();
        }
        depth.End();
        Rlgl.SetCullFace(1);
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthTest();
        if (previous == 0) Rlgl.DisableFramebuffer();
        else Rlgl.EnableFramebuffer(previous);
    }

    /// <summary>The slot a renderer casts its shadow with into this map, or -1 when it casts none here.</summary>
    static int DrawnCasterSlot(MeshRenderer r, in Frustum frustum, ReadOnlySpan<Frustum> views, Vector3 light)
    {
        if (!r.CastShadows || r.Mesh == null) return -1;
        int slot = CasterSlot(r);
        if (slot < 0) return -1;
        var bounds = r.WorldBounds;
        var center = RaylibSpace.Point(bounds.Center);
        float radius = bounds.Extents.Length();
        return frustum.Intersects(center, radius) && ShadowSeen(views, center, radius, light) ? slot : -1;
    }

    /// <summary>
    /// What the map's depths depend on, folded into one number: which casters are drawn, their poses, meshes
    /// and looks (a cutout's texture, two-sidedness), and the light's view.
    /// </summary>
    static ulong Signature(RenderWorld render, in Matrix4x4 lightViewProjection, in Frustum frustum, ReadOnlySpan<Frustum> views, Vector3 light)
    {
        ulong h = 14695981039346656037UL;
        var renderers = render.Renderers.AsSpan();
        for (int i = 0; i < renderers.Length; i++)
        {
            var r = renderers[i];
            int slot = DrawnCasterSlot(r, frustum, views, light);
            if (slot < 0) continue;
            var look = r.GetLook(slot);
            h = Mix(h, (ulong)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(r));
            h = Mix(h, (ulong)(uint)r.Transform.Version);
            h = Mix(h, (ulong)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(r.Mesh!) << 32 | (uint)r.Mesh!.Version);
            h = Mix(h, (ulong)slot << 8 | (ulong)look.RenderMode << 1 | (look.DoubleSided ? 1UL : 0UL));
            if (look.RenderMode == MaterialRenderMode.Cutout && look.MainTexture != null)
                h = Mix(h, (ulong)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(look.MainTexture));
        }
        return Mix(h, (ulong)renderers.Length);
    }

    static ulong Mix(ulong h, ulong v) => (h ^ v) * 1099511628211UL;

    static bool ShadowSeen(ReadOnlySpan<Frustum> views, Vector3 center, float radius, Vector3 light)
    {
        for (int i = 0; i < views.Length; i++)
            if (views[i].ShadowCanReach(center, radius, light)) return true;
        return false;
    }

    /// <summary>The first opaque or cutout slot: transparent surfaces cast no shadow.</summary>
    static int CasterSlot(MeshRenderer r)
    {
        var materials = r.Materials;
        for (int i = 0; i < materials.Length; i++)
        {
            var m = materials[i];
            if (m != null && (m.RenderMode == MaterialRenderMode.Opaque || m.RenderMode == MaterialRenderMode.Cutout)) return i;
        }
        return -1;
    }

    static Matrix4x4 FitToView(Camera main, Vector3 light)
    {
        var t = main.Transform;
        var forward = t.Forward;
        var flat = new Vector3(forward.X, 0, forward.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var center = RaylibSpace.Point(t.Position + flat * Ahead);
        center.Y = 0f;

        var up = MathF.Abs(light.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, light, up);
        var c = Vector3.Transform(center, view);
        float texel = 2f * HalfWidth / MapSize;
        float x = MathF.Round(c.X / texel) * texel, y = MathF.Round(c.Y / texel) * texel;
        // The view looks along −z, so depth in front of it is −z.
        float d = -c.Z;
        var projection = GlProjection.Orthographic(x - HalfWidth, x + HalfWidth, y - HalfWidth, y + HalfWidth, d - TowardsLight, d + AwayFromLight);
        return view * projection;
    }

    public void Dispose()
    {
        // Unloading the framebuffer deletes its depth texture too.
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(colorTexture);
    }
}
