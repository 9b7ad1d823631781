namespace Shiftrun.Engine.Animation;

/// <summary>One state machine of a controller, with its weight and blend mode.</summary>
public sealed class AnimatorLayer
{
    readonly List<AnimatorState> states = new();
    readonly List<AnimatorTransition> anyStateTransitions = new();
    AnimatorState? defaultState;

    internal AnimatorLayer(AnimatorController controller, string name, int index, float defaultWeight, LayerBlendMode blendMode)
    {
        Controller = controller;
        Name = name;
        Index = index;
        DefaultWeight = defaultWeight;
        BlendMode = blendMode;
    }

    public AnimatorController Controller { get; }
    public string Name { get; }
    public int Index { get; }
    public float DefaultWeight { get; }
    public LayerBlendMode BlendMode { get; }
    public IReadOnlyList<AnimatorState> States => states;
    /// <summary>Transitions checked from whatever state the layer is in (before that state's own).</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>The state the layer starts in; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => defaultState;
        set
        {
            Controller.ThrowIfLocked();
            if (value != null && value.Layer != this) throw new ArgumentException($"State '{value.Name}' is not in layer '{Name}'.", nameof(value));
            defaultState = value;
        }
    }

    public AnimatorState AddState(string name, PoseClip motion)
    {
        Controller.ThrowIfLocked();
        var state = new AnimatorState(this, name, states.Count, motion);
        if (FindState(state.NameHash) != null) throw new ArgumentException($"Layer '{Name}' already has a state '{name}'.", nameof(name));
        states.Add(state);
        defaultState ??= state;
        return state;
    }

    /// <summary>A transition into <paramref name="destination"/> from any state, cross-fading over <paramref name="duration"/> seconds.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, float duration = 0.1f)
    {
        Controller.ThrowIfLocked();
        var t = new AnimatorTransition(this, null, destination, duration);
        anyStateTransitions.Add(t);
        return t;
    }

    /// <summary>The state whose name (or "Layer.State" path) has this hash.</summary>
    public AnimatorState? FindState(int nameHash)
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i].NameHash == nameHash || states[i].FullPathHash == nameHash) return states[i];
        return null;
    }

    public AnimatorState? FindState(string name) => FindState(Animator.StringToHash(name));

    internal void Validate()
    {
        if (states.Count == 0 || defaultState == null) throw new InvalidOperationException($"Layer '{Name}' of controller '{Controller.Name}' has no states.");
        foreach (var t in anyStateTransitions) t.Validate();
        foreach (var s in states)
            foreach (var t in s.Transitions) t.Validate();
    }
}
