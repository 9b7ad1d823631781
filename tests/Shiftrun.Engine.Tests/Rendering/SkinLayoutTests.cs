/*
 * Checks the map from the faces of a figure's box-shaped parts to pixel rectangles on a 64x64 skin
 * sheet. The rectangles are tested on their own for bounds, overlap, size and adjacency, and then
 * through a box mesh built with the layout's UVs. Y counts upwards on the sheet, so a rectangle's
 * YMax is its upper edge.
 */
using System.Numerics;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Engine.Tests.Rendering;

public class SkinLayoutTests
{
    /// <summary>
    /// Pairs every part with every face through the enums, so a newly added part is checked without
    /// editing the loops; the expected count of 36 then has to change with it.
    /// </summary>
    static IEnumerable<(SkinPart Part, BoxFace Face, Rect Rect)> AllFaces()
    {
        foreach (var part in Enum.GetValues<SkinPart>())
            foreach (var face in Enum.GetValues<BoxFace>())
                yield return (part, face, SkinLayout.PixelRect(part, face));
    }

    [Fact]
    public void Every_face_rect_lies_inside_the_sheet_outside_the_free_area_and_overlaps_no_other()
    {
        var faces = AllFaces().ToList();
        Assert.Equal(36, faces.Count);
        foreach (var (part, face, r) in faces)
        {
            Assert.True(r.Width > 0 && r.Height > 0, $"{part} {face} is empty");
            Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= 64 && r.YMax <= 64, $"{part} {face} {r} leaves the 64x64 sheet");
            // Only y is compared: the free area is treated as a band at the bottom of the sheet,
            // and a face may start exactly on its upper edge.
            Assert.True(r.Y >= SkinLayout.FreeArea.YMax, $"{part} {face} runs into the free area");
        }
        for (int i = 0; i < faces.Count; i++)
            for (int j = i + 1; j < faces.Count; j++)
            {
                var a = faces[i].Rect; var b = faces[j].Rect;
                // The comparisons are strict, so rectangles that merely share an edge do not
                // overlap. The side faces rely on this because they touch one another.
                bool overlap = a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
                Assert.False(overlap, $"{faces[i].Part} {faces[i].Face} overlaps {faces[j].Part} {faces[j].Face}");
            }
    }

    [Theory]
    [InlineData(SkinPart.Head)]
    [InlineData(SkinPart.Body)]
    [InlineData(SkinPart.LeftArm)]
    [InlineData(SkinPart.RightLeg)]
    public void Face_rects_have_the_pixel_size_of_the_part_they_cover(SkinPart part)
    {
        // Front and back span width by height, left and right depth by height, top and bottom
        // width by depth.
        var (w, h, d) = SkinLayout.PartSize(part);
        Assert.Equal(new Vector2(w, h), SkinLayout.PixelRect(part, BoxFace.Front).Size);
        Assert.Equal(new Vector2(w, h), SkinLayout.PixelRect(part, BoxFace.Back).Size);
        Assert.Equal(new Vector2(d, h), SkinLayout.PixelRect(part, BoxFace.Left).Size);
        Assert.Equal(new Vector2(d, h), SkinLayout.PixelRect(part, BoxFace.Right).Size);
        Assert.Equal(new Vector2(w, d), SkinLayout.PixelRect(part, BoxFace.Top).Size);
        Assert.Equal(new Vector2(w, d), SkinLayout.PixelRect(part, BoxFace.Bottom).Size);
    }

    [Fact]
    public void A_skinned_box_samples_each_face_from_its_own_rect_the_right_way_up()
    {
        var mesh = MeshBuilder.Box(new Vector3(1, 1, 1), SkinLayout.Uvs(SkinPart.Head));
        // Keys are exact unit normals, so a vertex whose normal is not precisely along an axis
        // makes the lookup throw.
        var faceOf = new Dictionary<Vector3, BoxFace>
        {
            [Vector3.UnitZ] = BoxFace.Front, [-Vector3.UnitZ] = BoxFace.Back, [-Vector3.UnitX] = BoxFace.Left,
            [Vector3.UnitX] = BoxFace.Right, [Vector3.UnitY] = BoxFace.Top, [-Vector3.UnitY] = BoxFace.Bottom,
        };
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var r = SkinLayout.PixelRect(SkinPart.Head, faceOf[mesh.Normals[i]]);
            // Turns UVs back into sheet pixels. The sheet size is a power of two, so whole-pixel
            // edges survive the division and multiplication unrounded and can be compared exactly.
            var px = mesh.Uvs[i] * 64f;
            Assert.True(px.X == r.X || px.X == r.XMax, $"vertex {i}: u {px.X} is not an edge of {r}");
            Assert.True(px.Y == r.Y || px.Y == r.YMax, $"vertex {i}: v {px.Y} is not an edge of {r}");
            // Side faces stand upright: their upper corners take the rect's upper edge.
            if (MathF.Abs(mesh.Normals[i].Y) < 0.5f)
                Assert.Equal(mesh.Vertices[i].Y > 0 ? r.YMax : r.Y, px.Y);
        }
        // Seen from in front, the figure's right (+x) is on the picture's left.
        int frontRightTop = Enumerable.Range(0, 24).Single(i =>
            mesh.Normals[i] == Vector3.UnitZ && mesh.Vertices[i].X > 0 && mesh.Vertices[i].Y > 0);
        var front = SkinLayout.PixelRect(SkinPart.Head, BoxFace.Front);
        // The corner with positive x must take the smaller u, X rather than XMax; a mirrored front
        // face would pass the edge checks above but fail here.
        Assert.Equal(new Vector2(front.X, front.YMax), mesh.Uvs[frontRightTop] * 64f);
    }

    [Fact]
    public void Side_faces_wrap_around_the_part_edge_to_edge()
    {
        // Front, left, back and right follow each other on the sheet as they do around the box.
        var order = new[] { BoxFace.Front, BoxFace.Left, BoxFace.Back, BoxFace.Right };
        foreach (var part in Enum.GetValues<SkinPart>())
            for (int i = 1; i < order.Length; i++)
            {
                var a = SkinLayout.PixelRect(part, order[i - 1]);
                var b = SkinLayout.PixelRect(part, order[i]);
                // Each face must start at the x where the previous one ends, on the same base
                // line, so paint can run across those box edges unbroken. The closing edge from
                // right back to front joins the two ends of the strip and is not compared.
                Assert.Equal(a.XMax, b.X);
                Assert.Equal(a.Y, b.Y);
            }
    }
}
