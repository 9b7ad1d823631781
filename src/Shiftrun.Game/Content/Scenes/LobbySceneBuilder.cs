using Shiftrun.Engine;
using Shiftrun.Game.Content.Lobby;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Content.Scenes;

/// <summary>Build index 1, the classroom lobby: its controller and the classroom (room, teacher, classmates, classroom screen).</summary>
public static class LobbySceneBuilder
{
    public static void Build(Scene scene)
    {
        var lobby = new SceneObject(World.Current, "LobbyManager").AddComponent<LobbyManager>();
        ClassroomBuilder.Build(scene, lobby);
    }
}
