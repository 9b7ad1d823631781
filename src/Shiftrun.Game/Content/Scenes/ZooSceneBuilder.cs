using Shiftrun.Engine;
using Shiftrun.Game.Content.Zoo;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Content.Scenes;

/// <summary>Build index 2, the zoo: its scene manager, which ends the load, and the park.</summary>
public static class ZooSceneBuilder
{
    public static void Build(Scene scene)
    {
        _ = scene;
        var world = World.Current;
        new SceneObject(world, "LevelManager").AddComponent<LevelManager>();
        ZooParkBuilder.Build(world, GameManager.Instance.IsAlive() ? GameManager.Instance.characterConfig : null);
    }
}
