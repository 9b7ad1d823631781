using System.Collections;
using System.Reflection;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Shiftrun.Engine.Physics;

/// <summary>
/// Makes room up front in Jitter's contact bookkeeping, so that bodies touching for the first time in a race
/// (a wall's bricks, a ragdoll's bones) allocate nothing. Jitter keeps each body's contacts and island in
/// collections that start empty and grow on first use, and makes arbiters and islands only when its pools run
/// dry; it has no public call to size them, so the room is made through its (pinned) internals. Every step is
/// skipped quietly if a field is not where it was; <see cref="Complete"/> tells a test that all were found.
/// </summary>
internal static class JitterRoom
{
    /// <summary>Contacts a moving body keeps at once before its set grows (a brick in a pile, a bone on a floor).</summary>
    public const int MovingContacts = 32;
    /// <summary>Contacts a still body (a floor, a wall) keeps at once: a whole wall of bricks can lie on it.</summary>
    public const int StillContacts = 96;
    /// <summary>Bodies a contact island holds before its set grows: a broken wall's bricks piled together.</summary>
    public const int IslandBodies = 96;
    /// <summary>Arbiters (touching shape pairs) made ready with the world.</summary>
    public const int Arbiters = 1024;

    const BindingFlags Inner = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

    static readonly FieldInfo? BodyContacts = typeof(RigidBody).GetField("InternalContacts", Inner);
    static readonly FieldInfo? BodyConnections = typeof(RigidBody).GetField("InternalConnections", Inner);
    static readonly FieldInfo? BodyIsland = typeof(RigidBody).GetField("InternalIsland", Inner);
    static readonly FieldInfo? IslandMembers = typeof(Island).GetField("InternalBodies", Inner);
    static readonly FieldInfo? ArbiterPool = typeof(Jitter2.World).GetField("arbiterPool", Inner);
    static readonly FieldInfo? IslandPool = typeof(Jitter2.World).GetField("islandPool", Inner);
    static readonly FieldInfo? ArbiterTable = typeof(Jitter2.World).GetField("arbiters", Inner);
    static readonly FieldInfo? ShardTables = ArbiterTable?.FieldType.GetField("dictionaries", Inner);
    static readonly string[] WorldLists = ["dispatchArbiters", "retiredArbiters", "sortedContacts", "islandRanges", "sortedSmallConstraints", "sortedConstraints"];
    static readonly FieldInfo? Sleepers = typeof(Jitter2.World).GetField("inactivateIslands", Inner);
    static readonly FieldInfo? FreeTreeNodes = typeof(DynamicTree).GetField("freeNodes", Inner);
    static readonly FieldInfo? MovedProxies = typeof(DynamicTree).GetField("movedProxies", Inner);
    static readonly FieldInfo? PairTable = typeof(DynamicTree).GetField("potentialPairs", Inner);
    static readonly FieldInfo? PairSlots = PairTable?.FieldType.GetField("Slots", Inner);
    static readonly FieldInfo? IslandLookup = typeof(Jitter2.World).GetField("handleToIsland", Inner);
    // The island search's scratch queues and lists, kept per thread by Jitter.
    static readonly FieldInfo?[] SearchScratch = new[] { "leftSearchQueue", "rightSearchQueue", "visitedBodiesLeft", "visitedBodiesRight" }
        .Select(n => typeof(Island).Assembly.GetType("Jitter2.Collision.IslandHelper")?.GetField(n, BindingFlags.Static | BindingFlags.NonPublic)).ToArray();
    static readonly string[] WorldBags = ["deferredArbiters", "brokenArbiters"];

    /// <summary>True when every internal this class sizes was found (a newer Jitter may move them).</summary>
    public static bool Complete =>
        BodyContacts != null && BodyConnections != null && BodyIsland != null && IslandMembers != null
        && ArbiterPool != null && IslandPool != null && ShardTables != null && IslandLookup != null && Sleepers != null && FreeTreeNodes != null
        && BagArray(MovedProxies?.FieldType) != null
        && PairSlots?.FieldType.IsArray == true
        && SearchScratch.All(f => f != null)
        && WorldLists.All(n => typeof(Jitter2.World).GetField(n, Inner) != null)
        && WorldBags.All(n => BagArray(typeof(Jitter2.World).GetField(n, Inner)?.FieldType) != null);

    /// <summary>Fills the world's arbiter pool and sizes its per-step lists and pair table.</summary>
    public static void Reserve(Jitter2.World world)
    {
        if (ArbiterPool?.GetValue(world) is Stack<Arbiter> pool)
        {
            pool.EnsureCapacity(Arbiters * 2);
            for (int i = pool.Count; i < Arbiters; i++) pool.Push((Arbiter)Activator.CreateInstance(typeof(Arbiter), nonPublic: true)!);
        }
        if (IslandPool?.GetValue(world) is Stack<Island> islands) islands.EnsureCapacity(Arbiters);
        if (ShardTables?.GetValue(ArbiterTable!.GetValue(world)) is Array shards)
            foreach (var shard in shards)
                shard?.GetType().GetMethod("EnsureCapacity", [typeof(int)])?.Invoke(shard, [Arbiters * 2 / shards.Length + 16]);
        foreach (var name in WorldLists)
            if (typeof(Jitter2.World).GetField(name, Inner)?.GetValue(world) is IList list)
                list.GetType().GetProperty("Capacity")?.SetValue(list, Math.Max(Arbiters * 2, list.Count));
        (IslandLookup?.GetValue(world) as Dictionary<int, int>)?.EnsureCapacity(Arbiters * 2);
        ReserveSearchScratch();
        (Sleepers?.GetValue(world) as Stack<(Island, bool)>)?.EnsureCapacity(Arbiters);
        (FreeTreeNodes?.GetValue(world.DynamicTree) as Stack<int>)?.EnsureCapacity(Arbiters * 4);
        foreach (var name in WorldBags) GrowBag(typeof(Jitter2.World).GetField(name, Inner)?.GetValue(world));
        GrowBag(MovedProxies?.GetValue(world.DynamicTree));
        ShrinkPairTable(world.DynamicTree);
    }

    /// <summary>Slots in the broad phase's table of overlapping pairs; a race has a few hundred pairs at most.</summary>
    public const int PairTableSlots = 4096;

    /// <summary>
    /// Jitter walks every slot of its pair table each step to find the pairs to test, and starts it at 16,384 slots:
    /// on a race's few dozen pairs that walk alone was a fifth of the step. The empty table is swapped for a smaller
    /// one; it still doubles when it fills.
    /// </summary>
    static void ShrinkPairTable(DynamicTree tree)
    {
        var table = PairTable?.GetValue(tree);
        if (table == null || PairSlots?.GetValue(table) is not Array slots || slots.Length <= PairTableSlots) return;
        if (tree.HashSetInfo.Count != 0) return;
        PairSlots.SetValue(table, Array.CreateInstance(slots.GetType().GetElementType()!, PairTableSlots));
    }

    /// <summary>Islands kept ready in the world's pool: a wall bursting apart splits its island many ways at once.</summary>
    public const int SpareIslands = 64;

    /// <summary>Sizes a body's contact and connection sets and its island for a still or moving body.</summary>
    public static void Reserve(RigidBody body, bool still)
    {
        TopUpIslands(body.World);
        (BodyContacts?.GetValue(body) as HashSet<Arbiter>)?.EnsureCapacity(still ? StillContacts : MovingContacts);
        if (still) return;
        if (BodyConnections?.GetValue(body) is List<RigidBody> connections && connections.Capacity < MovingContacts)
            connections.Capacity = MovingContacts;
        if (BodyIsland?.GetValue(body) is Island island)
            (IslandMembers?.GetValue(island) as HashSet<RigidBody>)?.EnsureCapacity(IslandBodies);
    }

    /// <summary>Jitter keeps the scratch on the stepping thread: worlds are made and stepped on the main thread.</summary>
    static void ReserveSearchScratch()
    {
        foreach (var field in SearchScratch)
        {
            if (field == null || field.GetValue(null) != null) continue;
            field.SetValue(null, field.FieldType == typeof(Queue<RigidBody>) ? new Queue<RigidBody>(Arbiters) : new List<RigidBody>(Arbiters));
        }
    }

    // Making a body takes an island from the pool; the pool is filled again with roomy ones, for splits mid-race.
    static void TopUpIslands(Jitter2.World world)
    {
        if (IslandPool?.GetValue(world) is not Stack<Island> pool || pool.Count >= SpareIslands) return;
        while (pool.Count < SpareIslands)
        {
            var island = new Island();
            (IslandMembers?.GetValue(island) as HashSet<RigidBody>)?.EnsureCapacity(IslandBodies);
            pool.Push(island);
        }
    }

    static void GrowBag(object? bag)
    {
        var array = BagArray(bag?.GetType());
        if (bag == null || array?.GetValue(bag) is not Array current || current.Length >= Arbiters * 2) return;
        var bigger = Array.CreateInstance(current.GetType().GetElementType()!, Arbiters * 2);
        Array.Copy(current, bigger, current.Length);
        array.SetValue(bag, bigger);
    }

    static FieldInfo? BagArray(Type? bag) => bag?.GetField("array", Inner);
}
