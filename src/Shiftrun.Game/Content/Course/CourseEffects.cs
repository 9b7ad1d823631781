/*
 * Creates the course's particle systems in code. Each public method gets a fresh child object from
 * System, fills in the settings and returns the component, and nothing is cached between calls.
 * One-shot effects set the rate to zero and emit a single burst at time 0, while ambient ones emit
 * at a steady rate. MaxParticles sits a little above what each effect can have alive at once, so
 * raise it together with the burst count, rate or lifetime.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Course;

/// <summary>Small, short-lived particle effects of the course.</summary>
public static class CourseEffects
{
    /// <summary>A gold sparkle burst, played when the object is shown (a taken coin).</summary>
    public static ParticleSystem CoinBurst(World world, Transform parent)
    {
        // Starts inactive, so the burst waits until the object is switched on.
        var p = System(world, parent, "Burst", active: false);
        p.Looping = false;
        p.Duration = 0.3f;
        p.RateOverTime = 0;
        // All 14 sparks appear at once and fit under the cap of 16; the zero rate above means
        // nothing follows them.
        p.Bursts.Add(new ParticleBurst(0, 14));
        p.StartLifetime = new FloatRange(0.25f, 0.45f);
        p.StartSpeed = new FloatRange(2f, 4f);
        p.StartSize = new FloatRange(0.08f, 0.18f);
        p.StartColor = new ColorRange(Color.FromHex("#fff2a0"), Color.FromHex("#ffc020"));
        p.Shape.Kind = ParticleShapeKind.Sphere;
        p.Shape.Radius = 0.2f;
        p.Blend = ParticleBlend.Additive;
        p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        p.MaxParticles = 16;
        return p;
    }

    /// <summary>A bigger burst of gold and sky-blue stars, played when the object is shown (a taken key).</summary>
    public static ParticleSystem KeyBurst(World world, Transform parent)
    {
        var p = System(world, parent, "Burst", active: false);
        p.Looping = false;
        p.Duration = 0.5f;
        p.RateOverTime = 0;
        // Twice the coin's count, with longer lives and higher speeds, so a key reads as the rarer
        // prize; the cap grows to 32 to hold all 28.
        p.Bursts.Add(new ParticleBurst(0, 28));
        p.StartLifetime = new FloatRange(0.35f, 0.6f);
        p.StartSpeed = new FloatRange(2.5f, 5f);
        p.StartSize = new FloatRange(0.1f, 0.24f);
        p.StartColor = new ColorRange(Color.FromHex("#fff2a0"), Color.FromHex("#7ae0ff"));
        p.Shape.Kind = ParticleShapeKind.Sphere;
        p.Shape.Radius = 0.3f;
        p.Blend = ParticleBlend.Additive;
        p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        p.MaxParticles = 32;
        return p;
    }

    /// <summary>A splash of water drops; stopped until a racer falls into the puddle.</summary>
    public static ParticleSystem Splash(World world, Transform parent)
    {
        var p = System(world, parent, "Splash");
        // Tips the cone's forward axis, local +z, to point straight up.
        p.Transform.LocalRotation = MathX.Euler(-90, 0, 0);
        p.Looping = false;
        p.Duration = 0.4f;
        p.RateOverTime = 0;
        p.Bursts.Add(new ParticleBurst(0, 24));
        p.StartLifetime = new FloatRange(0.4f, 0.7f);
        p.StartSpeed = new FloatRange(2.5f, 4.5f);
        p.StartSize = new FloatRange(0.1f, 0.22f);
        p.StartColor = new ColorRange(Color.FromHex("#a8d8ff"), Color.FromHex("#5aa0e8"));
        // Gravity pulls the drops back down, so they arc instead of flying straight out along the
        // cone.
        p.GravityModifier = 1f;
        p.Shape.Kind = ParticleShapeKind.Cone;
        p.Shape.Radius = 0.3f;
        p.Shape.Angle = 35f;
        // Drops already in the air keep their own paths if the parent moves.
        p.SimulationSpace = ParticleSimulationSpace.World;
        p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        p.MaxParticles = 32;
        return p;
    }

    /// <summary>Dark red embers rising slowly around an enemy group: its idle effect.</summary>
    public static ParticleSystem EnemyAura(World world, Transform parent, Vector3 area)
    {
        var p = System(world, parent, "Aura");
        p.Transform.LocalRotation = MathX.Euler(-90, 0, 0);
        // At most about 14 embers live at once (10 a second for up to 1.4 seconds), below the cap
        // of 24. Looping is left at the component's default here, unlike in the bursts.
        p.RateOverTime = 10f;
        p.StartLifetime = new FloatRange(0.8f, 1.4f);
        p.StartSpeed = new FloatRange(0.4f, 0.9f);
        p.StartSize = new FloatRange(0.1f, 0.2f);
        p.StartColor = new ColorRange(Color.FromHex("#ff4a3a"), Color.FromHex("#a02aff"));
        p.Shape.Kind = ParticleShapeKind.Box;
        // The upward tilt lays the box's local y along the course, so area.Z goes in the second
        // slot and the thin 0.2 becomes the height. area.Y is not used.
        p.Shape.BoxSize = new Vector3(area.X, area.Z, 0.2f);
        p.Blend = ParticleBlend.Additive;
        p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        p.MaxParticles = 24;
        return p;
    }

    /// <summary>Streaks blowing sideways across a wind trap.</summary>
    public static ParticleSystem WindStreaks(World world, Transform parent, float width)
    {
        var p = System(world, parent, "Streaks");
        // A quarter turn about the vertical points local +z along +x, across the track.
        p.Transform.LocalRotation = MathX.Euler(0, 90, 0);
        p.RateOverTime = 14f;
        p.StartLifetime = new FloatRange(0.4f, 0.6f);
        // Speed scales with width so the reach does too: the slowest, shortest-lived streak covers
        // 1.6 x 0.4 = 0.64 of the width, the fastest, longest-lived 2.2 x 0.6 = 1.32. Changing the
        // lifetime changes this reach.
        p.StartSpeed = new FloatRange(width * 1.6f, width * 2.2f);
        p.StartSize = new FloatRange(0.06f, 0.12f);
        p.StartColor = new Color(1, 1, 1, 0.7f);
        p.Shape.Kind = ParticleShapeKind.Box;
        // After the turn, the 1.5 runs along the course and the 1.6 is the height of the band the
        // streaks start from.
        p.Shape.BoxSize = new Vector3(1.5f, 1.6f, 0.1f);
        p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        p.MaxParticles = 16;
        return p;
    }

    /// <summary>Soft glints rising over a sword.</summary>
    public static ParticleSystem Glints(World world, Transform parent, Color color)
    {
        var p = System(world, parent, "Glints");
        p.Transform.LocalRotation = MathX.Euler(-90, 0, 0);
        p.RateOverTime = 6f;
        p.StartLifetime = new FloatRange(0.5f, 0.8f);
        // Slow and brief, so a glint climbs no more than 0.6 x 0.8 = 0.48 before it fades.
        p.StartSpeed = new FloatRange(0.3f, 0.6f);
        p.StartSize = new FloatRange(0.08f, 0.16f);
        p.StartColor = color;
        p.Shape.Kind = ParticleShapeKind.Cone;
        p.Shape.Radius = 0.4f;
        p.Blend = ParticleBlend.Additive;
        p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        p.MaxParticles = 8;
        return p;
    }

    static ParticleSystem System(World world, Transform parent, string name, bool active = true)
    {
        // With active false the object is created switched off, and the caller's settings are all
        // in place before it is first shown.
        var o = new SceneObject(world, name, parent, active);
        return o.AddComponent<ParticleSystem>();
    }
}
