namespace Shiftrun.Engine.Hosting;

/// <summary>Steps fixed 1/60 s frames as fast as the machine allows and draws nothing.</summary>
public sealed class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    public World World { get; }

    public HeadlessHost(World world) => World = world;

    /// <summary>Loads the main scene (build index 0) at once.</summary>
    public void Start() => World.Scenes.LoadNow(0);

    public void Step() => FrameLoop.RunFrame(World, FrameSeconds);

    /// <summary>Runs frames until <paramref name="frames"/> have passed or <paramref name="stop"/> says so.</summary>
    public void Run(int frames, Func<bool>? stop = null)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
            if (stop != null && stop()) break;
        }
    }
}
