using Shiftrun.Engine;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Content.Scenes;

/// <summary>
/// The scene build list. Indices:
///   0    main scene (stays loaded for the whole run)
///   1    classroom lobby
///   2    zoo, the bonus scene (<see cref="Zoo"/>, the game manager's bonusLevelIndex)
///   3    spare, held for one more non-race scene (empty)
///   4+N  race level N of the level catalogue (<see cref="LevelStart"/>, the game manager's levelStartIndex)
/// </summary>
public static class BuildList
{
    public const int Main = 0;
    public const int Lobby = GameManager.LobbyBuildIndex;
    public const int Zoo = 2;
    public const int Spare = 3;
    public const int LevelStart = 4;

    public static int LevelBuildIndex(int level) => LevelStart + level;

    /// <summary>The build list; <paramref name="ads"/> and <paramref name="seed"/> go to the main scene's ad network (none: no ads).</summary>
    public static IReadOnlyList<SceneEntry> Create(GameContent content, Services.Ads.AdSettings? ads = null, int seed = 0)
    {
        var list = new List<SceneEntry>
        {
            new("Main", scene => MainSceneBuilder.Build(scene, content, ads, seed)),
            new("Lobby", LobbySceneBuilder.Build),
            new("Zoo", ZooSceneBuilder.Build),
            new("Spare", _ => { }),
        };
        foreach (var level in content.Levels.levels)
            list.Add(new SceneEntry($"Level {level.level}", scene => RaceLevelSceneBuilder.Build(scene, content, level)));
        return list;
    }
}
