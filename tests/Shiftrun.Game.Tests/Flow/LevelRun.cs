using Shiftrun.Engine.Storage;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Tests.Flow;

/// <summary>Race-level steps of a <see cref="GameRun"/>: load the saved level, win or lose it, and saved progress to start from.</summary>
static class LevelRun
{
    /// <summary>The registered race level's controller, or null (lobby, zoo or loading).</summary>
    public static GameController? Race(this GameRun run) =>
        run.GameManager.CurrentLevelManager is { } c && c is not LobbyManager ? c : null;

    /// <summary>Loads the level of the progress record and runs until its controller has reported in.</summary>
    public static GameController LoadRaceLevel(this GameRun run)
    {
        var old = run.Race();
        run.GameManager.LoadLevel();
        run.RunUntil(() => run.Race() is { } race && race != old);
        return run.Race()!;
    }

    /// <summary>Plays the loaded race to its end with <paramref name="result"/>, as the runner's end-of-race logic does.</summary>
    public static void EndRace(this GameRun run, LevelResult result)
    {
        var race = run.Race()!;
        run.GameManager.StartCurrentLevel();
        race.result = result;
        run.GameManager.EndCurrentLevel(result);
    }

    /// <summary>Loads the saved level and wins it; returns the controller of the race won.</summary>
    public static GameController WinNextRace(this GameRun run)
    {
        var race = run.LoadRaceLevel();
        run.EndRace(LevelResult.Win);
        return race;
    }

    /// <summary>The build index of a loaded controller's scene.</summary>
    public static int BuildIndex(this GameController controller) => controller.Object.Scene.BuildIndex;

    /// <summary>A store holding a progress record and the highest level reached.</summary>
    public static MemoryPreferences SavedProgress(int level, int displayLevel, int maxReached)
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(Helper.DataLevel, new DataLevel { level = level, displayLevel = displayLevel }.ToJson());
        prefs.SetInt(Helper.DataMaxLevelReached, maxReached);
        return prefs;
    }

    /// <summary>The shipped content with only levels 0 .. <paramref name="levelCount"/> − 1 (a shorter build list, unchecked).</summary>
    public static GameContent ContentWithLevels(int levelCount, int loopLevelMin)
    {
        var content = GameContent.Load(GameContent.DefaultDirectory);
        content.Levels.levels.RemoveRange(levelCount, content.Levels.levels.Count - levelCount);
        content.Levels.loopLevelMin = loopLevelMin;
        return content;
    }
}
