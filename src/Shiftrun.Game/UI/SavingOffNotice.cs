using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Storage;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>One line on the main lobby, above Play, when this run's progress cannot be saved.</summary>
public static class SavingOffNotice
{
    public const string Name = "SavingOffNotice";
    public const string Message = "Progress is not saved this run: the save file cannot be written.";

    /// <summary>Adds the line the first time the lobby shows with saving off; the log has the reason.</summary>
    public static void ShowIn(UiMainLobby lobby, IPreferences prefs)
    {
        if (prefs is not SqlitePreferences { IsSaving: false } || lobby.Transform.Find(Name) != null) return;
        var label = UiKit.Label(lobby.Transform, Name, Message, 40f, UiTheme.TextLight, outline: true);
        label.Rect.Place(new Vector2(0.5f, 0), new Vector2(900f, 120f), new Vector2(0, 420f));
        label.RaycastTarget = false;
    }
}
