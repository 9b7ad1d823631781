using Raylib_cs;
using Shiftrun.Desktop.Ui;
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;

namespace Shiftrun.Desktop.Tests.Ui;

/// <summary>One real 540x960 window (under Xvfb when there is no display) with a UI renderer, shared by a test class.</summary>
public sealed class UiWindowFixture : IDisposable
{
    public const int Width = 540, Height = 960;
    public static readonly Raylib_cs.Color Sky = new(140, 200, 255, 255);

    readonly Rendering.XvfbFixture display = new();

    public UiRenderer Renderer { get; }

    public UiWindowFixture()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Shiftrun UI check");
        Renderer = new UiRenderer();
    }

    /// <summary>Runs a frame of <paramref name="world"/> that draws its UI over the sky colour and returns what the window shows.</summary>
    public Image Render(World world)
    {
        Image shot = default;
        FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds, w =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Sky);
            Renderer.Draw(w);
            Rlgl.DrawRenderBatchActive(); // what is still batched is not on screen yet
            shot = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
        });
        return shot;
    }

    /// <summary>Saves the shot to <paramref name="path"/> when SHIFTRUN_SAVE_SHOTS is set.</summary>
    public static void MaybeSave(Image shot, string path)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SHIFTRUN_SAVE_SHOTS"))) return;
        Raylib.ExportImage(shot, path);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Raylib.CloseWindow();
        display.Dispose();
    }
}
