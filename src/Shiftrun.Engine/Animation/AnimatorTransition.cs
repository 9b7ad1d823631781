namespace Shiftrun.Engine.Animation;

/// <summary>
/// A move from a state (or from any state) to a destination when every condition holds and, with an exit
/// time, once the source state has played that far. Triggers it tests are consumed when it fires.
/// </summary>
public sealed class AnimatorTransition
{
    readonly List<AnimatorCondition> conditions = new();
    readonly AnimatorLayer layer;
    float duration, exitTime, offset;
    bool hasExitTime, canTransitionToSelf;

    internal AnimatorTransition(AnimatorLayer layer, AnimatorState? source, AnimatorState destination, float duration)
    {
        if (destination.Layer != layer) throw new ArgumentException($"State '{destination.Name}' is not in layer '{layer.Name}'.", nameof(destination));
        this.layer = layer;
        Source = source;
        Destination = destination;
        Duration = duration;
    }

    /// <summary>Null for an any-state transition.</summary>
    public AnimatorState? Source { get; }
    public AnimatorState Destination { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Cross-fade length in seconds; 0 switches at once.</summary>
    public float Duration
    {
        get => duration;
        set
        {
            Controller.ThrowIfLocked();
            duration = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A cross-fade cannot be negative.");
        }
    }

    public bool HasExitTime => hasExitTime;

    /// <summary>Normalised time of the source state (counting loops: 1.5 is halfway through the second pass) after which the transition may fire.</summary>
    public float ExitTime => exitTime;

    /// <summary>Normalised time the destination starts at.</summary>
    public float Offset
    {
        get => offset;
        set { Controller.ThrowIfLocked(); offset = value; }
    }

    /// <summary>For any-state transitions: may fire while the layer is already in (or fading into) the destination.</summary>
    public bool CanTransitionToSelf
    {
        get => canTransitionToSelf;
        set { Controller.ThrowIfLocked(); canTransitionToSelf = value; }
    }

    AnimatorController Controller => layer.Controller;

    /// <summary>Waits until the source state's normalised time reaches <paramref name="normalizedTime"/>.</summary>
    public AnimatorTransition WithExitTime(float normalizedTime)
    {
        Controller.ThrowIfLocked();
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition IfTrue(string parameter) => When(ConditionMode.If, parameter);
    public AnimatorTransition IfFalse(string parameter) => When(ConditionMode.IfNot, parameter);
    public AnimatorTransition IfTrigger(string parameter) => When(ConditionMode.If, parameter);
    public AnimatorTransition IfEquals(string parameter, int value) => When(ConditionMode.Equals, parameter, value);
    public AnimatorTransition IfNotEquals(string parameter, int value) => When(ConditionMode.NotEquals, parameter, value);
    public AnimatorTransition IfGreater(string parameter, float threshold) => When(ConditionMode.Greater, parameter, threshold);
    public AnimatorTransition IfLess(string parameter, float threshold) => When(ConditionMode.Less, parameter, threshold);

    public AnimatorTransition When(ConditionMode mode, string parameter, float threshold = 0f)
    {
        Controller.ThrowIfLocked();
        var p = Controller.Require(parameter);
        if (!Fits(mode, p.Type))
            throw new ArgumentException($"Condition {mode} does not apply to {p.Type} parameter '{parameter}'.", nameof(mode));
        conditions.Add(new AnimatorCondition(mode, p, threshold));
        return this;
    }

    static bool Fits(ConditionMode mode, AnimatorParameterType type) => mode switch
    {
        ConditionMode.If => type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger,
        ConditionMode.IfNot => type == AnimatorParameterType.Bool,
        ConditionMode.Equals or ConditionMode.NotEquals => type == AnimatorParameterType.Int,
        _ => type is AnimatorParameterType.Int or AnimatorParameterType.Float,
    };

    internal void Validate()
    {
        if (!hasExitTime && conditions.Count == 0)
            throw new InvalidOperationException($"Transition {Describe()} has neither conditions nor an exit time, so it would fire every frame.");
    }

    string Describe() => $"'{Source?.Name ?? "any state"}' -> '{Destination.Name}' in layer '{layer.Name}' of controller '{Controller.Name}'";

    public override string ToString() => Describe();
}
