using Shiftrun.Engine;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Lobby;

/// <summary>
/// Controller of the classroom lobby scene: reports in to the game manager when it starts, picks the lesson's
/// character on every lobby entry and lets the character looked at greet the camera.
/// </summary>
public sealed class LobbyManager : GameController
{
    /// <summary>The classroom screen of this scene.</summary>
    public UiClassmate UiClass = null!;
    /// <summary>The teacher at the front, in the player's equipped skin.</summary>
    public TeacherLobby? Teacher;
    /// <summary>The seated classmates, one per classroom character other than the teacher.</summary>
    public List<ClassmateLobby> Classmates = new();

    /// <summary>The teacher under its earlier name, which the saved-data store still reads.</summary>
    public TeacherLobby? teacherLobby => Teacher;

    protected override void OnStart() => GameManager.Instance.OnLevelFinishedLoadingLobby(this);

    /// <summary>
    /// Picks the lesson's character: the teacher on the very first lobby entry, then a random one of those not
    /// yet featured in this run, so all eight come once before any repeats. The featured one is unlocked.
    /// </summary>
    public void SelectCharacter()
    {
        var gameManager = GameManager.Instance;
        var toPlay = gameManager.ListCharacterToPlays;
        if (toPlay.Count == 0)
            for (int i = (int)TypeCharacter.Teacher; i <= (int)TypeCharacter.Sunny; i++) toPlay.Add(i);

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

    /// <summary>The seated classmate of <paramref name="character"/>; none for the teacher or a character without a seat.</summary>
    public ClassmateLobby? Classmate(TypeCharacter character)
    {
        for (int i = 0; i < Classmates.Count; i++)
            if (Classmates[i].type == character && Classmates[i].IsAlive()) return Classmates[i];
        return null;
    }

    /// <summary>The character looked at waves to the camera.</summary>
    public void Greet(TypeCharacter character)
    {
        if (character == TypeCharacter.Teacher)
        {
            if (Teacher.IsAlive()) Teacher!.Wave();
            return;
        }
        Classmate(character)?.Wave();
    }
}
