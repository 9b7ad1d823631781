/*
 * Builds one scene with a small quad per material feature, draws it once through the world
 * renderer and checks the colour of chosen pixels. The quads sit in two rows at z = 0, and each
 * sample point is projected by the scene's own camera, so the checks follow the quads if the
 * camera moves. The scene must be built before the draw, and the draw must come before sampling,
 * because the samples read the finished picture. Every check allows a small colour error.
 */
using System.Numerics;
using Shiftrun.Desktop.Rendering;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public class SurfaceTests
{
    static readonly Vector3 Background = new(0.2f, 0.2f, 0.2f);

    [WindowFact]
    public void Material_features_and_property_blocks_show_on_screen()
    {
        var world = new World();
        Camera camera = null!;
        // Point filtering keeps a hard edge between the two texels; blended texels would give
        // greys at the sampled points.
        var halves = new Texture2D(2, 1, "Halves") { Filter = TextureFilter.Point };
        halves.SetPixel(0, 0, Color32.Black);
        halves.SetPixel(1, 0, Color32.White);
        halves.Apply();
        var holes = new Texture2D(2, 1, "Holes") { Filter = TextureFilter.Point };
        // Both texels are red and differ only in alpha, so a hole in the picture can come only
        // from the alpha test.
        holes.SetPixel(0, 0, new Color32(255, 0, 0, 0));
        holes.SetPixel(1, 0, new Color32(255, 0, 0, 255));
        holes.Apply();
        world.Build(() =>
        {
            camera = SceneKit.AddCamera(world, new Vector3(0, 0, -10), Vector3.Zero);
            camera.ClearMode = CameraClearMode.SolidColor;
            camera.BackgroundColor = new Color(Background.X, Background.Y, Background.Z);
            var s = world.Render.Settings;
            s.AmbientMode = AmbientMode.Flat;
            // Ambient is black and no light is added, so a lit material can show only its
            // emission.
            s.AmbientColor = Color.Black;
            s.FogEnabled = true;
            s.FogColor = Color.Blue;
            // The quads are about 10 units from the camera, well short of the fog start, so their
            // expected colours need no fog term.
            s.FogStart = 100;
            s.FogEnd = 200;

            var blocked = Quad(world, -2.2f, 1.5f, Material.Unlit(Color.White, "Plain"));
            // The material stays white; red on screen shows that the renderer's own block wins
            // over the material colour.
            var block = new MaterialPropertyBlock();
            block.SetColor("_Color", Color.Red);
            blocked.SetPropertyBlock(block);

            var shifted = Material.Unlit(Color.White, "Shifted");
            shifted.MainTexture = halves;
            // Half a texture of offset swaps the halves: u = 0.25 reads 0.75 (white), and u = 0.75
            // reads 1.25, which must wrap round to 0.25 (black).
            shifted.MainTextureOffset = new Vector2(0.5f, 0);
            Quad(world, -0.7f, 1.5f, shifted);

            var cutout = Material.Unlit(Color.White, "Cutout");
            cutout.MainTexture = holes;
            cutout.RenderMode = MaterialRenderMode.Cutout;
            Quad(world, 0.7f, 1.5f, cutout);

            Quad(world, 2.2f, 1.5f, new Material("Glow") { Color = Color.Black, EmissionColor = new Color(0, 0.6f, 0) });

            var twoSided = Material.Unlit(Color.White, "TwoSided");
            twoSided.DoubleSided = true;
            // The half turn puts the back face towards the camera. The next quad is turned the
            // same way without DoubleSided, so it should vanish.
            Quad(world, -2.2f, -1.5f, twoSided).Transform.Rotation = MathX.Euler(0, 180, 0);
            Quad(world, -0.7f, -1.5f, Material.Unlit(Color.White, "OneSided")).Transform.Rotation = MathX.Euler(0, 180, 0);

            var glass = Material.Unlit(new Color(1, 1, 1, 0.5f), "Glass");
            glass.RenderMode = MaterialRenderMode.Transparent;
            Quad(world, 0.7f, -1.5f, glass);
            var light = Material.Unlit(new Color(0.3f, 0.3f, 0.3f), "Light");
            light.RenderMode = MaterialRenderMode.Additive;
            Quad(world, 2.2f, -1.5f, light);

            SceneKit.AddMesh(world, "FarBand", MeshBuilder.Quad(60, 20), new Vector3(0, -75, 150), Vector3.One, Material.Unlit(Color.White, "Far"));
            return 0;
        });
        using var renderer = new WorldRenderer();
        var shot = FrameDrawing.Draw(world, renderer);
        Vector3 At(float x, float y, float z = 0) => shot.AtScreen(camera.WorldToScreenPoint(new Vector3(x, y, z)));

        AssertColor(new Vector3(1, 0, 0), At(-2.2f, 1.5f), "property block colour");
        AssertColor(Vector3.One, At(-0.7f - 0.25f, 1.5f), "left of the offset texture");
        AssertColor(Vector3.Zero, At(-0.7f + 0.25f, 1.5f), "right of the offset texture");
        AssertColor(Background, At(0.7f - 0.25f, 1.5f), "cutout hole");
        AssertColor(new Vector3(1, 0, 0), At(0.7f + 0.25f, 1.5f), "cutout solid half");
        AssertColor(new Vector3(0, 0.6f, 0), At(2.2f, 1.5f), "emission on a black surface in the dark");
        AssertColor(Vector3.One, At(-2.2f, -1.5f), "double-sided quad seen from behind");
        AssertColor(Background, At(-0.7f, -1.5f), "one-sided quad seen from behind");
        // Alpha 0.5 of white over 0.2 grey gives 0.6 in each channel.
        AssertColor(Vector3.Lerp(Background, Vector3.One, 0.5f), At(0.7f, -1.5f), "half-transparent white");
        AssertColor(Background + new Vector3(0.3f), At(2.2f, -1.5f), "additive grey");
        // The band's centre is sqrt(75² + 160²), about 177 units from the camera. A linear
        // 100..200 ramp then leaves about 0.23 of its white in red. Depth alone (160) would leave
        // 0.4 and fail the upper bound.
        var far = At(0, -75, 150);
        Assert.True(far.Z > 0.95f && far.X > 0.05f && far.X < 0.3f, $"the far band should be mostly fog blue: {far}");
    }

    /// <summary>
    /// The quad is one unit wide, so samples at 0.25 either side of its centre fall in the middle
    /// of each half of a two-texel texture.
    /// </summary>
    static MeshRenderer Quad(World world, float x, float y, Material material) =>
        SceneKit.AddMesh(world, material.Name, MeshBuilder.Quad(1f, 1f), new Vector3(x, y, 0), Vector3.One, material);

    /// <summary>
    /// Each channel is compared on its own; 0.025 is about 6 steps of 255, which leaves room for
    /// rounding.
    /// </summary>
    static void AssertColor(Vector3 expected, Vector3 actual, string what)
    {
        var d = Vector3.Abs(expected - actual);
        Assert.True(d.X < 0.025f && d.Y < 0.025f && d.Z < 0.025f, $"{what}: expected {expected}, got {actual}");
    }
}
