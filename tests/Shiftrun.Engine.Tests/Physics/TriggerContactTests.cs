/*
 * Checks when trigger contacts begin and end, who is told, and in which order. Tests put recorders
 * on objects, move or switch colliders, step the world with Frames and compare the scene's log,
 * whose lines read as receiver, event, other collider. Contacts are worked out during a step, so
 * changes made between steps show up only after the next one. Leaving by moving apart sends an
 * exit, while being disabled, deactivated or destroyed ends the contact silently. Many tests first
 * step with the colliders apart, or clear the log, so that only the event in question is compared.
 */
using System.Numerics;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Engine.Tests.Physics;

public class TriggerContactTests
{
    [Fact]
    public void Triggers_moved_each_frame_enter_once_and_exit_once_on_collider_and_body_objects()
    {
        var s = new PhysicsScene();
        var runner = s.Object("Runner", new Vector3(-3, 0, 0));
        runner.AddComponent<Rigidbody>().IsKinematic = true;
        var sensor = s.Box("Sensor", new Vector3(-3, 0, 0), Vector3.One, trigger: true, parent: runner.Transform);
        var gate = s.Sphere("Gate", Vector3.Zero, 0.5f, trigger: true);
        s.Record(runner);
        s.Record(sensor.Object);
        s.Record(gate.Object);

        // The sensor crosses the gate from x = -3 to 3 in steps of 0.25 and overlaps it while
        // within 1 unit of the centre. That lasts several steps, yet only one enter and one exit
        // may be logged.
        for (int i = 0; i <= 24; i++)
        {
            runner.Transform.Position = new Vector3(-3 + i * 0.25f, 0, 0);
            s.Frames();
        }

        // Three receivers per event: the sensor's own object, then the object with its body, then
        // the gate. The gate is told about the collider, Sensor, and not about Runner.
        Assert.Equal(new[]
        {
            "Sensor enter Gate", "Runner enter Gate", "Gate enter Sensor",
            "Sensor exit Gate", "Runner exit Gate", "Gate exit Sensor",
        }, s.Log);
    }

    [Fact]
    public void Two_triggers_without_bodies_moved_by_code_find_each_other()
    {
        var s = new PhysicsScene();
        var a = s.Box("A", new Vector3(-5, 0, 0), Vector3.One, trigger: true);
        var b = s.Box("B", new Vector3(5, 0, 0), Vector3.One, trigger: true);
        s.Record(a.Object);
        s.Record(b.Object);

        // Both boxes are moved through their transforms, with no body on either, and close in by 1
        // unit a step until they share a centre at step 10.
        for (int i = 1; i <= 10; i++)
        {
            a.Transform.Position = new Vector3(-5 + i * 0.5f, 0, 0);
            b.Transform.Position = new Vector3(5 - i * 0.5f, 0, 0);
            s.Frames();
        }

        Assert.Equal(new[] { "A enter B", "B enter A" }, s.Log);
        Assert.True(s.World.Physics.AreTouching(a, b));
    }

    [Fact]
    public void A_teleport_is_reported_on_the_next_step_and_an_in_and_out_between_steps_is_not_seen()
    {
        var s = new PhysicsScene();
        var mover = s.Sphere("Mover", new Vector3(0, 0, -10), 0.5f, trigger: true);
        var zone = s.Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        s.Record(mover.Object);
        s.Frames();

        mover.Transform.Position = Vector3.Zero;
        // Moving the transform alone reports nothing; the step that follows does.
        Assert.Empty(s.Log);
        s.Frames();
        Assert.Equal(new[] { "Mover enter Zone" }, s.Log);
        // A standing contact is not announced again, however many steps pass.
        s.Frames(10);
        Assert.Equal(new[] { "Mover enter Zone" }, s.Log);

        s.Log.Clear();
        mover.Transform.Position = new Vector3(0, 0, 10);
        s.Frames();
        Assert.Equal(new[] { "Mover exit Zone" }, s.Log);

        s.Log.Clear();
        // Only the position at the time of the step counts, so the pass through the zone leaves no
        // trace.
        mover.Transform.Position = Vector3.Zero;
        mover.Transform.Position = new Vector3(0, 0, 10);
        s.Frames(2);
        Assert.Empty(s.Log);
    }

    public static TheoryData<string> WaysToLeave => new() { "disable collider", "deactivate object", "deactivate parent" };

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void Leaving_the_world_mid_contact_sends_no_exit_and_coming_back_sends_a_fresh_enter(string how)
    {
        var s = new PhysicsScene();
        var holder = s.Object("Holder", Vector3.Zero);
        var coin = s.Sphere("Coin", Vector3.Zero, 0.5f, trigger: true, parent: holder.Transform);
        // The player is solid; one trigger in the pair is enough for both sides to get messages.
        var player = s.Box("Player", Vector3.Zero, Vector3.One);
        s.Record(coin.Object);
        s.Record(player.Object);
        s.Frames();
        Assert.Equal(new[] { "Coin enter Player", "Player enter Coin" }, s.Log);

        s.Log.Clear();
        // The contact is dropped without a message, so both sides get a new enter when the coin
        // returns, although nothing has moved.
        SetPresent(false);
        s.Frames(3);
        Assert.Empty(s.Log);
        Assert.False(s.World.Physics.AreTouching(coin, player));

        SetPresent(true);
        s.Frames();
        Assert.Equal(new[] { "Coin enter Player", "Player enter Coin" }, s.Log);

        void SetPresent(bool present)
        {
            switch (how)
            {
                case "disable collider": coin.Enabled = present; break;
                case "deactivate object": coin.Object.SetActive(present); break;
                // Handles "deactivate parent": the coin goes inactive through its holder. A new
                // entry in WaysToLeave without its own case would also land here.
                default: holder.SetActive(present); break;
            }
        }
    }

    [Fact]
    public void Destroying_mid_contact_sends_no_exit_to_either_side()
    {
        var s = new PhysicsScene();
        var coin = s.Sphere("Coin", Vector3.Zero, 0.5f, trigger: true);
        var player = s.Box("Player", Vector3.Zero, Vector3.One);
        s.Record(coin.Object);
        s.Record(player.Object);
        s.Frames();
        s.Log.Clear();

        coin.Object.Destroy();
        s.Frames(3);

        Assert.Empty(s.Log);
        // The contact and the coin's collider are both gone from the world; the one collider left
        // is the player's.
        Assert.Equal(0, s.World.Physics.TriggerContactCount);
        Assert.Equal(1, s.World.Physics.ColliderCount);
    }

    [Fact]
    public void A_handler_that_disables_the_other_collider_stops_that_sides_enter()
    {
        var s = new PhysicsScene();
        var player = s.Box("Player", new Vector3(0, 0, -5), Vector3.One, trigger: true);
        var coin = s.Sphere("Coin", Vector3.Zero, 0.5f, trigger: true);
        // The player was created first, so its enter goes out first. The handler then disables the
        // coin before the coin's own enter is sent, and that message is dropped.
        s.Record(player.Object).OnEnter = other => other.Enabled = false;
        s.Record(coin.Object);
        s.Frames();

        player.Transform.Position = Vector3.Zero;
        // The extra steps show that no late enter and no exit follow for the disabled coin.
        s.Frames(3);

        Assert.Equal(new[] { "Player enter Coin" }, s.Log);
    }

    [Fact]
    public void Solid_colliders_send_no_trigger_messages_but_a_solid_meeting_a_trigger_does()
    {
        var s = new PhysicsScene();
        var a = s.Box("A", Vector3.Zero, Vector3.One);
        var b = s.Sphere("B", new Vector3(0.5f, 0, 0), 0.5f);
        s.Record(a.Object);
        s.Record(b.Object);
        s.Frames(3);
        Assert.Empty(s.Log);

        // The two already overlap, so becoming a trigger is enough to start a contact without any
        // movement.
        b.IsTrigger = true;
        s.Frames();
        Assert.Equal(new[] { "A enter B", "B enter A" }, s.Log);
    }

    [Fact]
    public void Colliders_of_one_object_or_one_body_never_trigger_each_other()
    {
        var s = new PhysicsScene();
        var body = s.Object("Body", Vector3.Zero);
        body.AddComponent<Rigidbody>().IsKinematic = true;
        var own = body.AddComponent<SphereCollider>();
        own.IsTrigger = true;
        // Sphere, box and this child all overlap and all belong to the same body, which covers
        // pairs on one object as well as pairs across parent and child.
        s.Box("Hand", Vector3.Zero, Vector3.One, trigger: true, parent: body.Transform);
        var second = body.AddComponent<BoxCollider>();
        second.IsTrigger = true;
        s.Record(body);
        s.Frames(2);

        Assert.Empty(s.Log);
        // The pairs are not just silent; they are not counted as contacts at all.
        Assert.Equal(0, s.World.Physics.TriggerContactCount);
    }

    [Fact]
    public void Enters_of_one_step_go_out_in_registration_order()
    {
        var s = new PhysicsScene();
        var c = s.Box("C", Vector3.Zero, Vector3.One, trigger: true);
        var a = s.Box("A", new Vector3(0, 0, 10), Vector3.One, trigger: true);
        var b = s.Box("B", new Vector3(0, 0, 20), Vector3.One, trigger: true);
        // Recorders are added as A, B, C and the boxes are later moved B first, while the
        // colliders were created as C, A, B. The expected log therefore follows creation only.
        s.Record(a.Object);
        s.Record(b.Object);
        s.Record(c.Object);
        s.Frames();

        b.Transform.Position = new Vector3(0.2f, 0, 0);
        a.Transform.Position = new Vector3(-0.2f, 0, 0);
        s.Frames();

        // Pairs are ordered by their earlier collider and then by the later one: C-A, C-B, A-B.
        // Within a pair the earlier collider hears first.
        Assert.Equal(new[]
        {
            "C enter A", "A enter C",
            "C enter B", "B enter C",
            "A enter B", "B enter A",
        }, s.Log);
    }

    [Fact]
    public void Ignored_layers_do_not_trigger_each_other()
    {
        var s = new PhysicsScene();
        var a = s.Box("A", Vector3.Zero, Vector3.One, trigger: true);
        var b = s.Box("B", Vector3.Zero, Vector3.One, trigger: true);
        a.Object.Layer = 3;
        b.Object.Layer = 5;
        // Set before the first step, while the boxes already overlap. Passing false later lifts
        // the rule, and the overlap is then reported as a new enter.
        s.World.Physics.IgnoreLayerCollision(3, 5);
        s.Record(a.Object);
        s.Frames(2);
        Assert.Empty(s.Log);

        s.World.Physics.IgnoreLayerCollision(3, 5, false);
        s.Frames();
        Assert.Equal(new[] { "A enter B" }, s.Log);
    }

    [Fact]
    public void A_collider_that_ignores_triggers_passes_through_them_unseen_and_is_seen_again_once_it_stops()
    {
        var s = new PhysicsScene();
        var coin = s.Sphere("Coin", Vector3.Zero, 0.5f, trigger: true);
        var bone = s.Box("Bone", new Vector3(0, 0, 5), Vector3.One);
        bone.AddComponent<Rigidbody>().IsKinematic = true;
        bone.IgnoreTriggers = true;
        s.Record(coin.Object);
        s.Record(bone.Object);
        s.Frames();

        // The bone moves from z = 5 to 0 and stops inside the coin, so the next part starts from a
        // full overlap.
        for (int i = 0; i <= 10; i++)
        {
            bone.Transform.Position = new Vector3(0, 0, 5 - i * 0.5f);
            s.Frames();
        }
        Assert.Empty(s.Log);
        Assert.Equal(0, s.World.Physics.TriggerContactCount);

        bone.IgnoreTriggers = false;
        s.Frames();
        Assert.Equal(new[] { "Coin enter Bone", "Bone enter Coin" }, s.Log);

        // Switched back on while inside: the contact ends without an exit, as when a collider leaves the world.
        bone.IgnoreTriggers = true;
        s.Frames(2);
        // Still the two enters from before; an exit would have raised the count.
        Assert.Equal(2, s.Log.Count);
        Assert.Equal(0, s.World.Physics.TriggerContactCount);
    }

    [Fact]
    public void Behaviours_that_are_disabled_get_nothing_but_the_contact_still_stands()
    {
        var s = new PhysicsScene();
        var a = s.Box("A", Vector3.Zero, Vector3.One, trigger: true);
        var b = s.Box("B", new Vector3(0, 0, 5), Vector3.One);
        var recorder = s.Record(a.Object);
        // Disabling the recorder mutes only its messages. The enter it misses is not sent later:
        // once enabled, it hears just the exit.
        recorder.Enabled = false;
        s.Frames();

        b.Transform.Position = Vector3.Zero;
        s.Frames();
        Assert.Empty(s.Log);
        Assert.True(s.World.Physics.AreTouching(a, b));

        recorder.Enabled = true;
        b.Transform.Position = new Vector3(0, 0, 5);
        s.Frames();
        Assert.Equal(new[] { "A exit B" }, s.Log);
    }
}
