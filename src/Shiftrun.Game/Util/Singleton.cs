using System.Reflection;
using Shiftrun.Engine;

namespace Shiftrun.Game.Util;

/// <summary>
/// Base of a component that exists once. <see cref="Instance"/> finds it in the loaded scenes, or creates it from
/// the template named by its <see cref="SingletonAttribute"/>. The first one created keeps the place: a later
/// duplicate destroys its own object when it is created.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    static T? _instance;
    static bool _instantiated;

    /// <summary>This object found itself a duplicate when it was created and destroyed its scene object.</summary>
    protected bool isDestroy;

    public static bool Instantiated => _instantiated && IsUsable(_instance);

    public static T? Instance
    {
        get
        {
            if (Instantiated) return _instance;
            _instantiated = false;
            return Resolve();
        }
        set
        {
            _instance = value;
            _instantiated = value != null;
        }
    }

    static bool IsUsable(T? candidate) =>
        candidate != null && !candidate.IsDestroyed && !candidate.Object.IsDestroyed && !candidate.Object.DestroyPending &&
        candidate.World == World.Current;

    static SingletonAttribute? Attribute => typeof(T).GetCustomAttribute<SingletonAttribute>();

    static T? Resolve()
    {
        var world = World.Current;
        var found = FindLive(world);
        if (found.Count > 0)
        {
            for (int i = 1; i < found.Count; i++) world.DestroyImmediate(found[i].Object);
            Adopt(found[0]);
            return _instance;
        }

        var attribute = Attribute;
        if (attribute == null || attribute.Name.Length == 0) return null;
        if (!world.Resources.TryGetValue(attribute.Name, out var template)) return null;

        var copy = template.Instantiate();
        var component = copy.GetComponent<T>();
        if (component == null)
        {
            Log.Error($"The template \"{attribute.Name}\" has no {typeof(T).Name}; the copy is removed.");
            world.DestroyImmediate(copy);
            _instance = null;
            _instantiated = false;
            return null;
        }
        copy.Name = typeof(T).Name;
        Adopt(component);
        return _instance;
    }

    static List<T> FindLive(World world)
    {
        var all = world.FindAll<T>();
        all.RemoveAll(c => !IsUsable(c));
        return all;
    }

    static void Adopt(T instance)
    {
        _instance = instance;
        _instantiated = true;
        if (Attribute is { IsDontDestroy: true }) instance.World.Scenes.DontDestroyOnLoad(instance.Object);
    }

    protected sealed override void OnCreate()
    {
        isDestroy = false;
        if (Instantiated && !ReferenceEquals(_instance, this))
        {
            isDestroy = true;
            Destroy(Object);
        }
        else if (!Instantiated)
        {
            Adopt((T)this);
        }
        OnAwake();
    }

    /// <summary>Only the resolved instance going makes the next read search again; a duplicate leaves it be.</summary>
    protected sealed override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
            _instantiated = false;
        }
        OnSingletonDestroy();
    }

    /// <summary>Called when each object is created, duplicates included (check <see cref="isDestroy"/>).</summary>
    protected virtual void OnAwake() { }

    /// <summary>Called when this object is destroyed, duplicates included.</summary>
    protected virtual void OnSingletonDestroy() { }

    /// <summary>A set-up hook for subclasses; the base never calls it.</summary>
    public virtual void Init() { }
}
