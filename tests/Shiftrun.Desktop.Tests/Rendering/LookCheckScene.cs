/*
 * Builds a fixed world that rendering tests can draw and then measure at known places. The
 * constructor does the work in one Build call: camera and sun, sky, ambient light and fog, then
 * ground, blocks, coins, water, figures and two particle bursts. The static positions and sizes
 * feed both the construction and the shadow helpers, so a test can work out where to sample
 * without repeating numbers. Time does not advance here; the caller must step the world before the
 * bursts have had time to spread.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;

namespace Shiftrun.Desktop.Tests.Rendering;

/// <summary>
/// A small finished-looking stretch of course: a checkered track on a grass plain, bright blocks, a gold
/// coin row, a strip of water, two of the game's skinned figures, a warm sun from above and ahead, a sunset sky with clouds, fog, a burst of
/// additive sparks and a puff of dust.
/// </summary>
public sealed class LookCheckScene
{
    /// <summary>
    /// The way the light travels: down, to the left and towards negative Z, where the camera
    /// stands. Faces turned to the camera are therefore out of direct sun. PillarShadowMiddle
    /// divides by Y, so Y must stay below zero.
    /// </summary>
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.35f, -0.8f, -0.45f));
    /// <summary>
    /// The height 0.8 is half of RedBoxSize, which rests the box on the ground at y = 0; change the
    /// two together.
    /// </summary>
    public static readonly Vector3 RedBoxCenter = new(-1.6f, 0.8f, 5f);
    public const float RedBoxSize = 1.6f;
    /// <summary>
    /// The foot of the pillar, not its centre; the shadow helpers measure from here.
    /// </summary>
    public static readonly Vector3 PillarBase = new(2.4f, 0f, 4f);
    public const float PillarHeight = 3f;
    public static readonly Vector3 SparksCenter = new(0.8f, 2.4f, 10.4f);

    /// <summary>
    /// Fills the properties from inside the Build callback, so they are set by the time the
    /// constructor returns.
    /// </summary>
    public LookCheckScene()
    {
        World = new World(seed: 7);
        var w = World;
        w.Build(() =>
        {
            Camera = SceneKit.AddCamera(w, new Vector3(0, 6, -8), new Vector3(0, 1, 8));
            Camera.FieldOfView = 60;
            Camera.FarClip = 400;
            SceneKit.AddSun(w, SunDirection, new Color(1f, 0.88f, 0.72f), 0.85f).ShadowStrength = 0.8f;

            Sky = new SkyMaterial("Sunset")
            {
                ZenithColor = new Color(0.2f, 0.25f, 0.7f),
                HorizonColor = new Color(1f, 0.64f, 0.47f),
                GroundColor = new Color(0.6f, 0.45f, 0.45f),
                HorizonSpread = 2.5f,
                CloudsEnabled = true, CloudCount = 9, CloudSeed = 9, CloudMaxElevation = 14, CloudColor = new Color(1f, 0.93f, 0.9f, 0.92f),
            };
            var s = w.Render.Settings;
            s.Sky = Sky;
            s.AmbientSkyColor = new Color(0.46f, 0.46f, 0.66f);
            s.AmbientEquatorColor = new Color(0.68f, 0.56f, 0.54f);
            s.AmbientGroundColor = new Color(0.36f, 0.3f, 0.3f);
            // Fog starts at 30, beyond the red box and the pillar, so the colours measured on them
            // stay clear of it.
            s.FogEnabled = true;
            s.FogColor = new Color(1f, 0.66f, 0.5f);
            s.FogStart = 30;
            s.FogEnd = 140;

            var grass = SceneKit.Lit(new Color(0.42f, 0.72f, 0.4f), "Grass");
            grass.MainTexture = Textures.NoiseTile(64, 8, 3, new Color(0.85f, 0.85f, 0.85f), Color.White);
            grass.MainTextureScale = new Vector2(100, 100);
            // Lies 0.02 below the track, because two surfaces at the same height would flicker
            // through each other.
            SceneKit.AddMesh(w, "Plain", MeshBuilder.Plane(800, 800), new Vector3(0, -0.02f, 0), Vector3.One, grass).CastShadows = false;

            var track = SceneKit.Lit(new Color(0.93f, 0.88f, 0.8f), "Track");
            track.MainTexture = Textures.Checker(64, 64, 32, new Color32(250, 246, 236), new Color32(226, 220, 208));
            track.MainTextureScale = new Vector2(4, 100);
            // Centred at z = 92 with a length of 200, the track runs from z = -8, right below the
            // camera, to z = 192. Its top is at y = 0, the height the shadow helpers assume.
            Track = SceneKit.AddMesh(w, "Track", MeshBuilder.Plane(8, 200), new Vector3(0, 0, 92), Vector3.One, track);
            Track.CastShadows = false;
            var trim = SceneKit.Lit(new Color(0.9f, 0.42f, 0.36f), "Trim");
            // Centred 4.2 out and 0.4 wide, each trim covers 4.0 to 4.4 and so meets the edge of
            // the 8 wide track without overlapping it.
            SceneKit.AddBox(w, "TrimLeft", new Vector3(-4.2f, 0.15f, 92), new Vector3(0.4f, 0.3f, 200), trim);
            SceneKit.AddBox(w, "TrimRight", new Vector3(4.2f, 0.15f, 92), new Vector3(0.4f, 0.3f, 200), trim);

            SceneKit.AddBox(w, "RedBox", RedBoxCenter, new Vector3(RedBoxSize), SceneKit.Lit(new Color(0.95f, 0.16f, 0.16f), "Red"));
            // Boxes are placed by their centre, so half the height is added to stand the pillar on
            // PillarBase.
            SceneKit.AddBox(w, "Pillar", PillarBase + new Vector3(0, PillarHeight / 2, 0), new Vector3(0.8f, PillarHeight, 0.8f), SceneKit.Lit(new Color(0.62f, 0.36f, 0.95f), "Violet"));
            SceneKit.AddBox(w, "YellowBox", new Vector3(2.0f, 0.6f, 9f), new Vector3(1.2f), SceneKit.Lit(new Color(1f, 0.82f, 0.15f), "Yellow"));
            SceneKit.AddBox(w, "BlueTower", new Vector3(1.0f, 1.5f, 15f), new Vector3(1.2f, 3f, 1.2f), SceneKit.Lit(new Color(0.2f, 0.55f, 1f), "Blue"));
            SceneKit.AddBox(w, "GreenBox", new Vector3(-2.2f, 0.7f, 22f), new Vector3(1.4f), SceneKit.Lit(new Color(0.25f, 0.85f, 0.4f), "Green"));
            SceneKit.AddBox(w, "OrangeBox", new Vector3(2.3f, 1.0f, 34f), new Vector3(2f), SceneKit.Lit(new Color(1f, 0.55f, 0.15f), "Orange"));
            SceneKit.AddBox(w, "PinkBox", new Vector3(-1.5f, 1.2f, 55f), new Vector3(2.4f), SceneKit.Lit(new Color(1f, 0.45f, 0.7f), "Pink"));

            var gold = SceneKit.Lit(new Color(1f, 0.84f, 0.25f), "Gold");
            gold.EmissionColor = new Color(0.3f, 0.22f, 0.02f);
            var coin = MeshBuilder.Cylinder(0.35f, 0.1f, 20);
            for (int i = 0; i < 4; i++)
            {
                // The four coins share one mesh and one material and stand at z = 12, 14.2, 16.4
                // and 18.6. Their yaw grows from 60 to 135 degrees, so each is seen at another
                // angle.
                var r = SceneKit.AddMesh(w, "Coin", coin, new Vector3(-0.6f, 0.8f, 12f + i * 2.2f), Vector3.One, gold);
                r.Transform.Rotation = MathX.Euler(0, 60 + 25 * i, 90);
            }

            var water = SceneKit.Lit(new Color(0.25f, 0.6f, 1f, 0.6f), "Water");
            // The colour's alpha of 0.6 needs this mode to blend with the track 0.05 below.
            water.RenderMode = MaterialRenderMode.Transparent;
            SceneKit.AddMesh(w, "Water", MeshBuilder.Plane(8, 4), new Vector3(0, 0.05f, 27f), Vector3.One, water).CastShadows = false;

            // Two of the game's blocky figures: the runner seen from behind, a swimmer facing the camera.
            FigureBuilder.Build(null, HeroForm.Kid).Transform.Position = new Vector3(-0.2f, 0, 1f);
            var swimmer = FigureBuilder.Build(null, HeroForm.Diver).Transform;
            swimmer.Position = new Vector3(-2.7f, 0, 10f);
            swimmer.Rotation = MathX.Euler(0, 160, 0);

            Sparks = new SceneObject(w, "Sparks").AddComponent<ParticleSystem>();
            Sparks.Transform.Position = SparksCenter;
            Sparks.SimulationSpace = ParticleSimulationSpace.World;
            Sparks.Looping = false;
            Sparks.Duration = 2;
            // With no steady rate and no looping, the burst of 160 at time 0 is the only source of
            // sparks, so their number does not depend on how long the world runs.
            Sparks.RateOverTime = 0;
            Sparks.Bursts.Add(new ParticleBurst(0, 160));
            Sparks.Shape.Kind = ParticleShapeKind.Sphere;
            Sparks.Shape.Radius = 0.2f;
            Sparks.StartSpeed = new FloatRange(1.5f, 4.5f);
            // The shortest life is 1.2 seconds, so a test that samples the sparks must draw before
            // then to have all of them.
            Sparks.StartLifetime = new FloatRange(1.2f, 1.8f);
            Sparks.StartSize = new FloatRange(0.08f, 0.22f);
            Sparks.StartColor = new ColorRange(new Color(1f, 0.8f, 0.3f, 0.9f), new Color(1f, 0.5f, 0.15f, 0.9f));
            Sparks.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
            Sparks.Damping = 0.5f;
            // Additive blending can only brighten what lies behind, which is what lets a test
            // compare brightness with and without the sparks.
            Sparks.Blend = ParticleBlend.Additive;

            var dust = new SceneObject(w, "Dust").AddComponent<ParticleSystem>();
            // Puts the puff 1.3 right of the box's centre, 0.5 past its right face, so it starts
            // clear of the middle of the front face.
            dust.Transform.Position = RedBoxCenter + new Vector3(1.3f, -0.5f, -0.6f);
            dust.SimulationSpace = ParticleSimulationSpace.World;
            dust.Looping = false;
            dust.RateOverTime = 0;
            dust.Bursts.Add(new ParticleBurst(0, 30));
            dust.Shape.Kind = ParticleShapeKind.Hemisphere;
            dust.Shape.Radius = 0.4f;
            dust.StartSpeed = new FloatRange(0.2f, 0.8f);
            dust.StartLifetime = 3f;
            dust.StartSize = new FloatRange(0.35f, 0.7f);
            dust.StartColor = new Color(0.8f, 0.74f, 0.66f, 0.5f);
            dust.Blend = ParticleBlend.Alpha;
            return 0;
        });
    }

    public World World { get; }
    public Camera Camera { get; private set; } = null!;
    public SkyMaterial Sky { get; private set; } = null!;
    /// <summary>
    /// Exposed, like Sparks, so that a test can switch off one effect and draw the same scene
    /// again.
    /// </summary>
    public MeshRenderer Track { get; private set; } = null!;
    public ParticleSystem Sparks { get; private set; } = null!;

    /// <summary>Where the pillar's shadow lies on the ground: halfway from its foot to where its top falls.</summary>
    public static Vector3 PillarShadowMiddle()
    {
        var top = PillarBase + new Vector3(0, PillarHeight, 0);
        // Follows the light from the pillar's top until it has dropped PillarHeight. The top (2.4,
        // 3, 4) moves by about (-1.31, -3, -1.69) and lands at (1.09, 0, 2.31), so the middle
        // returned is about (1.74, 0, 3.16), well inside the track.
        var tip = top + SunDirection * (PillarHeight / -SunDirection.Y);
        return (PillarBase + tip) * 0.5f;
    }

    /// <summary>Lit ground 1.3 units beside the shadow's middle, on the side towards the track centre.</summary>
    public static Vector3 BesidePillarShadow()
    {
        var along = Vector3.Normalize(new Vector3(SunDirection.X, 0, SunDirection.Z));
        // A quarter turn of the shadow's ground direction, (-0.61, 0, -0.79), gives (0.79, 0,
        // -0.61).
        var across = new Vector3(-along.Z, 0, along.X);
        // Of the two perpendiculars, takes the one pointing to negative X, as the pillar stands
        // right of the track's centre. The result is near (0.72, 0, 3.95), still on the track, so
        // both samples compare the same material.
        if (across.X > 0) across = -across;
        return PillarShadowMiddle() + across * 1.3f;
    }
}
