using System.Collections;
using BenchmarkDotNet.Attributes;
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;

namespace Shiftrun.Bench;

/// <summary>One headless frame of a busy scene, after it has settled.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = BusyScene.Build();
        for (int i = 0; i < 120; i++) FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
    }

    [Benchmark]
    public void Frame()
    {
        world.MakeCurrent();
        FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
    }
}

/// <summary>The scene the frame benchmark runs.</summary>
public static class BusyScene
{
    public const int Behaviours = 2000, Routines = 100;

    public static World Build()
    {
        var world = new World(1);
        world.Build(() =>
        {
            for (int i = 0; i < Behaviours; i++)
            {
                var o = new SceneObject(world, "busy" + i, null);
                o.Transform.LocalPosition = new System.Numerics.Vector3(i % 40, 0, i / 40);
                o.AddComponent<BusyBehaviour>();
            }
            return 0;
        });
        for (int i = 0; i < Routines; i++) world.Routines.Start(Ticker(i));
        return world;
    }

    static readonly object?[] waits = { null };

    static IEnumerator Ticker(int seed)
    {
        var wait = new Shiftrun.Engine.Routines.WaitSeconds(0.05f + seed % 5 * 0.01f);
        while (true)
        {
            yield return wait;
            yield return waits[0];
        }
    }
}
