using System.Text.Json;
using Shiftrun.Game.Autoplay;

namespace Shiftrun.Game.Tests.Autoplay;

/// <summary>The built-in player in a practice race with the real runner: the pick-up rows and the boss fight.</summary>
public class PracticeRaceTests
{
    /// <summary>The player's trap events of one practice race ("trap_passed" or "trap_failed" with the trap), and the race's trap count.</summary>
    static (List<string> Traps, int TrapCount) Race(int level, float skill, int seed, int width = 540, int height = 960)
    {
        using var auto = new AutoRun(seed, skill, practiceLevel: level);
        auto.Run.World.Screen.SetSize(width, height);
        var traps = new List<string>();
        int trapCount = -1;
        auto.Run.World.Events.Emitted += (name, line) =>
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            if (name == "race_started")
            {
                trapCount = root.GetProperty("traps").GetInt32();
                // The steering on its own: the computer runner of two-player levels stays out of the way.
                (auto.GameManager.CurrentLevelManager?.bot)?.Object.SetActive(false);
            }
            if ((name == "trap_passed" || name == "trap_failed") && root.GetProperty("racer").GetString() == "player")
                traps.Add($"{name} {root.GetProperty("trap").GetString()} {root.GetProperty("form").GetString()}");
        };
        auto.RunUntil(() => auto.Player.RacesEnded > 0 || traps.Exists(t => t.StartsWith("trap_failed")), 6000, "race over or a trap failed");
        return (traps, trapCount);
    }

    [Theory]
    [InlineData(2, 5, 540, 960)]  // a boss level
    [InlineData(2, 6, 540, 960)]
    [InlineData(3, 5, 540, 960)]  // a two-player level
    [InlineData(4, 7, 540, 960)]
    [InlineData(4, 7, 1080, 1920)] // a bigger window: more pixels for the same sideways move
    [InlineData(2, 6, 900, 500)]   // a landscape window
    public void WithSkillOneItSteersIntoPassingPickUpsAndPassesEveryTrap(int level, int seed, int width, int height)
    {
        var (traps, trapCount) = Race(level, 1f, seed, width, height);
        Assert.True(trapCount > 0, "no race started");
        Assert.Equal(trapCount, traps.Count(t => t.StartsWith("trap_passed")));
        Assert.DoesNotContain(traps, t => t.StartsWith("trap_failed"));
    }

    [Theory]
    [InlineData(1, 5)] // the tutorial offers only passing forms: it threads between them
    [InlineData(1, 8)]
    [InlineData(2, 5)]
    [InlineData(4, 7)]
    public void WithSkillZeroItTakesAWrongFormAndFailsTheFirstTrap(int level, int seed)
    {
        var (traps, _) = Race(level, 0f, seed);
        Assert.NotEmpty(traps);
        Assert.StartsWith("trap_failed", traps[0]);
    }

    [Fact]
    public void ItHoldsTheFingerOnlyWhileTheRunnerIsOffItsLine()
    {
        using var auto = new AutoRun(5, 1f, practiceLevel: 2);
        auto.RunUntil(() => auto.Player.Phase == AutoPhase.Race, 600, "race");
        int frames = 0, down = 0;
        for (; frames < 400; frames++)
        {
            auto.Step();
            if (auto.Run.World.Input.TryGetTouch(Engine.Input.InputState.MouseFingerId, out var t) && t.Phase != Engine.Input.TouchPhase.Ended) down++;
        }
        // It steers (the finger goes down and moves) but lets go between rows rather than dragging all along.
        Assert.Contains(auto.Touches, t => t.Contains(" Moved "));
        Assert.InRange(down, 10, frames / 2);
    }

    [Theory]
    [InlineData(2, 5)]
    [InlineData(4, 9)]
    public void ItWinsTheBossFightWithAStrongFinishingBlow(int level, int seed)
    {
        using var auto = new AutoRun(seed, 1f, practiceLevel: level);
        var phases = new HashSet<AutoPhase>();
        for (int i = 0; i < 6000 && auto.Player.RacesEnded == 0; i++)
        {
            auto.Step();
            phases.Add(auto.Player.Phase);
        }
        Assert.Equal(1, auto.Player.RacesEnded);
        Assert.Equal(Game.Flow.LevelResult.Win, auto.GameManager.CurrentLevelManager!.result);
        Assert.Contains(AutoPhase.BossTaps, phases);
        Assert.Contains(AutoPhase.FinishingBlow, phases);
        Assert.True(auto.Player.Taps >= 10, $"{auto.Player.Taps} taps");
        Assert.True(auto.Ui.ForceBar.GetForce() >= 0.8f, $"force {auto.Ui.ForceBar.GetForce()}");
    }
}
