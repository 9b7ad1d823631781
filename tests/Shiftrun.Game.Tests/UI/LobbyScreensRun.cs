using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Storage;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Tests.Flow;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.UI;

/// <summary>
/// A headless run of the real main scene started in the lobby, with the screens of the lobby and the race at hand,
/// a finger that clicks through the pointer, and counters on the interface's sound hooks (cleared when disposed).
/// </summary>
sealed class LobbyScreensRun : IDisposable
{
    public GameRun Run { get; }
    public int ButtonSounds { get; private set; }
    public int RewardSounds { get; private set; }
    public int LetsGoSounds { get; private set; }
    public int SettingsApplied { get; private set; }

    public LobbyScreensRun(IPreferences? prefs = null, int seed = 1)
    {
        UiSound.PlayButton = () => ButtonSounds++;
        UiMainLobby.PlaySoundReward = () => RewardSounds++;
        UiPrestart.PlaySoundLetsGo = () => LetsGoSounds++;
        UiPause.SettingsChanged = () => SettingsApplied++;
        Run = new GameRun(seed, prefs);
        Run.StartInLobby();
        Run.Host.Run(2);
    }

    public World World => Run.World;
    public GameManager Game => Run.GameManager;
    public UiController Ui => Game.UiController;
    public UiMainLobby Lobby => Ui.UiMainLobby;
    public UiTop Top => Ui.UiTop;
    public UiPrestart Prestart => Ui.UiPrestart;
    public UISetting Setting => Lobby.uiSetting!;
    public PlayerDataManager Data => Game.playerDataManager;

    public void Frames(int count) => Run.Host.Run(count);

    /// <summary>Frames for <paramref name="seconds"/> of game time.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    /// <summary>A press and a release at <paramref name="at"/>, a frame each, as a finger does.</summary>
    public void Tap(Vector2 at)
    {
        World.Input.FeedPointer(at, true);
        Frames(1);
        World.Input.FeedPointer(at, false);
        Frames(1);
    }

    public void Tap(Component c) => Tap(UiRig.CenterOf(c));

    public static int Filled(List<Image> keys) => keys.Count(KeyIcons.IsHeld);

    /// <summary>A store with the wallet and progress a test starts from.</summary>
    public static MemoryPreferences Saved(int gold = 0, int keys = 0, int displayLevel = 1)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(Helper.GOLD, gold);
        prefs.SetInt(Helper.KEY, keys);
        prefs.SetString(Helper.DataLevel, new DataLevel { displayLevel = displayLevel }.ToJson());
        return prefs;
    }

    public void Dispose()
    {
        UiSound.PlayButton = null;
        UiMainLobby.PlaySoundReward = null;
        UiPrestart.PlaySoundLetsGo = null;
        UiPause.SettingsChanged = null;
        UISetting.OpenUrl = null;
        Run.Dispose();
    }
}
