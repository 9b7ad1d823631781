/*
 * Checks the particle system's life cycle, emission, motion, looks and memory use. MakeSystem
 * builds a quiet system that a test then makes noisy through its setup, and Run advances the world
 * by whole frames of 1/60 s, so most expectations are frame counts. A particle is born at age zero
 * in the step that emits it and starts to age and move in the next one, which is why many tests
 * run one frame more than the time they measure. The later tests step or activate warmed-up
 * systems and expect zero allocated bytes.
 */
using System.Numerics;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// Sixty steps make one second; the frame counts below depend on this value.
    /// </summary>
    const float Dt = 1f / 60f;

    /// <summary>A quiet system (no rate, still particles, long lives) with <paramref name="setup"/> applied before it is enabled.</summary>
    static ParticleSystem MakeSystem(World world, Action<ParticleSystem>? setup = null, string name = "Fx", Transform? parent = null) =>
        world.Build(() =>
        {
            // The defaults go in before setup so that setup can override them. Settings such as
            // PlayOnEnable and a burst at time 0 matter as soon as the system is enabled, so they
            // must be in place by the end of this build.
            var ps = new SceneObject(world, name, parent).AddComponent<ParticleSystem>();
            ps.RateOverTime = 0;
            ps.StartSpeed = 0;
            ps.StartLifetime = 10;
            ps.Shape.Kind = ParticleShapeKind.Point;
            setup?.Invoke(ps);
            return ps;
        });

    static void Run(World world, int frames)
    {
        for (int i = 0; i < frames; i++) FrameLoop.RunFrame(world, Dt);
    }

    [Fact]
    public void A_burst_emits_its_count_once_per_cycle()
    {
        var world = new World();
        // The first frame emits the burst, and frames 2 to 59 stay within the same one-second
        // cycle. By frame 61 the second cycle has begun and added another 20; the ten-second
        // lifetime means none has died.
        var ps = MakeSystem(world, p => { p.Duration = 1; p.Bursts.Add(new ParticleBurst(0, 20)); });
        Assert.True(ps.IsPlaying);
        Run(world, 1);
        Assert.Equal(20, ps.ParticleCount);
        Run(world, 58);
        Assert.Equal(20, ps.ParticleCount);
        Run(world, 2);
        Assert.Equal(40, ps.ParticleCount);
    }

    /// <summary>
    /// The expected count is rate × frames / 60, for example 7 × 120 / 60 = 14. The last row needs
    /// more than one particle per frame. Rounding in the running sum must not lose or add a
    /// particle.
    /// </summary>
    [Theory]
    [InlineData(30f, 60, 30)]
    [InlineData(10f, 60, 10)]
    [InlineData(7f, 120, 14)]
    [InlineData(60f, 45, 45)]
    [InlineData(100f, 6, 10)]
    public void Rate_over_time_emits_exactly_rate_times_seconds_on_fixed_steps(float rate, int frames, int expected)
    {
        var world = new World();
        var ps = MakeSystem(world, p => p.RateOverTime = rate);
        Run(world, frames);
        Assert.Equal(expected, ps.ParticleCount);
    }

    [Fact]
    public void Particles_die_when_their_lifetime_is_over()
    {
        var world = new World();
        // A lifetime of 0.5 s is 30 steps. The burst is born in frame 1 at age zero, so it is
        // still there after frame 30 and gone in frame 31. Without looping, no second burst hides
        // the deaths.
        var ps = MakeSystem(world, p => { p.StartLifetime = 0.5f; p.Bursts.Add(new ParticleBurst(0, 10)); p.Looping = false; p.Duration = 0.1f; });
        Run(world, 30);
        Assert.Equal(10, ps.ParticleCount);
        Run(world, 1);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void Stop_without_clearing_lets_particles_die_then_raises_Stopped_once()
    {
        var world = new World();
        // One particle per frame, each living 60 frames: the first is due to die in frame 61 and
        // the last, born in frame 30, in frame 90.
        var ps = MakeSystem(world, p => { p.RateOverTime = 60; p.StartLifetime = 1; });
        int stopped = 0;
        ps.Stopped += s => { Assert.Same(ps, s); stopped++; };
        Run(world, 30);
        ps.Stop();
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);
        int left = ps.ParticleCount;
        Run(world, 1);
        // Frame 31 neither adds nor removes a particle, so an equal count shows that emission has
        // ended.
        Assert.Equal(left, ps.ParticleCount);
        Assert.Equal(0, stopped);

        Run(world, 60);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
        Assert.Equal(1, stopped);
        Run(world, 30);
        // Stopping a system that has already finished must not raise the event a second time.
        ps.Stop();
        Run(world, 2);
        Assert.Equal(1, stopped);
    }

    [Fact]
    public void Stop_with_clearing_empties_at_once_and_raises_Stopped_on_the_next_step()
    {
        var world = new World();
        var ps = MakeSystem(world, p => p.RateOverTime = 60);
        int stopped = 0;
        ps.Stopped += _ => stopped++;
        Run(world, 10);
        ps.Stop(clearing: true);
        Assert.Equal(0, ps.ParticleCount);
        // The particles go within the call, but the event waits for the next simulation step.
        Assert.Equal(0, stopped);
        Run(world, 1);
        Assert.Equal(1, stopped);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Clear_empties_a_playing_system_that_goes_on_emitting()
    {
        var world = new World();
        var ps = MakeSystem(world, p => p.RateOverTime = 60);
        int stopped = 0;
        ps.Stopped += _ => stopped++;
        Run(world, 10);
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
        // Clear removes particles without ending playback, so five frames at one per frame give
        // five new ones and no event.
        Run(world, 5);
        Assert.Equal(5, ps.ParticleCount);
        Assert.Equal(0, stopped);
    }

    [Fact]
    public void A_one_shot_system_stops_emitting_after_its_duration_and_reports_when_its_particles_are_gone()
    {
        var world = new World();
        // Emission ends after 60 frames and the last particles live 30 more, so 91 frames cover
        // both. The event belongs to the second moment, not the first.
        var ps = MakeSystem(world, p => { p.Looping = false; p.Duration = 1; p.RateOverTime = 10; p.StartLifetime = 0.5f; });
        int stopped = 0;
        ps.Stopped += _ => stopped++;
        Run(world, 60);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);
        Run(world, 31);
        Assert.Equal(0, ps.ParticleCount);
        Assert.Equal(1, stopped);
    }

    [Fact]
    public void Start_delay_holds_back_the_first_emission()
    {
        var world = new World();
        // The delay is 30 frames. The system counts as playing while it waits, though it has
        // emitted nothing.
        var ps = MakeSystem(world, p => { p.StartDelay = 0.5f; p.Bursts.Add(new ParticleBurst(0, 5)); });
        Run(world, 29);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
        Run(world, 2);
        Assert.Equal(5, ps.ParticleCount);
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_emitter_moves_and_local_ones_go_with_it()
    {
        var world = new World();
        var inWorld = MakeSystem(world, p => { p.SimulationSpace = ParticleSimulationSpace.World; p.Bursts.Add(new ParticleBurst(0, 1)); });
        var inLocal = MakeSystem(world, p => { p.SimulationSpace = ParticleSimulationSpace.Local; p.Bursts.Add(new ParticleBurst(0, 1)); });
        // Moved before the first frame, so that the burst emitted in it starts at (1, 0, 0).
        inWorld.Transform.Position = inLocal.Transform.Position = new Vector3(1, 0, 0);
        Run(world, 1);
        Assert.Equal(new Vector3(1, 0, 0), inWorld.Positions[0]);
        Assert.Equal(new Vector3(1, 0, 0), inLocal.Positions[0]);

        inWorld.Transform.Position = inLocal.Transform.Position = new Vector3(6, 0, 2);
        Run(world, 1);
        Assert.Equal(new Vector3(1, 0, 0), inWorld.Positions[0]);
        // Positions reports world coordinates even for a local system, so the particle is seen at
        // the emitter's new place.
        Assert.Equal(new Vector3(6, 0, 2), inLocal.Positions[0]);
    }

    [Fact]
    public void Local_space_velocity_turns_with_the_emitter()
    {
        var world = new World();
        var ps = MakeSystem(world, p =>
        {
            p.PlayOnEnable = false;
            p.StartSpeed = 1;
            p.Shape.Kind = ParticleShapeKind.Box;
            // A box of zero size starts particles at the emitter and sends them along its forward
            // axis, which makes the path predictable. A Point shape would pick a direction at
            // random.
            p.Shape.BoxSize = Vector3.Zero;
        });
        ps.Emit(1);
        Run(world, 60);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 1), ps.Positions[0]) < 1e-3f);
        ps.Transform.EulerAngles = new Vector3(0, 90, 0);
        Run(world, 1);
        // A yaw of 90 degrees turns +z into +x. The distance already travelled turns along with
        // the velocity, so the particle sits at x = 1 plus one more step.
        Assert.True(Vector3.Distance(new Vector3(1 + Dt, 0, 0), ps.Positions[0]) < 1e-3f, $"at {ps.Positions[0]}");
    }

    [Fact]
    public void Max_particles_caps_bursts_emits_and_rate()
    {
        var world = new World();
        // The burst alone asks for 20, so the limit of 5 is reached in the first frame, and the
        // rate and Emit then find no room.
        var ps = MakeSystem(world, p => { p.MaxParticles = 5; p.Bursts.Add(new ParticleBurst(0, 20)); p.RateOverTime = 60; });
        Run(world, 1);
        Assert.Equal(5, ps.ParticleCount);
        ps.Emit(10);
        Run(world, 10);
        Assert.Equal(5, ps.ParticleCount);
        Assert.Equal(5, ps.Positions.Length);
        // Lowering the limit drops the surplus particles at once, without waiting for a frame.
        ps.MaxParticles = 3;
        Assert.Equal(3, ps.ParticleCount);
    }

    [Fact]
    public void Emit_works_on_a_stopped_system_whose_particles_then_report_Stopped()
    {
        var world = new World();
        var ps = MakeSystem(world, p => { p.PlayOnEnable = false; p.StartLifetime = 0.25f; });
        int stopped = 0;
        ps.Stopped += _ => stopped++;
        Run(world, 3);
        Assert.False(ps.IsAlive);
        // The system has never been alive, so being idle raises no event.
        Assert.Equal(0, stopped);
        ps.Emit(4);
        // Emit adds its particles during the call; no frame has to run first.
        Assert.Equal(4, ps.ParticleCount);
        Assert.Equal(4, ps.Positions.Length);
        Assert.False(ps.IsPlaying);
        // A lifetime of 0.25 s is 15 frames, so 16 are enough for them to die and for the event to
        // come.
        Run(world, 16);
        Assert.Equal(0, ps.ParticleCount);
        Assert.Equal(1, stopped);
    }

    [Fact]
    public void Children_play_and_stop_with_the_parent_when_asked()
    {
        var world = new World();
        var parent = MakeSystem(world, p => p.PlayOnEnable = false, "Burst");
        var child = MakeSystem(world, p => { p.PlayOnEnable = false; p.RateOverTime = 60; }, "Sparks", parent.Transform);
        var grandchild = MakeSystem(world, p => p.PlayOnEnable = false, "Glow", child.Transform);
        var hidden = MakeSystem(world, p => p.PlayOnEnable = false, "Hidden", parent.Transform);
        // An inactive descendant is passed over when the parent plays.
        hidden.Object.SetActive(false);

        parent.Play(withChildren: false);
        Assert.False(child.IsPlaying);
        // Children are included by default, down through the whole branch: the grandchild starts
        // too.
        parent.Play();
        Assert.True(child.IsPlaying);
        Assert.True(grandchild.IsPlaying);
        Assert.False(hidden.IsPlaying);

        Run(world, 10);
        parent.Stop(withChildren: false);
        Assert.True(child.IsPlaying);
        // Both the stop and the clearing travel down to the children, so the sparks emitted in the
        // ten frames vanish.
        parent.Stop(clearing: true);
        Assert.False(child.IsPlaying);
        Assert.False(grandchild.IsPlaying);
        Assert.Equal(0, child.ParticleCount);
    }

    [Fact]
    public void Pause_freezes_particles_and_Play_resumes_them()
    {
        var world = new World();
        var ps = MakeSystem(world, p => { p.RateOverTime = 60; p.StartSpeed = 1; p.StartLifetime = 1; });
        Run(world, 20);
        ps.Pause();
        Assert.True(ps.IsPaused);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);
        var before = ps.Positions.ToArray();
        // Twice the particles' lifetime. If they aged while paused, none would be left to compare.
        Run(world, 120);
        Assert.Equal(before, ps.Positions.ToArray());
        ps.Play();
        Assert.True(ps.IsPlaying);
        // Play after Pause carries on from the 20 frames already played and does not restart the
        // cycle.
        Assert.Equal(20f / 60f, ps.Time, 4);
        Run(world, 1);
        // The 20 kept particles plus one new one; the oldest has not yet reached 60 frames.
        Assert.Equal(21, ps.ParticleCount);
    }

    [Fact]
    public void Disabling_drops_the_particles_quietly_and_enabling_plays_again()
    {
        var world = new World();
        var ps = MakeSystem(world, p => p.RateOverTime = 60);
        int stopped = 0;
        ps.Stopped += _ => stopped++;
        Run(world, 10);
        // Switching the object off clears the particles, takes the system off the world's list and
        // raises no Stopped event.
        ps.Object.SetActive(false);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.False(world.Render.ParticleSystems.Contains(ps));
        // Play and Emit have no effect while the object is inactive.
        ps.Play();
        ps.Emit(3);
        Assert.False(ps.IsAlive);
        Run(world, 5);
        Assert.Equal(0, stopped);

        ps.Object.SetActive(true);
        Assert.True(ps.IsPlaying);
        Run(world, 2);
        // Enabling starts afresh, so only the two frames since then count.
        Assert.Equal(2, ps.ParticleCount);
    }

    [Fact]
    public void A_Stopped_handler_may_switch_its_object_off_while_the_others_go_on()
    {
        var world = new World();
        var systems = new ParticleSystem[3];
        int stopped = 0;
        for (int i = 0; i < systems.Length; i++)
        {
            systems[i] = MakeSystem(world, p => { p.Looping = false; p.Duration = 0.1f; p.StartLifetime = 0.2f; p.Bursts.Add(new ParticleBurst(0, 2)); });
            // Back to the pool: the object goes inactive from inside the event.
            systems[i].Stopped += s => { stopped++; s.Object.SetActive(false); };
        }
        // All three die on the same frame, so all three report on it: none is skipped by the others leaving.
        int frames = 0;
        while (stopped == 0 && frames++ < 60) Run(world, 1);
        // The wait ends after the first frame that reports, or after 60 frames without an event,
        // in which case this count fails.
        Assert.Equal(3, stopped);
        Assert.Equal(0, world.Render.ParticleSystems.Count);
    }

    [Fact]
    public void Gravity_pulls_down_in_world_space_and_damping_takes_its_fraction_of_speed_per_second()
    {
        var world = new World();
        var falling = MakeSystem(world, p => { p.GravityModifier = 1; p.Bursts.Add(new ParticleBurst(0, 1)); });
        falling.Transform.EulerAngles = new Vector3(0, 0, 180); // upside down: gravity still points at world −y
        var damped = MakeSystem(world, p =>
        {
            p.StartSpeed = 5; p.Damping = 0.5f; p.Bursts.Add(new ParticleBurst(0, 1));
            p.Shape.Kind = ParticleShapeKind.Box; p.Shape.BoxSize = Vector3.Zero;
        });
        // Damping of 1 leaves a speed factor of zero to a positive power, which is zero, so this
        // particle never leaves the emitter.
        var stopped = MakeSystem(world, p =>
        {
            p.StartSpeed = 5; p.Damping = 1; p.Bursts.Add(new ParticleBurst(0, 1));
            p.Shape.Kind = ParticleShapeKind.Box; p.Shape.BoxSize = Vector3.Zero;
        });
        // One frame for the birth and 60 for a full second of motion.
        Run(world, 61);
        // With g at about 9.8 the fall is about 4.9; the range leaves room for the error of adding
        // it up in 60 steps.
        Assert.InRange(falling.Positions[0].Y, -5.1f, -4.8f); // ½ g t² over one second
        Assert.Equal(0f, falling.Positions[0].X, 4);
        // Speed halves every second: distance is 5 (1 − ½) / ln 2 over the first second.
        Assert.Equal(5f * 0.5f / MathF.Log(2f), damped.Positions[0].Z, 1);
        Assert.Equal(Vector3.Zero, stopped.Positions[0]);
    }

    [Fact]
    public void Colour_and_size_follow_their_over_lifetime_settings()
    {
        var world = new World();
        var ps = MakeSystem(world, p =>
        {
            p.StartLifetime = 1; p.StartSize = 2; p.StartColor = Color.Blue;
            // The gradient multiplies the start colour. Halfway it is (1, 0.5, 0.5, 0.5), which
            // turns blue (0, 0, 1, 1) into (0, 0, 0.5, 0.5).
            p.ColorOverLifetime = new ColorGradient(new GradientKey(0, Color.White), new GradientKey(1, new Color(1, 0, 0, 0)));
            p.SizeOverLifetime = FloatCurve.Linear(1, 0);
            p.Bursts.Add(new ParticleBurst(0, 1));
        });
        Run(world, 1);
        // After one frame the age is zero, so both curves are at their first value and the start
        // values show unchanged.
        Assert.Equal(Color.Blue, ps.Colors[0]);
        Assert.Equal(2f, ps.Sizes[0]);
        // Thirty more steps bring the age to half the lifetime, where the size is 2 × 0.5 = 1.
        Run(world, 30);
        var c = ps.Colors[0];
        Assert.Equal(0f, c.R, 3);
        Assert.Equal(0.5f, c.B, 3);
        Assert.Equal(0.5f, c.A, 3);
        Assert.Equal(1f, ps.Sizes[0], 3);
    }

    [Fact]
    public void Start_values_are_drawn_inside_their_ranges()
    {
        var world = new World();
        var ps = MakeSystem(world, p =>
        {
            p.PlayOnEnable = false;
            p.StartSize = new FloatRange(0.2f, 0.4f);
            p.StartRotation = new FloatRange(-45, 45);
            p.StartColor = new ColorRange(Color.Red, Color.Yellow);
        });
        ps.Emit(100);
        var sizes = ps.Sizes.ToArray();
        Assert.All(sizes, s => Assert.InRange(s, 0.2f, 0.4f));
        // The range is 0.2 wide. A constant inside it would pass the check above, so the spread is
        // checked as well.
        Assert.True(sizes.Max() - sizes.Min() > 0.1f, "sizes do not vary");
        Assert.All(ps.Rotations.ToArray(), r => Assert.InRange(r, -45f, 45f));
        // Red and yellow both have a full red channel, so a draw between them keeps R at 1 while
        // green and blue vary.
        Assert.All(ps.Colors.ToArray(), c => { Assert.Equal(1f, c.R); Assert.InRange(c.G, 0f, 0.92f); Assert.InRange(c.B, 0f, Color.Yellow.B); });
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Each call builds its own world from the seed, so equal results also show that no random
        // state carries over from one world to another.
        Vector3[] Positions(int seed)
        {
            var world = new World(seed);
            var ps = MakeSystem(world, p => { p.RateOverTime = 30; p.StartSpeed = new FloatRange(1, 3); p.Shape.Kind = ParticleShapeKind.Sphere; });
            Run(world, 30);
            return ps.Positions.ToArray();
        }
        Assert.Equal(Positions(5), Positions(5));
        Assert.NotEqual(Positions(5), Positions(6));
    }

    [Theory]
    [InlineData(ParticleShapeKind.Point)]
    [InlineData(ParticleShapeKind.Sphere)]
    [InlineData(ParticleShapeKind.Hemisphere)]
    [InlineData(ParticleShapeKind.Cone)]
    [InlineData(ParticleShapeKind.Box)]
    public void Shapes_start_particles_where_and_heading_where_they_say(ParticleShapeKind kind)
    {
        // A fixed seed keeps the 300 draws the same on each run.
        var world = new World(3);
        var ps = MakeSystem(world, p =>
        {
            p.PlayOnEnable = false;
            p.StartSpeed = 1;
            p.Shape.Kind = kind;
            p.Shape.Radius = 2;
            p.Shape.Angle = 30;
            p.Shape.BoxSize = new Vector3(1, 2, 3);
            p.SimulationSpace = ParticleSimulationSpace.World;
        });
        ps.Emit(300);
        var start = ps.Positions.ToArray();
        // Steps only the particles, so the difference between the two snapshots is exactly one
        // step of motion.
        world.Render.SimulateParticles(Dt);
        var end = ps.Positions.ToArray();
        float minCos = 1f;
        for (int i = 0; i < start.Length; i++)
        {
            var p = start[i];
            // Dividing by the step gives the velocity, and with a start speed of 1 that is already
            // a unit direction.
            var dir = (end[i] - p) / Dt;
            Assert.Equal(1f, dir.Length(), 3);
            switch (kind)
            {
                case ParticleShapeKind.Point:
                    Assert.Equal(Vector3.Zero, p);
                    break;
                case ParticleShapeKind.Sphere:
                case ParticleShapeKind.Hemisphere:
                    Assert.True(p.Length() <= 2.0001f);
                    // On these shapes a particle moves away from the centre, along the line from
                    // the centre to its starting point.
                    Assert.True(Vector3.Dot(Vector3.Normalize(p), dir) > 0.999f, "not heading outwards");
                    if (kind == ParticleShapeKind.Hemisphere) Assert.True(dir.Z >= 0);
                    break;
                case ParticleShapeKind.Cone:
                    Assert.Equal(0f, p.Z);
                    Assert.True(new Vector2(p.X, p.Y).Length() <= 2.0001f);
                    // Angle is measured from the axis to the side: with 30 degrees, z must be at
                    // least cos 30° ≈ 0.866.
                    Assert.True(dir.Z >= MathF.Cos(30 * MathX.Deg2Rad) - 1e-4f, "outside the cone");
                    break;
                case ParticleShapeKind.Box:
                    // BoxSize gives full edge lengths, so the limits are half of (1, 2, 3).
                    Assert.True(MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Y) <= 1f && MathF.Abs(p.Z) <= 1.5f);
                    Assert.True(Vector3.Distance(Vector3.UnitZ, dir) < 1e-3f);
                    break;
            }
            // The smallest z found is the cosine of the heading furthest from forward. Below −0.9
            // means more than about 154 degrees away, so nearly backwards.
            minCos = MathF.Min(minCos, dir.Z);
        }
        // Any-direction shapes really spread all round.
        if (kind is ParticleShapeKind.Point or ParticleShapeKind.Sphere) Assert.True(minCos < -0.9f);
    }

    [Fact]
    public void The_host_lists_are_walked_without_garbage_once_running()
    {
        var world = new World();
        var ps = MakeSystem(world, p =>
        {
            p.RateOverTime = 200; p.StartLifetime = 0.5f; p.StartSpeed = new FloatRange(1, 2); p.GravityModifier = 0.5f; p.Damping = 0.2f;
            p.StartColor = new ColorRange(Color.Red, Color.Yellow);
            p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
            p.SizeOverLifetime = FloatCurve.Linear(1, 0);
            p.Bursts.Add(new ParticleBurst(0.1f, 10));
            p.Duration = 1;
        });
        var moving = new SceneObject(world, "Runner");
        ps.Transform.SetParent(moving.Transform);
        var camera = new SceneObject(world, "Camera").AddComponent<Camera>();
        // Two seconds of warm-up take the system past its 0.5 s lifetime and its one-second cycle,
        // so the particle count has levelled off and the code has run before measuring starts.
        for (int i = 0; i < 120; i++) { moving.Transform.Position += Vector3.UnitZ * 0.1f; world.Render.SimulateParticles(Dt); }

        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 60; i++)
            {
                moving.Transform.Position += Vector3.UnitZ * 0.1f;
                world.Render.SimulateParticles(Dt);
                var cameras = world.Render.Cameras;
                // Reading the matrix each step includes its computation in the measurement. The
                // list is walked by index so that the loop itself needs no enumerator object.
                for (int c = 0; c < cameras.Count; c++) _ = cameras[c].ViewProjectionMatrix;
                foreach (var system in world.Render.ParticleSystems.AsSpan()) _ = system.Positions.Length + system.Colors.Length;
            }
        });
        // Zero bytes would prove little on an empty system. At 200 per second and 0.5 s of life,
        // about 100 particles should be alive.
        Assert.True(ps.ParticleCount > 50);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_system_built_inactive_in_a_scene_bursts_for_the_first_time_without_allocating()
    {
        var world = new World();
        var systems = new List<ParticleSystem>();
        void Coin()
        {
            var holder = new SceneObject(world, "Coin");
            // Built inactive, so the system is enabled for the first time by SetActive, inside the
            // measured part. Its arrays must therefore be ready once the scene has loaded.
            var ps = new SceneObject(world, "Burst", holder.Transform, active: false).AddComponent<ParticleSystem>();
            ps.RateOverTime = 5;
            ps.StartLifetime = 2;
            ps.Shape.Kind = ParticleShapeKind.Point;
            ps.Bursts.Add(new ParticleBurst(0, 12));
            ps.Bursts.Add(new ParticleBurst(0.5f, 12));
            systems.Add(ps);
        }
        world.Scenes.SetBuildList(new[]
        {
            new SceneEntry("Main", _ => { }),
            new SceneEntry("Coins", _ => { Coin(); Coin(); }),
        });
        world.Scenes.LoadNow(0);
        world.Scenes.LoadNow(1);
        // The first coin warms up the code; the second one's arrays are as new.
        systems[0].Object.SetActive(true);
        Run(world, 60);

        // This counter covers the current thread only, so work on other threads does not disturb
        // the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        systems[1].Object.SetActive(true);
        Run(world, 60);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(systems[1].ParticleCount > 24); // both bursts and a second of steady emission
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_template_copy_mid_game_has_its_particle_arrays_ready_before_the_first_burst()
    {
        var world = new World();
        var coin = new Template("Coin", (w, parent) =>
        {
            var root = new SceneObject(w, "Coin", parent);
            var ps = new SceneObject(w, "Burst", root.Transform, active: false).AddComponent<ParticleSystem>();
            ps.RateOverTime = 0;
            ps.StartLifetime = 1;
            ps.Shape.Kind = ParticleShapeKind.Point;
            ps.Bursts.Add(new ParticleBurst(0, 20));
            return root;
        });
        // The burst object is inactive, so the search finds it only with includeInactive.
        var warm = coin.Instantiate().GetComponentInChildren<ParticleSystem>(includeInactive: true)!;
        warm.Object.SetActive(true);
        Run(world, 10);
        // Instantiated before the counter is read: making the copy may allocate, but switching it
        // on and bursting may not.
        var fresh = coin.Instantiate().GetComponentInChildren<ParticleSystem>(includeInactive: true)!;

        long before = GC.GetAllocatedBytesForCurrentThread();
        fresh.Object.SetActive(true);
        Run(world, 10);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(20, fresh.ParticleCount);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_reserved_burst_replayed_while_its_particles_live_allocates_nothing()
    {
        var world = new World();
        // A punch's dust: a short one-shot burst whose particles outlive it, played again at every punch. Each round
        // has a system of its own, so growing mid-flurry would show in every round.
        var systems = new ParticleSystem[4];
        for (int i = 0; i < systems.Length; i++)
        {
            systems[i] = MakeSystem(world, p =>
            {
                p.Duration = 0.5f;
                p.Looping = false;
                // Lifetimes of 0.4 to 0.8 s outlast the 0.35 s between punches, so particles of
                // one burst are still alive when Play is called again.
                p.StartLifetime = new FloatRange(0.4f, 0.8f);
                p.Bursts.Add(new ParticleBurst(0, 24));
                p.MaxParticles = 1000;
                p.PlayOnEnable = false;
            });
            // Reserve comes before the first Play, so that the room for overlapping bursts exists
            // before any particle does.
            systems[i].Reserve();
            systems[i].Play(); // one punch alone; its particles die before the flurry
        }
        // One second outlasts the longest lifetime, so each flurry starts from an empty system.
        Run(world, 60);

        int most = 0, round = 0;
        void Flurry(ParticleSystem ps)
        {
            for (int punch = 0; punch < 6; punch++)
            {
                ps.Play();
                for (int f = 0; f < 21; f++) // a punch every 0.35 s
                {
                    Run(world, 1);
                    most = Math.Max(most, ps.ParticleCount);
                }
            }
        }
        Flurry(systems[round++]); // warms the code up
        // The warm-up uses one of the four systems and leaves three for the measured rounds. If
        // Fewest ran its action more often, the index would leave the array.
        long allocated = Allocations.Fewest(() => Flurry(systems[round++]));

        // A single burst has 24 particles, so a higher count proves that bursts overlapped and
        // that the reserved room was really put to use.
        Assert.True(most > 24, $"the bursts did not overlap: at most {most} particles");
        Assert.Equal(0, allocated);
    }
}
