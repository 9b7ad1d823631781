using System.Numerics;
using Raylib_cs;
using Shiftrun.Engine.Rendering;
using Mesh = Raylib_cs.Mesh;
using EngineColor = Shiftrun.Engine.Color;

namespace Shiftrun.Desktop.Rendering;

/// <summary>
/// Camera-facing particle quads in one reused dynamic vertex buffer: each camera writes every visible
/// system's quads into it (alpha systems back to front), uploads once and draws each system as an index
/// range with its texture and blend. Particles beyond <see cref="MaxQuads"/> a camera are not drawn.
/// </summary>
public sealed unsafe class ParticleBatcher : IDisposable
{
    /// <summary>Four vertices a quad, and 16-bit indices reach 65535.</summary>
    public const int MaxQuads = 16383;

    readonly ParticleShader shader = new();
    Mesh mesh;
    int used;
    float[] depthKeys = new float[256];
    int[] order = new int[256];

    public ParticleBatcher()
    {
        mesh = new Mesh(MaxQuads * 4, MaxQuads * 2);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        for (int q = 0; q < MaxQuads; q++)
        {
            // Corners lower-left, upper-left, upper-right, lower-right; textures are stored top row first.
            float* uv = mesh.TexCoords + q * 8;
            uv[0] = 0; uv[1] = 1; uv[2] = 0; uv[3] = 0; uv[4] = 1; uv[5] = 0; uv[6] = 1; uv[7] = 1;
            ushort* ix = mesh.Indices + q * 6;
            ushort b = (ushort)(q * 4);
            ix[0] = b; ix[1] = (ushort)(b + 1); ix[2] = (ushort)(b + 2); ix[3] = b; ix[4] = (ushort)(b + 2); ix[5] = (ushort)(b + 3);
        }
        Raylib.UploadMesh(ref mesh, true);
    }

    /// <summary>Starts a camera's batch.</summary>
    public void Begin() => used = 0;

    /// <summary>Writes <paramref name="system"/>'s live particles as quads facing <paramref name="view"/>.</summary>
    public bool Append(ParticleSystem system, in CameraView view, out int first, out int count)
    {
        first = used;
        count = Math.Min(system.ParticleCount, MaxQuads - used);
        if (count <= 0) return false;
        var positions = system.Positions;
        var colors = system.Colors;
        var sizes = system.Sizes;
        var rotations = system.Rotations;
        if (order.Length < count)
        {
            order = new int[positions.Length];
            depthKeys = new float[positions.Length];
        }
        for (int i = 0; i < count; i++)
        {
            order[i] = i;
            depthKeys[i] = -Vector3.Dot(RaylibSpace.Point(positions[i]) - view.Position, view.Forward);
        }
        if (system.Blend == ParticleBlend.Alpha) Array.Sort(depthKeys, order, 0, count);

        var right = view.Right;
        var up = view.Up;
        for (int k = 0; k < count; k++)
        {
            int i = order[k];
            var p = RaylibSpace.Point(positions[i]);
            float half = sizes[i] * 0.5f;
            var (sin, cos) = MathF.SinCos(rotations[i] * (MathF.PI / 180f));
            var a = (right * cos + up * sin) * half;
            var b = (up * cos - right * sin) * half;
            float* v = mesh.Vertices + (used + k) * 12;
            Write(v, p - a - b);
            Write(v + 3, p - a + b);
            Write(v + 6, p + a + b);
            Write(v + 9, p + a - b);
            WriteColor(mesh.Colors + (used + k) * 16, colors[i]);
        }
        used += count;
        return true;
    }

    /// <summary>Sends the quads written since <see cref="Begin"/> to the GPU.</summary>
    public void Upload()
    {
        if (used == 0) return;
        Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexVertices, mesh.Vertices, used * 4 * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexColors, mesh.Colors, used * 4 * 4, 0);
    }

    /// <summary>Draws quads [first, first + count) with <paramref name="texture"/>; the caller sets the blend.</summary>
    public void Draw(int first, int count, Raylib_cs.Texture2D texture, bool additive, in CameraView view, in SceneLighting lighting)
    {
        shader.Begin(view, lighting, additive);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture.Id);
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.DrawVertexArrayElements(first * 6, count * 6, null);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        shader.End();
    }

    static void Write(float* v, Vector3 p)
    {
        v[0] = p.X; v[1] = p.Y; v[2] = p.Z;
    }

    static void WriteColor(byte* c, EngineColor color)
    {
        byte r = ToByte(color.R), g = ToByte(color.G), b = ToByte(color.B), a = ToByte(color.A);
        for (int i = 0; i < 16; i += 4)
        {
            c[i] = r; c[i + 1] = g; c[i + 2] = b; c[i + 3] = a;
        }
    }

    static byte ToByte(float x) => (byte)Math.Clamp(x * 255f + 0.5f, 0f, 255f);

    public void Dispose()
    {
        Raylib.UnloadMesh(mesh);
        shader.Dispose();
    }
}
