using System.Numerics;

namespace Shiftrun.Engine.Rendering;

/// <summary>
/// Triangles in the left-handed engine frame. Each triangle is wound clockwise seen from its front
/// (outside), so <c>Cross(b - a, c - a)</c> points out of the surface. A host that mirrors z to reach a
/// right-handed frame mirrors the camera too, so faces still look clockwise on screen: it reverses each
/// triangle to meet a counter-clockwise front-face rule.
/// The host uploads a mesh once and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    public string Name { get; set; }
    public Vector3[] Vertices { get; private set; } = [];
    public Vector3[] Normals { get; private set; } = [];
    /// <summary>Texture coordinates, origin at the texture's lower-left corner.</summary>
    public Vector2[] Uvs { get; private set; } = [];
    /// <summary>Per-vertex colours multiplied with the material colour; null when the mesh has none.</summary>
    public Color32[]? Colors { get; private set; }
    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles { get; private set; } = [];
    public Bounds Bounds { get; private set; }
    /// <summary>Bumped on every change of the geometry.</summary>
    public int Version { get; private set; }

    public int VertexCount => Vertices.Length;
    public int TriangleCount => Triangles.Length / 3;

    public Mesh(string name = "Mesh") => Name = name;

    /// <summary>Replaces the whole geometry (the arrays are kept, not copied). Normals and UVs may be empty.</summary>
    public void SetGeometry(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] triangles, Color32[]? colors = null)
    {
        int n = vertices.Length;
        if (normals.Length != 0 && normals.Length != n) throw new ArgumentException($"Mesh '{Name}': {normals.Length} normals for {n} vertices.", nameof(normals));
        if (uvs.Length != 0 && uvs.Length != n) throw new ArgumentException($"Mesh '{Name}': {uvs.Length} UVs for {n} vertices.", nameof(uvs));
        if (colors != null && colors.Length != n) throw new ArgumentException($"Mesh '{Name}': {colors.Length} colours for {n} vertices.", nameof(colors));
        if (triangles.Length % 3 != 0) throw new ArgumentException($"Mesh '{Name}': {triangles.Length} indices is not a whole number of triangles.", nameof(triangles));
        for (int i = 0; i < triangles.Length; i++)
            if ((uint)triangles[i] >= (uint)n)
                throw new ArgumentException($"Mesh '{Name}': index {triangles[i]} at {i} is outside {n} vertices.", nameof(triangles));
        Vertices = vertices; Normals = normals; Uvs = uvs; Triangles = triangles; Colors = colors;
        MarkChanged();
    }

    public void SetColors(Color32[]? colors)
    {
        if (colors != null && colors.Length != Vertices.Length) throw new ArgumentException($"Mesh '{Name}': {colors.Length} colours for {Vertices.Length} vertices.", nameof(colors));
        Colors = colors;
        Version++;
    }

    /// <summary>Call after changing the arrays in place: bounds are recomputed and the version bumped.</summary>
    public void MarkChanged()
    {
        Bounds = ComputeBounds(Vertices);
        Version++;
    }

    /// <summary>Smooth normals from the triangles, each face weighted by its area.</summary>
    public void RecalculateNormals()
    {
        var normals = Normals.Length == Vertices.Length ? Normals : new Vector3[Vertices.Length];
        Array.Clear(normals);
        for (int i = 0; i < Triangles.Length; i += 3)
        {
            int a = Triangles[i], b = Triangles[i + 1], c = Triangles[i + 2];
            var n = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            normals[a] += n; normals[b] += n; normals[c] += n;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        Normals = normals;
        Version++;
    }

    static Bounds ComputeBounds(Vector3[] vertices)
    {
        if (vertices.Length == 0) return default;
        Vector3 min = vertices[0], max = vertices[0];
        for (int i = 1; i < vertices.Length; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }
        return Bounds.FromMinMax(min, max);
    }
}
