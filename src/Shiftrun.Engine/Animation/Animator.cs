namespace Shiftrun.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on the bones under its object. Evaluated once per frame by
/// <see cref="AnimatorSystem"/> after routines and tweens: time advances, transitions test the parameter
/// values of that moment, poses are blended by fade and layer weight and written to the bones.
/// A disabled animator holds its pose and does not advance; parameters may still be set.
/// <para>
/// <see cref="Play(string,int,float)"/> and <see cref="CrossFade(string,float,int,float)"/> switch the state at
/// once (state info reflects it straight away); the exit and enter behaviour callbacks and the new pose follow
/// at the next evaluation, where the state shows the asked time before it starts advancing.
/// </para>
/// </summary>
public sealed partial class Animator : Component
{
    const int MaxCallbacksPerEvaluation = 256;

    AnimatorController? controller;
    ParameterValues parameters;
    LayerPlayback[] layers = [];
    StateBehaviour[][][] behaviours = [];   // [layer][state][i]
    int[][][] channelBones = [];            // [layer][state] -> bone of each clip channel
    BoneBinding? binding;
    PoseBuffer? sourceScratch, finalPose;
    readonly List<PendingCallback> pending = new();
    readonly List<string> firedEvents = new();

    public Animator() => parameters = new ParameterValues(null, this);

    /// <summary>Stable across runs and machines (FNV-1a over the UTF-16 characters).</summary>
    public static int StringToHash(string name)
    {
        uint h = 2166136261;
        for (int i = 0; i < name.Length; i++)
        {
            h ^= name[i];
            h *= 16777619;
        }
        return (int)h;
    }

    /// <summary>
    /// Setting a controller locks it, resets parameters to their defaults and every layer to its default
    /// state (entered at the next evaluation). Bones are found at the next evaluation.
    /// </summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (value == controller) return;
            value?.Lock();
            binding?.RestoreRest();
            binding = null;
            controller = value;
            parameters = new ParameterValues(value, this);
            pending.Clear();
            firedEvents.Clear();
            CreateLayers();
        }
    }

    /// <summary>Multiplies the time of every layer.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Receives the names of clip events as play passes them (after the pose is written).</summary>
    public Action<string>? EventListener { get; set; }

    public int LayerCount => layers.Length;

    // ---- parameters ----

    public void SetFloat(string name, float value) => parameters.SetFloat(StringToHash(name), value, name);
    public void SetFloat(int id, float value) => parameters.SetFloat(id, value, null);
    public void SetInteger(string name, int value) => parameters.SetInt(StringToHash(name), value, name);
    public void SetInteger(int id, int value) => parameters.SetInt(id, value, null);
    public void SetBool(string name, bool value) => parameters.SetBool(StringToHash(name), value, name);
    public void SetBool(int id, bool value) => parameters.SetBool(id, value, null);
    /// <summary>Sets a trigger; it stays set until a transition that tests it fires, or <see cref="ResetTrigger(string)"/>.</summary>
    public void SetTrigger(string name) => parameters.SetTrigger(StringToHash(name), true, name);
    public void SetTrigger(int id) => parameters.SetTrigger(id, true, null);
    public void ResetTrigger(string name) => parameters.SetTrigger(StringToHash(name), false, name);
    public void ResetTrigger(int id) => parameters.SetTrigger(id, false, null);

    public float GetFloat(string name) => parameters.GetFloat(StringToHash(name), name);
    public float GetFloat(int id) => parameters.GetFloat(id, null);
    public int GetInteger(string name) => parameters.GetInt(StringToHash(name), name);
    public int GetInteger(int id) => parameters.GetInt(id, null);
    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool GetBool(string name) => parameters.GetBool(StringToHash(name), name);
    public bool GetBool(int id) => parameters.GetBool(id, null);
    public bool HasParameter(string name) => parameters.Has(StringToHash(name));
    public bool HasParameter(int id) => parameters.Has(id);

    // ---- layers ----

    /// <summary>Weight of a layer above the base; the base layer (0) always applies fully, whatever its stored weight.</summary>
    public float GetLayerWeight(int layer) => layers[CheckLayer(layer)].Weight;
    public void SetLayerWeight(int layer, float weight) => layers[CheckLayer(layer)].Weight = MathX.Clamp01(weight);
    public int GetLayerIndex(string name) => controller?.GetLayerIndex(name) ?? -1;

    // ---- states ----

    /// <summary>Jumps to a state (by name or "Layer.State" path) at <paramref name="normalizedTime"/>, ending any fade; layer -1 takes the first layer that has it.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => Switch(StringToHash(stateName), layer, normalizedTime, 0f, stateName);
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = 0f) => Switch(stateNameHash, layer, normalizedTime, 0f, null);

    /// <summary>Fades from what the layer shows now into a state over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTime = 0f) =>
        Switch(StringToHash(stateName), layer, normalizedTime, duration, stateName);
    public void CrossFade(int stateNameHash, float duration, int layer = -1, float normalizedTime = 0f) =>
        Switch(stateNameHash, layer, normalizedTime, duration, null);

    /// <summary>The state the layer is in; during a fade, the state it is fading into.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        if (controller == null) return default;
        var l = layers[CheckLayer(layer)];
        return Info(layer, l.State, l.Time);
    }

    public bool IsInTransition(int layer) => controller != null && layers[CheckLayer(layer)].Fading;

    /// <summary>Puts the bound bones back to rest, then finds the bones again and takes their rest poses. Ends fades.</summary>
    public void Rebind()
    {
        if (controller == null) return;
        binding?.RestoreRest();
        Bind();
    }

    /// <summary>This animator's copy of the first behaviour of type <typeparamref name="T"/>.</summary>
    public T? GetBehaviour<T>() where T : StateBehaviour
    {
        foreach (var layer in behaviours)
            foreach (var state in layer)
                foreach (var b in state)
                    if (b is T t) return t;
        return null;
    }

    protected internal override void OnEnable()
    {
        World.Animators.Add(this);
        ForEachBehaviour(enable: true);
    }

    protected internal override void OnDisable()
    {
        World.Animators.Remove(this);
        ForEachBehaviour(enable: false);
    }

    // ---- set-up and switching ----

    void CreateLayers()
    {
        layers = [];
        behaviours = [];
        channelBones = [];
        if (controller == null) return;
        int n = controller.Layers.Count;
        layers = new LayerPlayback[n];
        behaviours = new StateBehaviour[n][][];
        for (int l = 0; l < n; l++)
        {
            var layer = controller.Layers[l];
            layers[l] = new LayerPlayback { Weight = layer.DefaultWeight };
            behaviours[l] = new StateBehaviour[layer.States.Count][];
            for (int s = 0; s < layer.States.Count; s++)
            {
                var templates = layer.States[s].Behaviours;
                var copies = new StateBehaviour[templates.Count];
                for (int i = 0; i < copies.Length; i++) copies[i] = templates[i].Clone();
                behaviours[l][s] = copies;
            }
            var start = layers[l];
            start.State = layer.DefaultState!.Index;
            start.HoldTime = true;
            pending.Add(new PendingCallback(true, l, start.State, 0f));
        }
    }

    void Bind()
    {
        var c = controller!;
        binding = new BoneBinding(Transform, c);
        channelBones = new int[layers.Length][][];
        for (int l = 0; l < layers.Length; l++)
        {
            var states = c.Layers[l].States;
            channelBones[l] = new int[states.Count][];
            for (int s = 0; s < states.Count; s++) channelBones[l][s] = binding.ChannelBones(states[s].Motion);
            var layer = layers[l];
            layer.Output = new PoseBuffer(binding.Count);
            layer.Frozen = new PoseBuffer(binding.Count);
            layer.HasOutput = false;
            layer.Fading = false;
        }
        sourceScratch = new PoseBuffer(binding.Count);
        finalPose = new PoseBuffer(binding.Count);
    }

    void Switch(int stateHash, int layer, float normalizedTime, float fade, string? name)
    {
        if (controller == null)
        {
            Log.Warning($"Animator on '{Name}' has no controller; cannot play '{name ?? "#" + stateHash}'.");
            return;
        }
        if (layer >= 0) CheckLayer(layer);
        for (int l = layer >= 0 ? layer : 0; l < layers.Length; l++)
        {
            var state = controller.Layers[l].FindState(stateHash);
            if (state != null)
            {
                SwitchLayer(l, state.Index, normalizedTime, fade);
                layers[l].HoldTime = true;
                return;
            }
            if (layer >= 0) break;
        }
        Log.Warning($"Animator on '{Name}': no state '{name ?? "#" + stateHash}' in {(layer >= 0 ? "layer " + layer : "any layer")} of controller '{controller.Name}'.");
    }

    /// <summary>Leaves the layer's state for another; the callbacks are queued (exit first).</summary>
    void SwitchLayer(int l, int state, float normalizedTime, float fade)
    {
        var layer = layers[l];
        pending.Add(new PendingCallback(false, l, layer.State, layer.Time));
        if (fade > 0f)
        {
            if (layer.Fading && layer.HasOutput)
            {
                layer.Frozen!.CopyFrom(layer.Output!);
                layer.SourceFrozen = true;
            }
            else
            {
                layer.SourceFrozen = false;
                layer.SourceState = layer.State;
                layer.SourceTime = layer.Time;
            }
            layer.Fading = true;
            layer.FadeElapsed = 0f;
            layer.FadeDuration = fade;
        }
        else layer.Fading = false;
        layer.State = state;
        layer.Time = normalizedTime;
        layer.EventsUpTo = normalizedTime;
        layer.HoldTime = false;
        pending.Add(new PendingCallback(true, l, state, normalizedTime));
    }

    AnimatorStateInfo Info(int l, int stateIndex, float time)
    {
        var state = controller!.Layers[l].States[stateIndex];
        int p = state.SpeedParameterIndex;
        return new AnimatorStateInfo(state, time, state.Speed * (p >= 0 ? parameters.Float(p) : 1f));
    }

    void ForEachBehaviour(bool enable)
    {
        foreach (var layer in behaviours)
            foreach (var state in layer)
                foreach (var b in state)
                    if (enable) b.OnAnimatorEnable(this);
                    else b.OnAnimatorDisable(this);
    }

    int CheckLayer(int layer)
    {
        if ((uint)layer >= (uint)layers.Length)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"Animator on '{Name}' has {layers.Length} layer(s).");
        return layer;
    }
}
