using System.Runtime.InteropServices;

namespace Shiftrun.Engine.Physics;

/// <summary>
/// Tracks which colliders overlap where at least one is a trigger, and sends enter/exit after each step.
/// Only colliders that moved or changed since the last pass are tested again; pairs of two still colliders keep
/// their state. Pairs are kept in the order they were first seen; each step sends its exits first, then its enters
/// ordered by the colliders' registration order, A-sees-B before B-sees-A.
/// </summary>
internal sealed class TriggerContacts
{
    readonly PhysicsWorld physics;
    const int InitialPairs = 2048;

    readonly List<TriggerPair> pairs = new(InitialPairs);
    readonly Dictionary<long, int> pairIndex = new(InitialPairs);
    readonly List<Collider> moved = new(InitialPairs);
    readonly List<Collider> candidates = new(256);
    readonly List<TriggerMessage> messages = new(64);
    readonly List<TriggerMessage> enters = new(64);
    int stamp, removedCount;

    public TriggerContacts(PhysicsWorld physics) => this.physics = physics;

    public int Count => pairs.Count - removedCount;

    public bool AreTouching(Collider a, Collider b) => a.Serial >= 0 && b.Serial >= 0 && pairIndex.ContainsKey(Key(a, b));

    /// <summary>Marks a collider to be tested again on the next pass.</summary>
    public void MarkMoved(Collider c)
    {
        if (c.MovedForContacts || c.IgnoreTriggers) return;
        c.MovedForContacts = true;
        moved.Add(c);
    }

    /// <summary>Ends every contact of a collider that left the world, without messages.</summary>
    public void Forget(Collider c)
    {
        if (c.ContactCount > 0)
        {
            for (int i = 0; i < pairs.Count; i++)
            {
                var p = pairs[i];
                if (p.Removed || (p.A != c && p.B != c)) continue;
                RemoveAt(i);
            }
        }
        if (c.MovedForContacts)
        {
            c.MovedForContacts = false;
            moved.Remove(c);
        }
    }

    /// <summary>Finds what began and stopped overlapping, then sends the messages.</summary>
    public void Update()
    {
        FindChanges();
        Send();
    }

    void FindChanges()
    {
        int s = ++stamp;
        enters.Clear();
        for (int m = 0; m < moved.Count; m++)
        {
            var c = moved[m];
            c.MovedForContacts = false;
            c.ContactStamp = s;
            candidates.Clear();
            physics.Grid.Query(c.WorldBounds, candidates);
            for (int i = 0; i < candidates.Count; i++)
            {
                var o = candidates[i];
                if (!CanTouch(c, o) || !ShapeTests.Overlap(c.Shape, o.Shape)) continue;
                long key = Key(c, o);
                if (pairIndex.TryGetValue(key, out int index))
                {
                    var p = pairs[index];
                    p.SeenStamp = s;
                    pairs[index] = p;
                    continue;
                }
                var (a, b) = c.Serial < o.Serial ? (c, o) : (o, c);
                pairIndex[key] = pairs.Count;
                pairs.Add(new TriggerPair { A = a, B = b, Key = key, SeenStamp = s });
                a.ContactCount++;
                b.ContactCount++;
                enters.Add(new TriggerMessage(a, b, key, true));
            }
        }
        moved.Clear();

        messages.Clear();
        for (int i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            if (p.Removed || p.SeenStamp == s) continue;
            if (p.A.ContactStamp != s && p.B.ContactStamp != s) continue; // neither moved: unchanged
            messages.Add(new TriggerMessage(p.A, p.B, p.Key, false));
            RemoveAt(i);
        }
        Compact();

        if (enters.Count > 1) CollectionsMarshal.AsSpan(enters).Sort(static (x, y) => x.Key.CompareTo(y.Key));
        for (int i = 0; i < enters.Count; i++) messages.Add(enters[i]);
    }

    bool CanTouch(Collider c, Collider o)
    {
        if (o == c || (!c.IsTrigger && !o.IsTrigger) || o.IgnoreTriggers) return false;
        if (o.Object == c.Object) return false;
        if (c.Owner != null && c.Owner == o.Owner) return false;
        if (physics.IgnoresLayers(c.Object.Layer, o.Object.Layer)) return false;
        return c.WorldBounds.Intersects(o.WorldBounds);
    }

    void Send()
    {
        // Handlers may disable or destroy colliders; a message is only delivered while both sides are still in the world
        // and, for an enter, while the pair still stands.
        for (int i = 0; i < messages.Count; i++)
        {
            var msg = messages[i];
            Deliver(msg, msg.A, msg.B);
            Deliver(msg, msg.B, msg.A);
        }
        messages.Clear();
    }

    void Deliver(in TriggerMessage msg, Collider self, Collider other)
    {
        if (!self.IsRegistered || !other.IsRegistered) return;
        if (msg.Enter && !pairIndex.ContainsKey(msg.Key)) return;
        var obj = self.Object;
        SendTo(obj, other, msg.Enter);
        var bodyObject = self.Owner?.Object;
        if (bodyObject != null && bodyObject != obj && self.IsRegistered && other.IsRegistered) SendTo(bodyObject, other, msg.Enter);
    }

    static void SendTo(SceneObject obj, Collider other, bool enter)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (enter) c.OnTriggerEnter(other);
            else c.OnTriggerExit(other);
        }
    }

    void RemoveAt(int index)
    {
        var p = pairs[index];
        p.Removed = true;
        pairs[index] = p;
        pairIndex.Remove(p.Key);
        p.A.ContactCount--;
        p.B.ContactCount--;
        removedCount++;
    }

    void Compact()
    {
        if (removedCount == 0) return;
        int w = 0;
        for (int r = 0; r < pairs.Count; r++)
        {
            var p = pairs[r];
            if (p.Removed) continue;
            if (w != r) pairIndex[p.Key] = w;
            pairs[w++] = p;
        }
        pairs.RemoveRange(w, pairs.Count - w);
        removedCount = 0;
    }

    /// <summary>Pair key from the two serials, smaller first, so the key also orders pairs by registration.</summary>
    static long Key(Collider x, Collider y)
    {
        int a = Math.Min(x.Serial, y.Serial), b = Math.Max(x.Serial, y.Serial);
        return ((long)a << 32) | (uint)b;
    }
}
