using Shiftrun.Engine;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Tests.Data;

/// <summary>A fresh world with an empty store and the saved-data component in it.</summary>
public sealed class DataFixture
{
    public World World { get; }
    public RecordingPreferences Prefs { get; } = new();
    public PlayerDataManager Data { get; }

    public DataFixture(int spinsPerDay = 5)
    {
        World = new World(seed: 7) { Prefs = Prefs };
        Data = new SceneObject("PlayerData").AddComponent<PlayerDataManager>();
        Data.DataLuckyWheel = new DataLuckyWheel { NumberSpinDaily = spinsPerDay };
    }
}
