using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Lobby;

/// <summary>Controller of the classroom lobby scene.</summary>
public sealed class LobbyManager : GameController
{
    public TeacherLobby? teacherLobby;
}
