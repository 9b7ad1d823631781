/*
 * Checks when the physics world lets kinematic bodies doze and when it takes them up again. Two
 * counters are read: DormantBodyCount rises for boxes far from the anchor, AloneDozingCount for
 * boxes near it with no loose body close by. The tests place an anchor and a box, run a few frames
 * so the box can doze, then disturb it by moving it, changing its settings or sending a crate at
 * it. A dozing body must still meet triggers, and a crate must meet it where its transform stands
 * now.
 */
using System.Numerics;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Engine.Tests.Physics;

/// <summary>Kinematic bodies far from every anchor leave the solver and come back as one nears.</summary>
public class DozingTests
{
    /// <summary>
    /// Makes a body that keeps others awake. It is kinematic, so it stays where a test puts it, and
    /// a trigger, so it blocks nothing.
    /// </summary>
    static Rigidbody Anchor(PhysicsScene s, Vector3 at)
    {
        var racer = s.Sphere("Racer", at, 0.5f, trigger: true);
        var body = racer.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.KeepsSurroundingsAwake = true;
        return body;
    }

    static Rigidbody Kinematic(BoxCollider box)
    {
        var body = box.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        return body;
    }

    [Fact]
    public void A_far_body_dozes_still_meets_triggers_and_wakes_where_its_transform_went()
    {
        var s = new PhysicsScene();
        var racer = Anchor(s, Vector3.Zero);
        var gate = Kinematic(s.Box("Gate", new Vector3(100, 0, 0), new Vector3(2, 1, 2)));
        // The gate's top is at 0.5 and the coin's lowest point at 2.6, so no event can come until
        // the gate is moved up.
        s.Record(s.Sphere("Coin", new Vector3(100, 3, 0), 0.4f, trigger: true).Object);
        s.Frames(2);
        Assert.Equal(1, s.World.Physics.DormantBodyCount);
        Assert.True(gate.IsSleeping);

        gate.Transform.Position = new Vector3(100, 3, 0);
        s.Frames(2);
        Assert.Equal(["Coin enter Gate"], s.Log);
        // The count is still 1 after the event, so the trigger was met without waking the gate.
        Assert.Equal(1, s.World.Physics.DormantBodyCount);

        // Puts the racer one unit inside the wake distance along X, measured from the gate's x of
        // 100.
        racer.Transform.Position = new Vector3(100 - PhysicsWorld.WakeDistance + 1, 0, 0);
        s.Frames(2);
        Assert.Equal(0, s.World.Physics.DormantBodyCount);
        // A crate dropped on the woken gate lands on it where it stands now, not where it dozed off.
        var crate = s.Box("Crate", new Vector3(100, 6, 0), Vector3.One).AddComponent<Rigidbody>();
        s.Frames(180);
        // The gate's top is now 3.5 and the crate's half height 0.5, so it rests at 4. On the
        // gate's old pose it would rest at 1.
        Assert.InRange(crate.Transform.Position.Y, 3.9f, 4.1f);
    }

    [Theory]
    [InlineData("no anchor in the world")]
    [InlineData("a dynamic body")]
    [InlineData("a kinematic body moved by MovePosition")]
    [InlineData("an anchor itself")]
    public void Some_far_bodies_never_doze(string what)
    {
        var s = new PhysicsScene();
        // The other cases keep an anchor 200 units away, so there it is the body's own kind or use
        // that must keep it awake.
        if (what != "no anchor in the world") Anchor(s, Vector3.Zero);
        var box = s.Box("Far", new Vector3(200, 0, 0), Vector3.One);
        var body = box.AddComponent<Rigidbody>();
        body.IsKinematic = what != "a dynamic body";
        body.UseGravity = false;
        if (what == "an anchor itself") body.KeepsSurroundingsAwake = true;
        for (int i = 0; i < 5; i++)
        {
            if (what == "a kinematic body moved by MovePosition") body.MovePosition(new Vector3(200, 0, i));
            s.Frames();
        }
        Assert.Equal(0, s.World.Physics.DormantBodyCount);
        // The last of the five targets has i = 4, so the body must have followed its moves right
        // to the end.
        if (what == "a kinematic body moved by MovePosition") Assert.Equal(4f, box.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData("switched off and on")]
    [InlineData("given a velocity")]
    [InlineData("frozen upright")]
    [InlineData("made heavier")]
    [InlineData("made dynamic")]
    public void A_dozing_body_takes_every_change_without_error(string change)
    {
        var s = new PhysicsScene();
        Anchor(s, Vector3.Zero);
        s.Box("Floor", new Vector3(100, -1, 0), new Vector3(4, 1, 4));
        // The box's underside is at 0 and the floor's top at -0.5. Made dynamic, it falls half a
        // unit and rests with its centre at 0.
        var body = Kinematic(s.Box("Far", new Vector3(100, 0.5f, 0), Vector3.One));
        s.Frames(2);
        Assert.Equal(1, s.World.Physics.DormantBodyCount);
        switch (change)
        {
            case "switched off and on": body.Enabled = false; s.Frames(); body.Enabled = true; break;
            case "given a velocity": body.Velocity = new Vector3(0, 0, 1); break;
            case "frozen upright": body.FreezeRotation = true; break;
            case "made heavier": body.Mass = 5f; break;
            case "made dynamic": body.IsKinematic = false; break;
        }
        // Long enough for the fall to end, and for a body that is still kinematic to doze off
        // again if the change woke it.
        s.Frames(60);
        bool stillKinematic = change != "made dynamic";
        Assert.Equal(stillKinematic ? 1 : 0, s.World.Physics.DormantBodyCount);
        // A body made dynamic falls onto the floor under it.
        if (!stillKinematic) Assert.InRange(body.Transform.Position.Y, -0.1f, 0.1f);
    }

    [Fact]
    public void A_near_body_with_nothing_loose_about_dozes_still_meets_triggers_and_wakes_for_a_crate_over_where_it_went()
    {
        var s = new PhysicsScene();
        Anchor(s, Vector3.Zero);
        // Five units from the anchor is too near to be dormant, so this gate is counted as dozing
        // alone.
        var gate = Kinematic(s.Box("Gate", new Vector3(5, 0, 0), new Vector3(2, 1, 2)));
        s.Record(s.Sphere("Coin", new Vector3(5, 3, 0), 0.4f, trigger: true).Object);
        s.Frames(2);
        Assert.Equal(1, s.World.Physics.AloneDozingCount);
        Assert.Equal(0, s.World.Physics.DormantBodyCount);
        Assert.True(gate.IsSleeping);

        gate.Transform.Position = new Vector3(5, 3, 0);
        s.Frames(2);
        Assert.Equal(["Coin enter Gate"], s.Log);
        Assert.Equal(1, s.World.Physics.AloneDozingCount);

        // Dozing, it is still where it dozed off in the solver; the crate near its new pose wakes it there.
        var crate = s.Box("Crate", new Vector3(5, 6, 0), Vector3.One).AddComponent<Rigidbody>();
        s.Frames(180);
        Assert.InRange(crate.Transform.Position.Y, 3.9f, 4.1f);
        // The crate now lies on the gate, so the gate has to stay awake.
        Assert.Equal(0, s.World.Physics.AloneDozingCount);
    }

    [Theory]
    [InlineData("moved away from where it dozed off", 0f, 30f, true)]
    [InlineData("moved into the crate's way", 30f, 0f, false)]
    [InlineData("left where it dozed off", 0f, 0f, false)]
    public void A_crate_sliding_at_a_dozing_wall_meets_it_where_it_stands_now(string what, float dozedY, float nowY, bool passes)
    {
        var s = new PhysicsScene();
        // Ten units to the side in Z, the anchor is near the wall but off the crate's path.
        Anchor(s, new Vector3(0, 0, 10));
        var wall = Kinematic(s.Box("Wall", new Vector3(5, dozedY, 0), new Vector3(1, 4, 4)));
        // At 15 units from the wall the crate is far enough off for the wall to doze, as the count
        // below confirms.
        var crate = s.Box("Crate", new Vector3(-10, 0, 0), Vector3.One).AddComponent<Rigidbody>();
        crate.UseGravity = false;
        crate.FreezeRotation = true;
        s.Frames(2);
        Assert.Equal(1, s.World.Physics.AloneDozingCount);

        wall.Transform.Position = new Vector3(5, nowY, 0);
        crate.Velocity = new Vector3(10, 0, 0);
        s.Frames(150);
        float x = crate.Transform.Position.X;
        // The wall's near face is at x = 4.5, so a crate of half width 0.5 stops at about 4. Past
        // 10 it has gone clean through where the wall used to be.
        if (passes) Assert.True(x > 10f, $"{what}: the crate stopped at x = {x}");
        else Assert.True(x < 4.6f, $"{what}: the crate went on to x = {x}");
    }
}
