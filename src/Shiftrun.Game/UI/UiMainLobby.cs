namespace Shiftrun.Game.UI;

/// <summary>The home screen of the lobby; will show the lesson, keys and the buttons to the classroom, wheel, shop and zoo.</summary>
public sealed class UiMainLobby : UICanvas
{
}
