using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Lobby;

/// <summary>
/// Controller of the classroom lobby scene: reports in to the game manager when it starts and picks the
/// lesson's character on every lobby entry. The classroom itself (seats, classmates, cards) comes later.
/// </summary>
public sealed class LobbyManager : GameController
{
    /// <summary>The classroom screen of this scene.</summary>
    public UiClassmate UiClass = null!;
    public TeacherLobby? teacherLobby;

    protected override void OnStart() => GameManager.Instance.OnLevelFinishedLoadingLobby(this);

    /// <summary>
    /// Picks the lesson's character: the teacher on the very first lobby entry, then a random one of those not
    /// yet featured in this run, so all eight come once before any repeats. The featured one is unlocked.
    /// </summary>
    public void SelectCharater()
    {
        var gameManager = GameManager.Instance;
        var toPlay = gameManager.ListCharacterToPlays;
        if (toPlay.Count == 0)
            for (int i = (int)TypeCharacter.Teacher; i <= (int)TypeCharacter.Smile; i++) toPlay.Add(i);

        var prefs = World.Prefs;
        int character;
        if (prefs.GetInt(Helper.StartSelect, 0) == 0)
        {
            character = (int)TypeCharacter.Teacher;
            prefs.SetInt(Helper.StartSelect, 1);
        }
        else character = toPlay[World.Random.Range(0, toPlay.Count)];

        gameManager.TypeCharacter = (TypeCharacter)character;
        toPlay.Remove(character);
        gameManager.PlayerDataManager.SetUnLockCharacter(character);
    }
}
