using System.Text.Json;

namespace Shiftrun.Game.Tests.Autoplay;

/// <summary>The skilled built-in player in a two-player race with the bot beside it.</summary>
public class TwoPlayerRowTests
{
    /// <summary>
    /// Seed 5 opens its first two-player race with the bot standing between the runner and a passing slot: the
    /// player used to aim there, bounce off the bot and fall into the abyss in the failing form between.
    /// </summary>
    [Fact]
    public void At_full_skill_it_passes_the_first_trap_of_a_two_player_race_with_the_bot_in_its_way()
    {
        using var auto = new AutoRun(seed: 5);
        string? first = null;
        bool twoPlayers = false;
        auto.Run.World.Events.Emitted += (name, line) =>
        {
            var json = JsonDocument.Parse(line).RootElement;
            if (name == "race_started") twoPlayers = json.GetProperty("players").GetInt32() == 2;
            else if (twoPlayers && first == null && name is "trap_passed" or "trap_failed"
                     && json.GetProperty("racer").GetString() == "player")
                first = $"{name} {json.GetProperty("trap").GetString()} {json.GetProperty("form").GetString()}";
        };
        auto.RunUntil(() => first != null, 4000, "the first trap of a two-player race");
        Assert.StartsWith("trap_passed", first);
    }

    /// <summary>
    /// Seeds whose first two-player race used to cost the skilled player a trap: 3, the bot sliding across the
    /// runner to its slot bumped it twice into the failing slot beside its own; 22, the bot took the runner's slot
    /// and its bumps threw the runner into a failing one; 1, it switched late to a slot it could no longer reach
    /// and ran through a failing one on the way.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(22)]
    [InlineData(1)]
    public void At_full_skill_it_passes_every_trap_of_the_first_two_player_race(int seed)
    {
        using var auto = new AutoRun(seed: seed);
        var results = new List<string>();
        bool twoPlayers = false, ended = false;
        auto.Run.World.Events.Emitted += (name, line) =>
        {
            var json = JsonDocument.Parse(line).RootElement;
            if (name == "race_started") twoPlayers = json.GetProperty("players").GetInt32() == 2;
            else if (twoPlayers && name == "race_ended") ended = true;
            else if (twoPlayers && !ended && name is "trap_passed" or "trap_failed"
                     && json.GetProperty("racer").GetString() == "player")
                results.Add($"{name} {json.GetProperty("trap").GetString()} {json.GetProperty("form").GetString()}");
        };
        auto.RunUntil(() => ended, 6000, "the first two-player race");
        Assert.NotEmpty(results);
        Assert.All(results, r => Assert.StartsWith("trap_passed", r));
    }
}
