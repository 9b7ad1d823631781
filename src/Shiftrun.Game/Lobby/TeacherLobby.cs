using Shiftrun.Engine;

namespace Shiftrun.Game.Lobby;

/// <summary>The teacher at the front of the classroom, dressed in the player's equipped skin.</summary>
public sealed class TeacherLobby : Behaviour
{
    /// <summary>Dresses the teacher in the equipped skin (the skin applier comes with the equipment work).</summary>
    public void SetSkin() { }
}
