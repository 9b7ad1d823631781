/*
 * Builds a fixed, heavy world for drawing tests: sky, fog, sun, 300 mesh renderers along a
 * 400-unit course and four particle systems. The constructor creates everything inside one
 * World.Build call and keeps the camera and the particle systems, which Advance later moves
 * forward together. Random sizes and places come from a seeded generator, so the load is the same
 * on every run.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Desktop.Tests.Rendering;

/// <summary>
/// A race-sized load: 300 mesh renderers along a course (track pieces, blocks, coins with per-renderer
/// colours, a translucent strip) and four looping particle systems of about 500 particles each.
/// </summary>
public sealed class BusyScene
{
    /// <summary>
    /// The total over all the mesh loops; the last loop makes up whatever the earlier ones leave,
    /// so changing their counts keeps the total as long as they stay below it.
    /// </summary>
    public const int RendererCount = 300;

    public BusyScene()
    {
        World = new World(seed: 3);
        var w = World;
        w.Build(() =>
        {
            Camera = SceneKit.AddCamera(w, new Vector3(0, 6, -8), new Vector3(0, 1, 8));
            Camera.FarClip = 300;
            SceneKit.AddSun(w, new Vector3(-0.35f, -0.8f, -0.45f), new Color(1f, 0.92f, 0.8f), 0.9f);
            var s = w.Render.Settings;
            s.Sky = new SkyMaterial("Morning") { CloudsEnabled = true, CloudCount = 9, CloudSeed = 9, CloudMaxElevation = 14 };
            s.FogEnabled = true;
            // Fog takes the sky's horizon colour so that distant pieces fade into the background;
            // the sky must therefore be set first.
            s.FogColor = s.Sky.HorizonColor;
            s.FogStart = 40;
            s.FogEnd = 160;

            var checker = Textures.Checker(64, 64, 32, new Color32(245, 245, 240), new Color32(222, 222, 215));
            var track = new Material("Track") { MainTexture = checker, MainTextureScale = new Vector2(4, 10) };
            var palette = new[]
            {
                SceneKit.Lit(new Color(0.95f, 0.2f, 0.2f)), SceneKit.Lit(new Color(0.2f, 0.55f, 1f)),
                SceneKit.Lit(new Color(1f, 0.82f, 0.15f)), SceneKit.Lit(new Color(0.3f, 0.85f, 0.4f)),
                SceneKit.Lit(new Color(0.65f, 0.4f, 0.95f)),
            };
            var coinMesh = MeshBuilder.Cylinder(0.35f, 0.1f, 20);
            var coin = SceneKit.Lit(new Color(1f, 0.84f, 0.25f), "Gold");
            var block = new MaterialPropertyBlock();
            var water = SceneKit.Lit(new Color(0.25f, 0.6f, 1f, 0.6f), "Water");
            water.RenderMode = MaterialRenderMode.Transparent;
            var plane = MeshBuilder.Plane(8, 20);
            // The order of NextDouble calls is part of the layout: an extra call shifts the size
            // and place of every later block.
            var random = new Random(5);
            // Runs on through all the mesh loops: 20 track pieces, 10 water strips and 60 coins
            // bring it to 90, which leaves 210 blocks.
            int made = 0;
            for (int i = 0; i < 20; i++, made++)
                SceneKit.AddMesh(w, "Track", plane, new Vector3(0, 0, 10 + i * 20), Vector3.One, track).CastShadows = false;
            // The strips lie 0.05 above the track, which keeps the two surfaces from fighting over
            // the same depth.
            for (int i = 0; i < 10; i++, made++)
                SceneKit.AddMesh(w, "Water", MeshBuilder.Plane(8, 3), new Vector3(0, 0.05f, 25 + i * 40), Vector3.One, water).CastShadows = false;
            for (int i = 0; i < 60; i++, made++)
            {
                var r = SceneKit.AddMesh(w, "Coin", coinMesh, new Vector3(-2 + (i % 3) * 2, 0.8f, 6 + i * 6), Vector3.One, coin);
                r.Transform.Rotation = MathX.Euler(0, i * 17, 90);
                // The hue steps through five values, 0.10 to 0.18, so coins sharing one mesh and
                // material still differ in colour per renderer.
                block.SetColor("_Color", Color.FromHsv(0.1f + (i % 5) * 0.02f, 0.8f, 1f));
                r.SetPropertyBlock(block);
            }
            for (; made < RendererCount; made++)
            {
                var size = new Vector3(0.6f + (float)random.NextDouble() * 1.6f, 0.6f + (float)random.NextDouble() * 2.4f, 0.6f + (float)random.NextDouble() * 1.6f);
                // Half the height as y rests the block on the ground at 0, whatever its size; z
                // runs from 4 to just under 400.
                var at = new Vector3(-3.5f + (float)random.NextDouble() * 7f, size.Y / 2, 4 + (float)random.NextDouble() * 396f);
                SceneKit.AddBox(w, "Block", at, size, palette[made % palette.Length]);
            }

            for (int i = 0; i < 4; i++)
            {
                var ps = new SceneObject(w, "Fx").AddComponent<ParticleSystem>();
                ps.Transform.Position = new Vector3(i % 2 == 0 ? -1.5f : 1.5f, 1.5f, 8 + i * 5);
                // In world space, particles already emitted stay where they are when Advance moves
                // their system on.
                ps.SimulationSpace = ParticleSimulationSpace.World;
                // At 500 a second and a lifetime of 1 second, about 500 particles are alive once
                // the system has settled, well under the cap of 1000.
                ps.RateOverTime = 500;
                ps.MaxParticles = 1000;
                ps.StartLifetime = 1f;
                ps.StartSpeed = new FloatRange(0.5f, 2.5f);
                ps.StartSize = new FloatRange(0.08f, 0.25f);
                ps.Shape.Kind = ParticleShapeKind.Sphere;
                ps.Shape.Radius = 0.4f;
                // Two systems per blend mode, so a frame has to draw both additive and alpha
                // particles.
                ps.Blend = i < 2 ? ParticleBlend.Additive : ParticleBlend.Alpha;
                ps.StartColor = i < 2 ? new Color(1f, 0.8f, 0.3f) : new Color(0.9f, 0.9f, 0.95f, 0.6f);
                ps.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
                Systems.Add(ps);
            }
            return 0;
        });
    }

    public World World { get; }
    /// <summary>
    /// Assigned inside the Build callback, where the compiler cannot see it happen, hence the
    /// null-forgiving start value.
    /// </summary>
    public Camera Camera { get; private set; } = null!;
    public List<ParticleSystem> Systems { get; } = new();

    public int ParticleCount
    {
        get
        {
            int n = 0;
            foreach (var ps in Systems) n += ps.ParticleCount;
            return n;
        }
    }

    /// <summary>The camera runs forward along the course, as it follows the runner.</summary>
    public void Advance(float metres)
    {
        Camera.Transform.Position += new Vector3(0, 0, metres);
        // The systems keep their distance from the camera and so stay in view, while the meshes
        // stand still and pass by.
        foreach (var ps in Systems) ps.Transform.Position += new Vector3(0, 0, metres);
    }
}
