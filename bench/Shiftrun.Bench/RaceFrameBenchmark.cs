using BenchmarkDotNet.Attributes;
using Shiftrun.Engine.Hosting;
using Shiftrun.Game;
using Shiftrun.Game.Flow;

namespace Shiftrun.Bench;

/// <summary>
/// One headless frame of a real race (level 4, the built-in player steering), once the race runs. Each iteration
/// gets a fresh race and runs 1,000 of its ~2,000 frames, so every measured frame is a racing one.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15, invocationCount: 1000)]
public class RaceFrameBenchmark
{
    GameSession? session;
    int frames;

    [IterationSetup]
    public void Setup()
    {
        session?.Dispose();
        // Sound goes nowhere, as in a muted window: the headless recorder keeps a record of every voice.
        session = GameSession.Start(new GameSessionOptions
        {
            Seed = 4, StartLevel = 4, AutoplaySkill = 1f, AudioOutput = new Engine.Audio.SilentAudioOutput(),
        });
        // Into the race and well along the course.
        for (int i = 0; i < 20000 && !Running(); i++) Step();
        if (!Running()) throw new InvalidOperationException("The race never started.");
        for (int i = 0; i < 120; i++) Step();
    }

    bool Running() => GameManager.Instance?.GameStateController.CurrentGameState == GameState.IN_GAME
                      && GameManager.Instance.CurrentLevelManager is { isStartGame: true };

    void Step()
    {
        session!.World.MakeCurrent();
        FrameLoop.RunFrame(session.World, HeadlessHost.FrameSeconds);
        frames++;
    }

    [Benchmark]
    public void RaceFrame() => Step();

    [GlobalCleanup]
    public void Cleanup() => session?.Dispose();
}
