/*
 * Counts ended races per world and emits one "race_ended" event for each. Emit ignores lobby
 * controllers and levels whose race never started, raises the world's counter, and only then
 * checks whether events are enabled, so Count stays right even with no event output.
 */
using Shiftrun.Engine;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Flow;

/// <summary>The "race_ended" event: what a race came to, when the end-game state is entered after a race.</summary>
public static class RaceReport
{
    /// <summary>Races reported in this world so far (--races counts them).</summary>
    public static int Count(World world) => counts.TryGetValue(world, out var c) ? c.Races : 0;

    /// <summary>
    /// Keys are held weakly, so a count lives no longer than its world, and several worlds in one
    /// process keep separate counts.
    /// </summary>
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<World, Counter> counts = new();

    sealed class Counter { public int Races; }

    public static void Emit(GameManager gm, GameController level)
    {
        if (level is LobbyManager || level.RaceStartFrame < 0) return;
        var world = gm.World;
        counts.GetOrCreateValue(world).Races++;
        if (!world.Events.Enabled) return;
        var data = gm.DataLevel;
        var player = level.player;
        int frames = world.Time.FrameCount - level.RaceStartFrame;
        if (level.numberPlayer == 2)
        {
            var bot = level.bot;
            // The bot's flag is tested before the result, so a bot first to the ring is named even
            // on a Win; with the flag down, a Lose gives "none".
            string first = bot != null && bot.ReachedRingFirst ? "bot" : level.result == LevelResult.Win ? "player" : "none";
            world.Events.Emit("race_ended", ("level", data.level), ("displayLevel", data.displayLevel), ("players", 2),
                ("result", level.result.ToString()), ("frames", frames), ("deaths", player?.Deaths ?? 0),
                ("coins", player?.CoinsInRace ?? 0), ("ringFirst", first), ("botDeaths", bot?.Deaths ?? 0));
            return;
        }
        world.Events.Emit("race_ended", ("level", data.level), ("displayLevel", data.displayLevel), ("players", level.numberPlayer),
            ("result", level.result.ToString()), ("frames", frames), ("deaths", player?.Deaths ?? 0), ("coins", player?.CoinsInRace ?? 0));
    }
}
