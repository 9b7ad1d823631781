using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>
/// A tiny software renderer for shop icons: meshes seen from the front, turned by a yaw and looked down on
/// by a pitch, drawn orthographically with a depth buffer, point-sampled textures or vertex colours, a
/// soft light, and a dark outline around the shape. The picture is fitted to the canvas.
/// </summary>
public sealed class IconRaster
{
    readonly struct Tri(Vector3 a, Vector3 b, Vector3 c, Vector2 ua, Vector2 ub, Vector2 uc, Texture2D? texture, Color32 color, float light)
    {
        public readonly Vector3 A = a, B = b, C = c;
        public readonly Vector2 Ua = ua, Ub = ub, Uc = uc;
        public readonly Texture2D? Texture = texture;
        public readonly Color32 Color = color;
        public readonly float Light = light;
    }

    static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.35f, 0.75f, 0.6f));
    readonly List<Tri> tris = new();
    readonly Quaternion view;

    /// <param name="yawDegrees">Turns the model about y; positive shows its left side.</param>
    /// <param name="pitchDegrees">Tips the model towards the viewer; positive shows its top.</param>
    public IconRaster(float yawDegrees = 28f, float pitchDegrees = 14f)
    {
        view = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathX.Deg2Rad), Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitchDegrees * MathX.Deg2Rad));
    }

    /// <summary>Adds a mesh placed by <paramref name="world"/>; it shows <paramref name="texture"/> or, without one, its vertex colours times <paramref name="tint"/>.</summary>
    public void Add(Mesh mesh, Matrix4x4 world, Texture2D? texture = null, Color32? tint = null)
    {
        var t = tint ?? Color32.White;
        var v = mesh.Vertices;
        var idx = mesh.Triangles;
        for (int i = 0; i < idx.Length; i += 3)
        {
            int a = idx[i], b = idx[i + 1], c = idx[i + 2];
            var pa = ToView(Vector3.Transform(v[a], world));
            var pb = ToView(Vector3.Transform(v[b], world));
            var pc = ToView(Vector3.Transform(v[c], world));
            var n = Vector3.Cross(pb - pa, pc - pa);
            if (n.LengthSquared() < 1e-12f) continue;
            n = Vector3.Normalize(n);
            if (n.Z < 0) n = -n;
            float light = MathF.Min(1.12f, 0.62f + 0.5f * MathF.Max(0f, Vector3.Dot(n, LightDirection)));
            var color = mesh.Colors != null ? Multiply(mesh.Colors[a], t) : t;
            var uv = mesh.Uvs;
            tris.Add(new Tri(pa, pb, pc, uv.Length > 0 ? uv[a] : default, uv.Length > 0 ? uv[b] : default, uv.Length > 0 ? uv[c] : default, texture, color, light));
        }
    }

    // Rotated into the view; x is flipped so the picture's right is the model's left, as seen from its front.
    Vector3 ToView(Vector3 p)
    {
        var r = Vector3.Transform(p, view);
        return new Vector3(-r.X, r.Y, r.Z);
    }

    /// <summary>Draws everything added so far into a new texture of the given size, leaving <paramref name="margin"/> pixels around.</summary>
    public Texture2D Render(int width, int height, string name, Color32 outline, int margin = 3)
    {
        var pixels = new Color32[width * height];
        var depth = new float[width * height];
        Array.Fill(depth, float.NegativeInfinity);
        if (tris.Count > 0)
        {
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (var t in tris)
                foreach (var p in new[] { t.A, t.B, t.C })
                {
                    min = Vector2.Min(min, new Vector2(p.X, p.Y));
                    max = Vector2.Max(max, new Vector2(p.X, p.Y));
                }
            var span = max - min;
            float scale = MathF.Min((width - 2 * margin) / MathF.Max(span.X, 1e-4f), (height - 2 * margin) / MathF.Max(span.Y, 1e-4f));
            var center = (min + max) / 2f;
            Vector2 ToPixel(Vector3 p) => new(width / 2f + (p.X - center.X) * scale, height / 2f + (p.Y - center.Y) * scale);
            foreach (var t in tris) Fill(t, ToPixel(t.A), ToPixel(t.B), ToPixel(t.C), width, height, pixels, depth);
        }
        var texture = new Texture2D(width, height, name) { Filter = TextureFilter.Point, Wrap = TextureWrap.Clamp };
        texture.SetPixels(pixels);
        Emblem.OutlineShape(texture, outline);
        texture.Apply();
        return texture;
    }

    static void Fill(in Tri t, Vector2 a, Vector2 b, Vector2 c, int width, int height, Color32[] pixels, float[] depth)
    {
        float area = Edge(a, b, c);
        if (MathF.Abs(area) < 1e-6f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X)))), x1 = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)))), y1 = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float wa = Edge(b, c, p) / area, wb = Edge(c, a, p) / area, wc = Edge(a, b, p) / area;
                if (wa < -1e-4f || wb < -1e-4f || wc < -1e-4f) continue;
                float z = wa * t.A.Z + wb * t.B.Z + wc * t.C.Z;
                int i = y * width + x;
                if (z <= depth[i]) continue;
                var color = t.Color;
                if (t.Texture != null)
                {
                    var uv = wa * t.Ua + wb * t.Ub + wc * t.Uc;
                    int tx = Math.Clamp((int)MathF.Floor(uv.X * t.Texture.Width), 0, t.Texture.Width - 1);
                    int ty = Math.Clamp((int)MathF.Floor(uv.Y * t.Texture.Height), 0, t.Texture.Height - 1);
                    var texel = t.Texture.GetPixel(tx, ty);
                    if (texel.A < 128) continue;
                    color = Multiply(texel, t.Color);
                }
                depth[i] = z;
                pixels[i] = Ink.Scale(color, t.Light) with { A = 255 };
            }
    }

    static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    static Color32 Multiply(Color32 a, Color32 b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
