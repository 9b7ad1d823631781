using Shiftrun.Engine.Physics;

namespace Shiftrun.Engine;

/// <summary>
/// A piece of behaviour or data on a scene object. Callbacks, in order of a life:
/// created (once, when the object is first active), enabled, start (once, before the first frame),
/// every frame / every physics step / after the frame, disabled, destroyed (only when it was created).
/// </summary>
public abstract class Component
{
    bool enabled = true;
    internal bool created, enableDelivered, started, destroyed, startQueued;
    internal readonly LifecycleKinds Kinds;

    protected Component() => Kinds = LifecycleKinds.Of(GetType());

    public SceneObject Object { get; internal set; } = null!;
    public Transform Transform => Object.Transform;
    public World World => Object.World;
    public string Name => Object.Name;
    public string Tag => Object.Tag;
    public bool CompareTag(string tag) => Object.Tag == tag;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!Object.World.IsBuilding) Sync();
        }
    }

    /// <summary>True once destroyed; safe to read on a destroyed component.</summary>
    public bool IsDestroyed => destroyed;
    public bool IsActiveAndEnabled => enableDelivered && !destroyed;
    public bool HasStarted => started;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnFixedUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnAppPause(bool paused) { }

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Object.GetComponentInParent<T>();

    // ---- routines and delayed calls owned by this component ----

    public Routines.Routine StartRoutine(System.Collections.IEnumerator body) => World.Routines.Start(body, this);
    public void StopRoutine(Routines.Routine? routine) => routine?.Stop();
    /// <summary>Stops every routine and timer of this component.</summary>
    public void StopAllRoutines() => World.Routines.StopOwner(this);
    /// <summary>Calls <paramref name="call"/> after <paramref name="seconds"/> scaled seconds, like a routine's wait; stops with this component.</summary>
    public Routines.TimerHandle StartTimer(float seconds, Action call) => World.Routines.After(this, seconds, call);
    /// <summary>A timer that calls <paramref name="call"/> with <paramref name="state"/>.</summary>
    public Routines.TimerHandle StartTimer(float seconds, Action<object?> call, object? state) => World.Routines.After(this, seconds, call, state);
    public void Invoke(Action action, float delay) => World.Routines.Invoke(this, action, delay);
    public void InvokeRepeating(Action action, float delay, float rate) => World.Routines.InvokeRepeating(this, action, delay, rate);
    public void CancelInvoke(Action? action = null) => World.Routines.CancelInvoke(this, action);
    public bool IsInvoking(Action? action = null) => World.Routines.IsInvoking(this, action);

    /// <summary>Destroys an object at the end of the frame (null and destroyed objects are ignored).</summary>
    public static void Destroy(SceneObject? o) => o?.World.Destroy(o);
    public static void Destroy(Component? c) => c?.Object.World.Destroy(c);
    public T AddComponent<T>() where T : Component, new() => Object.AddComponent<T>();

    /// <summary>Brings the delivered callbacks in line with the wanted state (active, enabled, alive).</summary>
    internal void Sync()
    {
        if (destroyed) return;
        var obj = Object;
        if (!obj.ActiveInHierarchy) { if (enableDelivered) Disable(); return; }
        if (!created)
        {
            created = true;
            OnCreate();
            if (destroyed || !obj.ActiveInHierarchy) return;
        }
        bool want = enabled && obj.ActiveInHierarchy && !obj.DestroyPending;
        if (want && !enableDelivered)
        {
            enableDelivered = true;
            obj.World.Register(this);
            OnEnable();
        }
        else if (!want && enableDelivered) Disable();
    }

    void Disable()
    {
        enableDelivered = false;
        Object.World.Unregister(this);
        OnDisable();
    }

    internal void DestroyNow()
    {
        if (destroyed) return;
        if (enableDelivered) Disable();
        destroyed = true;
        if (created) OnDestroy();
        Object.World.ReleaseOwner(this);
    }

    public override string ToString() => $"{GetType().Name} on '{Object?.Name}'";
}

/// <summary>Base of the game's scripts.</summary>
public abstract class Behaviour : Component
{
}
