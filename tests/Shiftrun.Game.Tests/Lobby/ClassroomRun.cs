using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Storage;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Audio.Synth;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Lobby;
using Shiftrun.Game.Tests.Flow;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.Lobby;

/// <summary>
/// A <see cref="GameRun"/> in the classroom lobby, with a finger for the classroom screen. Counts the button
/// sounds (and restores the hook when disposed) and the scene loads by build index.
/// </summary>
sealed class ClassroomRun : IDisposable
{
    readonly Action? buttonSoundBefore = UiSound.PlayButton;

    public GameRun Run { get; }
    public int ButtonSounds { get; private set; }
    public List<int> ScenesLoaded { get; } = new();

    public ClassroomRun(int seed = 1, IPreferences? prefs = null)
    {
        Run = new GameRun(seed, prefs);
        UiSound.PlayButton = () => ButtonSounds++;
        Run.World.Scenes.SceneLoaded += scene => ScenesLoaded.Add(scene.BuildIndex);
    }

    public GameManager Game => Run.GameManager;
    public LobbyManager Lobby => Run.Lobby!;
    public UiClassmate Screen => Lobby.UiClass;
    public IPreferences Prefs => Run.Prefs;

    /// <summary>Starts the game: the first lobby entry of the run, which shows the main lobby screen.</summary>
    public LobbyManager Start() => Run.StartInLobby();

    /// <summary>Starts the game and goes straight on to a later entry, which opens the classroom screen.</summary>
    public LobbyManager StartInClassroom()
    {
        Start();
        return NextVisit();
    }

    /// <summary>Leaves the lobby state as a race would and loads the lobby again: the next entry of this run.</summary>
    public LobbyManager NextVisit()
    {
        Game.StartCurrentLevel();
        Game.EndCurrentLevel(LevelResult.Lose);
        var lobby = Run.ReloadLobby();
        Frames(1); // the classroom screen starts and wires its buttons
        return lobby;
    }

    /// <summary>Ends the loaded race with a loss and loads the lobby: the next entry of this run.</summary>
    public LobbyManager EndRaceAndReturn()
    {
        Run.EndRace(LevelResult.Lose);
        var lobby = Run.ReloadLobby();
        Frames(1);
        return lobby;
    }

    public void Frames(int count) => Run.Host.Run(count);

    /// <summary>Runs long enough for a camera move (0.5 s) to end.</summary>
    public void SettleCamera() => Frames(36);

    /// <summary>Presses and releases the pointer on the middle of <paramref name="target"/>.</summary>
    public void Tap(Component target)
    {
        var at = target.Object.GetComponent<RectTransform>()!.GetWorldRect().Center;
        Run.World.Input.FeedPointer(at, true);
        Frames(1);
        Run.World.Input.FeedPointer(at, false);
        Frames(1);
    }

    public ItemStudent Card(TypeCharacter character) => Screen.ListStudents.Single(c => c.type == character);

    public int HeyYouShouts => Run.World.Audio.Recorder!.CountStarted(SoundNames.VoiceHeyYou);

    public Vector3 CameraPosition => Game.MainCamera.Transform.Position;

    public bool IsUnlocked(TypeCharacter character) => Game.PlayerDataManager.GetUnlockCharacter((int)character);

    /// <summary>A classmate other than the lesson's character, locked or unlocked as asked.</summary>
    public TypeCharacter Classmate(bool unlocked) =>
        Screen.ListStudents.Select(c => c.type).First(c => c != Game.TypeCharacter && IsUnlocked(c) == unlocked);

    public void Dispose()
    {
        UiSound.PlayButton = buttonSoundBefore;
        Run.Dispose();
    }
}
