/*
 * Builds the racers' particle systems in code, one factory method per effect. Each factory gets a
 * bare system from System, most of them through Switched, which leaves the object inactive, and
 * then sets emission, look and particle cap before returning it. Nothing starts by itself except
 * the form-change burst, whose two systems play when their shared holder is activated. The
 * factories keep no state, so the caller owns what is returned and decides when to show, play or
 * stop it. Rates, lifetimes and caps depend on each other and should be changed together.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Runners;

/// <summary>
/// The runner's particle effects: small, many and short-lived, additive glow for energy and alpha for water,
/// dust and smoke. Switched effects start hidden and are played by the runner; the form-change burst plays when
/// it is shown.
/// </summary>
public static class RunnerEffects
{
    /// <summary>Water spraying from the swimmer's strokes.</summary>
    public static ParticleSystem Splash(World world, Transform parent, string name, Vector3 at)
    {
        // The pitch aims the cone: minus 90 would be straight up, so minus 70 throws the water up
        // and slightly forward.
        var p = Switched(world, parent, name, at, new Vector3(-70f, 0f, 0f));
        p.RateOverTime = 45f;
        p.StartLifetime = new FloatRange(0.35f, 0.6f);
        p.StartSpeed = new FloatRange(2.5f, 4.5f);
        p.StartSize = new FloatRange(0.08f, 0.2f);
        p.StartColor = new ColorRange(Color.FromHex("#e8f6ff"), Color.FromHex("#58a8f0"));
        // Gravity pulls the drops back down within their short life, which turns the upward spray
        // into an arc.
        p.GravityModifier = 1.2f;
        p.Shape.Kind = ParticleShapeKind.Cone;
        p.Shape.Radius = 0.45f;
        p.Shape.Angle = 40f;
        // World space leaves drops where they were thrown while the swimmer moves on; in local
        // space the spray would be dragged along with the body.
        p.SimulationSpace = ParticleSimulationSpace.World;
        // The gradient is white so that it only fades the particle and leaves the tint to
        // StartColor.
        p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        // At most 45 × 0.6 = 27 drops live at once, so the cap of 48 does not cut the spray short.
        p.MaxParticles = 48;
        return p;
    }

    /// <summary>Chalky grip dust flicking up from a climber's hand.</summary>
    public static ParticleSystem GripDust(World world, Transform parent, string name, Vector3 at)
    {
        // The pitch is in the hand's own frame, so the direction of the dust turns with the hand.
        var p = Switched(world, parent, name, at, new Vector3(-90f, 0f, 0f));
        p.RateOverTime = 18f;
        p.StartLifetime = new FloatRange(0.25f, 0.45f);
        p.StartSpeed = new FloatRange(3f, 5f);
        p.StartSize = new FloatRange(0.05f, 0.1f);
        p.StartColor = new ColorRange(Color.White, Color.FromHex("#d8e4f0"));
        p.Shape.Kind = ParticleShapeKind.Cone;
        p.Shape.Radius = 0.05f;
        p.Shape.Angle = 12f;
        p.SimulationSpace = ParticleSimulationSpace.World;
        p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        // Grains shrink to 40 percent as they fade: one born at 0.1 ends at 0.04.
        p.SizeOverLifetime = FloatCurve.Linear(1f, 0.4f);
        p.MaxParticles = 16;
        return p;
    }

    /// <summary>Claw sparks scratching up the wall.</summary>
    public static ParticleSystem ClawSparks(World world, Transform parent, string name, Vector3 at)
    {
        // A flatter pitch and a wider angle than the grip dust's make the sparks scatter instead
        // of rising in a thin column.
        var p = Switched(world, parent, name, at, new Vector3(-60f, 0f, 0f));
        p.RateOverTime = 30f;
        p.StartLifetime = new FloatRange(0.2f, 0.4f);
        p.StartSpeed = new FloatRange(1.5f, 3f);
        p.StartSize = new FloatRange(0.05f, 0.12f);
        p.StartColor = new ColorRange(Color.FromHex("#c890ff"), Color.FromHex("#6a3af0"));
        p.Shape.Kind = ParticleShapeKind.Cone;
        p.Shape.Radius = 0.1f;
        p.Shape.Angle = 35f;
        // Additive blending brightens what lies behind, so overlapping sparks add up to a glow;
        // the dust and water effects leave the blend unset.
        p.Blend = ParticleBlend.Additive;
        p.SimulationSpace = ParticleSimulationSpace.World;
        p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        p.MaxParticles = 24;
        return p;
    }

    /// <summary>The rope's throw: a puff of grey sparks toward the wall top.</summary>
    public static ParticleSystem RopeThrow(World world, Transform parent, string name, Vector3 at)
    {
        var p = Switched(world, parent, name, at, new Vector3(-55f, 0f, 0f));
        // One puff per play: with no looping and a rate of zero, the burst at time 0 is the sole
        // source of particles.
        p.Looping = false;
        p.Duration = 0.5f;
        p.RateOverTime = 0f;
        p.Bursts.Add(new ParticleBurst(0f, 18));
        p.StartLifetime = new FloatRange(0.3f, 0.5f);
        p.StartSpeed = new FloatRange(5f, 8f);
        p.StartSize = new FloatRange(0.06f, 0.14f);
        p.StartColor = new ColorRange(Color.FromHex("#f0d060"), Color.FromHex("#505058"));
        p.Shape.Kind = ParticleShapeKind.Cone;
        p.Shape.Radius = 0.05f;
        p.Shape.Angle = 10f;
        p.SimulationSpace = ParticleSimulationSpace.World;
        p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        // Equal to the burst count, so a larger burst needs a larger cap or part of it is lost.
        p.MaxParticles = 18;
        return p;
    }

    /// <summary>A streaming trail behind a flyer (cape flutter and wind).</summary>
    public static ParticleSystem FlightTrail(World world, Transform parent, string name, Vector3 at, Color near, Color far)
    {
        // A yaw of 180 turns the cone to face backward, so the trail streams away behind the
        // flyer.
        var p = Switched(world, parent, name, at, new Vector3(0f, 180f, 0f));
        p.RateOverTime = 40f;
        p.StartLifetime = new FloatRange(0.3f, 0.5f);
        p.StartSpeed = new FloatRange(4f, 6f);
        p.StartSize = new FloatRange(0.1f, 0.22f);
        p.StartColor = new ColorRange(near, far);
        p.Shape.Kind = ParticleShapeKind.Cone;
        p.Shape.Radius = 0.25f;
        p.Shape.Angle = 8f;
        p.Blend = ParticleBlend.Additive;
        p.SimulationSpace = ParticleSimulationSpace.World;
        p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        p.SizeOverLifetime = FloatCurve.Linear(1f, 0.2f);
        // The live count peaks near 40 × 0.5 = 20, below the cap; the caller adds two of these
        // trails, each with a cap of its own.
        p.MaxParticles = 32;
        return p;
    }

    /// <summary>A jet flame under a boot.</summary>
    public static ParticleSystem Jet(World world, Transform parent, string name, Vector3 at)
    {
        // A pitch of 90 would be straight down, so 120 tips the flame 30 degrees further, down and
        // backward.
        var p = Switched(world, parent, name, at, new Vector3(120f, 0f, 0f));
        p.RateOverTime = 60f;
        p.StartLifetime = new FloatRange(0.15f, 0.3f);
        p.StartSpeed = new FloatRange(5f, 7f);
        p.StartSize = new FloatRange(0.12f, 0.22f);
        p.StartColor = new ColorRange(Color.FromHex("#fff0a0"), Color.FromHex("#ff6a1a"));
        p.Shape.Kind = ParticleShapeKind.Cone;
        p.Shape.Radius = 0.06f;
        p.Shape.Angle = 6f;
        p.Blend = ParticleBlend.Additive;
        p.SimulationSpace = ParticleSimulationSpace.World;
        p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        // The flame narrows to a tenth of its width: a particle of 0.22 ends at 0.022, which gives
        // the jet its pointed tail.
        p.SizeOverLifetime = FloatCurve.Linear(1f, 0.1f);
        p.MaxParticles = 24;
        return p;
    }

    /// <summary>Mystic orange sparks circling the floating figure.</summary>
    public static ParticleSystem MysticRing(World world, Transform parent, string name, Vector3 at)
    {
        // Pointing up with zero spread, particles rise straight from a disc of radius 0.9, at most
        // about 0.8 × 0.7 = 0.56 units.
        var p = Switched(world, parent, name, at, new Vector3(-90f, 0f, 0f));
        p.RateOverTime = 50f;
        p.StartLifetime = new FloatRange(0.4f, 0.7f);
        p.StartSpeed = new FloatRange(0.3f, 0.8f);
        p.StartSize = new FloatRange(0.06f, 0.14f);
        p.StartColor = new ColorRange(Color.FromHex("#ffd040"), Color.FromHex("#ff7a10"));
        p.Shape.Kind = ParticleShapeKind.Cone;
        p.Shape.Radius = 0.9f;
        p.Shape.Angle = 0f;
        p.Blend = ParticleBlend.Additive;
        // Local space keeps the sparks around the figure as it moves; world space would leave them
        // behind as a trail.
        p.SimulationSpace = ParticleSimulationSpace.Local;
        p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        p.MaxParticles = 40;
        return p;
    }

    /// <summary>A shockwave of the punch: a quick ring of glow bursting from the fist.</summary>
    public static ParticleSystem Shockwave(World world, Transform parent, string name, Vector3 at, Color inner, Color outer)
    {
        var p = Switched(world, parent, name, at, Vector3.Zero);
        // Looping is not set here, so whether the two bursts repeat every 0.5 seconds rests on the
        // ParticleSystem default.
        p.Duration = 0.5f;
        p.RateOverTime = 0f;
        p.Bursts.Add(new ParticleBurst(0f, 30));
        // The second burst comes at 0.25, the shortest lifetime of the first, so the two waves
        // overlap without a gap.
        p.Bursts.Add(new ParticleBurst(0.25f, 20));
        p.StartLifetime = new FloatRange(0.25f, 0.4f);
        p.StartSpeed = new FloatRange(4f, 7f);
        p.StartSize = new FloatRange(0.12f, 0.3f);
        p.StartColor = new ColorRange(inner, outer);
        // Damping slows the particles after a fast start, so the wave snaps outward and then hangs
        // instead of flying off.
        p.Damping = 0.8f;
        p.Shape.Kind = ParticleShapeKind.Hemisphere;
        p.Shape.Radius = 0.15f;
        p.Blend = ParticleBlend.Additive;
        p.SimulationSpace = ParticleSimulationSpace.World;
        p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        // Exactly both bursts, 30 + 20, which can be alive together; raise it along with either
        // count.
        p.MaxParticles = 50;
        return p;
    }

    /// <summary>Stone chips and dust kicked off by the stone puncher.</summary>
    public static ParticleSystem StoneDust(World world, Transform parent, string name, Vector3 at)
    {
        // No rotation is applied, so the hemisphere opens along the hand's own axis and the chips
        // fly where the fist points.
        var p = Switched(world, parent, name, at, Vector3.Zero);
        p.Duration = 0.5f;
        p.RateOverTime = 0f;
        p.Bursts.Add(new ParticleBurst(0f, 24));
        // Chips can live 0.8 seconds, longer than the 0.5 second cycle, so some are still falling
        // after it ends.
        p.StartLifetime = new FloatRange(0.4f, 0.8f);
        p.StartSpeed = new FloatRange(2f, 5f);
        p.StartSize = new FloatRange(0.1f, 0.28f);
        p.StartColor = new ColorRange(Color.FromHex("#b8a890"), Color.FromHex("#6a5c50"));
        p.GravityModifier = 1f;
        p.Shape.Kind = ParticleShapeKind.Hemisphere;
        p.Shape.Radius = 0.2f;
        p.SimulationSpace = ParticleSimulationSpace.World;
        p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        p.MaxParticles = 30;
        return p;
    }

    /// <summary>Thunder: bright forks of light bursting around the hammer's strike.</summary>
    public static ParticleSystem Thunder(World world, Transform parent, string name, Vector3 at)
    {
        var p = Switched(world, parent, name, at, new Vector3(-90f, 0f, 0f));
        p.Duration = 1f;
        p.RateOverTime = 40f;
        // The burst gives the strike its flash and the steady rate keeps forks flickering. Burst
        // particles are gone after 0.3 seconds, leaving at most 40 × 0.3 = 12 alive until the next
        // burst.
        p.Bursts.Add(new ParticleBurst(0f, 40));
        p.StartLifetime = new FloatRange(0.1f, 0.3f);
        p.StartSpeed = new FloatRange(6f, 12f);
        p.StartSize = new FloatRange(0.08f, 0.25f);
        p.StartColor = new ColorRange(Color.White, Color.FromHex("#7ac8ff"));
        p.Shape.Kind = ParticleShapeKind.Sphere;
        p.Shape.Radius = 0.3f;
        p.Blend = ParticleBlend.Additive;
        p.SimulationSpace = ParticleSimulationSpace.World;
        p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        // Covers the peak of burst and stream together, at most 40 + 12 = 52.
        p.MaxParticles = 80;
        return p;
    }

    /// <summary>A steady glow held in the hand: the hammer's charge or the sword's blade.</summary>
    public static ParticleSystem HandGlow(World world, Transform parent, string name, Vector3 at, Color core, Color edge, float length)
    {
        var p = Switched(world, parent, name, at, new Vector3(90f, 0f, 0f));
        p.RateOverTime = 40f;
        p.StartLifetime = new FloatRange(0.2f, 0.35f);
        // Length becomes speed: a particle travels speed × lifetime, so at length 0.6 the furthest
        // goes 1.8 × 0.35 = 0.63, about the requested length. Changing the lifetimes therefore
        // changes the visible length too.
        p.StartSpeed = new FloatRange(length * 2f, length * 3f);
        p.StartSize = new FloatRange(0.1f, 0.2f);
        p.StartColor = new ColorRange(core, edge);
        p.Shape.Kind = ParticleShapeKind.Cone;
        p.Shape.Radius = 0.04f;
        p.Shape.Angle = 4f;
        p.Blend = ParticleBlend.Additive;
        // Local space holds the streak rigidly to the hand; in world space a swing would smear it
        // into a trail.
        p.SimulationSpace = ParticleSimulationSpace.Local;
        p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        p.MaxParticles = 24;
        return p;
    }

    /// <summary>Ice mist blown over the water; played and stopped, never hidden.</summary>
    public static ParticleSystem IceMist(World world, Transform parent, string name, Vector3 at)
    {
        // Bypasses Switched to create the object active; PlayOnEnable is still off, so no mist
        // appears until it is played.
        var p = System(world, parent, name, at, new Vector3(20f, 0f, 0f), active: true);
        p.RateOverTime = 70f;
        p.StartLifetime = new FloatRange(0.5f, 0.9f);
        p.StartSpeed = new FloatRange(4f, 7f);
        p.StartSize = new FloatRange(0.2f, 0.5f);
        p.StartColor = new ColorRange(new Color(0.9f, 0.97f, 1f, 0.9f), new Color(0.55f, 0.8f, 1f, 0.7f));
        // The mist leaves quickly and is slowed in flight, so it billows ahead rather than
        // shooting away.
        p.Damping = 0.6f;
        p.Shape.Kind = ParticleShapeKind.Cone;
        p.Shape.Radius = 0.3f;
        p.Shape.Angle = 25f;
        p.SimulationSpace = ParticleSimulationSpace.World;
        p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        // The one effect that grows with age, from 0.6 to 1.6 times its size, so a puff of 0.5
        // spreads from 0.3 to 0.8 while fading.
        p.SizeOverLifetime = FloatCurve.Linear(0.6f, 1.6f);
        // Close to the peak of 70 × 0.9 = 63, so a higher rate or longer life soon needs a higher
        // cap.
        p.MaxParticles = 70;
        return p;
    }

    /// <summary>Dark swirls dragging at the feet while slowed down.</summary>
    public static ParticleSystem SlowSwirl(World world, Transform parent, string name, Vector3 at)
    {
        var p = Switched(world, parent, name, at, new Vector3(-90f, 0f, 0f));
        p.RateOverTime = 25f;
        p.StartLifetime = new FloatRange(0.5f, 0.8f);
        p.StartSpeed = new FloatRange(0.3f, 0.8f);
        p.StartSize = new FloatRange(0.15f, 0.3f);
        p.StartColor = new ColorRange(new Color(0.45f, 0.2f, 0.55f, 0.8f), new Color(0.75f, 0.2f, 0.25f, 0.7f));
        p.Shape.Kind = ParticleShapeKind.Cone;
        p.Shape.Radius = 0.5f;
        p.Shape.Angle = 10f;
        // Local space makes the swirls cling to the racer's feet instead of being left on the
        // course.
        p.SimulationSpace = ParticleSimulationSpace.Local;
        p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        p.MaxParticles = 24;
        return p;
    }

    /// <summary>The form-change burst: confetti of glow and sparkles, played whenever its object is shown.</summary>
    public static SceneObject ChangeBurst(World world, Transform parent, Vector3 at)
    {
        // The holder starts inactive, so its two active children stay dormant while they are
        // configured. Showing it enables both at once, and playing the burst again takes hiding it
        // and showing it again.
        var holder = new SceneObject(world, "FXChangeCharacter", parent, active: false);
        holder.Transform.LocalPosition = at;
        var ring = System(world, holder.Transform, "Ring", Vector3.Zero, Vector3.Zero, active: true);
        // Overrides the false that System sets, since here showing the holder is the trigger and
        // nobody has to call play.
        ring.PlayOnEnable = true;
        ring.Looping = false;
        ring.Duration = 0.5f;
        ring.RateOverTime = 0f;
        ring.Bursts.Add(new ParticleBurst(0f, 40));
        ring.StartLifetime = new FloatRange(0.3f, 0.5f);
        ring.StartSpeed = new FloatRange(3f, 6f);
        ring.StartSize = new FloatRange(0.12f, 0.28f);
        ring.StartColor = new ColorRange(Color.FromHex("#fff4a0"), Color.FromHex("#60d0ff"));
        ring.Damping = 0.7f;
        ring.Shape.Kind = ParticleShapeKind.Sphere;
        ring.Shape.Radius = 0.6f;
        ring.Blend = ParticleBlend.Additive;
        ring.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        ring.MaxParticles = 40;

        var sparkles = System(world, holder.Transform, "Sparkles", Vector3.Zero, new Vector3(-90f, 0f, 0f), active: true);
        sparkles.PlayOnEnable = true;
        sparkles.Looping = false;
        sparkles.Duration = 0.5f;
        // Sparkles trickle out over the half second, about 50 × 0.5 = 25 in all, under the cap of
        // 30, while the ring comes as one burst.
        sparkles.RateOverTime = 50f;
        sparkles.StartLifetime = new FloatRange(0.3f, 0.5f);
        sparkles.StartSpeed = new FloatRange(1f, 2.5f);
        sparkles.StartSize = new FloatRange(0.05f, 0.12f);
        sparkles.StartColor = new ColorRange(Color.White, Color.FromHex("#ff9ae0"));
        sparkles.Shape.Kind = ParticleShapeKind.Cone;
        sparkles.Shape.Radius = 0.7f;
        sparkles.Shape.Angle = 20f;
        sparkles.Blend = ParticleBlend.Additive;
        sparkles.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
        sparkles.MaxParticles = 30;
        return holder;
    }

    /// <summary>A switched effect: hidden and not playing until the runner switches it on.</summary>
    static ParticleSystem Switched(World world, Transform parent, string name, Vector3 at, Vector3 euler) =>
        System(world, parent, name, at, euler, active: false);

    /// <summary>
    /// Common base of the effects: places an object in its parent's space and adds a particle
    /// system to it. Inside this class the name hides the System namespace in expressions, so a
    /// call such as System.Math needs the global:: prefix.
    /// </summary>
    static ParticleSystem System(World world, Transform parent, string name, Vector3 at, Vector3 euler, bool active)
    {
        var o = new SceneObject(world, name, parent, active);
        o.Transform.LocalPosition = at;
        o.Transform.LocalEulerAngles = euler;
        var p = o.AddComponent<ParticleSystem>();
        // Activating the object is not enough to start an effect; the caller must also play it,
        // unless a factory turns this back on as ChangeBurst does.
        p.PlayOnEnable = false;
        return p;
    }
}
