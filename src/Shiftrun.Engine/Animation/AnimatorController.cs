namespace Shiftrun.Engine.Animation;

/// <summary>
/// A shared animation asset built in code: parameters, then layers, each a state machine. Many animators
/// may run one controller; it locks when the first animator takes it, and edits after that throw.
/// </summary>
public sealed class AnimatorController(string name = "Controller")
{
    readonly List<AnimatorParameter> parameters = new();
    readonly List<AnimatorLayer> layers = new();
    readonly Dictionary<int, AnimatorParameter> parameterByHash = new();

    public string Name { get; } = name;
    public bool IsLocked { get; private set; }
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorLayer> Layers => layers;

    public AnimatorParameter AddBool(string name, bool defaultValue = false)
    {
        var p = Add(name, AnimatorParameterType.Bool);
        p.DefaultBool = defaultValue;
        return p;
    }

    public AnimatorParameter AddInt(string name, int defaultValue = 0)
    {
        var p = Add(name, AnimatorParameterType.Int);
        p.DefaultInt = defaultValue;
        return p;
    }

    public AnimatorParameter AddFloat(string name, float defaultValue = 0f)
    {
        var p = Add(name, AnimatorParameterType.Float);
        p.DefaultFloat = defaultValue;
        return p;
    }

    public AnimatorParameter AddTrigger(string name) => Add(name, AnimatorParameterType.Trigger);

    /// <summary>Adds a layer; the first is the base layer and always applies at full weight.</summary>
    public AnimatorLayer AddLayer(string name, float defaultWeight = 1f, LayerBlendMode blendMode = LayerBlendMode.Override)
    {
        ThrowIfLocked();
        var layer = new AnimatorLayer(this, name, layers.Count, Math.Clamp(defaultWeight, 0f, 1f), blendMode);
        layers.Add(layer);
        return layer;
    }

    public AnimatorParameter? FindParameter(int nameHash) => parameterByHash.GetValueOrDefault(nameHash);
    public AnimatorParameter? FindParameter(string name) => FindParameter(Animator.StringToHash(name));

    public int GetLayerIndex(string name)
    {
        for (int i = 0; i < layers.Count; i++) if (layers[i].Name == name) return i;
        return -1;
    }

    AnimatorParameter Add(string name, AnimatorParameterType type)
    {
        ThrowIfLocked();
        var p = new AnimatorParameter(name, type, parameters.Count);
        if (parameterByHash.TryGetValue(p.NameHash, out var existing))
            throw new ArgumentException(existing.Name == name
                ? $"Controller '{Name}' already has a parameter '{name}'."
                : $"Parameters '{existing.Name}' and '{name}' of controller '{Name}' have the same hash; rename one.", nameof(name));
        parameters.Add(p);
        parameterByHash.Add(p.NameHash, p);
        return p;
    }

    /// <summary>The parameter a condition or speed multiplier names, or a clear error.</summary>
    internal AnimatorParameter Require(string parameterName)
    {
        var p = FindParameter(parameterName);
        if (p == null || p.Name != parameterName) throw new ArgumentException($"Controller '{Name}' has no parameter '{parameterName}'.", nameof(parameterName));
        return p;
    }

    internal void ThrowIfLocked()
    {
        if (IsLocked) throw new InvalidOperationException($"Controller '{Name}' is in use by an animator and can no longer change.");
    }

    /// <summary>Checks the whole asset once, before the first animator runs it.</summary>
    internal void Lock()
    {
        if (IsLocked) return;
        if (layers.Count == 0) throw new InvalidOperationException($"Controller '{Name}' has no layers.");
        foreach (var layer in layers) layer.Validate();
        IsLocked = true;
    }
}
