using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Audio;
using Shiftrun.Engine.Input;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.Routines;
using Shiftrun.Engine.Storage;
using Shiftrun.Engine.Tweening;
using Shiftrun.Engine.UI;

namespace Shiftrun.Engine;

/// <summary>
/// Everything one run of the engine holds: scenes, time, the lifecycle lists and every subsystem.
/// The frame itself is <see cref="Hosting.FrameLoop"/>.
/// </summary>
public sealed class World
{
    /// <summary>The world that code without a reference reaches (one per process at a time).</summary>
    public static World Current { get; private set; } = null!;

    readonly BehaviourList updaters = new(), lateUpdaters = new(), fixedUpdaters = new(), pauseListeners = new();
    readonly List<Component> startQueue = new();
    readonly List<SceneObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    readonly List<SceneObject> syncQueue = new();
    int buildDepth;

    public GameTime Time { get; } = new();
    public Screen Screen { get; } = new();
    public SceneManager Scenes { get; }
    public RandomSource Random { get; }
    public RoutineRunner Routines { get; }
    public TweenRunner Tweens { get; }
    public MainThreadScheduler Scheduler { get; }
    public MainThreadScheduler RealtimeScheduler { get; }
    public MainThreadQueue MainThread { get; } = new();
    public PhysicsWorld Physics { get; }
    public AnimatorSystem Animators { get; }
    public RenderWorld Render { get; }
    public AudioSystem Audio { get; }
    public InputState Input { get; } = new();
    public UiSystem Ui { get; }
    public IPreferences Prefs { get; set; } = new MemoryPreferences();
    public EventLog Events { get; }
    /// <summary>Foreground and background of the app (full-screen ads, a minimised window).</summary>
    public Hosting.AppLifecycle App { get; }
    /// <summary>Where the running program keeps saves and logs; null in tests that need none.</summary>
    public string? DataDirectory { get; set; }
    /// <summary>Resource templates by path, for singletons created from a template.</summary>
    public Dictionary<string, Template> Resources { get; } = new();

    public World(int seed = 0)
    {
        Current = this;
        Random = new RandomSource(seed);
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
        Scheduler = new MainThreadScheduler(() => Time.Now);
        RealtimeScheduler = new MainThreadScheduler(() => Time.UnscaledNow);
        Physics = new PhysicsWorld(this);
        Animators = new AnimatorSystem(this);
        Render = new RenderWorld(this);
        Audio = new AudioSystem(this);
        Ui = new UiSystem(this);
        Events = new EventLog(this);
        App = new Hosting.AppLifecycle(this);
    }

    /// <summary>Makes this world the current one again (tests that hold two worlds).</summary>
    public void MakeCurrent() => Current = this;

    // ---- building: callbacks wait until a scene builder or template factory has set every field ----

    public bool IsBuilding => buildDepth > 0;

    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (--buildDepth > 0) return;
        // Objects may be queued more than once; syncing twice is harmless.
        for (int i = 0; i < syncQueue.Count; i++)
        {
            var o = syncQueue[i];
            if (!o.IsDestroyed) o.SyncComponents();
        }
        syncQueue.Clear();
    }

    /// <summary>Runs <paramref name="build"/> with lifecycle callbacks held until it returns.</summary>
    public T Build<T>(Func<T> build)
    {
        BeginBuild();
        try { return build(); }
        finally { EndBuild(); }
    }

    internal void QueueSync(SceneObject o) => syncQueue.Add(o);

    // ---- lifecycle lists ----

    internal void Register(Component c)
    {
        if (!c.started && !c.startQueued) { c.startQueued = true; startQueue.Add(c); }
        if (c.Kinds.Update) updaters.Add(c);
        if (c.Kinds.LateUpdate) lateUpdaters.Add(c);
        if (c.Kinds.FixedUpdate) fixedUpdaters.Add(c);
        if (c.Kinds.AppPause) pauseListeners.Add(c);
    }

    internal void Unregister(Component c)
    {
        if (c.Kinds.Update) updaters.Remove(c);
        if (c.Kinds.LateUpdate) lateUpdaters.Remove(c);
        if (c.Kinds.FixedUpdate) fixedUpdaters.Remove(c);
        if (c.Kinds.AppPause) pauseListeners.Remove(c);
        Routines.StopOwner(c);
    }

    /// <summary>A destroyed component releases everything it owned.</summary>
    internal void ReleaseOwner(Component c)
    {
        Routines.ReleaseOwner(c);
        Tweens.KillOwner(c);
    }

    public int ActiveUpdaterCount => updaters.Count;

    internal void RunStarts()
    {
        if (startQueue.Count == 0) return;
        // Starts queued by these starts wait for the next frame.
        int n = startQueue.Count;
        for (int i = 0; i < n; i++)
        {
            var c = startQueue[i];
            c.startQueued = false;
            if (c.started || c.IsDestroyed) continue;
            if (!c.enableDelivered) continue; // disabled before its first frame: starts when enabled again
            c.started = true;
            c.OnStart();
        }
        startQueue.RemoveRange(0, n);
    }

    internal void RunUpdates() => updaters.ForEachStarted(static c => c.OnUpdate());
    internal void RunLateUpdates() => lateUpdaters.ForEachStarted(static c => c.OnLateUpdate());
    internal void RunFixedUpdates() => fixedUpdaters.ForEachStarted(static c => c.OnFixedUpdate());

    // ---- destroy ----

    public void Destroy(SceneObject? o)
    {
        if (o == null || o.IsDestroyed || o.DestroyPending) return;
        o.DestroyPending = true;
        destroyQueue.Add(o);
        // Nothing of a doomed object runs again this frame.
        o.SyncSubtreeForDestroy();
    }

    public void Destroy(Component? c)
    {
        if (c == null || c.IsDestroyed) return;
        componentDestroyQueue.Add(c);
    }

    /// <summary>Destroys at once (used where an object must be gone before the caller goes on).</summary>
    public void DestroyImmediate(SceneObject? o) => o?.DestroyNow();

    internal void RunDestroys()
    {
        for (int i = 0; i < componentDestroyQueue.Count; i++)
        {
            var c = componentDestroyQueue[i];
            if (!c.IsDestroyed) c.Object.RemoveComponent(c);
        }
        componentDestroyQueue.Clear();
        for (int i = 0; i < destroyQueue.Count; i++) destroyQueue[i].DestroyNow();
        destroyQueue.Clear();
    }

    // ---- finding ----

    public List<T> FindAll<T>(bool includeInactive = false) where T : class => FindAll(new List<T>(), includeInactive);

    /// <summary>Adds every component of type <typeparamref name="T"/> to <paramref name="results"/> (not cleared first); allocates nothing of its own.</summary>
    public List<T> FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        AddFrom(Scenes.Loose, results, includeInactive);
        for (int i = 0; i < Scenes.Loaded.Count; i++) AddFrom(Scenes.Loaded[i], results, includeInactive);
        AddFrom(Scenes.Persistent, results, includeInactive);
        return results;
    }

    static void AddFrom<T>(Scene scene, List<T> results, bool includeInactive) where T : class
    {
        for (int i = 0; i < scene.Roots.Count; i++)
        {
            var root = scene.Roots[i];
            if (!root.IsDestroyed) root.GetComponentsInChildren(includeInactive, results);
        }
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Scenes.AllScenes())
            foreach (var root in scene.Roots)
            {
                if (root.IsDestroyed) continue;
                var c = root.GetComponentInChildren<T>(includeInactive);
                if (c != null) return c;
            }
        return null;
    }

    public List<SceneObject> FindWithTag(string tag)
    {
        var all = new List<SceneObject>();
        foreach (var scene in Scenes.AllScenes()) scene.Collect(all);
        all.RemoveAll(o => o.Tag != tag || !o.ActiveInHierarchy);
        return all;
    }

    /// <summary>Tells every started behaviour that the application was paused or resumed.</summary>
    public void SendAppPause(bool paused) =>
        pauseListeners.ForEachStarted(paused ? static c => c.OnAppPause(true) : static c => c.OnAppPause(false));
}
