/*
 * Finds by reflection which frame callbacks a component type overrides and caches the answer by
 * type. The Component constructor asks for it, so only the first instance of a type normally pays
 * for the lookup.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Shiftrun.Engine;

/// <summary>Which per-frame callbacks a component type overrides, found once per type.</summary>
internal readonly struct LifecycleKinds
{
    public readonly bool Update, LateUpdate, FixedUpdate;

    LifecycleKinds(bool u, bool l, bool f) { Update = u; LateUpdate = l; FixedUpdate = f; }

    static readonly ConcurrentDictionary<Type, LifecycleKinds> cache = new();

    public static LifecycleKinds Of(Type t) => cache.GetOrAdd(t, static type => new LifecycleKinds(
        Overrides(type, nameof(Component.OnUpdate)),
        Overrides(type, nameof(Component.OnLateUpdate)),
        Overrides(type, nameof(Component.OnFixedUpdate))));

    static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // The lookup finds the most derived version, so an override inherited from an intermediate
        // base class counts too.
        return m != null && m.DeclaringType != typeof(Component);
    }
}
