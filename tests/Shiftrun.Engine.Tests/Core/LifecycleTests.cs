/*
 * Checks when and in which order components get their callbacks as objects are created, activated,
 * disabled and destroyed. Recorder components write each callback to a Journal, and
 * FrameLoop.RunFrame moves the world on by one frame. On an active object the created and enabled
 * callbacks come at once, start waits for a frame, and destruction is completed by a frame.
 * Objects made without a world argument join the World created just before them, so each test
 * makes its World first, even where the variable seems little used.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;

namespace Shiftrun.Engine.Tests.Core;

public class LifecycleTests
{
    const float Dt = 1f / 60f;

    /// <summary>
    /// Keeps the first occurrence of each entry in its order, so a test can compare the order of
    /// the phases without counting how often each one ran.
    /// </summary>
    static List<string> Distinct(List<string> journal)
    {
        var seen = new List<string>();
        foreach (var j in journal) if (!seen.Contains(j)) seen.Add(j);
        return seen;
    }

    [Fact]
    public void Callbacks_come_in_lifecycle_order()
    {
        var w = new World();
        var o = new SceneObject("a");
        var r = o.AddComponent<Recorder>();
        Assert.Equal(new[] { "created", "enabled" }, r.Journal);

        FrameLoop.RunFrame(w, Dt);
        // The first frame: start before the first frame callback; physics only for started behaviours.
        Assert.Equal(new[] { "created", "enabled", "start", "frame", "after" }, r.Journal);

        FrameLoop.RunFrame(w, Dt);
        // Skips the five entries up to the end of the first frame. Physics comes ahead of the
        // frame callback once the behaviour has started.
        Assert.Equal(new[] { "physics", "frame", "after" }, r.Journal.Skip(5));

        // The disabled entry is written here, by SetActive; the destroyed entry follows only in
        // the next frame.
        o.SetActive(false);
        o.Destroy();
        FrameLoop.RunFrame(w, Dt);
        Assert.Equal(new[] { "created", "enabled", "start", "frame", "after", "physics", "disabled", "destroyed" }, Distinct(r.Journal));
        Assert.True(o.IsDestroyed);
        Assert.False(o.IsAlive());
    }

    [Fact]
    public void Object_created_inactive_is_created_on_first_activation_and_starts_once()
    {
        var w = new World();
        var o = new SceneObject("a", active: false);
        var r = o.AddComponent<Recorder>();
        FrameLoop.RunFrame(w, Dt);
        Assert.Empty(r.Journal);

        o.SetActive(true);
        Assert.Equal(new[] { "created", "enabled" }, r.Journal);
        FrameLoop.RunFrame(w, Dt);
        // Switching off and on again adds a second enabled entry, but neither created nor start
        // may repeat.
        o.SetActive(false);
        o.SetActive(true);
        FrameLoop.RunFrame(w, Dt);
        Assert.Single(r.Journal, "created");
        Assert.Single(r.Journal, "start");
        Assert.Equal(2, r.Journal.Count(j => j == "enabled"));
    }

    [Fact]
    public void Child_of_inactive_parent_waits_and_follows_parent_activation()
    {
        var w = new World();
        var parent = new SceneObject("p", active: false);
        var child = new SceneObject("c", parent.Transform);
        var r = child.AddComponent<Recorder>();
        // The child was not made inactive itself; the parent alone holds it back.
        Assert.False(child.ActiveInHierarchy);
        Assert.Empty(r.Journal);
        parent.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        Assert.Equal(new[] { "created", "enabled" }, r.Journal);
        parent.SetActive(false);
        Assert.Equal("disabled", r.Journal[^1]);
    }

    [Fact]
    public void Object_created_during_a_frame_starts_on_the_next_frame()
    {
        var w = new World();
        Recorder? spawned = null;
        var spawner = new SceneObject("spawner").AddComponent<Recorder>();
        spawner.OnUpdateDo = self =>
        {
            // The hook runs on each frame, so this guard keeps it from spawning a second object.
            if (spawned != null) return;
            spawned = new SceneObject("new").AddComponent<Recorder>();
        };
        FrameLoop.RunFrame(w, Dt);
        Assert.NotNull(spawned);
        // The spawned object is created and enabled at once but gets no start or frame callback
        // from the frame already under way.
        Assert.Equal(new[] { "created", "enabled" }, spawned!.Journal);
        FrameLoop.RunFrame(w, Dt);
        Assert.Equal(new[] { "created", "enabled", "start", "frame", "after" }, spawned.Journal);
    }

    [Fact]
    public void Build_holds_callbacks_until_fields_are_set()
    {
        var w = new World();
        // -1 tells a hook that never ran from one that ran and saw an Id of some length.
        int seenId = -1;
        w.Build(() =>
        {
            var r = new SceneObject("a").AddComponent<Recorder>();
            // Outside Build the created callback would run inside AddComponent, before this hook
            // and the Id are set. Seeing length 3 shows that both were in place.
            r.OnCreateDo = self => seenId = self.Id.Length;
            r.Id = "abc";
            Assert.Empty(r.Journal);
            return r;
        });
        Assert.Equal(3, seenId);
    }

    [Fact]
    public void Destroy_is_deferred_and_doomed_objects_do_not_update()
    {
        var w = new World();
        var a = new SceneObject("a");
        var ra = a.AddComponent<Recorder>();
        var b = new SceneObject("b");
        var rb = b.AddComponent<Recorder>();
        FrameLoop.RunFrame(w, Dt);
        // b is marked for destruction before its own update comes round in the same frame, so its
        // frame count stays at 1.
        ra.OnUpdateDo = _ => b.Destroy();
        FrameLoop.RunFrame(w, Dt);
        // The frame in which Destroy was called also completes it; no further frame is needed.
        Assert.True(b.IsDestroyed);
        Assert.Equal(1, rb.Journal.Count(j => j == "frame"));
        Assert.Equal(new[] { "disabled", "destroyed" }, rb.Journal.TakeLast(2));
        // Calls on a destroyed object are safe.
        b.Destroy();
        b.SetActive(true);
        Assert.Null(b.GetComponent<Recorder>());
    }

    [Fact]
    public void Destroying_a_parent_destroys_children_and_disables_before_destroying()
    {
        var w = new World();
        // Both recorders share this list, so the order between parent and child can be read from
        // it. The Ids mark whose entry each one is.
        var journal = new List<string>();
        var p = new SceneObject("p");
        var c = new SceneObject("c", p.Transform);
        p.AddComponent<Recorder>().Journal = journal; p.GetComponent<Recorder>()!.Id = "p";
        c.AddComponent<Recorder>().Journal = journal; c.GetComponent<Recorder>()!.Id = "c";
        journal.Clear();
        p.Destroy();
        FrameLoop.RunFrame(w, Dt);
        Assert.True(c.IsDestroyed);
        // Disabling runs from the parent down and destroying from the child up, so the parent's
        // destroyed callback comes after the child's.
        Assert.Equal(new[] { "p.disabled", "c.disabled", "c.destroyed", "p.destroyed" }, journal);
        Assert.DoesNotContain(p, w.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Disabled_component_gets_no_frames_and_starts_when_first_enabled()
    {
        var w = new World();
        var r = new SceneObject("a").AddComponent<Recorder>();
        // Disabled before any frame has run, so start is still owed and comes in the first frame
        // after enabling.
        r.Enabled = false;
        FrameLoop.RunFrame(w, Dt);
        Assert.DoesNotContain("start", r.Journal);
        r.Enabled = true;
        FrameLoop.RunFrame(w, Dt);
        Assert.Equal(new[] { "created", "enabled", "disabled", "enabled", "start", "frame", "after" }, r.Journal);
    }

    [Fact]
    public void Deactivating_inside_enable_stops_later_components()
    {
        var w = new World();
        var o = new SceneObject("a", active: false);
        var first = o.AddComponent<Recorder>();
        var second = o.AddComponent<Recorder>();
        // The first component switches its object off while the object is being activated.
        // Activation must stop there, so the second component is not even created.
        first.OnEnableDo = self => self.Object.SetActive(false);
        o.SetActive(true);
        Assert.Equal(new[] { "created", "enabled", "disabled" }, first.Journal);
        Assert.Empty(second.Journal);
        Assert.False(o.ActiveInHierarchy);
    }

    [Fact]
    public void Templates_build_fresh_hierarchies_with_fields_set_before_created()
    {
        var w = new World();
        var template = new Template("Thing", (world, parent) =>
        {
            var root = new SceneObject("Thing", parent);
            // The Id is set after AddComponent, yet the entries below carry the child prefix, so
            // Instantiate must hold the callbacks until the factory returns.
            new SceneObject("Child", root.Transform).AddComponent<Recorder>().Id = "child";
            return root;
        });
        var holder = new SceneObject("holder");
        var a = template.Instantiate(new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity, holder.Transform);
        var b = template.Instantiate();
        Assert.NotSame(a, b);
        Assert.Equal(holder.Transform, a.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), a.Transform.Position);
        var rec = a.GetComponentInChildren<Recorder>()!;
        Assert.Equal(new[] { "child.created", "child.enabled" }, rec.Journal);
        Assert.Equal("Child", a.Transform.GetChild(0).Object.Name);
    }

    [Fact]
    public void Tags_and_finding()
    {
        var w = new World();
        var a = new SceneObject("a") { Tag = "Coin" };
        var b = new SceneObject("b") { Tag = "Coin" };
        new SceneObject("c", a.Transform).AddComponent<Recorder>();
        b.SetActive(false);
        // b has the same tag but is inactive, so the search leaves it out.
        Assert.Equal(new[] { a }, w.FindWithTag("Coin"));
        Assert.True(a.CompareTag("Coin"));
        // The recorder sits on a child of a, so the search has to go below the root objects.
        Assert.Single(w.FindAll<Recorder>());
        Assert.NotNull(w.FindFirst<Recorder>());
    }
}
