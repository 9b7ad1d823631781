namespace Shiftrun.Game.UI;

/// <summary>The on-screen stick, found by its object's name; a component gets <see cref="Enabled"/> for free.</summary>
public interface IJoystick
{
    bool Enabled { get; set; }
}
