namespace Shiftrun.Game.Bosses;

/// <summary>
/// What the boss and the tap button need from the player's runner. The runner implements it; the boss finds it
/// as the level controller's player, the tap button as the current level's player.
/// </summary>
public interface IBossFightRunner
{
    /// <summary>The finishing blow may be struck.</summary>
    bool isBonusTime { get; }

    /// <summary>A tap on the tap button: a punch, or the finishing blow.</summary>
    void Tap();

    /// <summary>The boss's hearts are gone: opens the force bar for the finishing blow.</summary>
    void SetWhenComboBoxing();

    /// <summary>The finishing blow landed.</summary>
    void WinBoxing();
}
