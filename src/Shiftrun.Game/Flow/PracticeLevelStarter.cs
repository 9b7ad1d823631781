using Shiftrun.Engine;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Flow;

/// <summary>
/// Starts race level <see cref="Level"/> as soon as the lobby has reported in (the --level option):
/// the progress record's level is set for this load and the race is loaded as from the classroom.
/// </summary>
public sealed class PracticeLevelStarter : Behaviour
{
    public int Level;

    protected override void OnUpdate()
    {
        var gm = GameManager.Instance;
        if (gm == null || gm.IsLevelLoading || gm.CurrentLevelManager is not LobbyManager) return;
        gm.DataLevel.level = Level;
        gm.LoadLevel();
        Destroy(Object);
    }
}
