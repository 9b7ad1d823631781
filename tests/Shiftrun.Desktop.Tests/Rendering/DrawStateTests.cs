using System.Numerics;
using Shiftrun.Desktop.Rendering;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Desktop.Tests.Rendering;

/// <summary>
/// Surfaces drawn one after another, switching colour, property block and texture back and forth: the
/// renderer sends a uniform or binds a texture only when it changes, so each must still show its own look.
/// </summary>
[Collection(WindowCollection.Name)]
public class DrawStateTests
{
    [WindowFact]
    public void Each_surface_keeps_its_own_colour_and_texture_when_neighbours_switch_them_back_and_forth()
    {
        var world = new World();
        Camera camera = null!;
        var green = new Texture2D(1, 1, "Green") { Filter = TextureFilter.Point };
        green.SetPixel(0, 0, new Color32(0, 255, 0, 255));
        green.Apply();
        var red = Material.Unlit(Color.Red, "Red");
        var white = Material.Unlit(Color.White, "White");
        var textured = Material.Unlit(Color.White, "Textured");
        textured.MainTexture = green;
        var blue = new MaterialPropertyBlock();
        blue.SetColor("_Color", Color.Blue);
        // Near to far, so they are drawn in this order.
        var looks = new (Material Material, MaterialPropertyBlock? Block, Vector3 Expected)[]
        {
            (red, null, new(1, 0, 0)),
            (white, blue, new(0, 0, 1)),
            (red, null, new(1, 0, 0)),
            (textured, null, new(0, 1, 0)),
            (red, null, new(1, 0, 0)),
            (white, null, new(1, 1, 1)),
            (white, blue, new(0, 0, 1)),
            (textured, null, new(0, 1, 0)),
        };
        var centres = new Vector3[looks.Length];
        world.Build(() =>
        {
            camera = SceneKit.AddCamera(world, new Vector3(0, 0, -10), new Vector3(0, 0, 0));
            camera.ClearMode = CameraClearMode.SolidColor;
            camera.BackgroundColor = Color.Black;
            for (int i = 0; i < looks.Length; i++)
            {
                centres[i] = new Vector3(-3.5f + i, 0, i * 0.5f);
                var r = SceneKit.AddMesh(world, looks[i].Material.Name, MeshBuilder.Quad(0.6f, 0.6f), centres[i], Vector3.One, looks[i].Material);
                if (looks[i].Block != null) r.SetPropertyBlock(looks[i].Block);
            }
            return 0;
        });
        using var renderer = new WorldRenderer();

        // The second frame starts with what the first left bound.
        for (int frame = 1; frame <= 2; frame++)
        {
            var shot = FrameDrawing.Draw(world, renderer);
            for (int i = 0; i < looks.Length; i++)
            {
                var actual = shot.AtScreen(camera.WorldToScreenPoint(centres[i]));
                var d = Vector3.Abs(looks[i].Expected - actual);
                Assert.True(d.X < 0.03f && d.Y < 0.03f && d.Z < 0.03f, $"frame {frame}, surface {i} ({looks[i].Material.Name}): expected {looks[i].Expected}, got {actual}");
            }
        }
    }
}
