/*
 * Checks the geometry that BoxBatch collects and its behaviour when full. Vertices lie in the mesh
 * in the order of the Add calls, so each box is picked out by its index range: 0 to 23, 24 to 47
 * and 48 to 63.
 */
using System.Numerics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Bosses;

namespace Shiftrun.Game.Tests.Bosses;

public class BoxBatchTests
{
    [Fact]
    public void Boxes_land_where_placed_turned_and_a_front_only_box_drops_its_far_and_bottom_faces()
    {
        var batch = new BoxBatch("Test");
        batch.Add(new Vector3(2, 1, 1), new Vector3(10, 0, 0), new Color32(200, 100, 50));
        batch.Add(new Vector3(2, 1, 1), new Vector3(0, 5, 0), new Color32(200, 100, 50), yawDegrees: 90f);
        batch.Add(Vector3.One, new Vector3(0, 0, -5), new Color32(10, 20, 30), frontOnly: true);
        var mesh = batch.ToMesh();

        // A whole box has six faces of four vertices, 24 in all; the front-only box drops two
        // faces and has 16.
        Assert.Equal(24 + 24 + 16, mesh.VertexCount);
        var first = mesh.Vertices[..24];
        // The given position is the centre: a width of 2 around x = 10 spans 9 to 11.
        Assert.Equal(new Vector3(9, -0.5f, -0.5f), first.Aggregate(Vector3.Min));
        Assert.Equal(new Vector3(11, 0.5f, 0.5f), first.Aggregate(Vector3.Max));
        // A quarter turn about the vertical swaps the extents, so the width of 2 now lies along Z.
        var turned = mesh.Vertices[24..48];
        Assert.Equal(1f, turned.Max(v => v.X) - turned.Min(v => v.X), 4);
        Assert.Equal(2f, turned.Max(v => v.Z) - turned.Min(v => v.Z), 4);

        var front = Enumerable.Range(48, 16).ToHashSet();
        var frontTriangles = Enumerable.Range(0, mesh.TriangleCount).Where(t => front.Contains(mesh.Triangles[t * 3])).ToList();
        Assert.Equal(8, frontTriangles.Count);
        foreach (int t in frontTriangles)
        {
            var n = mesh.Normals[mesh.Triangles[t * 3]];
            Assert.False(n.Z > 0.5f || n.Y < -0.5f, $"a far or bottom face ({n}) was kept");
            Assert.All(new[] { 0, 1, 2 }, k => Assert.Contains(mesh.Triangles[t * 3 + k], front));
        }
        Assert.Equal((-5.5f, -4.5f), (mesh.Vertices[48..].Min(v => v.Z), mesh.Vertices[48..].Max(v => v.Z)));
    }

    [Fact]
    public void A_full_batch_refuses_another_box_with_a_clear_error()
    {
        var batch = new BoxBatch("Crowd");
        while (batch.HasRoomFor(1)) batch.Add(Vector3.One, Vector3.Zero, new Color32(1, 2, 3));
        Assert.True(batch.VertexCount <= BoxBatch.MaxVertices);
        var e = Assert.Throws<InvalidOperationException>(() => batch.Add(Vector3.One, Vector3.Zero, new Color32(1, 2, 3)));
        Assert.Contains("Crowd", e.Message);
        // The refused Add must leave nothing behind, so the mesh still matches the count.
        Assert.Equal(batch.VertexCount, batch.ToMesh().VertexCount);
    }
}
