/*
 * Ties a list of components to one Transform and decides when they are synced. A change of active
 * flag or parent first updates ActiveInHierarchy down the subtree, then calls Sync on the
 * components, or queues the objects on the World while it is building. The tree links live in
 * Transform, which calls OnParentChanged after a reparent; an object without a parent is listed
 * among its Scene's roots instead. World.Destroy marks and syncs a subtree at once, and DestroyNow
 * later tears it down.
 */
namespace Shiftrun.Engine;

/// <summary>A named object in a scene with a transform and components.</summary>
public sealed class SceneObject
{
    readonly List<Component> components = new(2);
    bool activeSelf = true;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public World World { get; }
    public Scene Scene { get; internal set; }
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }
    /// <summary>Destroy was asked for; the object goes at the end of the frame.</summary>
    public bool DestroyPending { get; internal set; }
    public IReadOnlyList<Component> Components => components;

    public SceneObject(string name = "Object", Transform? parent = null, bool active = true)
        : this(World.Current, name, parent, active) { }

    public SceneObject(World world, string name, Transform? parent = null, bool active = true)
    {
        World = world;
        Name = name;
        activeSelf = active;
        Transform = new Transform(this);
        if (parent != null)
        {
            // A child takes its parent's scene and stays out of the root list. The silent link
            // skips OnParentChanged, which has nothing to do here: the flag is set below and there
            // are no components to sync yet.
            Scene = parent.Object.Scene;
            Transform.SetParentSilently(parent);
        }
        else
        {
            Scene = world.Scenes.ActiveScene;
            Scene.AddRoot(this);
        }
        ActiveInHierarchy = activeSelf && (parent?.Object.ActiveInHierarchy ?? true);
    }

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public Component AddComponent(Component c) { Attach(c); return c; }

    /// <summary>
    /// Object is set before Sync so that the component can reach its owner. Outside a build, Sync
    /// runs before AddComponent returns, so fields the caller sets afterwards come too late for it;
    /// inside a build it waits for EndBuild.
    /// </summary>
    void Attach(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        c.Object = this;
        components.Add(c);
        if (World.IsBuilding) World.QueueSync(this);
        else c.Sync();
    }

    /// <summary>
    /// Returns the first match in the order of adding. T is only constrained to a class type, so an
    /// interface works too.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components) if (c is T t && !c.destroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, since everything below it is
        // inactive as well.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).Object.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// The same list is handed down the recursion and is never cleared, so matches are appended to
    /// what the caller already had in it, each object before its children.
    /// </summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= new List<T>();
        if (!includeInactive && !ActiveInHierarchy) return results;
        GetComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).Object.GetComponentsInChildren(includeInactive, results);
        return results;
    }

    /// <summary>
    /// Starts with this object itself and ignores active state.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.Object.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        // Under an inactive parent only activeSelf changes; ActiveInHierarchy stays false until
        // the parent is activated.
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        RefreshActive();
    }

    /// <summary>
    /// Runs after Transform has switched parents, while Scene still holds the old value. A detached
    /// object therefore becomes a root of the scene it was already in.
    /// </summary>
    internal void OnParentChanged()
    {
        var newScene = Transform.Parent?.Object.Scene;
        if (Transform.Parent == null) { Scene.AddRoot(this); }
        else
        {
            Scene.RemoveRoot(this);
            if (newScene != null && newScene != Scene) MoveToScene(newScene);
        }
        RefreshActive();
    }

    internal void MoveToScene(Scene scene)
    {
        // When called from OnParentChanged the object already has a parent, so only the Scene of
        // the subtree changes and no root list is touched.
        bool root = Transform.Parent == null;
        if (root) Scene.RemoveRoot(this);
        SetSceneRecursive(scene);
        if (root) scene.AddRoot(this);
    }

    void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).Object.SetSceneRecursive(scene);
    }

    void RefreshActive()
    {
        // All flags in the subtree are final before the first Sync, so a callback never sees a
        // half-updated branch.
        UpdateActiveFlags();
        if (World.IsBuilding) { QueueSubtree(); return; }
        SyncSubtree();
    }

    void UpdateActiveFlags()
    {
        // Parents come before children because each object reads its parent's fresh flag: a child
        // with activeSelf true under an inactive parent gets false.
        ActiveInHierarchy = activeSelf && !IsDestroyed && (Transform.Parent?.Object.ActiveInHierarchy ?? true);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).Object.UpdateActiveFlags();
    }

    void QueueSubtree()
    {
        World.QueueSync(this);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).Object.QueueSubtree();
    }

    internal void SyncSubtree()
    {
        SyncComponents();
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).Object.SyncSubtree();
    }

    internal void SyncComponents()
    {
        // Indexed with Count read each time, so a component added by a callback during the loop
        // does not break it as it would a foreach.
        for (int i = 0; i < components.Count; i++) components[i].Sync();
    }

    internal void SyncSubtreeForDestroy()
    {
        foreach (var c in components) c.Sync();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).Object;
            // Marking children makes a later World.Destroy on one of them return early; the
            // recursion in DestroyNow takes them along with this object.
            child.DestroyPending = true;
            child.SyncSubtreeForDestroy();
        }
    }

    /// <summary>Destroys at the end of the frame. Safe on a destroyed object.</summary>
    public void Destroy() => World.Destroy(this);

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        DestroyPending = true;
        // Disabled callbacks for the whole subtree first, then destroyed callbacks.
        ActiveInHierarchy = false;
        foreach (var c in components) c.Sync();
        // Backwards because each child removes itself from the child list as it goes. Children are
        // finished before this object's own components are destroyed.
        for (int i = Transform.ChildCount - 1; i >= 0; i--) Transform.GetChild(i).Object.DestroyNow();
        foreach (var c in components) c.DestroyNow();
        IsDestroyed = true;
        if (Transform.Parent != null) Transform.RemoveFromParentSilently();
        else Scene.RemoveRoot(this);
    }

    internal void RemoveComponent(Component c)
    {
        c.DestroyNow();
        components.Remove(c);
    }

    public override string ToString() => Name;
}

public static class AliveExtensions
{
    /// <summary>True for an object that exists and has not been destroyed.</summary>
    public static bool IsAlive(this SceneObject? o) => o != null && !o.IsDestroyed;
    public static bool IsAlive(this Component? c) => c != null && !c.IsDestroyed && !c.Object.IsDestroyed;
    public static bool IsAlive(this Transform? t) => t != null && !t.Object.IsDestroyed;
}
