/*
 * Opens a preference store in a temporary folder of its own, loads the lobby twice, and counts the
 * saving-off notices among the lobby screen's children. A store that can write must produce none,
 * and one that can't must produce exactly one with the expected text.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Storage;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Tests.Flow;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.Data;

public sealed class SavingOffNoticeTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "shiftrun-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after the test's using variables have been disposed, the run first and then the store.
    /// The delete throws if the folder doesn't exist.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_main_lobby_says_once_when_progress_cannot_be_saved(bool saving)
    {
        string path = Path.Combine(folder, SqlitePreferences.FileName);
        if (!saving) Directory.CreateDirectory(path); // a folder where the file should be: nothing can be written
        var previousSink = Log.Sink;
        Log.Sink = _ => { };
        using var prefs = new SqlitePreferences(path);
        Log.Sink = previousSink;
        Assert.Equal(saving, prefs.IsSaving);
        using var run = new GameRun(prefs: prefs);

        run.StartInLobby();
        // The second load would expose a notice added per lobby visit.
        run.ReloadLobby();

        var lobby = run.GameManager.UiController.UiMainLobby;
        var notices = Enumerable.Range(0, lobby.Transform.ChildCount).Select(lobby.Transform.GetChild)
            .Where(t => t.Object.Name == SavingOffNotice.Name).ToList();
        if (saving) Assert.Empty(notices);
        else Assert.Equal(SavingOffNotice.Message, Assert.Single(notices).Object.GetComponent<Text>()!.Value);
    }
}
