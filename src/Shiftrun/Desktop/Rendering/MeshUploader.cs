using Raylib_cs;
using EngineMesh = Shiftrun.Engine.Rendering.Mesh;

namespace Shiftrun.Desktop.Rendering;

/// <summary>
/// Turns an engine mesh into Raylib meshes: z mirrored, normals, UVs and colours (white when absent).
/// Mirroring the world and the camera together leaves the picture as it was, so the engine's faces stay
/// clockwise on screen; each triangle is written in reverse to make it counter-clockwise, as OpenGL wants.
/// Raylib indexes with 16 bits, so a bigger mesh is cut into parts of at most <see cref="MaxVertices"/>.
/// </summary>
public static unsafe class MeshUploader
{
    public const int MaxVertices = 65535;

    public static Mesh[] Upload(EngineMesh source)
    {
        if (source.VertexCount == 0 || source.TriangleCount == 0) return [];
        if (source.VertexCount <= MaxVertices) return [UploadPart(source, null, source.Triangles)];
        return UploadSplit(source);
    }

    public static void Unload(Mesh[] parts)
    {
        for (int i = 0; i < parts.Length; i++) Raylib.UnloadMesh(parts[i]);
    }

    /// <summary>Greedy cut: triangles in order fill a part until the next one would bring too many vertices.</summary>
    static Mesh[] UploadSplit(EngineMesh source)
    {
        var parts = new List<Mesh>();
        var partOf = new int[source.VertexCount];
        Array.Fill(partOf, -1);
        var vertices = new List<int>(MaxVertices);
        var indices = new List<int>();
        var triangles = source.Triangles;
        for (int t = 0; t < triangles.Length; t += 3)
        {
            int fresh = 0;
            for (int k = 0; k < 3; k++) if (partOf[triangles[t + k]] < 0) fresh++;
            if (vertices.Count + fresh > MaxVertices) Flush();
            for (int k = 0; k < 3; k++)
            {
                int v = triangles[t + k];
                if (partOf[v] < 0) { partOf[v] = vertices.Count; vertices.Add(v); }
                indices.Add(partOf[v]);
            }
        }
        Flush();
        return parts.ToArray();

        void Flush()
        {
            if (indices.Count == 0) return;
            parts.Add(UploadPart(source, vertices, indices));
            foreach (int v in vertices) partOf[v] = -1;
            vertices.Clear();
            indices.Clear();
        }
    }

    /// <summary>Uploads the vertices listed in <paramref name="vertexMap"/> (all, in order, when null) and the triangles over them.</summary>
    static Mesh UploadPart(EngineMesh source, List<int>? vertexMap, IReadOnlyList<int> indices)
    {
        int n = vertexMap?.Count ?? source.VertexCount;
        var mesh = new Mesh(n, indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var positions = source.Vertices;
        var normals = source.Normals;
        var uvs = source.Uvs;
        var colors = source.Colors;
        for (int i = 0; i < n; i++)
        {
            int s = vertexMap == null ? i : vertexMap[i];
            var p = positions[s];
            mesh.Vertices[i * 3] = p.X; mesh.Vertices[i * 3 + 1] = p.Y; mesh.Vertices[i * 3 + 2] = -p.Z;
            var normal = normals.Length > 0 ? normals[s] : System.Numerics.Vector3.UnitY;
            mesh.Normals[i * 3] = normal.X; mesh.Normals[i * 3 + 1] = normal.Y; mesh.Normals[i * 3 + 2] = -normal.Z;
            var uv = uvs.Length > 0 ? uvs[s] : default;
            mesh.TexCoords[i * 2] = uv.X; mesh.TexCoords[i * 2 + 1] = uv.Y;
            var c = colors != null ? colors[s] : Shiftrun.Engine.Rendering.Color32.White;
            mesh.Colors[i * 4] = c.R; mesh.Colors[i * 4 + 1] = c.G; mesh.Colors[i * 4 + 2] = c.B; mesh.Colors[i * 4 + 3] = c.A;
        }
        for (int i = 0; i < indices.Count; i += 3)
        {
            mesh.Indices[i] = (ushort)indices[i];
            mesh.Indices[i + 1] = (ushort)indices[i + 2];
            mesh.Indices[i + 2] = (ushort)indices[i + 1];
        }
        Raylib.UploadMesh(ref mesh, false);
        ReleaseCpuCopies(ref mesh);
        return mesh;
    }

    /// <summary>The GPU has the data now; only the index pointer stays, as <see cref="MeshDraw"/> checks it to draw indexed.</summary>
    static void ReleaseCpuCopies(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices); mesh.Vertices = null;
        Raylib.MemFree(mesh.Normals); mesh.Normals = null;
        Raylib.MemFree(mesh.TexCoords); mesh.TexCoords = null;
        Raylib.MemFree(mesh.Colors); mesh.Colors = null;
    }
}
