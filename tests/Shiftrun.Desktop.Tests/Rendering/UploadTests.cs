/*
 * Checks that edits to textures and meshes already drawn once reach the next picture, and that a
 * mesh too big for one upload is still drawn complete. One renderer draws the same scene twice,
 * with the texture and vertex colours changed in between, so anything it keeps from the first draw
 * must be refreshed. A dense yellow backdrop behind the two quads is sampled across the second
 * picture, then uploaded separately to count its parts.
 */
using System.Numerics;
using Shiftrun.Desktop.Rendering;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public class UploadTests
{
    [WindowFact]
    public void Texture_and_mesh_changes_reach_the_screen_and_big_meshes_are_drawn_whole()
    {
        var world = new World();
        Camera camera = null!;
        var texture = Textures.Solid(4, 4, new Color32(255, 0, 0), "Swatch");
        var tinted = MeshBuilder.Quad(1.5f, 1.5f);
        // One colour per corner of the quad; the material is white, so the vertex colours alone
        // decide what shows.
        tinted.SetColors([new(255, 0, 0), new(255, 0, 0), new(255, 0, 0), new(255, 0, 0)]);
        // Just wider than the view, so the part holding its top rows shows in the upper part of the picture.
        var big = MeshBuilder.Plane(12, 12, 300, 300);
        world.Build(() =>
        {
            camera = SceneKit.AddCamera(world, new Vector3(0, 0, -5), Vector3.Zero);
            var textured = Material.Unlit(Color.White, "Textured");
            textured.MainTexture = texture;
            SceneKit.AddMesh(world, "TexturedQuad", MeshBuilder.Quad(1.5f, 1.5f), new Vector3(-1, 0, 0), Vector3.One, textured);
            SceneKit.AddMesh(world, "TintedQuad", tinted, new Vector3(1, 0, 0), Vector3.One, Material.Unlit(Color.White));
            var backdrop = SceneKit.AddMesh(world, "Backdrop", big, new Vector3(0, 0, 5), Vector3.One, Material.Unlit(new Color(1, 1, 0)));
            // The plane lies flat facing up; a quarter turn back about X points its normal at -Z,
            // towards the camera.
            backdrop.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
            return 0;
        });
        using var renderer = new WorldRenderer();
        var left = camera.WorldToScreenPoint(new Vector3(-1, 0, 0));
        var right = camera.WorldToScreenPoint(new Vector3(1, 0, 0));

        var first = FrameDrawing.Draw(world, renderer);
        AssertColor(new Vector3(1, 0, 0), first.AtScreen(left), "textured quad");
        AssertColor(new Vector3(1, 0, 0), first.AtScreen(right), "vertex-coloured quad");

        // The texture and mesh objects stay the same and only their contents change, so comparing
        // references would not reveal the edit.
        texture.Fill(new Color32(0, 0, 255));
        texture.Apply();
        tinted.SetColors([new(0, 255, 0), new(0, 255, 0), new(0, 255, 0), new(0, 255, 0)]);
        var second = FrameDrawing.Draw(world, renderer);
        AssertColor(new Vector3(0, 0, 1), second.AtScreen(left), "textured quad after the texture changed");
        AssertColor(new Vector3(0, 1, 0), second.AtScreen(right), "vertex-coloured quad after the colours changed");

        // The 90601-vertex backdrop is cut into parts; every part shows.
        for (int gy = 0; gy < 8; gy++)
            for (int gx = 0; gx < 5; gx++)
            {
                var p = new Vector3(30 + gx * 120, 40 + gy * 125, 0);
                // Skips the rows that could meet the front quads. With their centres at y = 480,
                // rows 415 and 540 drop out in all five columns, and 30 of the 40 points are
                // checked.
                if (MathF.Abs(p.Y - left.Y) < 160 && MathF.Abs(p.X - WindowFixture.Width / 2f) < 260) continue;
                AssertColor(new Vector3(1, 1, 0), second.AtScreen(p), $"backdrop at {p}");
            }
        // This upload is separate from the renderer's, so the test has to unload it itself, even
        // when a check fails.
        var parts = MeshUploader.Upload(big);
        try
        {
            Assert.True(parts.Length >= 2, $"{parts.Length} part(s)");
            Assert.All(parts, part => Assert.InRange(part.VertexCount, 3, MeshUploader.MaxVertices));
            int triangles = 0;
            // The sum must match the source mesh exactly: a triangle lost or repeated at a cut
            // changes the total.
            foreach (var part in parts) triangles += part.TriangleCount;
            Assert.Equal(big.TriangleCount, triangles);
        }
        finally { MeshUploader.Unload(parts); }
    }

    static void AssertColor(Vector3 expected, Vector3 actual, string what)
    {
        var d = Vector3.Abs(expected - actual);
        Assert.True(d.X < 0.02f && d.Y < 0.02f && d.Z < 0.02f, $"{what}: expected {expected}, got {actual}");
    }
}
