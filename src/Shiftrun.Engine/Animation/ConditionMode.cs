namespace Shiftrun.Engine.Animation;

/// <summary>How a transition condition tests its parameter.</summary>
public enum ConditionMode
{
    /// <summary>Bool is true, or trigger is set.</summary>
    If,
    /// <summary>Bool is false.</summary>
    IfNot,
    /// <summary>Int equals the threshold.</summary>
    Equals,
    /// <summary>Int differs from the threshold.</summary>
    NotEquals,
    /// <summary>Int or float is above the threshold.</summary>
    Greater,
    /// <summary>Int or float is below the threshold.</summary>
    Less,
}
