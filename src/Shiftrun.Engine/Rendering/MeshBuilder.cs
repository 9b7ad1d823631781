using System.Numerics;

namespace Shiftrun.Engine.Rendering;

/// <summary>
/// Meshes made in code, centred on the origin unless said otherwise, with outward normals and triangles
/// wound clockwise seen from outside (see <see cref="Mesh"/>).
/// </summary>
public static class MeshBuilder
{
    /// <summary>A box where every face shows the whole texture.</summary>
    public static Mesh Box(Vector3 size) => Box(size, BoxUvs.Full, Vector3.Zero);

    /// <summary>A box with one texture rectangle per face (24 vertices, hard edges), e.g. <see cref="SkinLayout.Uvs"/>.</summary>
    public static Mesh Box(Vector3 size, in BoxUvs uvs, Vector3 center = default)
    {
        var vertices = new Vector3[24];
        var normals = new Vector3[24];
        var texcoords = new Vector2[24];
        var triangles = new int[36];
        var half = size * 0.5f;
        for (int f = 0; f < 6; f++)
        {
            var face = (BoxFace)f;
            FaceAxes(face, out var n, out var u, out var v);
            var c = center + n * MathF.Abs(Vector3.Dot(n, half));
            var du = u * MathF.Abs(Vector3.Dot(u, half));
            var dv = v * MathF.Abs(Vector3.Dot(v, half));
            var r = uvs[face];
            int b = f * 4;
            // Lower-left, upper-left, upper-right, lower-right as seen from outside.
            vertices[b] = c - du - dv; texcoords[b] = new Vector2(r.X, r.Y);
            vertices[b + 1] = c - du + dv; texcoords[b + 1] = new Vector2(r.X, r.YMax);
            vertices[b + 2] = c + du + dv; texcoords[b + 2] = new Vector2(r.XMax, r.YMax);
            vertices[b + 3] = c + du - dv; texcoords[b + 3] = new Vector2(r.XMax, r.Y);
            for (int i = 0; i < 4; i++) normals[b + i] = n;
            int t = f * 6;
            triangles[t] = b; triangles[t + 1] = b + 1; triangles[t + 2] = b + 2;
            triangles[t + 3] = b; triangles[t + 4] = b + 2; triangles[t + 5] = b + 3;
        }
        var mesh = new Mesh("Box");
        mesh.SetGeometry(vertices, normals, texcoords, triangles);
        return mesh;
    }

    /// <summary>Outward normal and the picture's right (u) and up (v) directions of a face seen from outside.</summary>
    static void FaceAxes(BoxFace face, out Vector3 normal, out Vector3 u, out Vector3 v)
    {
        switch (face)
        {
            case BoxFace.Front: normal = Vector3.UnitZ; u = -Vector3.UnitX; v = Vector3.UnitY; break;
            case BoxFace.Back: normal = -Vector3.UnitZ; u = Vector3.UnitX; v = Vector3.UnitY; break;
            case BoxFace.Left: normal = -Vector3.UnitX; u = -Vector3.UnitZ; v = Vector3.UnitY; break;
            case BoxFace.Right: normal = Vector3.UnitX; u = Vector3.UnitZ; v = Vector3.UnitY; break;
            case BoxFace.Top: normal = Vector3.UnitY; u = -Vector3.UnitX; v = -Vector3.UnitZ; break;
            default: normal = -Vector3.UnitY; u = -Vector3.UnitX; v = Vector3.UnitZ; break;
        }
    }

    /// <summary>A UV sphere: u runs once around (from +x towards +z), v from the bottom pole (0) to the top (1).</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), "A sphere needs at least 3 segments.");
        if (rings < 2) throw new ArgumentOutOfRangeException(nameof(rings), "A sphere needs at least 2 rings.");
        int columns = segments + 1;
        var vertices = new Vector3[(rings + 1) * columns];
        var normals = new Vector3[vertices.Length];
        var uvs = new Vector2[vertices.Length];
        for (int i = 0; i <= rings; i++)
        {
            float phi = MathF.PI * i / rings - MathF.PI * 0.5f;
            for (int j = 0; j <= segments; j++)
            {
                float theta = 2f * MathF.PI * j / segments;
                var n = new Vector3(MathF.Cos(phi) * MathF.Cos(theta), MathF.Sin(phi), MathF.Cos(phi) * MathF.Sin(theta));
                if (i == 0) n = -Vector3.UnitY;
                else if (i == rings) n = Vector3.UnitY;
                int k = i * columns + j;
                vertices[k] = n * radius;
                normals[k] = n;
                // A pole vertex serves one triangle, so it takes the middle of that triangle's u span.
                float u = i == 0 ? MathF.Max(0f, (j - 0.5f) / segments) : i == rings ? MathF.Min(1f, (j + 0.5f) / segments) : j / (float)segments;
                uvs[k] = new Vector2(u, i / (float)rings);
            }
        }
        // The pole rows keep only the triangle that is not collapsed onto the pole.
        var triangles = new int[segments * (rings - 1) * 6];
        int t = 0;
        for (int i = 0; i < rings; i++)
            for (int j = 0; j < segments; j++)
            {
                int a = i * columns + j, b = a + 1, c = a + columns, d = c + 1;
                if (i != 0) { triangles[t++] = a; triangles[t++] = c; triangles[t++] = b; }
                if (i != rings - 1) { triangles[t++] = b; triangles[t++] = c; triangles[t++] = d; }
            }
        var mesh = new Mesh("Sphere");
        mesh.SetGeometry(vertices, normals, uvs, triangles);
        return mesh;
    }

    /// <summary>A closed cylinder along y. The side's u runs once around, v from bottom to top; each cap maps a disc inside [0, 1].</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), "A cylinder needs at least 3 segments.");
        int columns = segments + 1;
        int side = 2 * columns, cap = segments + 1;
        var vertices = new Vector3[side + 2 * cap];
        var normals = new Vector3[vertices.Length];
        var uvs = new Vector2[vertices.Length];
        var triangles = new int[segments * 12];
        float h = height * 0.5f;
        for (int j = 0; j <= segments; j++)
        {
            float theta = 2f * MathF.PI * j / segments;
            var n = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
            vertices[j] = n * radius - new Vector3(0, h, 0);
            vertices[columns + j] = n * radius + new Vector3(0, h, 0);
            normals[j] = normals[columns + j] = n;
            uvs[j] = new Vector2(j / (float)segments, 0);
            uvs[columns + j] = new Vector2(j / (float)segments, 1);
        }
        int top = side, bottom = side + cap;
        vertices[top] = new Vector3(0, h, 0);
        vertices[bottom] = new Vector3(0, -h, 0);
        uvs[top] = uvs[bottom] = new Vector2(0.5f, 0.5f);
        for (int j = 0; j < segments; j++)
        {
            float theta = 2f * MathF.PI * j / segments;
            float x = MathF.Cos(theta), z = MathF.Sin(theta);
            vertices[top + 1 + j] = new Vector3(x * radius, h, z * radius);
            vertices[bottom + 1 + j] = new Vector3(x * radius, -h, z * radius);
            uvs[top + 1 + j] = new Vector2(0.5f + 0.5f * x, 0.5f + 0.5f * z);
            uvs[bottom + 1 + j] = new Vector2(0.5f + 0.5f * x, 0.5f - 0.5f * z);
        }
        for (int i = 0; i < cap; i++) { normals[top + i] = Vector3.UnitY; normals[bottom + i] = -Vector3.UnitY; }
        int t = 0;
        for (int j = 0; j < segments; j++)
        {
            int a = j, b = j + 1, c = columns + j, d = c + 1;
            triangles[t++] = a; triangles[t++] = c; triangles[t++] = b;
            triangles[t++] = b; triangles[t++] = c; triangles[t++] = d;
            int p = 1 + j, q = 1 + (j + 1) % segments;
            triangles[t++] = top; triangles[t++] = top + q; triangles[t++] = top + p;
            triangles[t++] = bottom; triangles[t++] = bottom + p; triangles[t++] = bottom + q;
        }
        var mesh = new Mesh("Cylinder");
        mesh.SetGeometry(vertices, normals, uvs, triangles);
        return mesh;
    }

    /// <summary>
    /// A flat grid on y = 0 facing +y, <paramref name="width"/> along x and <paramref name="depth"/> along z,
    /// split into cells. u runs along +x, v along +z, and the texture repeats <paramref name="tiling"/> times
    /// across (1, 1 when left default).
    /// </summary>
    public static Mesh Plane(float width = 1f, float depth = 1f, int cellsX = 1, int cellsZ = 1, Vector2 tiling = default)
    {
        if (cellsX < 1 || cellsZ < 1) throw new ArgumentOutOfRangeException(cellsX < 1 ? nameof(cellsX) : nameof(cellsZ), "A plane needs at least one cell each way.");
        if (tiling == default) tiling = Vector2.One;
        int columns = cellsX + 1;
        var vertices = new Vector3[columns * (cellsZ + 1)];
        var normals = new Vector3[vertices.Length];
        var uvs = new Vector2[vertices.Length];
        for (int iz = 0; iz <= cellsZ; iz++)
            for (int ix = 0; ix <= cellsX; ix++)
            {
                float sx = ix / (float)cellsX, sz = iz / (float)cellsZ;
                int k = iz * columns + ix;
                vertices[k] = new Vector3((sx - 0.5f) * width, 0, (sz - 0.5f) * depth);
                normals[k] = Vector3.UnitY;
                uvs[k] = new Vector2(sx * tiling.X, sz * tiling.Y);
            }
        var triangles = new int[cellsX * cellsZ * 6];
        int t = 0;
        for (int iz = 0; iz < cellsZ; iz++)
            for (int ix = 0; ix < cellsX; ix++)
            {
                int a = iz * columns + ix, b = a + 1, c = a + columns, d = c + 1;
                triangles[t++] = a; triangles[t++] = c; triangles[t++] = b;
                triangles[t++] = b; triangles[t++] = c; triangles[t++] = d;
            }
        var mesh = new Mesh("Plane");
        mesh.SetGeometry(vertices, normals, uvs, triangles);
        return mesh;
    }

    /// <summary>A rectangle in the xy plane facing −z, i.e. towards a camera that looks along +z.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        float x = width * 0.5f, y = height * 0.5f;
        var mesh = new Mesh("Quad");
        mesh.SetGeometry(
            [new(-x, -y, 0), new(-x, y, 0), new(x, y, 0), new(x, -y, 0)],
            [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            [0, 1, 2, 0, 2, 3]);
        return mesh;
    }
}
