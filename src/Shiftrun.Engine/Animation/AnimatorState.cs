namespace Shiftrun.Engine.Animation;

/// <summary>A state of a layer: a clip played at a speed, its outgoing transitions and its behaviours.</summary>
public sealed class AnimatorState
{
    readonly List<AnimatorTransition> transitions = new();
    readonly List<StateBehaviour> behaviours = new();
    float speed = 1f;
    bool loop;
    AnimatorParameter? speedParameter;

    internal AnimatorState(AnimatorLayer layer, string name, int index, PoseClip motion)
    {
        Layer = layer;
        Name = name;
        NameHash = Animator.StringToHash(name);
        FullPathHash = Animator.StringToHash(layer.Name + "." + name);
        Index = index;
        Motion = motion;
        loop = motion.Loop;
    }

    public AnimatorLayer Layer { get; }
    public string Name { get; }
    public int NameHash { get; }
    /// <summary>Hash of "Layer.State".</summary>
    public int FullPathHash { get; }
    public int Index { get; }
    public PoseClip Motion { get; }
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
    /// <summary>Templates of the behaviours; each animator runs its own copies (see <see cref="StateBehaviour.Clone"/>).</summary>
    public IReadOnlyList<StateBehaviour> Behaviours => behaviours;

    public float Speed
    {
        get => speed;
        set { Layer.Controller.ThrowIfLocked(); speed = value; }
    }

    /// <summary>Whether time wraps; starts as the clip's own setting.</summary>
    public bool Loop
    {
        get => loop;
        set { Layer.Controller.ThrowIfLocked(); loop = value; }
    }

    /// <summary>Name of a float parameter that multiplies <see cref="Speed"/>; null for none.</summary>
    public string? SpeedParameter
    {
        get => speedParameter?.Name;
        set
        {
            Layer.Controller.ThrowIfLocked();
            if (value == null) { speedParameter = null; return; }
            var p = Layer.Controller.Require(value);
            if (p.Type != AnimatorParameterType.Float) throw new ArgumentException($"Speed parameter '{value}' must be a float.", nameof(value));
            speedParameter = p;
        }
    }

    internal int SpeedParameterIndex => speedParameter?.Index ?? -1;

    /// <summary>A transition to <paramref name="destination"/>, cross-fading over <paramref name="duration"/> seconds.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination, float duration = 0.1f)
    {
        Layer.Controller.ThrowIfLocked();
        var t = new AnimatorTransition(Layer, this, destination, duration);
        transitions.Add(t);
        return t;
    }

    /// <summary>Attaches a behaviour; <paramref name="template"/> is copied for each animator.</summary>
    public AnimatorState AddBehaviour(StateBehaviour template)
    {
        Layer.Controller.ThrowIfLocked();
        behaviours.Add(template);
        return this;
    }

    public override string ToString() => $"{Layer.Name}.{Name}";
}
