namespace Shiftrun.Game.UI;

/// <summary>The classroom screen of the lobby scene; will show one card per classmate and the lesson's Play button.</summary>
public sealed class UiClassmate : UICanvas
{
    /// <summary>The character looked at.</summary>
    public int idCharSelected;
}
