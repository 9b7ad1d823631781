/*
 * Lets the built-in player run from a fresh start to its first race, and checks which rewards it
 * used on the way by counting events by name and reading the screens and saved data at the end.
 */
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Tests.Autoplay;

namespace Shiftrun.Game.Tests.Rewards;

public class BuiltInPlayerRewardsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void From_a_fresh_start_it_spins_the_free_spin_once_opens_the_chests_its_keys_allow_and_goes_on_to_race(int keys)
    {
        using var auto = new AutoRun(seed: 1, skill: 1f);
        var events = new List<string>();
        auto.Run.World.Events.Emitted += (name, _) => events.Add(name);
        // Written before the first step, so the keys are there when the player reaches the lobby;
        // 3 keys must give three chest_opened events and 0 keys none.
        auto.Run.Prefs.SetInt(Helper.KEY, keys);

        auto.RunUntil(() => auto.State == GameState.IN_GAME, 4000, "the first race");

        Assert.Equal(1, events.Count(e => e == "wheel_spun"));
        Assert.Equal(keys, events.Count(e => e == "chest_opened"));
        Assert.False(auto.Ui.LuckyWheelScreen.IsShow);
        Assert.False(auto.Ui.PopupChestKey.IsShow);
        Assert.False(auto.Ui.PopupRewardEndGame.IsShow);
        Assert.False(auto.GameManager.playerDataManager.GetFreeSpin());
        // No video to be had here, so it left by Close, which gives up any key left.
        Assert.Equal(0, auto.GameManager.playerDataManager.GetKey());
    }
}
