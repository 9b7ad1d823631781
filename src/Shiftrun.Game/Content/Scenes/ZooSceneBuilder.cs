using Shiftrun.Engine;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Content.Scenes;

/// <summary>Build index 2, the zoo: for now its scene manager, which ends the load, and a bare floor. The cages and walker come later.</summary>
public static class ZooSceneBuilder
{
    public static void Build(Scene scene)
    {
        _ = scene;
        var world = World.Current;
        new SceneObject(world, "LevelManager").AddComponent<LevelManager>();
        new SceneObject(world, "Floor");
    }
}
