using Raylib_cs;

namespace Shiftrun.Desktop.Tests.Rendering;

/// <summary>One real 540x960 Raylib window (on Xvfb when there is no display) shared by the window tests.</summary>
public sealed class WindowFixture : IDisposable
{
    public const int Width = 540, Height = 960;

    readonly XvfbFixture display = new();

    public WindowFixture()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "shiftrun render test");
        if (!Raylib.IsWindowReady())
        {
            display.Dispose();
            throw new InvalidOperationException("The Raylib window did not open.");
        }
        Raylib.SetTargetFPS(0);
    }

    public void Dispose()
    {
        Raylib.CloseWindow();
        display.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Raylib window";
}
