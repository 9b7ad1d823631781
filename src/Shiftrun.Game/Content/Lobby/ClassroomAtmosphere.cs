using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Lobby;

/// <summary>
/// The classroom's light: a warm morning sun slanting in from the window side, soft warm ambient, a clear
/// blue sky with a few clouds behind the windows, and dust motes drifting in the light.
/// </summary>
public static class ClassroomAtmosphere
{
    /// <summary>The sun comes high over the window wall (from −x), square to the room, so the teacher and the pupils, who face each other, are lit alike.</summary>
    public static readonly Vector3 SunEuler = new(52f, 90f, 0f);
    public static readonly Color SunColor = Color.FromHex("#FFEBCB");

    public static SkyMaterial Sky { get; } = new("ClassroomSky")
    {
        ZenithColor = Color.FromHex("#4F9BF0"),
        HorizonColor = Color.FromHex("#CBE8FF"),
        GroundColor = Color.FromHex("#9CCB7E"),
        CloudsEnabled = true,
        CloudCount = 9,
        CloudSeed = 4,
        CloudMaxElevation = 30f,
    };

    public static Light Build(World world, Transform root)
    {
        var sun = new SceneObject(world, "Sun", root);
        sun.Transform.LocalEulerAngles = SunEuler;
        var light = sun.AddComponent<Light>();
        light.Color = SunColor;
        light.Intensity = 0.95f;
        light.ShadowStrength = 0.55f;
        Apply(world.Render.Settings);
        Motes(world, root, "MotesWindows", new Vector3(-8f, 6.5f, -2f), new Vector3(10f, 9f, 38f), 7f);
        Motes(world, root, "MotesFront", new Vector3(0f, 6f, 12f), new Vector3(20f, 8f, 6f), 4f);
        return light;
    }

    public static void Apply(RenderSettings settings)
    {
        settings.AmbientMode = AmbientMode.Gradient;
        settings.AmbientSkyColor = Color.FromHex("#93AACB");
        settings.AmbientEquatorColor = Color.FromHex("#9A8C7A");
        settings.AmbientGroundColor = Color.FromHex("#65503C");
        settings.AmbientIntensity = 1f;
        settings.FogEnabled = false;
        settings.Sky = Sky;
    }

    static void Motes(World world, Transform root, string name, Vector3 center, Vector3 box, float rate)
    {
        var o = new SceneObject(world, name, root);
        o.Transform.LocalPosition = center;
        var dust = o.AddComponent<ParticleSystem>();
        dust.Shape.Kind = ParticleShapeKind.Box;
        dust.Shape.BoxSize = box;
        dust.Shape.RandomDirection = true;
        dust.RateOverTime = rate;
        dust.StartLifetime = new FloatRange(7f, 11f);
        dust.StartSpeed = new FloatRange(0.05f, 0.25f);
        dust.StartSize = new FloatRange(0.07f, 0.14f);
        dust.StartColor = new Color(1f, 0.96f, 0.85f, 0.6f);
        dust.ColorOverLifetime = new ColorGradient(
            new GradientKey(0f, Color.White.WithAlpha(0f)), new GradientKey(0.25f, Color.White), new GradientKey(0.75f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f)));
        dust.GravityModifier = -0.002f;
        dust.MaxParticles = 120;
        dust.SimulationSpace = ParticleSimulationSpace.World;
    }
}
