using Shiftrun.Engine;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Content.Scenes;

/// <summary>
/// The scene build list. Indices:
///   0  main scene (stays loaded for the whole run)
///   1  classroom lobby
///   2  zoo, the bonus scene (<see cref="Zoo"/>, the game manager's bonusLevelIndex)  -- reserved, comes later
///   3  spare, held for one more non-race scene                                          -- reserved
///   4+N race level N (<see cref="LevelStart"/>, the game manager's levelStartIndex)   -- reserved, comes later
/// </summary>
public static class BuildList
{
    public const int Main = 0;
    public const int Lobby = GameManager.LobbyBuildIndex;
    public const int Zoo = 2;
    public const int LevelStart = 4;

    public static IReadOnlyList<SceneEntry> Create(GameContent content) =>
    [
        new SceneEntry("Main", scene => MainSceneBuilder.Build(scene, content)),
        new SceneEntry("Lobby", LobbySceneBuilder.Build),
    ];
}
