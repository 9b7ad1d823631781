using Shiftrun.Engine;
using Shiftrun.Game.Lobby;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Content.Scenes;

/// <summary>Build index 1, the classroom lobby: its controller, the teacher, the classroom screen and the floor.</summary>
public static class LobbySceneBuilder
{
    public static void Build(Scene scene)
    {
        _ = scene;
        var world = World.Current;
        var lobby = new SceneObject(world, "LobbyManager").AddComponent<LobbyManager>();
        var canvas = new SceneObject(world, "LobbyCanvas");
        lobby.UiClass = new SceneObject(world, "UiClassmate", canvas.Transform, active: false).AddComponent<UiClassmate>();
        lobby.teacherLobby = new SceneObject(world, "Teacher").AddComponent<TeacherLobby>();
        // The classroom (seats, classmates, walls) comes with the lobby content; for now a bare floor.
        new SceneObject(world, "Floor");
    }
}
