using System.Globalization;
using Shiftrun.Engine.Input;
using Shiftrun.Game.Autoplay;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Tests.Flow;

namespace Shiftrun.Game.Tests.Autoplay;

/// <summary>
/// A headless game through the real build list with the built-in player attached, recording the pointer as the
/// game read it on every frame ("frame phase x,y", one entry per frame the finger was down or lifted).
/// </summary>
sealed class AutoRun : IDisposable
{
    public GameRun Run { get; }
    public AutoPlayer Player => player ?? throw new InvalidOperationException("No built-in player attached yet.");
    public List<string> Touches { get; } = new();
    AutoPlayer? player;

    public AutoRun(int seed = 1, float skill = 1f, int? practiceLevel = null, bool attach = true)
    {
        Run = new GameRun(seed);
        Run.Start();
        if (practiceLevel is int level)
            new Engine.SceneObject(Run.World, "PracticeLevelStarter").AddComponent<PracticeLevelStarter>().Level = level;
        if (attach) Attach(skill);
    }

    public AutoPlayer Attach(float skill = 1f) => player = AutoPlayer.Attach(Run.World, skill);

    public Game.UI.UiController Ui => GameManager.UiController;

    public GameManager GameManager => Run.GameManager;
    public GameState State => Run.State;

    public void Step()
    {
        Run.Host.Step();
        var input = Run.World.Input;
        if (input.TryGetTouch(InputState.MouseFingerId, out var t))
            Touches.Add(string.Create(CultureInfo.InvariantCulture,
                $"{Run.World.Time.FrameCount} {t.Phase} {t.Position.X:F3},{t.Position.Y:F3}"));
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Step();
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames, string what)
    {
        for (int i = 0; i < maxFrames && !condition(); i++) Step();
        Assert.True(condition(), $"{what}: not reached within {maxFrames} frames (phase {Player.Phase}, state {State}, screens {string.Join(",", Run.ScreensShown)}).");
    }

    public int Presses => Touches.Count(t => t.Contains(" Began "));

    public void Dispose() => Run.Dispose();
}
