/*
 * Measures the cost of one headless frame of a synthetic world that mixes behaviours, routines,
 * tweens, animated figures, moving triggers and loose boxes. BusyScene.Build makes the world,
 * Setup runs it for 120 frames and checks it, BenchmarkDotNet then times Frame, and Cleanup checks
 * again after the timing. The timed calls share one world, so each frame continues from the state
 * the last one left. The checks compare the world with BusyScene's constants, so a change to the
 * scene's bodies must keep both in step.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Shiftrun.Engine;
using System.Numerics;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Tweening;

namespace Shiftrun.Bench;

/// <summary>
/// One headless frame of a busy scene, after it has settled. It refuses to run when the scene does not do the work
/// it stands for: triggers that meet nothing, or a solver that did not step with loose bodies awake.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    World world = null!;
    /// <summary>
    /// Counted in Frame but reported only in Cleanup, so the timed method pays for a check and an
    /// increment, not for an exception.
    /// </summary>
    int framesWithoutSolver;

    [GlobalSetup]
    public void Setup()
    {
        world = BusyScene.Build();
        for (int i = 0; i < 120; i++) FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
        int touches = 0;
        // Touches are summed over the sweepers, so one contact anywhere in the 120 frames is
        // enough to pass.
        foreach (var s in world.FindAll<Sweeper>()) touches += s.Touches;
        if (touches == 0) throw new InvalidOperationException("The moving triggers met nothing: the scene is not doing the work it should.");
        CheckSolver();
    }

    [Benchmark]
    public void Frame()
    {
        // This call and the solver check below are part of the measured time, along with the frame
        // itself.
        world.MakeCurrent();
        FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
        if (!world.Physics.SimulatedLastStep) framesWithoutSolver++;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (framesWithoutSolver > 0)
            throw new InvalidOperationException($"The solver did not step in {framesWithoutSolver} measured frames: the numbers are not a busy frame's.");
        CheckSolver();
    }

    /// <summary>
    /// Looks at the last step only, so at least one frame must have run before it is called.
    /// </summary>
    void CheckSolver()
    {
        if (!world.Physics.SimulatedLastStep) throw new InvalidOperationException("The solver did not step: the scene has no dynamic bodies in play.");
        int awake = 0, loose = 0;
        foreach (var rb in world.FindAll<Rigidbody>())
        {
            // Runners and paddles have kinematic bodies; counting them would break the comparison
            // with LooseBoxes.
            if (rb.IsKinematic) continue;
            loose++;
            if (!rb.IsSleeping) awake++;
        }
        if (loose != BusyScene.LooseBoxes) throw new InvalidOperationException($"{loose} loose bodies in the scene, {BusyScene.LooseBoxes} built.");
        // With 80 loose boxes the limit is 80 / 8 = 10: nine awake throws, ten passes.
        if (awake < loose / 8) throw new InvalidOperationException($"Only {awake} of {loose} loose bodies are awake: the solver has little to do.");
    }
}

/// <summary>The scene the frame benchmark runs.</summary>
public static class BusyScene
{
    public const int Behaviours = 2000, Routines = 100, Tweens = 200, Animators = 20, Colliders = 500, MovingTriggers = 50;
    /// <summary>
    /// 10 pens of 8 boxes give 80. CheckSolver demands exactly this many non-kinematic bodies, so
    /// one added elsewhere in the scene makes Setup throw.
    /// </summary>
    public const int Pens = 10, BoxesPerPen = 8, LooseBoxes = Pens * BoxesPerPen;

    public static World Build()
    {
        var world = new World(1);
        world.Build(() =>
        {
            for (int i = 0; i < Behaviours; i++)
            {
                var o = new SceneObject(world, "busy" + i, null);
                // Lays the objects out 40 to a row by integer division: number 85 lands at x 5, z
                // 2. BusyBehaviour keeps x and z and overwrites y.
                o.Transform.LocalPosition = new System.Numerics.Vector3(i % 40, 0, i / 40);
                o.AddComponent<BusyBehaviour>();
            }
            return 0;
        });
        for (int i = 0; i < Routines; i++) world.Routines.Start(Ticker(i));
        for (int i = 0; i < Tweens; i++)
        {
            var t = new SceneObject(world, "tweened" + i, null).Transform;
            // Durations run from 1.0 to 1.6 in seven steps, so the tweens do not all reach their
            // ends in the same frame.
            t.MoveTo(new Vector3(i, 2, 5), 1f + i % 7 * 0.1f).WithLoops(-1, LoopType.Yoyo);
        }
        BuildColliders(world);
        BuildPens(world);
        // One controller serves all the figures; each Animator gets its own Run value in Figure.
        var controller = FigureController();
        for (int i = 0; i < Animators; i++) Figure(world, controller, i);
        return world;
    }

    /// <summary>A course-like field: static boxes and trigger coins, and runners (kinematic triggers) sweeping through them.</summary>
    static void BuildColliders(World world)
    {
        world.Build(() =>
        {
            // The runners come out of the 500, which leaves 450 static colliders.
            int statics = Colliders - MovingTriggers;
            for (int i = 0; i < statics; i++)
            {
                var o = new SceneObject(world, "static" + i, null);
                // Ten columns 3 apart, rows 4 apart: number 23 sits at x -6, z 8. Columns are even
                // in number, so solid boxes and trigger spheres alternate by column.
                o.Transform.Position = new Vector3(i % 10 * 3f - 15f, 0.5f, i / 10 * 4f);
                if (i % 2 == 0) o.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1);
                else { var s = o.AddComponent<SphereCollider>(); s.Radius = 0.4f; s.IsTrigger = true; }
            }
            for (int i = 0; i < MovingTriggers; i++)
            {
                var o = new SceneObject(world, "runner" + i, null);
                // Same columns, but rows 40 apart, so each runner starts on the spot of a static
                // collider in every tenth row.
                o.Transform.Position = new Vector3(i % 10 * 3f - 15f, 0.5f, i / 10 * 40f);
                var c = o.AddComponent<CapsuleCollider>();
                c.Radius = 0.4f; c.Height = 1.8f; c.IsTrigger = true;
                o.AddComponent<Rigidbody>().IsKinematic = true;
                o.AddComponent<Sweeper>();
            }
            return 0;
        });
    }

    /// <summary>
    /// Pens of loose boxes on a floor, resting on and against each other, with a solid kinematic board sweeping
    /// through each (and tossing a box now and then) so the solver has touching dynamic bodies to resolve every step.
    /// </summary>
    static void BuildPens(World world)
    {
        world.Build(() =>
        {
            for (int p = 0; p < Pens; p++)
            {
                // Pens are 13 wide including their walls and 14 apart, which leaves a gap of 1.
                // Their centres run from x -63 to 63, at z -30, clear of the collider field that
                // starts at z 0.
                var centre = new Vector3(p * 14f - 63f, 0f, -30f);
                Solid(world, "floor" + p, centre + new Vector3(0, -0.5f, 0), new Vector3(12, 1, 8));
                Solid(world, "wallN" + p, centre + new Vector3(0, 1, 4.25f), new Vector3(12, 3, 0.5f));
                Solid(world, "wallS" + p, centre + new Vector3(0, 1, -4.25f), new Vector3(12, 3, 0.5f));
                Solid(world, "wallE" + p, centre + new Vector3(6.25f, 1, 0), new Vector3(0.5f, 3, 8));
                Solid(world, "wallW" + p, centre + new Vector3(-6.25f, 1, 0), new Vector3(0.5f, 3, 8));
                var paddle = Solid(world, "paddle" + p, centre + new Vector3(0, 0.6f, 2.5f), new Vector3(0.4f, 1.2f, 2.5f));
                paddle.AddComponent<Rigidbody>().IsKinematic = true;
                // Paddle reads its home position and its Rigidbody in OnStart, so both are set up
                // here first. Its default reach of 4 carries the board past the stacks at x -2 and
                // 2.
                var sweep = paddle.AddComponent<Paddle>();
                // Box centres start at heights 0.5, 1.51, 2.52 and 3.53, so neighbours in a stack
                // begin 0.01 apart rather than overlapping.
                for (int b = 0; b < BoxesPerPen; b++)
                {
                    // Two stacks of four, in the board's path.
                    var box = Solid(world, $"box{p}.{b}", centre + new Vector3(b < 4 ? -2f : 2f, 0.5f + b % 4 * 1.01f, 2.5f), Vector3.One);
                    sweep.Boxes.Add(box.AddComponent<Rigidbody>());
                }
            }
            return 0;
        });
    }

    static SceneObject Solid(World world, string name, Vector3 position, Vector3 size)
    {
        var o = new SceneObject(world, name, null);
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    static AnimatorController FigureController()
    {
        var c = new AnimatorController("Figure");
        c.AddBool("Run");
        // Track names match the objects Figure creates, so rename them together. Opposite limbs
        // swing together: at t 0.25 ArmL and LegR are at 40 and 35 degrees, ArmR and LegL at -40
        // and -35.
        var run = new PoseClip("Run", 0.6f)
            .Rotate("ArmL", t => new Vector3(MathF.Sin(t * MathF.Tau) * 40f, 0, 0))
            .Rotate("ArmR", t => new Vector3(-MathF.Sin(t * MathF.Tau) * 40f, 0, 0))
            .Rotate("LegL", t => new Vector3(-MathF.Sin(t * MathF.Tau) * 35f, 0, 0))
            .Rotate("LegR", t => new Vector3(MathF.Sin(t * MathF.Tau) * 35f, 0, 0))
            .Move("Body", t => new Vector3(0, MathF.Abs(MathF.Sin(t * MathF.Tau)) * 0.05f, 0));
        var idle = new PoseClip("Idle", 2f).Rotate("Head", t => new Vector3(0, MathF.Sin(t * MathF.Tau) * 5f, 0));
        var layer = c.AddLayer("Base");
        var sRun = layer.AddState("Run", run);
        var sIdle = layer.AddState("Idle", idle);
        sRun.AddTransition(sIdle, 0.15f).IfFalse("Run");
        sIdle.AddTransition(sRun, 0.15f).IfTrue("Run");
        // Wave also turns ArmR, so in a running figure two layers have a track for the same part.
        c.AddLayer("Arms", 0.5f).AddState("Wave", new PoseClip("Wave", 1f).Rotate("ArmR", t => new Vector3(0, 0, 60 + MathF.Sin(t * MathF.Tau) * 30f)));
        return c;
    }

    static void Figure(World world, AnimatorController controller, int i)
    {
        var root = new SceneObject(world, "figure" + i, null);
        root.Transform.Position = new Vector3(i * 2, 0, -5);
        var body = new SceneObject(world, "Body", root.Transform).Transform;
        foreach (var name in new[] { "Head", "ArmL", "ArmR", "LegL", "LegR" })
        {
            var part = new SceneObject(world, name, body).Transform;
            new SceneObject(world, "Tip", part);
        }
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        // Even-numbered figures run and odd ones idle, ten of each. The controller that declares
        // Run is assigned first.
        animator.SetBool("Run", i % 2 == 0);
    }

    static readonly object?[] waits = { null };

    static IEnumerator Ticker(int seed)
    {
        // Waits range from 0.05 to 0.09 by seed, which spreads the wake-ups over different frames.
        // The one wait object is reused on every pass, so the loop creates no new one.
        var wait = new Shiftrun.Engine.Routines.WaitSeconds(0.05f + seed % 5 * 0.01f);
        while (true)
        {
            yield return wait;
            yield return waits[0];
        }
    }
}
