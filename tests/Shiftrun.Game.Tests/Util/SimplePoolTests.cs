/*
 * Follows objects through SimplePool: Spawn takes a free copy of a template or builds one, and
 * Despawn switches it off and files it for reuse. Objects the pool did not make are destroyed
 * instead. The tests watch FreeCount, the parent and object identity to tell these paths apart.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.Tests.Util;

public class SimplePoolTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test starts with its own
    /// world and its own template, with no free copies.
    /// </summary>
    readonly World world = new();
    readonly Template spark = new("Spark", (w, parent) => new SceneObject(w, "Spark", parent));

    [Fact]
    public void DespawnNothing_DoesNothing() => SimplePool.Despawn(null);

    [Fact]
    public void DespawnAnObjectThePoolDidNotMake_DestroysIt()
    {
        var stray = new SceneObject("Stray");

        SimplePool.Despawn(stray);
        // Destruction is completed by the frame step, so IsDestroyed is checked only after it.
        new HeadlessHost(world).Step();

        Assert.True(stray.IsDestroyed);
    }

    [Fact]
    public void DespawnPooled_SwitchesOffAndMovesUnderTheStorage_KeepingItsPlace()
    {
        var storage = new SceneObject("Storage").AddComponent<PrefabStorage>();
        // Placed away from the origin so that reparenting without preserving the world position
        // would shift the object from (1, 2, 3).
        storage.Transform.Position = new Vector3(100, 0, 0);
        var holder = new SceneObject("Holder");
        var spawned = SimplePool.Spawn(spark, new Vector3(1, 2, 3), Quaternion.Identity, holder.Transform);

        SimplePool.Despawn(spawned);

        Assert.False(spawned.ActiveSelf);
        Assert.Same(storage.Transform, spawned.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), spawned.Transform.Position);
        Assert.Equal(1, SimplePool.FreeCount(spark));
    }

    [Fact]
    public void DespawnPooled_WithoutStorage_KeepsItsParent()
    {
        var holder = new SceneObject("Holder");
        var spawned = SimplePool.Spawn(spark, Vector3.Zero, Quaternion.Identity, holder.Transform);

        SimplePool.Despawn(spawned);

        Assert.False(spawned.ActiveSelf);
        Assert.Same(holder.Transform, spawned.Transform.Parent);
        Assert.Equal(1, SimplePool.FreeCount(spark));
    }

    [Fact]
    public void DespawnTwice_ReturnsTheObjectOnce_AndSpawnReusesIt()
    {
        var first = SimplePool.Spawn(spark, Vector3.Zero, Quaternion.Identity);
        SimplePool.Despawn(first);
        // The second call must not file the object again; with two entries for it, two later
        // spawns would share one object.
        SimplePool.Despawn(first);
        Assert.Equal(1, SimplePool.FreeCount(spark));

        var again = SimplePool.Spawn(spark, new Vector3(0, 0, 9), Quaternion.Identity);
        // The only free copy was taken by the previous spawn, so this one is built anew. The
        // template adds no PoolMember, so the one found below comes from the pool.
        var fresh = SimplePool.Spawn(spark, Vector3.Zero, Quaternion.Identity);

        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal(new Vector3(0, 0, 9), again.Transform.Position);
        Assert.NotSame(first, fresh);
        Assert.NotNull(fresh.GetComponent<PoolMember>());
    }

    [Fact]
    public void AFreeCopyDestroyedMeanwhile_IsNotHandedOut()
    {
        var first = SimplePool.Spawn(spark, Vector3.Zero, Quaternion.Identity);
        SimplePool.Despawn(first);
        // The destroyed object may still be among the free copies, so Spawn has to pass over it
        // and build another.
        world.DestroyImmediate(first);

        var next = SimplePool.Spawn(spark, Vector3.Zero, Quaternion.Identity);

        Assert.NotSame(first, next);
        Assert.False(next.IsDestroyed);
    }
}
