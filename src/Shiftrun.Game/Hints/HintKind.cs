namespace Shiftrun.Game.Hints;

/// <summary>The guidance a new player gets, each shown until it is understood.</summary>
public enum HintKind
{
    None,
    /// <summary>"Drag to steer", with a hand swinging left and right.</summary>
    Steer,
    /// <summary>"Pick the hero that beats the trap", with the trap's and the passing form's pictures.</summary>
    Trap,
    /// <summary>"Tap fast!", with a hand pulsing over the boss fight's tap button.</summary>
    TapFast,
    /// <summary>"Tap when the needle is in the green", for the finishing blow.</summary>
    Needle,
}
