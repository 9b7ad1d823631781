/*
 * Checks which layer takes the Escape key when a popup message lies over the lobby, the settings
 * or a race. Each case sends two full key presses: the first may close only the message, the
 * second must reach what was underneath.
 */
using Shiftrun.Engine.Input;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Tests.Flow;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.UI;

public class BackKeyTests
{
    static void Escape(GameRun run)
    {
        run.World.Input.FeedKey(Key.Escape, true);
        run.Host.Run(1);
        // The release is needed so that the next call counts as a new press; the longer run after
        // it gives closing screens time to finish.
        run.World.Input.FeedKey(Key.Escape, false);
        run.Host.Run(30);
    }

    [Theory]
    [InlineData("lobby", PopupDialogCanvas.NoVideo)]
    [InlineData("settings", PopupDialogCanvas.NoInternet)]
    [InlineData("race", PopupDialogCanvas.NoVideo)]
    public void Escape_closes_the_message_first_and_only_the_message(string under, string message)
    {
        using var run = new GameRun();
        run.StartInLobby();
        var ui = run.GameManager.UiController;
        var setting = ui.UiMainLobby.uiSetting!;
        if (under == "settings") setting.Show(true, false);
        if (under == "race") run.GameManager.StartCurrentLevel();
        var dialog = PopupDialogCanvas.Instance!;
        dialog.Show(message);
        run.Host.Run(2);

        Escape(run);

        Assert.False(dialog.isShow);
        Assert.False(dialog.Object.ActiveSelf);
        Assert.Equal(under == "settings", setting.IsShow);
        Assert.False(ui.UiPause!.IsShow);

        // The next Escape goes to what lay under the message.
        Escape(run);
        Assert.False(setting.IsShow);
        // In the lobby case the second press changes neither screen: settings and pause both stay
        // closed.
        Assert.Equal(under == "race", ui.UiPause.IsShow);
    }
}
