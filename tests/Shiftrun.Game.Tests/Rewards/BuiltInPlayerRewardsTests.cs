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

    /// <summary>
    /// Two keys saved, then races: the built-in player takes a key on the course, the third, and the next return to
    /// the main lobby opens the chest room with the current gift as its prize; it opens a chest for each key. Every
    /// coin change is an event, so the saved balance is their sum.
    /// </summary>
    [Fact]
    public void The_third_key_taken_in_a_race_opens_the_chest_room_in_the_lobby()
    {
        using var auto = new AutoRun(seed: KeySeed, skill: 1f);
        var events = new List<System.Text.Json.JsonElement>();
        auto.Run.World.Events.Emitted += (_, line) => events.Add(System.Text.Json.JsonDocument.Parse(line).RootElement.Clone());
        auto.Run.Prefs.SetInt(Helper.KEY, 2);
        int giftIndex = auto.GameManager.playerDataManager.GetCurrentIndexRewardEndGame();
        string Name(System.Text.Json.JsonElement e) => e.GetProperty("event").GetString()!;

        auto.RunUntil(() => events.Any(e => Name(e) == "key_picked"), 40000, "a key taken");
        Assert.Equal(3, events.Last(e => Name(e) == "key_picked").GetProperty("keys").GetInt32());
        Assert.Equal(3, auto.GameManager.Profile.GetKey());
        Assert.True(auto.GameManager.DataLevel.isKeyCollected);

        auto.RunUntil(() => auto.Ui.PopupChestKey.IsShow, 20000, "the chest room");
        Assert.IsType<Game.Lobby.LobbyManager>(auto.GameManager.CurrentLevelManager);
        auto.RunUntil(() => !auto.Ui.PopupChestKey.IsShow, 4000, "the chest room left");

        var chests = events.Where(e => Name(e) == "chest_opened").ToList();
        Assert.Equal(3, chests.Count);
        Assert.All(chests, c => Assert.InRange(c.GetProperty("amount").GetInt32(), 100, 249));
        // No video came, so the prize stayed in its chest and the gift index only moved with gifts from wins.
        int gifts = events.Count(e => Name(e) == "reward_popup" && e.GetProperty("type").GetString() == "END_GAME");
        Assert.Equal(giftIndex + gifts, auto.GameManager.playerDataManager.GetCurrentIndexRewardEndGame());
        Assert.Equal(0, auto.GameManager.Profile.GetKey());
        Assert.Equal(events.Where(e => Name(e) == "coins_changed").Sum(e => e.GetProperty("delta").GetInt32()),
            auto.GameManager.Profile.GetGold());
    }

    /// <summary>A seed whose first races carry a key the built-in player reaches.</summary>
    const int KeySeed = 1;
}
