using System.Numerics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;

namespace Shiftrun.Game.Content.Bosses;

/// <summary>
/// Many shaded, vertex-coloured boxes gathered into one mesh, so a stand full of blocks or a crowd section
/// draws in one call. A mesh holds at most <see cref="MaxVertices"/> vertices (16-bit indices).
/// </summary>
public sealed class BoxBatch(string name)
{
    public const int MaxVertices = 65535;
    const int VerticesPerBox = 24;

    readonly List<Vector3> vertices = [], normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<Color32> colors = [];
    readonly List<int> triangles = [];

    public int BoxCount { get; private set; }
    public int VertexCount => vertices.Count;
    public bool HasRoomFor(int boxes) => vertices.Count + boxes * VerticesPerBox <= MaxVertices;

    /// <summary>
    /// Adds a box of <paramref name="size"/> centred at <paramref name="center"/>, turned by <paramref name="yawDegrees"/> about the
    /// vertical. A box only ever seen from the -z side can leave out its +z and bottom faces (<paramref name="frontOnly"/>).
    /// </summary>
    public void Add(Vector3 size, Vector3 center, Color32 color, float yawDegrees = 0f, bool frontOnly = false)
    {
        if (!HasRoomFor(1)) throw new InvalidOperationException($"The box batch '{name}' is full ({MaxVertices} vertices).");
        var box = ShadedBox.Create(size, color);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        int first = vertices.Count;
        var kept = new int[box.VertexCount];
        for (int i = 0; i < box.VertexCount; i++)
        {
            var n = box.Normals[i];
            if (frontOnly && (n.Z > 0.5f || n.Y < -0.5f)) { kept[i] = -1; continue; }
            kept[i] = vertices.Count - first;
            vertices.Add(center + Vector3.Transform(box.Vertices[i], turn));
            normals.Add(Vector3.Transform(n, turn));
            uvs.Add(box.Uvs[i]);
            colors.Add(box.Colors![i]);
        }
        var t = box.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            if (kept[t[i]] < 0 || kept[t[i + 1]] < 0 || kept[t[i + 2]] < 0) continue;
            triangles.Add(first + kept[t[i]]);
            triangles.Add(first + kept[t[i + 1]]);
            triangles.Add(first + kept[t[i + 2]]);
        }
        BoxCount++;
    }

    public Mesh ToMesh()
    {
        var mesh = new Mesh(name);
        mesh.SetGeometry([.. vertices], [.. normals], [.. uvs], [.. triangles], [.. colors]);
        return mesh;
    }
}
