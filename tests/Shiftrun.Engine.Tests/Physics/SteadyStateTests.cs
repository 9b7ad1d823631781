using System.Numerics;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Engine.Tests.Physics;

/// <summary>Once warmed up, stepping and querying a busy scene allocates nothing.</summary>
public class SteadyStateTests
{
    [Fact]
    public void A_busy_scene_steps_and_answers_queries_without_allocating()
    {
        var s = new PhysicsScene();
        var physics = s.World.Physics;
        s.Box("Ground", new Vector3(0, -0.5f, 100), new Vector3(20, 1, 220));
        for (int i = 0; i < 450; i++)
        {
            var position = new Vector3(i % 5 * 3 - 6, 0.5f, i / 5 * 2.2f);
            if (i % 3 == 0) s.Sphere("Coin", position, 0.4f, trigger: true);
            else if (i % 3 == 1) s.Box("Crate", position, new Vector3(1, 1, 1));
            else s.Object("Post", position).AddComponent<CapsuleCollider>();
        }
        var movers = new List<Rigidbody>();
        var counter = new ContactCounter();
        for (int i = 0; i < 50; i++)
        {
            var runner = s.Object("Runner", new Vector3(i % 5 * 3 - 6, 0.5f, i * 4f));
            var body = runner.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            var sensor = runner.AddComponent<BoxCollider>();
            sensor.IsTrigger = true;
            if (i == 0) counter = runner.AddComponent<ContactCounter>();
            movers.Add(body);
        }
        for (int i = 0; i < 3; i++)
            s.Box("Falling", new Vector3(8, 2 + i * 1.5f, 5), Vector3.One).AddComponent<Rigidbody>();
        var walker = s.Object("Walker", new Vector3(8, 1.1f, 20)).AddComponent<CharacterController>();
        var grid = new NavGrid(new Vector3(-10, 0, 0), 1f, 20, 220);
        grid.BlockSolidColliders(physics, 0f, 1f);
        var agent = s.Object("Agent", new Vector3(8.5f, 0, 30.5f)).AddComponent<NavAgent>();
        agent.Grid = grid;
        var found = new List<Collider>(64);

        void Frame(int frame)
        {
            for (int i = 0; i < movers.Count; i++)
            {
                var t = movers[i].Transform;
                var p = t.Position;
                t.Position = new Vector3(p.X, p.Y, (p.Z + 0.15f) % 220f);
            }
            if (frame % 2 == 0) movers[1].MovePosition(movers[1].Transform.Position + new Vector3(0, 0, 0.1f));
            walker.Move(new Vector3(0, -0.1f, frame % 120 < 60 ? 0.05f : -0.05f));
            physics.Raycast(new Vector3(0, 5, frame % 200), -Vector3.UnitY, 10f, out _, includeTriggers: false);
            physics.OverlapSphere(new Vector3(0, 0.5f, frame % 200), 2f, found);
            if (!agent.HasPath) agent.SetDestination(new Vector3(frame % 2 == 0 ? 8.5f : 9.5f, 0, frame % 2 == 0 ? 60.5f : 30.5f));
            s.Frames();
        }

        for (int frame = 0; frame < 1500; frame++) Frame(frame);
        int next = 1500;
        long allocated = Allocations.Fewest(() => { for (int end = next + 100; next < end; next++) Frame(next); });

        Assert.True(counter.Enters > 5 && counter.Exits > 5, $"the scene is not busy: {counter.Enters} enters");
        Assert.True(physics.TriggerContactCount > 0);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// A wall of standing trigger bricks next to a hidden solid sheet, as a level loads them. Bursting the wall
    /// turns every brick solid and loose at once; they fly into fresh cells, touch the floor and each other for the
    /// first time and pile up; the sheet is switched on under them.
    /// </summary>
    static (PhysicsScene Scene, Action Burst) BrickWall()
    {
        var s = new PhysicsScene();
        s.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(80, 1, 80));
        var bricks = new List<Rigidbody>();
        for (int row = 0; row < 6; row++)
        for (int col = 0; col < 12; col++)
        {
            var brick = s.Box("Brick", new Vector3(col * 0.52f - 3f, 0.26f + row * 0.52f, 0), new Vector3(0.5f), trigger: true);
            brick.TurnsSolidLater = true;
            var body = brick.Object.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.Mass = 0.05f;
            bricks.Add(body);
        }
        var sheet = s.Box("Sheet", new Vector3(0, 0.05f, 6), new Vector3(10, 0.1f, 4));
        sheet.TurnsSolidLater = true;
        // Switched off before the simulation ever saw it, as a section hides its ice when it starts.
        sheet.Object.SetActive(false);
        s.Frames(6);
        return (s, () =>
        {
            for (int i = 0; i < bricks.Count; i++)
            {
                bricks[i].GetComponent<BoxCollider>()!.IsTrigger = false;
                bricks[i].IsKinematic = false;
                bricks[i].Velocity = new Vector3((i % 5 - 2) * 0.8f, 2f + i % 3, 4f + i % 4);
            }
            sheet.Object.SetActive(true);
        });
    }

    [Fact]
    public void Loose_bodies_touching_for_the_first_time_allocate_nothing()
    {
        // A first wall warms the code up; each later wall is new to the simulation, so first contacts happen in every round.
        var (warm, warmBurst) = BrickWall();
        warmBurst();
        warm.Frames(240);

        int round = 0;
        var walls = new[] { BrickWall(), BrickWall(), BrickWall() };
        long allocated = Allocations.Fewest(() =>
        {
            var (scene, burst) = walls[round++];
            burst();
            scene.Frames(240);
        });

        var pile = walls[0].Scene.World.FindAll<Rigidbody>();
        Assert.Contains(pile, b => b.Transform.Position.Z > 1.5f && b.Transform.Position.Y < 1f);
        Assert.All(pile, b => Assert.True(b.Transform.Position.Y > -0.2f, "a brick fell through the floor"));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_pair_table_starts_small_and_still_grows_for_a_crowd_of_loose_boxes()
    {
        var s = new PhysicsScene();
        s.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
        var first = s.Box("Box", new Vector3(0, 0.5f, 0), Vector3.One).Object.AddComponent<Rigidbody>();
        s.Frames(2);
        Assert.Equal(JitterRoom.PairTableSlots, s.World.Physics.PairTable.Slots);

        // Each box lies on the floor and touches its neighbours: far more pairs than half the small table holds.
        var boxes = new List<Rigidbody> { first };
        for (int i = 1; i < 1600; i++)
            boxes.Add(s.Box("Box", new Vector3(i % 40 * 1.02f - 20f, 0.5f, i / 40 * 1.02f - 20f), Vector3.One).Object.AddComponent<Rigidbody>());
        s.Frames(30);

        var (slots, pairs) = s.World.Physics.PairTable;
        Assert.True(pairs > JitterRoom.PairTableSlots / 2, $"only {pairs} pairs");
        Assert.True(slots > pairs, $"{pairs} pairs in {slots} slots");
        Assert.All(boxes, b => Assert.InRange(b.Transform.Position.Y, 0.4f, 0.6f));
    }

    [Fact]
    public void The_physics_library_still_has_every_internal_that_room_is_made_in()
    {
        // The room is made through the physics library's internals; a version that moved one would quietly bring
        // first-contact garbage back into races.
        Assert.True(JitterRoom.Complete, "a field JitterRoom sizes is no longer where it was");
    }
}
