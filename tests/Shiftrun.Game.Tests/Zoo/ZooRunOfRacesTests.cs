using System.Text.Json;
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Game.Autoplay;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Services.Ads;
using Shiftrun.Game.Zoo;

namespace Shiftrun.Game.Tests.Zoo;

/// <summary>
/// Eight races of the built-in player from a fresh start, with the ads a fresh install has, as
/// <c>--headless --autoplay --races 8 --seed 7 --events -</c> plays them: every win goes through the zoo.
/// </summary>
public class ZooRunOfRacesTests
{
    const int Races = 8, MaxFrames = 40000;

    sealed record Played(List<JsonElement> Events, IReadOnlyDictionary<int, (int Animals, int Owed)> Cages, int Gold, int[][] Prices);

    static Played PlayEightRaces()
    {
        var lines = new StringWriter();
        bool diagnostics = Log.DiagnosticsEnabled;
        try
        {
            using var session = GameSession.Start(new GameSessionOptions
            {
                Seed = 7, Events = lines, AutoplaySkill = 1f, Ads = AdSettings.Defaults,
            });
            for (int i = 0; i < MaxFrames && session.RacesEnded < Races; i++) session.Step(HeadlessHost.FrameSeconds);
            Assert.Equal(Races, session.RacesEnded);
            var game = GameManager.Instance;
            var prices = game.characterConfig!.coinCages.Select(c => c.costCount).ToArray();
            var cages = new Dictionary<int, (int, int)>();
            for (int c = 0; c < prices.Length; c++)
                cages[c] = (session.World.Prefs.GetInt(Helper.KeyCountAnimalNow(c), -1), session.World.Prefs.GetInt(Helper.KeyCostNow(c), -1));
            int gold = game.Profile.GetGold();
            var events = lines.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
            return new Played(events, cages, gold, prices);
        }
        finally { Log.DiagnosticsEnabled = diagnostics; }
    }

    static string Name(JsonElement e) => e.GetProperty("event").GetString()!;

    [Fact]
    public void Every_win_visits_the_zoo_pays_for_animals_at_their_prices_and_the_coins_add_up()
    {
        var run = PlayEightRaces();
        var flow = run.Events.Where(e => Name(e) is "race_started" or "race_ended" or "zoo_entered" or "cage_filled" or "zoo_exited").ToList();

        // After every win but the last (the run ends there): the zoo, then the next race.
        int wins = 0;
        for (int i = 0; i < flow.Count; i++)
        {
            if (Name(flow[i]) != "race_ended" || flow[i].GetProperty("result").GetString() != "Win" || i == flow.Count - 1) continue;
            wins++;
            Assert.Equal("zoo_entered", Name(flow[i + 1]));
            int exit = flow.FindIndex(i + 1, e => Name(e) == "zoo_exited");
            Assert.True(exit > i, $"no zoo_exited after the win at frame {flow[i].GetProperty("frame")}");
            Assert.All(flow.Skip(i + 2).Take(exit - i - 2), e => Assert.Equal("cage_filled", Name(e)));
            Assert.Equal("race_started", Name(flow[exit + 1]));
            // The built-in player leaves within 40 s of game time.
            int frames = flow[exit].GetProperty("frame").GetInt32() - flow[i + 1].GetProperty("frame").GetInt32();
            Assert.InRange(frames, 1, ZooWalk.MaxSeconds * 60f + 60f);
        }
        Assert.True(wins >= 3, $"only {wins} wins followed by a race");
        Assert.Equal(0, run.Events.Count(e => Name(e) == "zoo_entered") - run.Events.Count(e => Name(e) == "zoo_exited"));

        // The coins paid into cages between one animal and the next are that animal's price.
        var filled = run.Events.Where(e => Name(e) == "cage_filled").ToList();
        Assert.NotEmpty(filled);
        int paid = 0;
        foreach (var e in run.Events)
        {
            if (Name(e) == "coins_changed" && e.GetProperty("source").GetString() == CageManager.PaymentSource)
            {
                Assert.True(e.GetProperty("delta").GetInt32() < 0);
                paid -= e.GetProperty("delta").GetInt32();
            }
            else if (Name(e) == "cage_filled")
            {
                int cage = e.GetProperty("cage").GetInt32(), animals = e.GetProperty("animals").GetInt32();
                Assert.Equal(run.Prices[cage][animals - 1], paid);
                paid = 0;
            }
        }

        // The saves hold every cage's count as the events left it, and what it owes: its next price less what
        // has been paid towards it (coins paid after the last animal went into some cage not yet full).
        int paidTowards = 0;
        foreach (var (cage, (animals, owed)) in run.Cages)
        {
            Assert.Equal(filled.Count(e => e.GetProperty("cage").GetInt32() == cage), animals);
            if (animals == ZooAreas.MaxAnimals) Assert.Equal(0, owed);
            else paidTowards += run.Prices[cage][animals] - owed;
        }
        Assert.Equal(paid, paidTowards);
        Assert.Contains(run.Cages, c => c.Value.Animals > 0);

        // The balance is the sum of every change of it.
        int sum = run.Events.Where(e => Name(e) == "coins_changed").Sum(e => e.GetProperty("delta").GetInt32());
        Assert.Equal(run.Gold, sum);
    }
}
