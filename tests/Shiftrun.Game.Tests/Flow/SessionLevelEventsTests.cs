/*
 * Runs a whole GameSession and reads back the event lines it writes, to check which scenes were
 * loaded and in what order. The test steps the session until GameManager reports that each load is
 * over, and only then asks for the next. Each line of the output is a JSON object, from which the
 * scene_loaded events are filtered.
 */
using System.Text.Json;
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Tests.Flow;

public class SessionLevelEventsTests
{
    [Fact]
    public void A_session_reports_each_scene_load_of_a_race_and_the_zoo_with_its_build_index_and_name()
    {
        var events = new StringWriter();
        // The diagnostics flag is static, so its value is kept and put back at the end.
        bool diagnostics = Log.DiagnosticsEnabled;
        try
        {
            using var session = GameSession.Start(new GameSessionOptions { Seed = 3, Events = events });
            void RunUntil(Func<bool> condition)
            {
                // At most 60 frames are run, so a load that never ends fails the assertion instead
                // of hanging the test.
                for (int i = 0; i < 60 && !condition(); i++) session.Step(HeadlessHost.FrameSeconds);
                Assert.True(condition());
            }
            var gm = GameManager.Instance;
            RunUntil(() => gm.CurrentLevelManager != null);
            gm.LoadLevel();
            RunUntil(() => !gm.IsLevelLoading);
            gm.LoadLevelBonus();
            RunUntil(() => !gm.IsLevelLoading);

            var loads = events.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => JsonDocument.Parse(line).RootElement)
                .Where(e => e.GetProperty("event").GetString() == "scene_loaded")
                .Select(e => (e.GetProperty("buildIndex").GetInt32(), e.GetProperty("name").GetString()))
                .ToList();
            // Main and Lobby come from the start of the session itself; Level 1 and Zoo answer the
            // two load calls above.
            Assert.Equal([(0, "Main"), (1, "Lobby"), (5, "Level 1"), (2, "Zoo")], loads);
        }
        finally { Log.DiagnosticsEnabled = diagnostics; }
    }
}
