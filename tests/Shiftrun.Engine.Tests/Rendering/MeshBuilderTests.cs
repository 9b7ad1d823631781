/*
 * Checks the meshes made by MeshBuilder and the rules Mesh keeps when its data changes. Make turns
 * a shape name into a small mesh, so that theories can apply one geometric rule to several shapes,
 * while the facts check the exact counts, sizes and UVs of single shapes. The last tests work on
 * Mesh itself: rejected geometry, the version counter, refreshed bounds and rebuilt normals.
 */
using System.Numerics;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// Only shapes that enclose the origin fit here. A plane or quad passes through it, so a vertex
    /// position says nothing about which side is outside.
    /// </summary>
    public static TheoryData<string> ClosedShapes => new() { "box", "sphere", "cylinder" };
    public static TheoryData<string> AllShapes => new() { "box", "sphere", "cylinder", "plane", "quad" };

    static Mesh Make(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Vector3(2, 1, 0.5f)),
        "sphere" => MeshBuilder.Sphere(0.75f, 12, 8),
        "cylinder" => MeshBuilder.Cylinder(0.5f, 2f, 10),
        "plane" => MeshBuilder.Plane(4, 2, 3, 2),
        "quad" => MeshBuilder.Quad(2, 1),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void Triangles_are_clockwise_from_outside_and_agree_with_vertex_normals(string shape)
    {
        var mesh = Make(shape);
        var v = mesh.Vertices; var n = mesh.Normals; var t = mesh.Triangles;
        Assert.Equal(v.Length, n.Length);
        for (int i = 0; i < t.Length; i += 3)
        {
            // In this left-handed space the cross product points towards a viewer who sees the
            // corners clockwise. For (0,0,0), (0,1,0), (1,0,0) it gives (0,0,−1), towards a camera
            // looking along +z.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // A triangle without area has no facing, so the sign test below would mean nothing.
            Assert.True(face.LengthSquared() > 1e-12f, $"{shape}: triangle {i / 3} is degenerate");
            // The sum is left unnormalised because only the sign of the dot product counts. Smooth
            // normals differ from the face's own, so equality cannot be asked for.
            var averageNormal = n[t[i]] + n[t[i + 1]] + n[t[i + 2]];
            Assert.True(Vector3.Dot(face, averageNormal) > 0, $"{shape}: triangle {i / 3} faces against its normals");
        }
        foreach (var normal in n) Assert.Equal(1f, normal.Length(), 3);
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_have_normals_and_faces_pointing_away_from_the_centre(string shape)
    {
        var mesh = Make(shape);
        var v = mesh.Vertices; var t = mesh.Triangles;
        // These shapes are convex and centred on the origin, so a vertex's position doubles as its
        // outward direction.
        for (int i = 0; i < v.Length; i++)
            Assert.True(Vector3.Dot(mesh.Normals[i], v[i]) > 0, $"{shape}: normal {i} points inwards");
        for (int i = 0; i < t.Length; i += 3)
        {
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(Vector3.Dot(face, centroid) > 0, $"{shape}: triangle {i / 3} is wound inwards");
        }
    }

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void Default_uvs_stay_inside_the_texture(string shape)
    {
        var mesh = Make(shape);
        Assert.Equal(mesh.VertexCount, mesh.Uvs.Length);
        foreach (var uv in mesh.Uvs)
        {
            Assert.InRange(uv.X, 0f, 1f);
            Assert.InRange(uv.Y, 0f, 1f);
        }
    }

    [Fact]
    public void Box_has_four_vertices_and_two_triangles_per_face_and_the_asked_size()
    {
        var mesh = MeshBuilder.Box(new Vector3(2, 1, 0.5f), BoxUvs.Full, new Vector3(0, 3, 0));
        // Six faces of four vertices and two triangles. Corners are not shared between faces,
        // because each face needs its own normal there.
        Assert.Equal(24, mesh.VertexCount);
        Assert.Equal(12, mesh.TriangleCount);
        Assert.Equal(new Vector3(0, 3, 0), mesh.Bounds.Center);
        Assert.Equal(new Vector3(2, 1, 0.5f), mesh.Bounds.Size);
        // Each face's four vertices share its normal, one per axis direction.
        var normals = new HashSet<Vector3>(mesh.Normals);
        Assert.Equal(6, normals.Count);
    }

    [Fact]
    public void Sphere_vertices_lie_on_the_radius_without_collapsed_pole_triangles()
    {
        var mesh = MeshBuilder.Sphere(2f, 8, 6);
        // Eight segments need nine columns, as the seam is doubled for its UVs, and six rings need
        // seven rows.
        Assert.Equal(9 * 7, mesh.VertexCount);
        // The two pole rings have one triangle per segment and the four others two: 16 + 64 = 80.
        Assert.Equal(2 * 8 * (6 - 1), mesh.TriangleCount);
        foreach (var v in mesh.Vertices) Assert.Equal(2f, v.Length(), 4);
        // The size is exact because eight segments and six rings put vertices on all three axes;
        // other counts could give a slightly smaller box.
        Assert.Equal(new Vector3(4, 4, 4), mesh.Bounds.Size);
    }

    [Fact]
    public void Cylinder_stands_on_y_with_flat_caps()
    {
        var mesh = MeshBuilder.Cylinder(0.5f, 3f, 8);
        Assert.Equal(new Vector3(1, 3, 1), mesh.Bounds.Size);
        int up = 0, down = 0;
        foreach (var n in mesh.Normals) { if (n == Vector3.UnitY) up++; if (n == -Vector3.UnitY) down++; }
        // Nine per cap, one more than the eight sides. Exact counts also show that no side vertex
        // has a vertical normal.
        Assert.Equal(9, up);
        Assert.Equal(9, down);
    }

    [Fact]
    public void Plane_is_a_grid_facing_up_whose_uvs_repeat_by_the_tiling()
    {
        var mesh = MeshBuilder.Plane(10, 20, 4, 5, new Vector2(2, 8));
        // A grid of 4 by 5 cells has 5 by 6 corners.
        Assert.Equal(5 * 6, mesh.VertexCount);
        Assert.Equal(4 * 5 * 2, mesh.TriangleCount);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.Equal(new Vector3(10, 0, 20), mesh.Bounds.Size);
        var max = Vector2.Zero;
        foreach (var uv in mesh.Uvs) max = Vector2.Max(max, uv);
        Assert.Equal(new Vector2(2, 8), max);
        // u follows +x and v follows +z, so the texture is not mirrored seen from above.
        int far = Array.FindIndex(mesh.Vertices, p => p.X > 4.9f && p.Z > 9.9f);
        // The grid is centred, so the search finds the corner at (5, 0, 10).
        Assert.Equal(new Vector2(2, 8), mesh.Uvs[far]);
    }

    [Fact]
    public void Quad_faces_a_camera_looking_along_forward()
    {
        var mesh = MeshBuilder.Quad(2, 1);
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        int lowerLeft = Array.FindIndex(mesh.Vertices, p => p.X < 0 && p.Y < 0);
        Assert.Equal(Vector2.Zero, mesh.Uvs[lowerLeft]);
    }

    /// <summary>
    /// The rows break one rule each: an index past the three vertices, too few normals, too few
    /// UVs.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3, 0, 1, 5, "index 5")]
    [InlineData(3, 2, 3, 0, 1, 2, "normals")]
    [InlineData(3, 3, 1, 0, 1, 2, "UVs")]
    public void SetGeometry_rejects_inconsistent_arrays(int vertices, int normals, int uvs, int a, int b, int c, string fault)
    {
        var mesh = new Mesh("Broken");
        var ex = Assert.Throws<ArgumentException>(() =>
            mesh.SetGeometry(new Vector3[vertices], new Vector3[normals], new Vector2[uvs], [a, b, c]));
        Assert.Contains(fault, ex.Message);
        Assert.Contains("Broken", ex.Message);
        // A rejected call must not count as a change.
        Assert.Equal(0, mesh.Version);
    }

    [Fact]
    public void SetGeometry_rejects_a_partial_triangle()
    {
        var mesh = new Mesh();
        Assert.Throws<ArgumentException>(() => mesh.SetGeometry(new Vector3[3], [], [], [0, 1]));
    }

    [Fact]
    public void Changes_bump_the_version_and_refresh_the_bounds()
    {
        var mesh = MeshBuilder.Quad(2, 2);
        int v0 = mesh.Version;
        // Vertices exposes the live array, so the mesh learns of a direct write only through
        // MarkChanged.
        mesh.Vertices[0] = new Vector3(-5, -1, 0);
        mesh.MarkChanged();
        Assert.True(mesh.Version > v0);
        Assert.Equal(-5f, mesh.Bounds.Min.X);
        int v1 = mesh.Version;
        mesh.SetColors(new Color32[4]);
        Assert.True(mesh.Version > v1);
        // The quad has four vertices, and colours must match that count.
        Assert.Throws<ArgumentException>(() => mesh.SetColors(new Color32[3]));
    }

    [Fact]
    public void RecalculateNormals_gives_each_hard_edged_face_its_outward_normal()
    {
        var mesh = MeshBuilder.Box(new Vector3(3, 2, 1));
        // The clone is needed because the next line zeroes the mesh's own array.
        var built = (Vector3[])mesh.Normals.Clone();
        Array.Fill(mesh.Normals, Vector3.Zero);
        int version = mesh.Version;
        mesh.RecalculateNormals();
        Assert.True(mesh.Version > version);
        // Faces share no vertices, so recalculating cannot smooth the normals across an edge.
        for (int i = 0; i < built.Length; i++)
            Assert.True(Vector3.Distance(built[i], mesh.Normals[i]) < 1e-5f, $"normal {i} is {mesh.Normals[i]}, not {built[i]}");
    }
}
