using System.Numerics;

namespace Shiftrun.Engine.Rendering;

/// <summary>
/// Particles simulated on the CPU once per frame, after the after-frame callbacks. A system plays cycles of
/// <see cref="Duration"/> seconds (one, or repeating when <see cref="Looping"/>), emitting at a rate and in
/// bursts from its <see cref="Shape"/>; each particle lives its start lifetime, falls with gravity, slows by
/// damping and takes its colour and size from the over-lifetime settings.
///
/// Play, Emit and the play-on-enable act only on an active and enabled system. Disabling a system stops it
/// and drops its particles without raising <see cref="Stopped"/>. Particle arrays grow to the largest count
/// seen (up to <see cref="MaxParticles"/>) and are reused, so a running system allocates nothing.
/// Random draws come from the world's random source, so a seeded run repeats exactly.
/// </summary>
public sealed class ParticleSystem : Component
{
    const float Gravity = 9.81f;
    const double EmitEpsilon = 1e-4;
    const float CycleEpsilon = 1e-5f;

    static Texture2D? defaultTexture;

    float duration = 5f;
    int maxParticles = 1000;
    Texture2D? texture;

    bool running, paused, wasAlive;
    float time, delayLeft;
    double emitCarry;

    readonly ParticleBuffer particles = new();

    /// <summary>The soft round dot particles are drawn with when they have no texture of their own.</summary>
    public static Texture2D DefaultTexture => defaultTexture ??= Textures.SoftDot(32, "ParticleDot");

    // ---- main ----

    /// <summary>Length of one cycle in seconds (at least 0.01).</summary>
    public float Duration { get => duration; set => duration = MathF.Max(value, 0.01f); }
    public bool Looping { get; set; } = true;
    /// <summary>Seconds between Play and the first emission.</summary>
    public float StartDelay { get; set; }
    public FloatRange StartLifetime { get; set; } = 5f;
    public FloatRange StartSpeed { get; set; } = 5f;
    public FloatRange StartSize { get; set; } = 1f;
    /// <summary>Rotation of each particle's picture about the view direction, in degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;
    public ColorRange StartColor { get; set; } = Color.White;
    /// <summary>Multiplies the standard 9.81 m/s² downwards (world −y).</summary>
    public float GravityModifier { get; set; }
    /// <summary>Set it before playing: live particles keep their numbers and are read in the new space.</summary>
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>
    /// Grows the particle arrays now to the most particles the settings can have alive at once (every burst, again
    /// for each replay that starts while the last one's particles live, and a lifetime of steady emission, up to
    /// <see cref="MaxParticles"/>), so the first play mid-game allocates nothing. Scenes and template copies do this
    /// for their systems once built.
    /// </summary>
    public void Reserve()
    {
        int bursts = 0;
        for (int i = 0; i < Bursts.Count; i++) bursts += Math.Max(Bursts[i].Count, 0);
        double lifetime = Math.Max(StartLifetime.Max, StartLifetime.Min);
        // A burst system played again (every punch) before its particles die carries them over into the next play.
        double overlapping = Math.Max(1.0, Math.Ceiling(lifetime / Math.Max(Duration, 0.05f)) + 1.0);
        double steady = Math.Ceiling(Math.Max(RateOverTime, 0f) * lifetime);
        long peak = (long)Math.Min(bursts * overlapping + steady, int.MaxValue);
        int needed = (int)Math.Min(peak, maxParticles);
        if (needed > 0) particles.EnsureCapacity(needed, maxParticles);
    }

    /// <summary>Reserves every system under <paramref name="root"/>, inactive ones included (a scene or a template copy just built).</summary>
    public static void ReserveAll(SceneObject root)
    {
        var systems = root.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        for (int i = 0; i < systems.Count; i++) systems[i].Reserve();
    }

    /// <summary>The most particles alive at once; emission beyond it is dropped.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            maxParticles = Math.Max(value, 0);
            if (particles.Count > maxParticles) particles.Count = maxParticles;
        }
    }

    // ---- emission, shape, over lifetime, look ----

    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;
    /// <summary>Bursts of each cycle; walked by index every frame.</summary>
    public List<ParticleBurst> Bursts { get; } = new();
    public ParticleShape Shape { get; } = new();
    /// <summary>Multiplies the start colour over each particle's life (0 at birth, 1 at death); null leaves it.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }
    /// <summary>Multiplies the start size over each particle's life; null leaves it.</summary>
    public FloatCurve? SizeOverLifetime { get; set; }
    /// <summary>Fraction of its speed a particle loses per second (0 none, 1 stops at once).</summary>
    public float Damping { get; set; }
    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;
    /// <summary>The particle picture; <see cref="DefaultTexture"/> unless set.</summary>
    public Texture2D Texture { get => texture ?? DefaultTexture; set => texture = value; }

    // ---- state ----

    /// <summary>Playing a cycle (or waiting out the start delay) and not paused.</summary>
    public bool IsPlaying => running && !paused;
    public bool IsPaused => paused;
    /// <summary>Playing, paused mid-play, or still showing particles.</summary>
    public bool IsAlive => running || particles.Count > 0;
    public int ParticleCount => particles.Count;
    /// <summary>Seconds into the current cycle.</summary>
    public float Time => time;

    /// <summary>Raised from the particle step once the system is no longer playing and its last particle has died.</summary>
    public event Action<ParticleSystem>? Stopped;

    // ---- what the host draws: live particles in world space ----

    public ReadOnlySpan<Vector3> Positions =>
        (SimulationSpace == ParticleSimulationSpace.World ? particles.Positions : particles.WorldPositions).AsSpan(0, particles.Count);
    public ReadOnlySpan<Color> Colors => particles.Colors.AsSpan(0, particles.Count);
    public ReadOnlySpan<float> Sizes => particles.Sizes.AsSpan(0, particles.Count);
    /// <summary>Degrees about the view direction.</summary>
    public ReadOnlySpan<float> Rotations => particles.Rotations.AsSpan(0, particles.Count);

    // ---- control ----

    /// <summary>Starts a new cycle (or resumes a paused one); a playing system goes on as it is.</summary>
    public void Play(bool withChildren = true)
    {
        PlaySelf();
        if (withChildren) ApplyToChildren(Transform, Command.Play, false);
    }

    /// <summary>Stops emitting; existing particles live out their lives unless <paramref name="clearing"/>.</summary>
    public void Stop(bool clearing = false, bool withChildren = true)
    {
        StopSelf(clearing);
        if (withChildren) ApplyToChildren(Transform, Command.Stop, clearing);
    }

    /// <summary>Removes every particle; a playing system keeps playing.</summary>
    public void Clear(bool withChildren = true)
    {
        particles.Count = 0;
        if (withChildren) ApplyToChildren(Transform, Command.Clear, false);
    }

    /// <summary>Freezes emission and particles until the next <see cref="Play"/>.</summary>
    public void Pause(bool withChildren = true)
    {
        if (IsAlive) paused = true;
        if (withChildren) ApplyToChildren(Transform, Command.Pause, false);
    }

    /// <summary>Emits <paramref name="n"/> particles now, playing or not.</summary>
    public void Emit(int n)
    {
        if (n <= 0 || !IsActiveAndEnabled) return;
        Spawn(n);
        if (particles.Count > 0) wasAlive = true;
    }

    enum Command { Play, Stop, Clear, Pause }

    static void ApplyToChildren(Transform parent, Command command, bool clearing)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var system = child.Object.GetComponent<ParticleSystem>();
            if (system != null)
            {
                switch (command)
                {
                    case Command.Play: system.PlaySelf(); break;
                    case Command.Stop: system.StopSelf(clearing); break;
                    case Command.Clear: system.particles.Count = 0; break;
                    case Command.Pause: if (system.IsAlive) system.paused = true; break;
                }
            }
            ApplyToChildren(child, command, clearing);
        }
    }

    void PlaySelf()
    {
        if (!IsActiveAndEnabled) return;
        paused = false;
        if (running) return;
        running = true;
        wasAlive = true;
        time = 0f;
        delayLeft = StartDelay;
        emitCarry = 0;
    }

    void StopSelf(bool clearing)
    {
        running = false;
        paused = false;
        if (clearing) particles.Count = 0;
    }

    protected internal override void OnEnable()
    {
        World.Render.Add(this);
        if (PlayOnEnable) PlaySelf();
    }

    protected internal override void OnDisable()
    {
        World.Render.Remove(this);
        running = paused = wasAlive = false;
        particles.Count = 0;
    }

    // ---- simulation ----

    internal void Simulate(float dt)
    {
        if (paused || (!running && particles.Count == 0 && !wasAlive)) return;
        if (particles.Count > 0) Age(dt);
        if (running) RunEmission(dt);
        RefreshLook();
        bool alive = IsAlive;
        if (wasAlive && !alive)
        {
            wasAlive = false;
            Stopped?.Invoke(this);
        }
        else wasAlive = alive;
    }

    void Age(float dt)
    {
        var gravity = new Vector3(0, -Gravity * GravityModifier * dt, 0);
        if (SimulationSpace == ParticleSimulationSpace.Local && GravityModifier != 0)
            gravity = Transform.InverseTransformDirection(gravity);
        float keep = Damping > 0 ? MathF.Pow(1f - MathX.Clamp01(Damping), dt) : 1f;
        var p = particles;
        for (int i = 0; i < p.Count; i++)
        {
            float age = p.Ages[i] + dt;
            if (age >= p.Lifetimes[i])
            {
                p.RemoveAt(i);
                i--;
                continue;
            }
            p.Ages[i] = age;
            var v = (p.Velocities[i] + gravity) * keep;
            p.Velocities[i] = v;
            p.Positions[i] += v * dt;
        }
    }

    void RunEmission(float dt)
    {
        float step = dt;
        if (delayLeft > 0)
        {
            if (step < delayLeft) { delayLeft -= step; return; }
            step -= delayLeft;
            delayLeft = 0;
        }
        float start = time;
        while (true)
        {
            float room = duration - start;
            // Frame times summed in floats drift; a cycle that ends within a hair of this step ends now.
            if (step < room - CycleEpsilon)
            {
                EmitSpan(start, start + step, step);
                time = start + step;
                return;
            }
            EmitSpan(start, duration, room);
            step = MathF.Max(step - room, 0f);
            if (!Looping)
            {
                time = duration;
                running = false;
                return;
            }
            start = 0f;
        }
    }

    /// <summary>Bursts due in [from, to) of the cycle and the rate's share of <paramref name="length"/> seconds.</summary>
    void EmitSpan(float from, float to, float length)
    {
        for (int i = 0; i < Bursts.Count; i++)
        {
            var burst = Bursts[i];
            if (burst.Time >= from && burst.Time < to) Spawn(burst.Count);
        }
        if (RateOverTime <= 0) return;
        emitCarry += RateOverTime * (double)length;
        int n = (int)(emitCarry + EmitEpsilon);
        if (n <= 0) return;
        emitCarry -= n;
        Spawn(n);
    }

    void Spawn(int n)
    {
        var p = particles;
        n = Math.Min(n, maxParticles - p.Count);
        if (n <= 0) return;
        p.EnsureCapacity(p.Count + n, maxParticles);
        var random = World.Random;
        bool inWorld = SimulationSpace == ParticleSimulationSpace.World;
        var localToWorld = Transform.LocalToWorld;
        var rotation = Transform.Rotation;
        var colorAtBirth = ColorOverLifetime?.Evaluate(0f) ?? Color.White;
        float sizeAtBirth = SizeOverLifetime?.Evaluate(0f) ?? 1f;
        for (int k = 0; k < n; k++)
        {
            Shape.Sample(random, out var position, out var direction);
            float speed = StartSpeed.Sample(random);
            int i = p.Count++;
            var world = Vector3.Transform(position, localToWorld);
            p.Positions[i] = inWorld ? world : position;
            p.Velocities[i] = (inWorld ? Vector3.Transform(direction, rotation) : direction) * speed;
            p.WorldPositions[i] = world;
            p.Ages[i] = 0f;
            p.Lifetimes[i] = MathF.Max(StartLifetime.Sample(random), 1e-4f);
            p.StartSizes[i] = StartSize.Sample(random);
            p.StartColors[i] = StartColor.Sample(random);
            p.Rotations[i] = StartRotation.Sample(random);
            p.Colors[i] = p.StartColors[i] * colorAtBirth;
            p.Sizes[i] = p.StartSizes[i] * sizeAtBirth;
        }
    }

    void RefreshLook()
    {
        var p = particles;
        var gradient = ColorOverLifetime;
        var curve = SizeOverLifetime;
        bool local = SimulationSpace == ParticleSimulationSpace.Local;
        var localToWorld = local && p.Count > 0 ? Transform.LocalToWorld : Matrix4x4.Identity;
        for (int i = 0; i < p.Count; i++)
        {
            float t = p.Ages[i] / p.Lifetimes[i];
            p.Colors[i] = gradient == null ? p.StartColors[i] : p.StartColors[i] * gradient.Evaluate(t);
            p.Sizes[i] = curve == null ? p.StartSizes[i] : p.StartSizes[i] * curve.Evaluate(t);
            if (local) p.WorldPositions[i] = Vector3.Transform(p.Positions[i], localToWorld);
        }
    }
}
