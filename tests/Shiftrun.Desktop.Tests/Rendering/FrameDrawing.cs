using Raylib_cs;
using Shiftrun.Desktop.Rendering;
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;

namespace Shiftrun.Desktop.Tests.Rendering;

/// <summary>Steps a world and draws it in the test window the way the host does.</summary>
public static class FrameDrawing
{
    public const float Step = 1f / 60f;

    public static void Run(World world, int frames)
    {
        for (int i = 0; i < frames; i++) FrameLoop.RunFrame(world, Step);
    }

    /// <summary>Draws one frame of <paramref name="world"/> and returns its pixels.</summary>
    public static Screenshot Draw(World world, WorldRenderer renderer, string? pngPath = null)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Draw(world, WindowFixture.Width, WindowFixture.Height);
        var shot = Screenshot.Capture(pngPath);
        Raylib.EndDrawing();
        return shot;
    }
}
