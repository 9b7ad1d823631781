using Shiftrun.Engine;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Content.Scenes;

/// <summary>
/// Build index 4+N, race level N: its level controller, set up from the level catalogue with the shared race
/// tuning. The course, runner, bot and boss join it with the race work.
/// </summary>
public static class RaceLevelSceneBuilder
{
    public static void Build(Scene scene, GameContent content, LevelEntry level)
    {
        _ = scene;
        var controller = new SceneObject(World.Current, "GameController").AddComponent<GameController>();
        controller.dataGame = content.DataGame;
        controller.numberPlayer = level.numberPlayer;
        controller.numberTrap = level.numberTrap;
        controller.isTutorial = level.isTutorial;
    }
}
