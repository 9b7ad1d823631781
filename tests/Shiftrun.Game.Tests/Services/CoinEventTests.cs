/*
 * Checks the coin balance against the events it leaves behind: the test changes a new profile's
 * gold four times, parses the lines the world emits and compares them with the balance.
 */
using System.Text.Json;
using Shiftrun.Game.Data;
using Shiftrun.Game.Tests.Data;

namespace Shiftrun.Game.Tests.Services;

/// <summary>Every change of the coin balance is a "coins_changed" event, so the balance is always the sum of the deltas.</summary>
public class CoinEventTests
{
    [Fact]
    public void Each_change_reports_its_delta_total_and_source_and_no_change_reports_nothing()
    {
        var f = new DataFixture();
        var profile = new Profile(f.Data);
        var events = new List<JsonElement>();
        // Clone detaches the element from its JsonDocument, so the list does not lean on the
        // document's buffers.
        f.World.Events.Emitted += (name, line) => { if (name == "coins_changed") events.Add(JsonDocument.Parse(line).RootElement.Clone()); };

        profile.AddGold(100, "end_game");
        // A change of zero must emit nothing: four calls, three events.
        profile.AddGold(0, "video_reward_end_game");
        profile.AddGold(-30, "shop");
        profile.AddGold(5, "Coin in game");

        Assert.Equal([(100, 100, "end_game"), (-30, 70, "shop"), (5, 75, "Coin in game")],
            events.Select(e => (e.GetProperty("delta").GetInt32(), e.GetProperty("total").GetInt32(), e.GetProperty("source").GetString()!)));
        // 100 - 30 + 5 = 75.
        Assert.Equal(profile.GetGold(), events.Sum(e => e.GetProperty("delta").GetInt32()));
    }
}
