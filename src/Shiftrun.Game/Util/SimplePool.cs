using System.Numerics;
using System.Runtime.CompilerServices;
using Shiftrun.Engine;

namespace Shiftrun.Game.Util;

/// <summary>Reuses copies of templates: spawned copies carry a <see cref="PoolMember"/> and go back on despawn.</summary>
public static class SimplePool
{
    static readonly ConditionalWeakTable<World, Dictionary<Template, ObjectPool>> PoolsByWorld = new();

    static ObjectPool PoolOf(Template template)
    {
        var pools = PoolsByWorld.GetOrCreateValue(World.Current);
        if (!pools.TryGetValue(template, out var pool)) pools.Add(template, pool = new ObjectPool(template));
        return pool;
    }

    /// <summary>A free copy of <paramref name="template"/> if there is one, else a new copy; active, at the given pose.</summary>
    public static SceneObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var pool = PoolOf(template);
        var reused = pool.Pop();
        if (reused == null)
        {
            var created = template.Instantiate(position, rotation, parent);
            created.AddComponent<PoolMember>().Pool = pool;
            return created;
        }
        reused.Transform.SetParent(parent, true);
        reused.Transform.SetPositionAndRotation(position, rotation);
        reused.SetActive(true);
        return reused;
    }

    /// <summary>
    /// Returns a pooled object: switched off and kept under the template storage (keeping its place; without a
    /// storage it keeps its parent). An object the pool did not make is destroyed.
    /// </summary>
    public static void Despawn(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        var member = obj.GetComponent<PoolMember>();
        if (member?.Pool == null)
        {
            Component.Destroy(obj);
            return;
        }
        if (obj.ActiveSelf)
        {
            obj.SetActive(false);
            member.Pool.Push(obj);
        }
        var storage = PrefabStorage.Instance;
        if (storage != null) obj.Transform.SetParent(storage.Transform, true);
    }

    /// <summary>Free copies of <paramref name="template"/> waiting in the current world's pool.</summary>
    public static int FreeCount(Template template) => PoolOf(template).FreeCount;
}
