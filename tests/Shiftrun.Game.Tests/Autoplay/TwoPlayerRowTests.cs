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
}
