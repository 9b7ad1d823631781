/*
 * Adds the sun light under the given root and writes ambient light, fog and sky into the world's
 * own render settings.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.Content.Zoo;

/// <summary>A warm sun, soft sky light, light fog and a sky drawn at random from the game's skies.</summary>
public static class ZooAtmosphere
{
    public static void Build(World world, Transform root, RandomSource dice)
    {
        var sun = new SceneObject(world, "Sun", root);
        sun.Transform.LocalEulerAngles = new System.Numerics.Vector3(52f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex("#FFF1D6");
        light.Intensity = 0.85f;
        light.ShadowStrength = 0.6f;
        var s = world.Render.Settings;
        s.AmbientMode = AmbientMode.Gradient;
        s.AmbientSkyColor = Color.FromHex("#A8C8F0");
        s.AmbientEquatorColor = Color.FromHex("#A0B890");
        s.AmbientGroundColor = Color.FromHex("#5A6A40");
        s.AmbientIntensity = 0.7f;
        s.FogEnabled = true;
        s.FogStart = 40f;
        s.FogEnd = 110f;
        var skies = PrefabStorage.Instance?.skyboxes;
        // With no storage or no skies, the current sky and fog colour stay and the dice are not
        // rolled.
        if (skies is { Length: > 0 })
        {
            var sky = skies[dice.Range(0, skies.Length)];
            s.Sky = sky;
            // Fog takes the horizon's colour so that distant blocks, fully fogged at 110, fade
            // into the sky.
            s.FogColor = sky.HorizonColor;
        }
    }
}
