/*
 * Measures what WorldRenderer allocates while it draws a crowded scene, and reports frame times
 * beside it. The test first runs the world and draws uncounted frames, then adds up the bytes
 * DrawFrame returns in blocks and requires the lowest block to be zero. The times are only written
 * to the test output; no assertion depends on them.
 */
using System.Diagnostics;
using Raylib_cs;
using Shiftrun.Desktop.Rendering;
using Xunit.Abstractions;

namespace Shiftrun.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public class BusySceneTests(ITestOutputHelper output)
{
    [WindowFact]
    public void Drawing_a_race_sized_scene_allocates_nothing_per_frame()
    {
        var scene = new BusyScene();
        using var renderer = new WorldRenderer();
        FrameDrawing.Run(scene.World, 60);
        // These draws are not counted, so one-time costs of the first frames stay out of the
        // measurement.
        for (int i = 0; i < 30; i++) DrawFrame(scene, renderer);
        Assert.True(scene.ParticleCount >= 1800, $"only {scene.ParticleCount} particles alive");
        Assert.Equal(BusyScene.RendererCount, scene.World.Render.Renderers.Count);

        // Three blocks of frames; the quietest counts (a method tiering up mid-run allocates once, not per frame).
        const int frames = 120, blocks = 3;
        long allocated = long.MaxValue, block = 0;
        var frameTimes = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            // The stopwatch is itself an allocation, but falls outside the span DrawFrame
            // measures. The time covers stepping the world and presenting the frame as well as
            // drawing.
            var clock = Stopwatch.StartNew();
            block += DrawFrame(scene, renderer);
            frameTimes[i] = clock.Elapsed.TotalMilliseconds;
            // Blocks are 120 / 3 = 40 frames long and close at i = 39, 79 and 119.
            if ((i + 1) % (frames / blocks) == 0) { allocated = Math.Min(allocated, block); block = 0; }
        }
        Array.Sort(frameTimes);
        output.WriteLine($"{BusyScene.RendererCount} renderers, {scene.ParticleCount} particles, {frames} frames at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}: " +
            $"median {frameTimes[frames / 2]:F2} ms, 95th percentile {frameTimes[frames * 95 / 100]:F2} ms, {allocated} bytes allocated by drawing");
        Assert.Equal(0, allocated);
    }

    /// <summary>Steps and draws one frame; returns the bytes the renderer allocated on this thread while drawing.</summary>
    static long DrawFrame(BusyScene scene, WorldRenderer renderer)
    {
        FrameDrawing.Run(scene.World, 1);
        scene.Advance(0.15f);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // The counter is read right around Draw, so stepping the scene and Raylib's begin and end
        // calls do not count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        renderer.Draw(scene.World, WindowFixture.Width, WindowFixture.Height);
        long after = GC.GetAllocatedBytesForCurrentThread();
        Raylib.EndDrawing();
        return after - before;
    }
}
