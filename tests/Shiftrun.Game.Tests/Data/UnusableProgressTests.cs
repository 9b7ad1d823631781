/*
 * Starts a run from a saved record whose level type is 0, 1 or 7, and expects play at level 1 with
 * the old text kept under a separate key.
 */
using Shiftrun.Engine.Storage;
using Shiftrun.Game.Data;
using Shiftrun.Game.Tests.Flow;

namespace Shiftrun.Game.Tests.Data;

public class UnusableProgressTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    public void A_record_of_another_level_kind_starts_level_1_and_play_loads_it(int levelType)
    {
        // Level 6 and display level 4 can't be mistaken for the expected (1, 1).
        string record = $"{{\"level\":6,\"levelType\":{levelType},\"displayLevel\":4,\"isKeyCollected\":false}}";
        var prefs = new MemoryPreferences();
        prefs.SetString(Helper.DataLevel, record);
        using var run = new GameRun(prefs: prefs);
        run.StartInLobby();

        run.LoadRaceLevel();

        Assert.Equal((1, 1), (run.GameManager.CurrentLevel, run.GameManager.DataLevel.displayLevel));
        Assert.Equal(record, prefs.GetString(Helper.DataLevelDamaged));
    }
}
