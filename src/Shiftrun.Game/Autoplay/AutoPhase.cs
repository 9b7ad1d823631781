namespace Shiftrun.Game.Autoplay;

/// <summary>What the built-in player is doing this frame.</summary>
public enum AutoPhase
{
    /// <summary>Nothing to press or steer (loading, or a screen without a main button).</summary>
    Waiting,
    /// <summary>A screen's main button is being pressed (lobby, classroom, pre-start, end screens, popups).</summary>
    Menu,
    /// <summary>Steering the runner to the chosen pick-ups.</summary>
    Race,
    /// <summary>Tapping the boss fight's tap button.</summary>
    BossTaps,
    /// <summary>Holding the tap button and letting go when the force needle is near the centre.</summary>
    FinishingBlow,
    /// <summary>Walking the zoo to a cage, paying, and leaving by Exit.</summary>
    Zoo,
}
