namespace Shiftrun.Game.Data;

/// <summary>The local reminders.</summary>
public enum TypeNoti
{
    None = 0,
    Spin = 1,
    Open_App = 2,
}
