/*
 * Reflects over a component type to see which of four callbacks it overrides, cached by type
 * because every Component constructor asks.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Shiftrun.Engine;

/// <summary>Which per-frame callbacks (and the app pause) a component type overrides, found once per type.</summary>
internal readonly struct LifecycleKinds
{
    public readonly bool Update, LateUpdate, FixedUpdate, AppPause;

    LifecycleKinds(bool u, bool l, bool f, bool p) { Update = u; LateUpdate = l; FixedUpdate = f; AppPause = p; }

    static readonly ConcurrentDictionary<Type, LifecycleKinds> cache = new();

    /// <summary>
    /// Threads racing on a new type may both run the factory; the results are equal, so either can
    /// be kept.
    /// </summary>
    public static LifecycleKinds Of(Type t) => cache.GetOrAdd(t, static type => new LifecycleKinds(
        Overrides(type, nameof(Component.OnUpdate)),
        Overrides(type, nameof(Component.OnLateUpdate)),
        Overrides(type, nameof(Component.OnFixedUpdate)),
        Overrides(type, nameof(Component.OnAppPause))));

    static bool Overrides(Type t, string name)
    {
        // NonPublic is needed because the callbacks are protected internal.
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // An override in an intermediate base class counts too, even an empty one.
        return m != null && m.DeclaringType != typeof(Component);
    }
}
